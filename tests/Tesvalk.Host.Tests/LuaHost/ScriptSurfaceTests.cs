/*
 * Guards the set of .NET types and members that Lua scripts can reach. One test compares a fixed
 * list of promised names with the exported surface and with the README's table of types that can't
 * exist here. The other walks each exported member and asks the classifier whether scripts can use
 * the values it gives and takes. Both read the surface through LuaApiSurface.Describe with
 * LuaExportLists.Config, and both gather their findings first, so a single failure reports the
 * whole list.
 */
using System.Text.RegularExpressions;
using Tesvalk.Lua.Api;

namespace Tesvalk.Host.Tests.LuaHost;

/// <summary>
/// To promise a further type, add its script name to s_promised exactly as LuaApiSurface reports
/// it, without the "CS." prefix; the comparison is case-sensitive and covers generic names such as
/// System.Action_Byte[].
/// </summary>
public sealed class ScriptSurfaceTests
{
    // Every type the script surface promises, by the name scripts reach it under.
    private static readonly string[] s_promised =
    [
        "LuaComponent", "LuaStateMachineComp", "CSLuaEnvComponent", "GameObjectLuaCompExt", "ResManager", "ResType",
        "Components.ScrollList", "Assets.Scripts.Components.ScrollListItem", "ItemGroup", "HorizontalGraphicTable", "Guide",
        "ButtonEffect", "UIFocusHelper", "RaycastExt", "ParticleMask", "TrackCamera", "Vek.GameObjectExt", "Vek.GraphicExt",
        "Vek.UIExtent", "Vek.Texture2DExt", "Vek.ImageConversionExt", "Vek.UIEventListener", "Vek.AudioManager", "RecordVoiceClass",
        "BaseTerrace", "AndTerrace", "IosTerrace", "TerraceManager", "TerraceManager.SDKs", "LauncherNative", "BlogManager",
        "ZipUtility", "Crypto", "Common", "Vek.Console", "Vek.Console.Log", "Vek.Log", "IntMath", "VInt", "VInt2", "VInt3", "VFactor",
        // engine values and scene
        "Tesvalk.Engine.Vector2", "Tesvalk.Engine.Vector3", "Tesvalk.Engine.Vector4", "Tesvalk.Engine.Quaternion", "Tesvalk.Engine.Color",
        "Tesvalk.Engine.Ray", "Tesvalk.Engine.Ray2D", "Tesvalk.Engine.Bounds", "Tesvalk.Engine.Keyframe", "Tesvalk.Engine.AnimationCurve",
        "Tesvalk.Engine.EngineObject", "Tesvalk.Engine.SceneObject", "Tesvalk.Engine.Component", "Tesvalk.Engine.Behaviour",
        "Tesvalk.Engine.ScriptBehaviour", "Tesvalk.Engine.Transform", "Tesvalk.Engine.RectTransform", "Tesvalk.Engine.SceneManager",
        // drawing and animation
        "Tesvalk.Engine.Camera", "Tesvalk.Engine.UI.Canvas", "Tesvalk.Engine.UI.CanvasScaler", "Tesvalk.Engine.Renderer",
        "Tesvalk.Engine.MeshRenderer", "Tesvalk.Engine.SkinnedMeshRenderer", "Tesvalk.Engine.SpriteRenderer", "Tesvalk.Engine.UI.ParticleSystem",
        "Tesvalk.Engine.Material", "Tesvalk.Engine.Shader", "Tesvalk.Engine.Texture2D", "Tesvalk.Engine.RenderTexture",
        "Tesvalk.Engine.WebCamTexture", "Tesvalk.Engine.Sprite", "Tesvalk.Engine.TextureWrapMode", "Tesvalk.Engine.FontStyle",
        "Tesvalk.Engine.Animator", "Tesvalk.Engine.AnimatorController", "Tesvalk.Engine.LegacyAnimation", "Tesvalk.Engine.AnimationState",
        "Tesvalk.Engine.AnimationClip", "Tesvalk.Engine.AnimationCullingType",
        // UI controls
        "Tesvalk.Engine.UI.Graphic", "Tesvalk.Engine.UI.Text", "Tesvalk.Engine.UI.Image", "Tesvalk.Engine.UI.RawImage", "Tesvalk.Engine.UI.Button",
        "Tesvalk.Engine.UI.Toggle", "Tesvalk.Engine.UI.ToggleGroup", "Tesvalk.Engine.UI.Slider", "Tesvalk.Engine.UI.ScrollView",
        "Tesvalk.Engine.UI.InputField", "Tesvalk.Engine.UI.Dropdown", "Tesvalk.Engine.UI.GridLayoutGroup",
        // input, device, application, assets, physics, web
        "Tesvalk.Engine.Input", "Tesvalk.Engine.Touch", "Tesvalk.Engine.TouchPhase", "Tesvalk.Engine.KeyCode", "Tesvalk.Engine.TextEditor",
        "Tesvalk.Engine.Screen", "Tesvalk.Engine.ScreenOrientation", "Tesvalk.Engine.SleepTimeout", "Tesvalk.Engine.SystemInfo",
        "Tesvalk.Engine.RuntimePlatform", "Tesvalk.Engine.UserAuthorization", "Tesvalk.Engine.LocationService", "Tesvalk.Engine.LocationInfo",
        "Tesvalk.Engine.LocationServiceStatus", "Tesvalk.Engine.Application", "Tesvalk.Engine.Time", "Tesvalk.Engine.EngineLog",
        "Tesvalk.Engine.LogType", "Tesvalk.Engine.WaitForSeconds", "Tesvalk.Engine.Resources", "Tesvalk.Engine.TextAsset",
        "Tesvalk.Engine.AudioSource", "Tesvalk.Engine.Collider", "Tesvalk.Engine.BoxCollider", "Tesvalk.Engine.WebRequest", "Tesvalk.Engine.WebForm",
        // packages
        "Tesvalk.Engine.Tweens.TweenFactory", "Tesvalk.Engine.Tweens.VirtualTweens", "Tesvalk.Engine.Tweens.EaseFactory", "Tesvalk.Engine.Tweens.Tween",
        "Tesvalk.Engine.Tweens.Tweener", "Tesvalk.Engine.Tweens.Sequence", "Tesvalk.Engine.Tweens.TweenParams", "Tesvalk.Engine.Tweens.Sequentiable",
        "Tesvalk.Engine.Tweens.Vector3Tweener", "Tesvalk.Engine.Tweens.TweenCallback", "Tesvalk.Engine.Tweens.TweenOperations",
        "Tesvalk.Engine.Tweens.TweenSettings", "Tesvalk.Engine.Tweens.TweenShortcuts", "Tesvalk.Engine.Tweens.AutoPlay",
        "Tesvalk.Engine.Tweens.AxisConstraint", "Tesvalk.Engine.Tweens.Ease", "Tesvalk.Engine.Tweens.LogBehaviour", "Tesvalk.Engine.Tweens.LoopType",
        "Tesvalk.Engine.Tweens.PathMode", "Tesvalk.Engine.Tweens.PathType", "Tesvalk.Engine.Tweens.RotateMode", "Tesvalk.Engine.Tweens.ScrambleMode",
        "Tesvalk.Engine.Tweens.TweenType", "Tesvalk.Engine.Tweens.UpdateType",
        "Http.HttpManager", "Http.HttpRequest", "Http.HttpResponse", "Http.HttpMethods", "Http.HttpProxy", "Http.HttpRequestStates",
        "ICSharpCode.SharpZipLib.Zip.ZipEntry", "PoolManager", "EditBox", "Tesvalk.Engine.UI.PageView",
        "InlineSprite.InlineSpriteManager", "InlineSprite.InlineText", "InlineSprite.InlineSpriteAsset", "InlineSprite.InlineSpriteGraphic",
        "WavConverter",
        // standard library
        "System.Object", "System.Convert", "System.DateTime", "System.TimeSpan", "System.GC", "System.IO.Directory", "System.IO.DirectoryInfo",
        "System.IO.FileSystemInfo", "System.IO.MemoryStream", "System.Text.RegularExpressions.Regex", "System.Uri",
        "System.Collections.Generic.List_Int32", "System.Action", "System.Action_String", "System.Action_Byte[]",
    ];

