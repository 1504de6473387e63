/*
 * Checks how UIEventListener turns pointer events into callbacks, lets through one click per frame
 * and picks the click sound. The constructor puts a listener with the name "play" on an image and
 * points the static sound hook at _played, while callbacks record themselves in _calls. Some tests
 * click through the scene's input and so run the whole event path. Others call OnPointerClick
 * directly, which leaves them in control of when a frame passes.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using Vek;

namespace Tesvalk.Host.Tests.UI;

public sealed class UIEventListenerTests : IDisposable
{
    private readonly UIScene _ui = new();
    private readonly List<string> _calls = [];
    private readonly List<(string Name, float Volume)> _played = [];
    private readonly UIEventListener _listener;

    public UIEventListenerTests()
    {
        // The hook is static, so each new test instance has to point it at its own list before a
        // click.
        UIEventListener.PlayClickSound = (name, volume) => _played.Add((name, volume));
        _listener = UIEventListener.Get(_ui.Add<Image>("Play", Vector2.zero, new Vector2(200, 100)).sceneObject, "play");
    }

    public void Dispose() => _ui.Dispose();

    private static PointerEventData Data() => new(EventSystem.current);

    [Fact]
    public void The_pointer_path_delivers_enter_press_release_click_and_exit_to_their_slots()
    {
        foreach (var slot in new[] { "onEnter", "onDown", "onUp", "onExit", "onClick" })
        {
            string s = slot;
            var d = new UIEventListener.VoidDelegate(go => _calls.Add($"{s} {go.name}"));
            // The slots are public fields, set here by name so that one loop can cover all five.
            typeof(UIEventListener).GetField(slot)!.SetValue(_listener, d);
        }
        _ui.Input.pointerPosition = _ui.At(0, 0);
        // The pointer rests on the image for a frame first, so that enter is reported before the
        // press.
        _ui.Step();
        _ui.Click(_ui.At(10, 10));
        // The image is 200 wide and centred on 0, so x = 300 lies outside it and causes the exit.
        _ui.Input.pointerPosition = _ui.At(300, 0);
        _ui.Step();
        Assert.Equal(["onEnter Play", "onDown Play", "onUp Play", "onClick Play", "onExit Play"], _calls);
    }

    /// <summary>
    /// Only one callback runs per click, in the order onClick, onIntClick, onStringClick. With none
    /// set, the click does nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "click")]
    [InlineData(false, true, true, "int 7")]
    [InlineData(false, false, true, "string play")]
    [InlineData(false, false, false, "")]
    public void A_click_calls_the_first_set_of_onClick_onIntClick_onStringClick(bool click, bool intClick, bool stringClick, string expected)
    {
        // Gives the existing listener an index; the name "play" from the constructor stays, as the
        // third row shows.
        UIEventListener.Get(_listener.sceneObject, 7);
        if (click) _listener.onClick = _ => _calls.Add("click");
        if (intClick) _listener.onIntClick = (_, i) => _calls.Add($"int {i}");
        if (stringClick) _listener.onStringClick = (_, n) => _calls.Add($"string {n}");
        _ui.Click(_ui.At(0, 0));
        Assert.Equal(expected, string.Join("|", _calls));
    }

    [Fact]
    public void Only_one_click_a_frame_is_accepted_and_the_next_frame_accepts_again()
    {
        _listener.onClick = _ => _calls.Add("click");
        _listener.OnPointerClick(Data());
        // No frame has passed since the first click, so this one is dropped.
        _listener.OnPointerClick(Data());
        Assert.Single(_calls);
        _ui.Step();
        _listener.OnPointerClick(Data());
        Assert.Equal(2, _calls.Count);
    }

    [Fact]
    public void A_click_that_hides_its_own_object_leaves_the_gate_open_for_the_next_click_after_reactivation()
    {
        // The callback hides the object while the click is still being handled. No step runs in
        // this test, so the second click is accepted only because hiding or showing the object
        // leaves the gate open.
        _listener.onClick = go => { _calls.Add("click"); go.SetActive(false); };
        _listener.OnPointerClick(Data());
        _listener.sceneObject.SetActive(true);
        _listener.OnPointerClick(Data());
        Assert.Equal(2, _calls.Count);
    }

    [Fact]
    public void A_gate_closed_when_the_object_is_hidden_before_the_next_frame_opens_on_reactivation()
    {
        _listener.onClick = _ => _calls.Add("click");
        _listener.OnPointerClick(Data());
        _listener.sceneObject.SetActive(false);
        // The frames pass while the object is inactive. The click straight after reactivation must
        // still go through, without waiting for another step.
        _ui.Step(2);
        _listener.sceneObject.SetActive(true);
        _listener.OnPointerClick(Data());
        Assert.Equal(2, _calls.Count);
    }

    /// <summary>
    /// customSound goes before the shared clickSound, an empty or null sound plays nothing, and
    /// noSound silences both. The callback runs in all five rows.
    /// </summary>
    [Theory]
    // noSound, customSound, clickSound -> what plays
    [InlineData(false, "", "tap", "tap")]
    [InlineData(false, "bell", "tap", "bell")]
    [InlineData(false, "", "", "")]
    [InlineData(false, "", null, "")]
    [InlineData(true, "bell", "tap", "")]
    public void A_click_plays_the_listeners_own_sound_else_the_shared_one_unless_silenced(bool noSound, string customSound, string? clickSound, string expected)
    {
        UIEventListener.clickSound = clickSound;
        UIEventListener.soundVolume = 3;
        _listener.noSound = noSound;
        _listener.customSound = customSound;
        _listener.onClick = _ => _calls.Add("click");
        _ui.Click(_ui.At(0, 0));
        Assert.Equal(["click"], _calls);
        Assert.Equal(expected, string.Join("|", _played.Select(p => p.Name)));
        Assert.All(_played, p => Assert.Equal(3f, p.Volume));
    }

    [Fact]
    public void A_click_without_a_click_callback_plays_no_sound()
    {
        UIEventListener.clickSound = "tap";
        // A press callback alone is not enough: the sound belongs to a click that has an onClick,
        // onIntClick or onStringClick to call.
        _listener.onDown = _ => _calls.Add("down");
        _ui.Click(_ui.At(0, 0));
        Assert.Equal(["down"], _calls);
        Assert.Empty(_played);
    }

    [Fact]
    public void OnClickSound_of_one_listener_sets_the_shared_sound_of_every_listener()
    {
        // Placed 300 away, clear of the first image, so that each click hits just one listener.
        var other = UIEventListener.Get(_ui.Add<Image>("Other", new Vector2(0, 300), new Vector2(100, 100)).sceneObject);
        other.onClick = _ => { };
        _listener.onClick = _ => { };
        // The returned name is stored in the static clickSound. The other listener, clicked
        // second, has no sound of its own and therefore plays "chime" too.
        _listener.onClickSound = () => "chime";
        _ui.Click(_ui.At(0, 0));
        _ui.Click(_ui.At(0, 300));
        Assert.Equal("chime", UIEventListener.clickSound);
        Assert.Equal(["chime", "chime"], _played.Select(p => p.Name));
    }

    [Fact]
    public void Get_with_an_index_keeps_the_existing_listener_and_its_callbacks()
    {
        _listener.onIntClick = (_, i) => _calls.Add($"int {i}");
        // Only the index changes; replacing the component would lose the callback set above.
        var again = UIEventListener.Get(_listener.sceneObject, 3);
        Assert.Same(_listener, again);
        again.OnPointerClick(Data());
        Assert.Equal(["int 3"], _calls);
    }

    [Fact]
    public void A_failing_callback_is_one_error_line_naming_the_object_and_the_gate_still_works()
    {
        _listener.onClick = _ => { _calls.Add("click"); throw new InvalidOperationException("boom"); };
        _listener.OnPointerClick(Data());
        // Dropped by the gate although the first callback threw. Three clicks thus give two calls
        // and two error lines, and the step between them opens the gate again.
        _listener.OnPointerClick(Data());
        _ui.Step();
        _listener.OnPointerClick(Data());
        Assert.Equal(2, _calls.Count);
        Assert.Equal(
            ["Exception: LuaScriptException: UIEventListener.onClick on 'UIRoot/Play' failed: InvalidOperationException: boom",
             "Exception: LuaScriptException: UIEventListener.onClick on 'UIRoot/Play' failed: InvalidOperationException: boom"],
            _ui.Errors);
    }

    [Fact]
    public void A_click_whose_callback_destroys_the_listeners_object_ends_quietly()
    {
        // Destroy takes effect at the end of the frame, so the click can finish first. The second
        // click finds no object, and the destroyed listener has let go of its callback.
        _listener.onClick = go => { _calls.Add("click"); EngineObject.Destroy(go); };
        _ui.Click(_ui.At(0, 0));
        _ui.Click(_ui.At(0, 0));
        Assert.Equal(["click"], _calls);
        Assert.Empty(_ui.Errors);
        Assert.True(_listener.IsDestroyed);
        Assert.Null(_listener.onClick);
    }

    [Fact]
    public void Get_refuses_a_missing_object_by_name()
    {
        var gone = new SceneObject("Gone");
        EngineObject.DestroyImmediate(gone);
        // The object's name can still be read after destruction and goes into the message; no
        // listener is made.
        Assert.Equal("the scene object 'Gone' is destroyed (Parameter 'go')", Assert.Throws<ArgumentException>(() => UIEventListener.Get(gone)).Message);
    }
}
