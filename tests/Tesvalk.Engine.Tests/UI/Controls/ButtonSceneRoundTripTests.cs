/*
 * Goes from scene A to scene B and back by clicking buttons, then checks the tint of the first
 * button. The constructor registers two scenes written as JSON, Show hooks a scene change to a
 * button of the scene now loaded, and ClickAt drives the input source frame by frame. The order
 * matters: Show finds its button only once the click before it has finished loading the scene.
 */
using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.Tests.UI.Controls;

/// <summary>A button that changes the scene, and the screen it comes back to: hover state belongs to the pointer, not to the trip.</summary>
public sealed class ButtonSceneRoundTripTests : EngineTest
{
    private static readonly Color Normal = Color.white;
    private static readonly Color Highlighted = new(1f, 0f, 0f, 1f);
    private readonly ManualInputSource _input = new();

    public ButtonSceneRoundTripTests()
    {
        Tesvalk.Engine.Screen.SetSize(1080, 1920);
        Engine.InputSource = _input;
        AddScreen("A", "Go", 0, -200);
        AddScreen("B", "Back", -300, 700);
    }

    public override void Dispose()
    {
        base.Dispose();
        // The screen size is static and would carry over into later tests.
        Tesvalk.Engine.Screen.SetSize(Tesvalk.Engine.Screen.DefaultWidth, Tesvalk.Engine.Screen.DefaultHeight);
    }

    private void AddScreen(string scene, string button, float x, float y)
    {
        // In this string single braces are plain JSON, and only double braces are filled in.
        Files.Add($"Scenes/{scene}.scene", $$"""
        { "objects": [
          { "name": "EventSystem", "components": [ { "type": "Tesvalk.Engine.UI.EventSystem" } ] },
          { "name": "Canvas", "components": [ { "type": "RectTransform" }, { "type": "Tesvalk.Engine.UI.Canvas" } ], "children": [
            { "name": "{{button}}", "components": [
              { "type": "RectTransform", "sizeDelta": [300, 100], "anchoredPosition": [{{x}}, {{y}}] },
              { "type": "Tesvalk.Engine.UI.Image" },
              { "type": "Tesvalk.Engine.UI.Button", "targetGraphic": { "ref": ".", "component": "Tesvalk.Engine.UI.Image" },
                "colors": { "normalColor": "#FFFFFF", "highlightedColor": "#FF0000", "pressedColor": "#0000FF", "selectedColor": "#FFFFFF",
                            "disabledColor": "#808080", "colorMultiplier": 1, "fadeDuration": 0.1 } } ] } ] } ] }
        """);
        Engine.SceneList.Add($"Scenes/{scene}");
    }

    private static Vector2 At(float x, float y) => new(540f + x, 960f + y);

    private Button Show(string name, string goesTo)
    {
        var button = SceneObject.Find($"Canvas/{name}")!.GetComponent<Button>()!;
        button.onClick.AddListener(() => SceneManager.LoadScene(goesTo));
        return button;
    }

    private void ClickAt(Vector2 at)
    {
        _input.pointerPosition = at;
        // The pointer rests on the button before the press, so the button is hovered when its
        // scene goes away. The steps after the release give the click and the scene load it asks
        // for time to finish.
        Step(3);
        _input.pointerHeld = true;
        Step();
        _input.pointerHeld = false;
        Step(3);
    }

    [Fact]
    public void Coming_back_to_a_screen_draws_its_button_in_the_normal_colour_unless_the_pointer_is_over_it()
    {
        Engine.LoadSceneNow("A");
        Show("Go", "B");
        ClickAt(At(0, -200));
        Show("Back", "A");
        ClickAt(At(-300, 700));

        // A has been loaded a second time, so the button is looked up again. The pointer is still
        // at (-300, 700) from the centre, outside this 300 x 100 button at (0, -200).
        var go = SceneObject.Find("Canvas/Go")!.GetComponent<Button>()!;
        // Lets the 0.1 fade run out, since the colours are compared exactly.
        Step(30);
        Assert.Equal(Normal, go.targetGraphic!.tintColor);

        _input.pointerPosition = At(0, -200);
        Step(30);
        Assert.Equal(Highlighted, go.targetGraphic.tintColor);
    }
}