    /// <summary>The script names in the README's table of types that cannot exist on this platform.</summary>
    private static HashSet<string> ImpossibleHere()
    {
        // Climbs from the test's output folder to the one that holds the solution file. With no
        // such folder above, dir ends up null and the next statement throws, so the tests have to
        // run from inside the source tree.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tesvalk.slnx"))) dir = dir.Parent;
        string readme = File.ReadAllText(Path.Combine(dir!.FullName, "README.md"));
        // The heading is matched to the letter. If it is reworded or removed, the set is empty and
        // each promised type then has to be exported.
        int start = readme.IndexOf("### Types that cannot exist on this platform", StringComparison.Ordinal);
        if (start < 0) return [];
        // The section ends at the next line that starts with "#", whatever the heading level, or
        // at the end of the text when there is none. The search begins inside the heading, past
        // its own marks.
        int end = readme.IndexOf("\n#", start + 5, StringComparison.Ordinal);
        string table = end < 0 ? readme[start..] : readme[start..end];
        // Takes the name from rows whose first cell opens with a code span: "| `CS.Some.Type` |
        // reason |" yields "Some.Type". Multiline lets ^ match at each row. A row with other
        // spacing, or a second name in the same cell, is not picked up, and its type would then be
        // reported as missing.
        return [.. Regex.Matches(table, @"^\| `CS\.([^`]+)`", RegexOptions.Multiline).Select(m => m.Groups[1].Value)];
    }

