using Tesvalk.Engine;

namespace Tesvalk.Host.Tests.Scripting.Fuzz;

/// <summary>Runs only with TESVALK_FUZZ=1 in the environment; run-export-fuzz.sh drives it.</summary>
public sealed class FullFuzzFactAttribute : FactAttribute
{
    public FullFuzzFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("TESVALK_FUZZ") != "1") Skip = "the full export fuzz runs with TESVALK_FUZZ=1 (see run-export-fuzz.sh)";
    }
}

public sealed class ExportFuzzTests
{
    // The host's own types, the engine's scene types and the components scripts set up most: the quick
    // run covers every member of these with one hostile value of each family.
    private static readonly Type[] s_quickTypes =
    [
        typeof(LuaComponent), typeof(CSLuaEnvComponent), typeof(GameObjectLuaCompExt), typeof(ResManager), typeof(ZipUtility),
        typeof(Crypto), typeof(Common), typeof(Vek.Log), typeof(EventCenter), typeof(EventParams), typeof(IntMath), typeof(VInt3),
        typeof(SceneObject), typeof(Transform), typeof(RectTransform), typeof(Texture2D), typeof(Material), typeof(Tesvalk.Engine.Resources),
        // Components scripts configure and the frame then runs: a value let through breaks them every frame.
        typeof(global::Guide), typeof(ItemGroup), typeof(HorizontalGraphicTable), typeof(Components.ScrollList), typeof(Vek.AudioManager),
        typeof(Tesvalk.Engine.UI.PageView), typeof(Tesvalk.Engine.UI.ParticleSystem), typeof(RecordVoiceClass),
        // World renderers, inline-sprite text, the tweening library and the edit box.
        typeof(SpriteRenderer), typeof(MeshRenderer), typeof(MeshFilter), typeof(Mesh), typeof(SkinnedMeshRenderer), typeof(SortingLayer),
        typeof(InlineSprite.InlineSpriteManager), typeof(InlineSprite.InlineText), typeof(InlineSprite.InlineSpriteAsset),
        typeof(InlineSprite.InlineSpriteGraphic), typeof(InlineSprite.InlineSpriteInfo),
        typeof(Tesvalk.Engine.Tweens.VirtualTweens), typeof(Tesvalk.Engine.Tweens.EaseFactory), typeof(Tesvalk.Engine.Tweens.TweenParams),
        typeof(Tesvalk.Engine.Tweens.TweenOperations), typeof(Tesvalk.Engine.Tweens.TweenShortcuts), typeof(Tesvalk.Engine.Tweens.Sequence),
        typeof(Tesvalk.Engine.Tweens.Vector3Tweener), typeof(EditBox),
    ];

    [Fact]
    public void Host_members_called_with_hostile_values_fail_only_as_Lua_errors()
    {
        using var fuzz = new ExportFuzzer();
        fuzz.Run(s_quickTypes, HostileValues.Quick, allHostileTuples: false);
        Assert.True(fuzz.Calls > 1000, $"only {fuzz.Calls} calls ran");
        Assert.Empty(fuzz.Faults.Select(f => $"{f.Kind}: {f.Call}\n{f.Detail}"));
    }

    /// <summary>
    /// Every exported type, every hostile value. Progress goes to TESVALK_FUZZ_PROGRESS, calls named in
    /// TESVALK_FUZZ_SKIP (one a line) are left out, and the findings are written to TESVALK_FUZZ_REPORT.
    /// </summary>
    [FullFuzzFact]
    public void Every_exported_member_called_with_hostile_values_fails_only_as_Lua_errors()
    {
        string progress = Environment.GetEnvironmentVariable("TESVALK_FUZZ_PROGRESS") ?? Path.Combine(Path.GetTempPath(), "tesvalk-fuzz-progress.txt");
        string report = Environment.GetEnvironmentVariable("TESVALK_FUZZ_REPORT") ?? Path.Combine(Path.GetTempPath(), "tesvalk-fuzz-report.txt");
        string? skipFile = Environment.GetEnvironmentVariable("TESVALK_FUZZ_SKIP");
        var skip = skipFile is not null && File.Exists(skipFile) ? File.ReadAllLines(skipFile).ToHashSet() : [];
        string? only = Environment.GetEnvironmentVariable("TESVALK_FUZZ_TYPES");
        var types = FuzzMember.AsMet(LuaExportLists.ExportedTypes).Distinct()
            .Where(t => only is null || only.Split(',').Contains(FuzzMember.LuaName(t)));

        using var fuzz = new ExportFuzzer(progress, skip, hangSeconds: 20);
        fuzz.Run(types, HostileValues.All);
        var lines = new List<string> { $"calls: {fuzz.Calls}", $"faults: {fuzz.Faults.Count}" };
        lines.AddRange(fuzz.Faults.Select(f => $"FAULT {f.Kind}: {f.Call}\n    {f.Detail.Replace("\n", "\n    ")}"));
        lines.AddRange(fuzz.UnclearErrors.Select(u => $"UNCLEAR {u.Key}: {u.Value.Split('\n')[0]}"));
        lines.AddRange(fuzz.NoReceiver.Select(m => "NO RECEIVER " + m));
        lines.AddRange(fuzz.Accepted.Select(a => $"ACCEPTED {a.Key}: {string.Join(", ", a.Value)}"));
        lines.AddRange(fuzz.NeverSucceeded.Select(m => "NEVER SUCCEEDED " + m));
        File.WriteAllLines(report, lines);
        File.WriteAllText(progress, "DONE\n");
        Assert.Empty(fuzz.Faults.Select(f => f.Kind + ": " + f.Call));
    }
}
