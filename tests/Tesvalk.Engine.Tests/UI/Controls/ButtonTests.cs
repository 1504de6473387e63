/*
 * Covers UI controls, from a button's clicks and tint to typing in an input field. The tests add a
 * control to an Image, drive it with Press, Release and Input.Type, and read the outcome from
 * listeners, tint or mesh colours. The listener test works differently: a helper builds seven
 * controls, destroys them and hands back a weak reference, which shows whether the handler can be
 * collected.
 */
using Tesvalk.Engine.UI;
using Xunit;

namespace Tesvalk.Engine.Tests.UI;

public class ButtonTests : UITest
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Click_raises_on_click_only_while_interactable(bool interactable, int expected)
    {
        var button = Add<Image>("Button", Vector2.zero, new Vector2(100f, 100f)).sceneObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        button.interactable = interactable;
        Press(At(0f, 0f));
        Release();
        Assert.Equal(expected, clicks);
    }

    /// <summary>
    /// The methods are instance methods, so a delegate made from one keeps the handler object
    /// alive. Take is generic to fit events with different argument types.
    /// </summary>
    private sealed class Handler
    {
        public void Run() { }
        public void Take<T>(T _) { }
    }

    /// <summary>Registers one handler on every control event of an object, destroys it, forgets the handler.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private (WeakReference, Component[]) DestroyedControlsHearingOneHandler(bool active)
    {
        var handler = new Handler();
        var o = Add<Image>("Controls", Vector2.zero, new Vector2(100f, 100f)).sceneObject;
        // Set before the controls are added, so that in the inactive case they are not woken on
        // being added.
        o.SetActive(active);
        Component[] controls =
        [
            o.AddComponent<Button>(), o.AddComponent<Toggle>(), o.AddComponent<Slider>(),
            o.AddComponent<Scrollbar>(), o.AddComponent<ScrollView>(), o.AddComponent<InputField>(), o.AddComponent<Dropdown>(),
        ];
        ((Button)controls[0]).onClick.AddListener(handler.Run);
        ((Toggle)controls[1]).onValueChanged.AddListener(handler.Take);
        ((Slider)controls[2]).onValueChanged.AddListener(handler.Take);
        ((Scrollbar)controls[3]).onValueChanged.AddListener(handler.Take);
        ((ScrollView)controls[4]).onValueChanged.AddListener(handler.Take);
        ((InputField)controls[5]).onValueChanged.AddListener(handler.Take);
        ((InputField)controls[5]).onEndEdit.AddListener(handler.Take);
        ((Dropdown)controls[6]).onValueChanged.AddListener(handler.Take);
        EngineObject.Destroy(o);
        Step();
        // The handler leaves this method only as a weak reference, and without inlining no strong
        // one can linger in the caller's frame. The controls go back as strong references.
        return (new WeakReference(handler), controls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // never woken: destroyed without a destroyed hook
    public void Destroyed_controls_let_go_of_their_listeners(bool active)
    {
        // A script's handler kept this way held the script's state and blocked its environment's reset.
        var (handler, controls) = DestroyedControlsHearingOneHandler(active);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second pass takes what the finalizers run after the first one have released.
        GC.Collect();
        Assert.False(handler.IsAlive);
        // The controls must outlive the check. Otherwise they could be collected together with
        // their listeners, and the test would pass even if a destroyed control kept them.
        GC.KeepAlive(controls);
    }

    [Fact]
    public void Colour_tint_follows_the_press_state_and_multiplies_the_graphics_own_colour()
    {
        var image = Add<Image>("Button", Vector2.zero, new Vector2(100f, 100f));
        var translucent = new Color(1f, 0.5f, 0.25f, 0.5f);
        image.color = translucent;
        var button = image.sceneObject.AddComponent<Button>();
        var colors = ColorBlock.defaultColorBlock;
        // Without a fade the tint has its final value at once and can be compared right after a
        // change of state.
        colors.fadeDuration = 0f;
        button.colors = colors;
        Step();
        Assert.Equal((Color32)translucent, image.screenMesh.Vertices[0].color);

        Press(At(0f, 0f));
        Assert.Equal(colors.pressedColor, image.tintColor);
        // The vertex colours take up the tint when a frame runs; image.color keeps the value it
        // was given.
        Step();
        Assert.Equal(translucent, image.color);
        Assert.Equal((Color32)(translucent * colors.pressedColor), image.screenMesh.Vertices[0].color);
        button.interactable = false;
        Assert.Equal(colors.disabledColor, image.tintColor);
    }

    [Fact]
    public void Input_field_takes_typed_text_while_selected()
    {
        var field = Add<Image>("Field", Vector2.zero, new Vector2(300f, 60f)).sceneObject.AddComponent<InputField>();
        field.characterLimit = 5;
        string? ended = null;
        field.onEndEdit.AddListener(t => ended = t);
        // Typed before the field is selected, so it is dropped and does not turn up in the later
        // text either.
        Input.Type("abc");
        Step();
        Assert.Equal("", field.text);
        Press(At(0f, 0f));
        Release();
        // The limit of 5 cuts this to abcde. The next input removes two characters, adds z to make
        // abcz, and its line break ends the edit and clears the selection.
        Input.Type("abcdefg");
        Step();
        Input.Type("\b\bz\n");
        Step();
        Assert.Equal("abcz", field.text);
        Assert.Equal("abcz", ended);
        Assert.Null(Events.currentSelectedObject);
    }
}
