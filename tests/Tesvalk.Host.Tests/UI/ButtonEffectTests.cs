/*
 * Checks which child parts of a button are active as ButtonEffect moves between its normal,
 * pressed and disabled states. MakeButton builds the button and its parts, and the test then adds
 * the effect to the root. Pointer input, SetInteractable or a direct listener call changes the
 * state, and a scene step lets the effect apply it. Shown turns the active parts into one string
 * for comparison. The test runner creates a new instance per case, so the scene in _ui is not
 * shared.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using Vek;

namespace Tesvalk.Host.Tests.UI;

public sealed class ButtonEffectTests : IDisposable
{
    /// <summary>
    /// The order here is the order of names in Shown's result, so expected strings must list images
    /// before texts.
    /// </summary>
    private static readonly string[] AllParts = ["Image_Normal", "Image_Disabled", "Text_Normal", "Text_Press", "Text_Disabled"];

    private readonly UIScene _ui = new();

    public void Dispose() => _ui.Dispose();

    // A button with the named parts; the effect is added last, as templates list it.
    private (Button Button, SceneObject Root) MakeButton(string[] parts, bool active = true, bool interactable = true)
    {
        var image = _ui.Add<Image>("Play", Vector2.zero, new Vector2(300, 100));
        var root = image.sceneObject;
        // Deactivated before the button and parts are added, so an effect added later does not
        // wake.
        if (!active) root.SetActive(false);
        var button = root.AddComponent<Button>();
        button.interactable = interactable;
        foreach (var part in parts)
        {
            var o = new SceneObject(part, typeof(RectTransform));
            o.transform.SetParent(root.transform, false);
            // The name prefix picks the component: "Text_Press" gets a Text, "Image_Normal" an
            // Image.
            if (part.StartsWith("Text")) o.AddComponent<Text>();
            else o.AddComponent<Image>();
        }
        return (button, root);
    }

    /// <summary>
    /// A part that was not built is skipped by the null pattern. The test reads activeSelf, so an
    /// inactive root would not hide its parts from the result.
    /// </summary>
    private static string Shown(SceneObject root) =>
        string.Join(" ", AllParts.Where(p => root.transform.Find(p) is { } t && t.sceneObject.activeSelf));

    [Theory]
    [InlineData("", "Image_Normal Text_Normal")]
    [InlineData("press", "Image_Normal Text_Press")]
    [InlineData("press release", "Image_Normal Text_Normal")]
    [InlineData("disable", "Image_Disabled Text_Disabled")]
    [InlineData("disable press", "Image_Disabled Text_Disabled")]
    [InlineData("disable press release enable", "Image_Normal Text_Normal")]
    [InlineData("press disable", "Image_Disabled Text_Disabled")]
    public void The_button_shows_the_look_of_its_state(string steps, string shown)
    {
        var (_, root) = MakeButton(AllParts);
        var effect = root.AddComponent<ButtonEffect>();
        _ui.Step();
        // The empty row yields no steps, so it checks the look after the first frame alone.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                // The pointer stays held until a "release" step, so in "press disable" the button
                // is disabled while still pressed.
                case "press": _ui.Input.pointerPosition = _ui.At(0, 0); _ui.Input.pointerHeld = true; break;
                case "release": _ui.Input.pointerHeld = false; break;
                case "disable": effect.SetInteractable(false); break;
                case "enable": effect.SetInteractable(true); break;
            }
            _ui.Step();
        }
        Assert.Equal(shown, Shown(root));
    }

    [Fact]
    public void A_button_that_starts_disabled_shows_the_disabled_look_after_the_first_frame()
    {
        var (_, root) = MakeButton(AllParts, interactable: false);
        var effect = root.AddComponent<ButtonEffect>();
        // Adding the effect does not read the button's flag yet; the state changes only in the
        // step below.
        Assert.Equal(ButtonEffect.Normal, effect.state);
        _ui.Step();
        Assert.Equal(ButtonEffect.Disabled, effect.state);
        Assert.Equal("Image_Disabled Text_Disabled", Shown(root));
        Assert.False(root.transform.Find("Image_Disabled")!.sceneObject.GetComponent<Image>()!.raycastTarget);
    }

    [Fact]
    public void A_press_before_the_per_frame_step_sees_the_old_flag_and_the_step_then_disables()
    {
        var (_, root) = MakeButton(AllParts);
        var effect = root.AddComponent<ButtonEffect>();
        effect.SetInteractable(false);
        // Calls the slot directly with no frame in between, so the press arrives before the step
        // has looked at the new flag.
        UIEventListener.Get(root).onDown!(root);
        Assert.Equal(ButtonEffect.Pressed, effect.state);
        _ui.Step();
        Assert.Equal(ButtonEffect.Disabled, effect.state);
    }

    [Fact]
    public void SetLabel_before_the_effect_wakes_reaches_all_three_labels()
    {
        var (_, root) = MakeButton(AllParts, active: false);
        var effect = root.AddComponent<ButtonEffect>();
        effect.SetLabel("Play");
        // Includes the labels that are hidden in the normal look, so a later state change shows
        // the same text.
        Assert.Equal(["Play", "Play", "Play"], AllParts.Where(p => p.StartsWith("Text")).Select(p => root.transform.Find(p)!.sceneObject.GetComponent<Text>()!.text));
        Assert.Equal("Play", effect.label);
    }

    [Fact]
    public void With_only_the_normal_parts_a_disabled_button_shows_nothing()
    {
        // Without disabled parts the normal ones are still hidden, which leaves an empty string
        // and no error.
        var (_, root) = MakeButton(["Image_Normal", "Text_Normal"]);
        var effect = root.AddComponent<ButtonEffect>();
        effect.SetInteractable(false);
        _ui.Step();
        Assert.Equal("", Shown(root));
        Assert.Empty(_ui.Errors);
    }

    [Fact]
    public void The_effect_takes_the_listeners_press_and_release_slots_and_leaves_its_click()
    {
        var (_, root) = MakeButton(AllParts);
        var clicks = 0;
        var listener = UIEventListener.Get(root);
        // A callback's exception ends up in _ui.Errors, so the empty error list below proves that
        // this handler was replaced.
        listener.onDown = _ => throw new InvalidOperationException("replaced");
        listener.onClick = _ => clicks++;
        root.AddComponent<ButtonEffect>();
        _ui.Click(_ui.At(0, 0));
        Assert.Equal(1, clicks);
        Assert.Empty(_ui.Errors);
    }
}
