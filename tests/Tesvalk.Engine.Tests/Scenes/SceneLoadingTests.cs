/*
 * Loads scenes from JSON text and checks the objects they build, the order of lifecycle calls, and
 * the errors for bad input. AddScene stores the text as a resource and lists it, then a test loads
 * it either at once with LoadSceneNow or at the end of the next frame with LoadScene followed by
 * Step. Probe components write their calls to Journal, which shows what woke and when. A failed
 * load must leave the active scene as it was and wake nothing.
 */
using Tesvalk.Engine;

namespace Tesvalk.Engine.Tests.Scenes;

public sealed class SceneLoadingTests : EngineTest
{
    /// <summary>
    /// These strings share their names with component classes. In a type argument such as
    /// GetComponent&lt;Everything&gt; C# looks up types only and finds the class; in an
    /// interpolated string the same word gives this text.
    /// </summary>
    private const string Probe = "Tesvalk.Engine.Tests.Probe";
    private const string Everything = "Tesvalk.Engine.Tests.Scenes.Everything";

    /// <summary>
    /// The file needs the .scene ending while the list entry goes without it. Being listed is what
    /// lets a test load the scene by its last name alone.
    /// </summary>
    private void AddScene(string name, string json)
    {
        Files.Add($"Scenes/{name}.scene", json);
        Engine.SceneList.Add($"Scenes/{name}");
    }

    [Fact]
    public void Reads_objects_components_and_every_kind_of_value()
    {
        Files.Add("Texts/note.txt", "hello");
        // With two dollar signs only doubled braces interpolate, so the single braces of the JSON
        // can stand as they are.
        AddScene("Main", $$"""
        {
          // comments and trailing commas are fine
          "objects": [
            { "name": "Root", "components": [
                { "type": "Transform", "localPosition": [1, 2, 3], "localEulerAngles": {"z": 90} },
                { "type": "{{Everything}}", "count": 3, "speed": 2.5, "title": "hi", "flag": true,
                  "mood": "Angry", "traits": "Fast, Loud", "offset": [1, 2, 3], "tint": "#FF000080",
                  "tint32": [1, 2, 3, 4], "area": [0, 0, 10, 20], "numbers": [1, 2], "words": ["a", "b"],
                  "stats": { "hp": 9, "tags": ["x"] }, "target": {"ref": "Root/Child"},
                  "peer": {"ref": "Root/Child", "component": "{{Everything}}"}, "anchor": {"ref": "Other"},
                  "group": [{"ref": "Root"}, {"ref": "Other"}], "note": {"asset": "Texts/note", "kind": "TextAsset"},
                  "_hidden": 5, },
              ],
              "children": [ { "name": "Child", "active": false, "components": [ { "type": "{{Everything}}", "enabled": false } ] } ] },
            { "name": "Other" },
          ]
        }
        """);
        Engine.LoadSceneNow("Main");

        var root = SceneObject.Find("Root")!;
        var e = root.GetComponent<Everything>()!;
        var child = root.transform.Find("Child")!.sceneObject;
        Assert.True(new Vector3(1, 2, 3) == root.transform.localPosition);
        // Rounded to three places, because the angle is read back from a stored rotation and may
        // not be exactly 90.
        Assert.Equal(90, root.transform.localEulerAngles.z, 3);
        Assert.Equal((3, 2.5f, "hi", true, Mood.Angry, Traits.Fast | Traits.Loud), (e.count, e.speed, e.title, e.flag, e.mood, e.traits));
        Assert.True(new Vector3(1, 2, 3) == e.offset);
        // The last pair of hex digits is the alpha: 80 is 128 of 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), e.tint);
        Assert.Equal(new Color32(1, 2, 3, 4), e.tint32);
        Assert.Equal(new Rect(0, 0, 10, 20), e.area);
        Assert.Equal([1, 2], e.numbers);
        Assert.Equal(["a", "b"], e.words);
        Assert.Equal((9, "x"), (e.stats!.hp, e.stats.tags.Single()));
        // Child is declared after the component that refers to it, so references can only be
        // filled in once the objects of the file exist.
        Assert.Same(child, e.target);
        Assert.Same(child.GetComponent<Everything>(), e.peer);
        // The reference names no component, so the field's type decides: an object for target, its
        // Transform here.
        Assert.Same(SceneObject.Find("Other")!.transform, e.anchor);
        Assert.Equal([root, SceneObject.Find("Other")!], e.group);
        Assert.Equal("hello", e.note!.text);
        Assert.Equal(5, e.Hidden);
        // The child is built and filled in although it is inactive, and the reference to it above
        // still resolves.
        Assert.False(child.activeSelf);
        Assert.False(child.GetComponent<Everything>()!.enabled);
        Assert.Equal("Main", Engine.ActiveScene.name);
    }

