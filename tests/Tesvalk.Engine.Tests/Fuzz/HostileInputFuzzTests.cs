/*
 * Feeds mutants of small valid files to the engine's readers and fails when a reader throws
 * anything but its own error type. Each fuzz test hands InputFuzz.Run a fixed seed, one valid file
 * as bytes and a delegate that does the reading, and Run mutates, calls and judges the exceptions.
 * The delegates also tear down what a successful read built, so one mutant's objects don't stay
 * around for the next. The last test uses two handmade inputs instead and pins the exact wording
 * of the refusals.
 */
using System.Text;
using Tesvalk.Engine.Platform;

namespace Tesvalk.Engine.Tests.Fuzz;

/// <summary>Mutated scene and template files, game.json, bundle manifests and device profiles: accepted or refused with the reader's own error, never anything else.</summary>
public sealed class HostileInputFuzzTests : EngineTest
{
    /// <summary>
    /// Full name of the script type that the JSON below puts in its "type" fields. The doubled
    /// braces in the raw strings insert it, while single braces stay plain JSON.
    /// </summary>
    private const string Everything = "Tesvalk.Engine.Tests.Scenes.Everything";

    private static readonly byte[] Scene = Encoding.UTF8.GetBytes($$"""
        { "name": "Fuzz", "objects": [
          { "name": "Canvas", "active": true, "components": [ { "type": "RectTransform", "sizeDelta": [200, 300], "anchoredPosition": [1, 2] } ],
            "children": [ { "name": "Icon", "components": [ { "type": "{{Everything}}", "count": 4, "speed": 1.5, "title": "t", "flag": true,
              "mood": "Angry", "offset": [1, 2, 3], "tint": "#FF00FFAA", "numbers": [1, 2], "words": ["a"], "target": {"ref": ".."},
              "peer": {"ref": "..", "component": "{{Everything}}"}, "note": {"asset": "Texts/Note", "kind": "Text"} } ] } ] } ] }
        """);

    private static readonly byte[] Template = Encoding.UTF8.GetBytes($$"""
        { "name": "Card", "components": [ { "type": "RectTransform", "sizeDelta": [200, 300] },
            { "type": "{{Everything}}", "target": {"ref": "Icon"}, "group": [{"ref": ""}, {"ref": "Icon"}], "anchor": {"ref": "./Icon"} } ],
          "children": [ { "name": "Icon", "components": [ { "type": "{{Everything}}", "target": {"ref": ".."}, "count": 4 } ] } ] }
        """);

    private static readonly byte[] Manifest = Encoding.UTF8.GetBytes("""
        { "bundles": [ { "name": "ui", "dependencies": ["textures"] }, { "name": "textures", "dependencies": [] } ] }
        """);

    private static readonly byte[] Game = Encoding.UTF8.GetBytes("""
        { "name": "Fuzz", "resources": "Resources", "scenes": ["Scenes/Main", "Scenes/Board.scene"], "luaMemoryMB": 64 }
        """);

    private static readonly byte[] Device = Encoding.UTF8.GetBytes("""
        { "launch": { "nativeParams": "{\"scene\":\"level3\"}" },
          "methods": { "authorizeWc": { "outcome": "cancel", "delay": 0.5 } },
          "network": [ { "at": 3, "body": { "status": "none" } } ] }
        """);

    /// <summary>
    /// TESVALK_FUZZ_COUNT is read only in a long run, where 20000 is the fallback. Without
    /// TESVALK_FUZZ=1 the count stays 400 whatever that variable says.
    /// </summary>
    private int _count = InputFuzz.LongRun ? InputFuzz.Count(20000) : 400;

    [Fact]
    public void Scene_files()
    {
        // The seed scene refers to the asset Texts/Note, so the file must be there for the
        // unmutated reference to have a target.
        Files.Add("Texts/Note.txt", "note");
        InputFuzz.Run(InputFuzz.Seed(1), _count, [Scene], bytes =>
        {
            // Destroying runs inside the delegate, so an exception thrown while an accepted mutant
            // is torn down also fails the test.
            foreach (var root in SceneFileLoader.LoadSceneRoots("Scenes/Fuzz.scene", bytes, Engine.AssetResolver)) root.DestroyNow();
        }, typeof(SceneLoadException));
    }

    [Fact]
    public void Template_files()
    {
        InputFuzz.Run(InputFuzz.Seed(2), _count, [Template], bytes =>
        {
            // An accepted template must also survive being cloned and destroyed, since Instantiate
            // has to carry over the references between its objects. An exception from any of these
            // four calls is judged like one from the load.
            var template = TemplateLoader.Load("Prefabs/Card.prefab", bytes, Engine.AssetResolver);
            var copy = EngineObject.Instantiate(template);
            EngineObject.DestroyImmediate(copy);
            EngineObject.DestroyImmediate(template);
        }, typeof(SceneLoadException));
    }

    [Fact]
    public void Game_manifests()
    {
        // The random name keeps runs that happen at the same time out of each other's folder.
        string folder = Path.Combine(Path.GetTempPath(), "tesvalk-fuzz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Resources"));
        try
        {
            InputFuzz.Run(InputFuzz.Seed(3), _count, [Game], bytes =>
            {
                // Load takes a folder and not bytes, so each mutant overwrites the same manifest
                // file before it is read.
                File.WriteAllBytes(Path.Combine(folder, GameManifest.FileName), bytes);
                GameManifest.Load(folder);
            }, typeof(SceneLoadException));
        }
        finally
        {
            // Runs as well when a mutant fails the test, because Assert.Fail leaves Run by
            // throwing.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Bundle_manifests()
    {
        InputFuzz.Run(InputFuzz.Seed(4), _count, [Manifest], bytes => AssetBundleManifest.Decode("res", bytes, "res"), typeof(AssetFormatException));
    }

    /// <summary>
    /// No exception type is passed as allowed, so whatever Parse throws fails the test.
    /// </summary>
    [Fact]
    public void Device_profiles()
    {
        // Parse reports its problems and keeps the defaults: it throws nothing at all.
        InputFuzz.Run(InputFuzz.Seed(5), _count, [Device], bytes => DeviceProfile.Parse("device.json", bytes, ["authorizeWc", "playVideoAd"]));
    }
    [Fact]
    public void Texts_that_are_not_UTF_8_or_hold_lone_surrogates_are_refused_in_the_readers_own_words()
    {
        byte[] badUtf8 = Encoding.UTF8.GetBytes("""{ "objects": [ { "name": "aXb" } ] }""");
        // 0xFF occurs nowhere in valid UTF-8. The X sits at zero-based byte 27 of the text, which
        // is the offset the message below must name.
        badUtf8[Array.IndexOf(badUtf8, (byte)'X')] = 0xFF;
        var scene = Assert.Throws<SceneLoadException>(() => SceneFileLoader.LoadSceneRoots("Scenes/X.scene", badUtf8, Engine.AssetResolver));
        Assert.Equal("Scenes/X.scene: $: UTF-8 text, got bytes that are not UTF-8 at byte 27", scene.Message);

        // The escape is written in plain ASCII, so these bytes are valid UTF-8. The lone surrogate
        // appears only once the JSON string is unescaped, which is a different path to refusal
        // than the bad byte above.
        var manifest = Assert.Throws<AssetFormatException>(() => AssetBundleManifest.Decode("res", Encoding.UTF8.GetBytes("""{ "bundles": [ { "name": "\ud800" } ] }"""), "res"));
        Assert.Equal("res: manifest holds a text that is not valid UTF-8 or has a lone UTF-16 surrogate", manifest.Message);
    }
}