    /// <summary>
    /// The check runs one way: an exported type that nobody promised passes, and so does a promised
    /// one that is both exported and listed in the README.
    /// </summary>
    [Fact]
    public void Every_promised_type_is_exported_or_named_as_impossible_here()
    {
        var exported = LuaApiSurface.Describe(LuaExportLists.Config).Select(t => t.LuaName).ToHashSet();
        var impossible = ImpossibleHere();
        // Keeps the order of s_promised, so the names in the failure message are easy to find in
        // the list.
        var missing = s_promised.Where(n => !exported.Contains(n) && !impossible.Contains(n)).ToList();
        Assert.True(missing.Count == 0, "neither exported nor in the README table: " + string.Join(", ", missing));
    }

    /// <summary>
    /// Looks at values in both directions, because the classifier is asked separately about a type
    /// that scripts receive and one that they pass. A null name from it means that scripts can't
    /// handle the type in that direction.
    /// </summary>
    [Fact]
    public void Every_bound_member_takes_and_gives_values_scripts_can_pass_and_use()
    {
        // Built from the same configuration as the surface, so a type is judged against the
        // exports that are really in force.
        var classify = new LuaApiSurface.Classifier(LuaExportLists.Config);
        var unusable = new List<string>();
        foreach (LuaApiType type in LuaApiSurface.Describe(LuaExportLists.Config))
            foreach (LuaApiMember m in type.Members)
            {
                // The "or" belongs to the pattern and binds tighter than &&, so this reads as
                // (property or field) and not readable. For a method or other kind it is false,
                // and its result is checked below.
                bool writesOnly = m.Kind is LuaApiMemberKind.Property or LuaApiMemberKind.Field && !m.CanRead;
                // A member without a result type has nothing to give and is skipped. A write-only
                // property is skipped too, since scripts never receive its value.
                if (m.ResultType is { } r && !writesOnly && classify.Name(r, asParameter: false) is null)
                    unusable.Add($"{type.LuaName}.{m.Name} gives {r}");
                // For a property or field the result type is also the type a script assigns. One
                // that can be read and written is therefore checked twice and may be reported as
                // both "gives" and "takes".
                if (m.Kind is LuaApiMemberKind.Property or LuaApiMemberKind.Field && m.CanWrite && classify.Name(m.ResultType!, asParameter: true) is null)
                    unusable.Add($"{type.LuaName}.{m.Name} takes {m.ResultType}");
                // Runs for each member kind, so whatever parameters a member lists are checked,
                // and each bad one gets an entry of its own.
                foreach (LuaApiParameter p in m.Parameters)
                    if (classify.Name(p.Type, asParameter: true) is null)
                        unusable.Add($"{type.LuaName}.{m.Name} takes {p.Name}: {p.Type}");
            }
        // Overloads share a name, so two of them with the same unusable parameter produce
        // identical lines; Distinct folds these into one.
        Assert.True(unusable.Count == 0, string.Join("\n", unusable.Distinct()));
    }
}