    [Fact]
    public void Loading_replaces_the_scene_and_keeps_survivors_in_lifecycle_order()
    {
        AddScene("A", $$"""{ "objects": [ { "name": "a", "components": [ { "type": "{{Probe}}" } ] } ] }""");
        AddScene("B", $$"""{ "objects": [ { "name": "b", "components": [ { "type": "{{Probe}}" } ] }, { "name": "b2", "components": [ { "type": "{{Probe}}" } ] } ] }""");
        var keeper = new SceneObject("keeper");
        keeper.AddComponent<Probe>();
        // The keeper is made before scene A loads, so it has to survive two loads: A now and B
        // later.
        EngineObject.DontDestroyOnLoad(keeper);
        Engine.LoadSceneNow("A");
        Step();
        Journal.Clear();

        var op = Engine.LoadScene("B");
        // LoadScene only queues the load; the work happens at the end of the frame that Step runs.
        Assert.False(op.isDone);
        // Marks the moment after the request. Any lifecycle call made by LoadScene itself would
        // show up before the bar.
        Journal.Add("|");
        Step();

        Assert.True(op.isDone);
        // The old scene still gets its whole frame. Then a is disabled and destroyed before
        // anything in B wakes, and the keeper gets neither call.
        Assert.Equal("| keeper.Update a.Update keeper.LateUpdate a.LateUpdate a.OnDisable a.OnDestroy b.Awake b.OnEnable b2.Awake b2.OnEnable",
            string.Join(' ', Journal));
        Assert.Null(SceneObject.Find("a"));
        Assert.Same(keeper, SceneObject.Find("keeper"));
        // B's objects woke after the updates of the last frame, so their Start waits for this one.
        Step();
        Assert.Contains("b.Start", Journal);
    }

    /// <summary>
    /// Each component gets Awake and OnEnable as a pair before the next one wakes, and parents come
    /// before their children. On the frame, all Start calls run before the first Update. An
    /// inactive object gets no calls at all, while a disabled component still gets Awake but no
    /// OnEnable, Start or Update.
    /// </summary>
    public static TheoryData<string, string> LoadOrders => new()
    {
        // objects of the scene (@P = a probe), journal after the load | after the first frame
        { """[ { "name": "a", "components": [@P] }, { "name": "b", "components": [@P] } ]""",
          "a.Awake a.OnEnable b.Awake b.OnEnable | a.Start b.Start a.Update b.Update a.LateUpdate b.LateUpdate" },
        { """[ { "name": "p", "components": [@P], "children": [ { "name": "c", "components": [@P, @P] } ] } ]""",
          "p.Awake p.OnEnable c.Awake c.OnEnable c.Awake c.OnEnable | p.Start c.Start c.Start p.Update c.Update c.Update p.LateUpdate c.LateUpdate c.LateUpdate" },
        { """[ { "name": "p", "components": [@P], "children": [ { "name": "c", "active": false, "components": [@P] } ] } ]""",
          "p.Awake p.OnEnable | p.Start p.Update p.LateUpdate" },
        { """[ { "name": "a", "components": [ { "type": "Tesvalk.Engine.Tests.Probe", "enabled": false } ] } ]""",
          "a.Awake |" },
    };

    [Theory]
    [MemberData(nameof(LoadOrders))]
    public void Scene_objects_wake_in_file_order_and_start_on_the_first_frame(string objects, string expected)
    {
        AddScene("S", $$"""{ "objects": {{objects.Replace("@P", $$"""{ "type": "{{Probe}}" }""")}} }""");
        Engine.LoadSceneNow("S");
        Journal.Add("|");
        Step();
        Assert.Equal(expected, string.Join(' ', Journal));
    }

    [Fact]
    public void A_bad_scene_loaded_at_end_of_frame_is_logged_and_the_current_scene_stays()
    {
        AddScene("Good", """{ "objects": [ { "name": "stays" } ] }""");
        // The first object is valid and carries a probe, so a loader that woke objects while still
        // reading would leave entries in Journal before it reached the bad name.
        AddScene("Bad", $$"""{ "objects": [ { "name": "half", "components": [ { "type": "{{Probe}}" } ] }, { "name": 5 } ] }""");
        Engine.LoadSceneNow("Good");
        Engine.LoadScene("Bad");
        Step();

        // The load runs after LoadScene has returned, so the error can't be thrown to the caller
        // and is logged as an exception instead.
        Assert.Equal(["SceneLoadException: Scenes/Bad.scene: $.objects[1].name: a text, got 5"], LogTexts(LogType.Exception));
        Assert.NotNull(SceneObject.Find("stays"));
        Assert.Null(SceneObject.Find("half"));
        Assert.Empty(Journal); // the half-built object never woke
    }

