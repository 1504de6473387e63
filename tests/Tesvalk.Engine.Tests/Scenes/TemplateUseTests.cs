/*
 * Checks scenes that place templates by path and adjust them where they are used. Each test stores
 * template and scene JSON in the fixture's memory store, registers the scene through AddScene and
 * loads it by its short name. The good case inspects the resulting objects, and the theory feeds
 * in one faulty use at a time and compares the start of the error.
 */
using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.Tests.Scenes;

public sealed class TemplateUseTests : EngineTest
{
    /// <summary>
    /// The button's targetGraphic points at an Image on the same object, which lets the tests check
    /// that each placed instance refers to its own Image.
    /// </summary>
    private const string ButtonTemplate = """
        { "name": "Button", "components": [
            { "type": "RectTransform", "sizeDelta": [200, 60] },
            { "type": "Tesvalk.Engine.UI.Image", "color": "#FF6B6B" },
            { "type": "Tesvalk.Engine.UI.Button", "targetGraphic": { "ref": "", "component": "Tesvalk.Engine.UI.Image" } } ],
          "children": [ { "name": "Caption", "components": [ { "type": "RectTransform" }, { "type": "Tesvalk.Engine.UI.Text", "text": "Button" } ] } ] }
        """;

    /// <summary>
    /// The store key has the .scene extension and the scene list entry does not. Both are needed
    /// before LoadSceneNow can find the scene by its bare name.
    /// </summary>
    private void AddScene(string name, string json)
    {
        Files.Add($"Scenes/{name}.scene", json);
        Engine.SceneList.Add($"Scenes/{name}");
    }

    /// <summary>
    /// "components" changes members on the template's root, "edit" selects a template child by its
    /// path, and "children" adds new objects. Quit uses the same template with only a new name, to
    /// show that Start's changes stay with Start.
    /// </summary>
    [Fact]
    public void A_scene_uses_a_template_renames_it_and_edits_its_members_and_children()
    {
        Files.Add("Prefabs/UI/Button.prefab", ButtonTemplate);
        AddScene("Main", """
            { "objects": [ { "name": "Canvas", "components": [ { "type": "RectTransform" } ], "children": [
              { "template": "Prefabs/UI/Button", "name": "Start",
                "components": [ { "type": "RectTransform", "anchoredPosition": [0, -70] } ],
                "edit": { "Caption": [ { "type": "Tesvalk.Engine.UI.Text", "text": "Start" } ] },
                "children": [ { "name": "Badge" } ] },
              { "template": "Prefabs/UI/Button", "name": "Quit" } ] } ] }
            """);

        Engine.LoadSceneNow("Main");

        var start = SceneObject.Find("Canvas/Start")!;
        var rt = (RectTransform)start.transform;
        // The scene sets only anchoredPosition, so the size must still come from the template:
        // both sources are merged into one RectTransform.
        Assert.Equal(new Vector2(200, 60), rt.sizeDelta);
        Assert.Equal(new Vector2(0, -70), rt.anchoredPosition);
        Assert.Equal("Start", start.transform.Find("Caption")!.sceneObject.GetComponent<Text>()!.text);
        Assert.NotNull(start.transform.Find("Badge"));
        // A path inside the template starts from its own instance.
        Assert.Same(start.GetComponent<Image>(), start.GetComponent<Button>()!.targetGraphic);
        var quit = SceneObject.Find("Canvas/Quit")!;
        Assert.Same(quit.GetComponent<Image>(), quit.GetComponent<Button>()!.targetGraphic);
        // Would read "Start" if the edit had been written into the shared template instead of the
        // instance.
        Assert.Equal("Button", quit.transform.Find("Caption")!.sceneObject.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Each row pairs the JSON of one template use with the expected start of the message. For a
    /// mistake inside a template, as in the loop row, the scene file comes first, followed by the
    /// template file and the path within it.
    /// </summary>
    public static TheoryData<string, string> Mistakes => new()
    {
        { """{ "template": "Prefabs/UI/Nowhere" }""", "Scenes/Bad.scene: $.objects[0].template: a template in the built-in resources (no Prefabs/UI/Nowhere.prefab), got \"Prefabs/UI/Nowhere\"" },
        { """{ "template": "Prefabs/Loop" }""", "Scenes/Bad.scene: Prefabs/Loop.prefab:$.children[0].template: a template that does not use itself" },
        { """{ "template": "Prefabs/UI/Button", "edit": { "Nope": [] } }""", "Scenes/Bad.scene: $.objects[0].edit.Nope: the path of an object in the template, got \"Nope\"" },
        { """{ "template": "Prefabs/UI/Button", "colour": 1 }""", "Scenes/Bad.scene: $.objects[0].colour: a template use key" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_wrong_template_use_names_the_file_the_path_and_what_was_expected(string use, string message)
    {
        // Both templates are stored for each row, so a row fails only for its own mistake; Nowhere
        // is deliberately absent.
        Files.Add("Prefabs/UI/Button.prefab", ButtonTemplate);
        Files.Add("Prefabs/Loop.prefab", """{ "name": "Loop", "children": [ { "template": "Prefabs/Loop" } ] }""");
        AddScene("Bad", $$"""{ "objects": [ {{use}} ] }""");

        var e = Assert.Throws<SceneLoadException>(() => Engine.LoadSceneNow("Bad"));

        Assert.StartsWith(message, e.Message);
    }
}