    public static TheoryData<string, string> BadFiles => new()
    {
        { """{ "objects": [ { "name": "a", } """, "Scenes/X.scene: $ (line 1, column 33): valid JSON, got Expected depth to be zero at the end of the JSON payload. There is an open JSON object or array that should be closed" },
        { """[]""", "Scenes/X.scene: $: a scene object with \"objects\", got []" },
        { """{ "objects": 3 }""", "Scenes/X.scene: $.objects: a list of objects, got 3" },
        { """{ "objects": [], "extra": 1 }""", "Scenes/X.scene: $.extra: a scene key (\"objects\", \"name\"), got \"extra\"" },
        { """{ "objects": [ { "nmae": "a" } ] }""", "Scenes/X.scene: $.objects[0].nmae: an object key (\"name\", \"active\", \"layer\", \"components\", \"children\"), got \"nmae\"" },
        { """{ "objects": [ { "active": "yes" } ] }""", "Scenes/X.scene: $.objects[0].active: true or false, got \"yes\"" },
        { """{ "objects": [ { "components": [ { "type": "No.Such" } ] } ] }""", "Scenes/X.scene: $.objects[0].components[0].type: a component type known to the engine, got \"No.Such\"" },
        { """{ "objects": [ { "components": [ {} ] } ] }""", "Scenes/X.scene: $.objects[0].components[0].type: a component type name, got nothing" },
        { """{ "objects": [ { "components": [ { "$type": 3, "type": "E" } ] } ] }""", "Scenes/X.scene: $.objects[0].components[0].$type: a component type name, got 3" },
        { """{ "objects": [ { "components": [ { "$type": "No.Such" } ] } ] }""", "Scenes/X.scene: $.objects[0].components[0].$type: a component type known to the engine, got \"No.Such\"" },
        { """{ "objects": [ { "components": [ { "$type": "E", "type": "E" } ] } ] }""", "Scenes/X.scene: $.objects[0].components[0].type: a serialized member of Tesvalk.Engine.Tests.Scenes.Everything (" },
        { """{ "objects": [ { "children": [ { "components": [ { "type": "E", "count": 1.5 } ] } ] } ] }""", "Scenes/X.scene: $.objects[0].children[0].components[0].count: an integer from -2147483648 to 2147483647, got 1.5" },
        { """{ "objects": [ { "components": [ { "type": "E", "mood": "Sad" } ] } ] }""", "Scenes/X.scene: $.objects[0].components[0].mood: a name of Mood (Calm, Angry) or a number, got \"Sad\"" },
        { """{ "objects": [ { "components": [ { "type": "E", "offset": [1, 2] } ] } ] }""", "Scenes/X.scene: $.objects[0].components[0].offset: a list of 3 values (x, y, z), got [1, 2]" },
        { """{ "objects": [ { "components": [ { "type": "E", "tint": "#12" } ] } ] }""", "Scenes/X.scene: $.objects[0].components[0].tint: a colour \"#RRGGBB\" or \"#RRGGBBAA\", got \"#12\"" },
        { """{ "objects": [ { "components": [ { "type": "E", "target": {"ref": "Nowhere"} } ] } ] }""", "Scenes/X.scene: $.objects[0].components[0].target.ref: the path of an object in this file, got \"Nowhere\"" },
        { """{ "objects": [ { "name": "a", "components": [ { "type": "E", "peer": {"ref": "a", "component": "Transform"} } ] } ] }""", "Scenes/X.scene: $.objects[0].components[0].peer: a reference of type Everything, got {\"ref\": \"a\", \"component\": \"Transform\"}" },
        { """{ "objects": [ { "components": [ { "type": "E", "title": 3 } ] } ] }""", "Scenes/X.scene: $.objects[0].components[0].title: a text, got 3" },
        { """{ "objects": [ { "name": "ok" }, { "name": "a\ud800b" } ] }""", "Scenes/X.scene: $.objects[1].name: a text of whole UTF-16 characters, got \"a\\ud800b\" (a lone surrogate)" },
        { """{ "objects": [ { "components": [ { "type": "E", "words": ["x", "\udfff"] } ] } ] }""", "Scenes/X.scene: $.objects[0].components[0].words[1]: a text of whole UTF-16 characters, got \"\\udfff\" (a lone surrogate)" },
        { """{ "objects": [ { "\ud800": 1 } ] }""", "Scenes/X.scene: $.objects[0]: member names of whole UTF-16 characters, got a name with a lone surrogate" },
        { """{ "objects": [ { "components": [ { "type": "E", "_notStored": 3 } ] } ] }""", "Scenes/X.scene: $.objects[0].components[0]._notStored: a serialized member of Tesvalk.Engine.Tests.Scenes.Everything (count, speed, title, flag, mood, traits, offset, tint, tint32, area, numbers, words, stats, target, peer, anchor, group, note, _hidden), got \"_notStored\"" },
    };

    /// <summary>
    /// If "$type" is present it names the component and "type" is left for the member, whichever
    /// comes first in the entry. Without it "type" names the component, so the image keeps its
    /// default, Simple.
    /// </summary>
    [Theory]
    [InlineData("\"$type\": \"Tesvalk.Engine.UI.Image\", \"type\": \"Sliced\"", Tesvalk.Engine.UI.Image.Type.Sliced)]
    [InlineData("\"type\": \"Sliced\", \"$type\": \"Tesvalk.Engine.UI.Image\"", Tesvalk.Engine.UI.Image.Type.Sliced)]
    [InlineData("\"$type\": \"Tesvalk.Engine.UI.Image\"", Tesvalk.Engine.UI.Image.Type.Simple)]
    [InlineData("\"type\": \"Tesvalk.Engine.UI.Image\"", Tesvalk.Engine.UI.Image.Type.Simple)]
    public void With_a_dollar_type_key_a_member_named_type_can_be_set(string entry, Tesvalk.Engine.UI.Image.Type expected)
    {
        AddScene("A", $$"""{ "objects": [ { "name": "Pic", "components": [ { "type": "RectTransform" }, { {{entry}} } ] } ] }""");
        Engine.LoadSceneNow("A");
        Assert.Equal(expected, SceneObject.Find("Pic")!.GetComponent<Tesvalk.Engine.UI.Image>()!.type);
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_names_the_file_the_json_path_and_what_was_expected(string json, string message)
    {
        // Replaces "E" with its quotes, so a letter E inside other text stays untouched.
        AddScene("X", json.Replace("\"E\"", $"\"{Everything}\""));
        var before = Engine.ActiveScene;
        // LoadSceneNow throws straight to its caller, unlike the queued load, which logs.
        var error = Assert.Throws<SceneLoadException>(() => Engine.LoadSceneNow("X"));
        // Only the start is compared: some rows stop early, such as the one that ends at the
        // bracket before the member list.
        Assert.StartsWith(message, error.Message);
        Assert.Same(before, Engine.ActiveScene);
        // Several rows have valid objects or components ahead of the error, and none of them may
        // have woken.
        Assert.Empty(Journal);
    }

    [Fact]
    public void An_unknown_scene_is_a_clear_error()
    {
        var error = Assert.Throws<SceneLoadException>(() => Engine.LoadSceneNow("Missing"));
        // The text names both places that were searched, the scene list and a resource of that
        // name.
        Assert.Equal("Scene 'Missing' couldn't be loaded: it is not in the game's scene list and there is no resource 'Missing.scene'.", error.Message);
    }

    [Fact]
    public void Scenes_are_found_by_their_last_name_in_the_scene_list()
    {
        AddScene("Level1", """{ "objects": [ { "name": "L" } ] }""");
        // The short name finds the entry, but the scene's path is the whole entry from the list,
        // without the file ending.
        Assert.Equal("Scenes/Level1", Engine.LoadSceneNow("Level1").path);
    }

    [Fact]
    public void A_missing_asset_leaves_the_member_empty_with_a_warning()
    {
        AddScene("A", $$"""{ "objects": [ { "components": [ { "type": "{{Everything}}", "note": {"asset": "Texts/none", "kind": "TextAsset"} } ] } ] }""");
        Engine.LoadSceneNow("A");
        // Unlike a reference to an object that isn't in the file, a missing asset doesn't stop the
        // load: the member is left empty and a warning gives its JSON path.
        Assert.Equal(["Scenes/A.scene: $.objects[0].components[0].note: asset 'Texts/none' of kind 'TextAsset' not found; the member stays empty"], LogTexts(LogType.Warning));
    }

    [Fact]
    public void Asset_references_go_through_the_engines_resolver()
    {
        var asked = new List<string>();
        // Must be set before the load, which asks the resolver while it fills in the members.
        Engine.AssetResolver = new RecordingResolver(asked);
        AddScene("A", $$"""{ "objects": [ { "components": [ { "type": "{{Everything}}", "note": {"asset": "Sprites/x", "kind": "Sprite"} } ] } ] }""");
        Engine.LoadSceneNow("A");
        // The kind comes from the file and the type from the field. They differ here on purpose,
        // Sprite against TextAsset, to show that both reach the resolver unchanged.
        Assert.Equal(["Sprites/x Sprite TextAsset"], asked);
        // The scene gives its object no name, so it is found under the default, "Object".
        Assert.Equal("resolved", SceneObject.Find("Object")!.GetComponent<Everything>()!.note!.text);
    }

    private sealed class RecordingResolver(List<string> asked) : IAssetResolver
    {
        public object? Resolve(string path, string kind, Type fieldType)
        {
            asked.Add($"{path} {kind} {fieldType.Name}");
            // Returns a TextAsset whatever kind was asked for, since that is the type of the note
            // field it ends up in.
            return new TextAsset("resolved");
        }
    }
}
