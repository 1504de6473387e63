/*
 * Feeds hand-made window polls into the input queue and checks the state the game sees for each
 * frame. Poll records one snapshot, and Frame then folds the snapshots recorded since the last
 * frame into the shared _state. Presses, wheel steps and typed text must survive even when they
 * begin and end between two frames, and must not show up again in the next one. The last test
 * sends the same kind of polls through a whole engine to a button.
 */
using Tesvalk.Desktop.Input;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using UICanvas = Tesvalk.Engine.UI.Canvas;

namespace Tesvalk.Desktop.Tests.Input;

/// <summary>The window polled many times per frame: raw polls in, each frame's input out.</summary>
public sealed class InputEventQueueTests
{
    private const int Height = 720;
    private readonly InputEventQueue _queue = new();
    private readonly InputState _state = new();
    private readonly RawPoll _poll = new() { OverWindow = true, MouseX = 100, MouseY = 100 };

    /// <summary>
    /// Clears the queued part of the shared poll before the change is applied, so wheel steps, key
    /// presses and typed characters count once. KeysDown is not cleared, so a key stays down in
    /// later polls until a test removes it.
    /// </summary>
    private void Poll(Action<RawPoll>? change = null)
    {
        _poll.ClearQueued();
        change?.Invoke(_poll);
        _queue.Record(_poll);
    }

    private void Frame() => _queue.BuildFrame(_state, Height);

    [Fact]
    public void Wheel_notches_within_one_frame_are_summed_and_seen_by_that_frame_only()
    {
        Poll(p => p.WheelY = 1f);
        Poll();
        Poll(p => (p.WheelX, p.WheelY) = (0.5f, 1f));
        Frame();
        // The three polls add up to 0.5 + 0 across and 1 + 0 + 1 = 2 along. The next frame has no
        // polls and must read zero.
        Assert.Equal(new Vector2(0.5f, 2f), _state.Scroll);
        Frame();
        Assert.Equal(Vector2.zero, _state.Scroll);
    }

    // Polls of the left button, one string per frame, frames split by spaces: 'I' up and 'i' down
    // over the window, 'O' and 'o' outside it. Expected per frame, for button 0 as the game sees it:
    // '.' up, 'D' pressed, 'H' held, 'U' released, 'C' pressed and released within the frame,
    // 'R' released and pressed again within the frame.
    [Theory]
    [InlineData("I i i I", ". D H U")]
    [InlineData("I iI I", ". C .")] // a click shorter than a frame
    [InlineData("I i iIi I", ". D R U")]
    [InlineData("o i I iI", ". . . C")] // pressed outside: no press, nor its release; the next one is
    [InlineData("i ioO", "D U")] // released outside the window: the press still ends
    public void Primary_presses_come_out_per_frame_even_when_shorter_than_a_frame(string frames, string expected)
    {
        var seen = new List<char>();
        foreach (string frame in frames.Split(' '))
        {
            foreach (char c in frame)
                Poll(p => (p.OverWindow, p.Buttons) = (char.ToUpperInvariant(c) == 'I', char.IsLower(c) ? 1 : 0));
            Frame();
            seen.Add((_state.ButtonPressed[0], _state.ButtonReleased[0], _state.ButtonDown[0]) switch
            {
                (true, true, false) => 'C',
                (true, true, true) => 'R',
                (true, false, _) => 'D',
                (false, true, _) => 'U',
                (false, false, true) => 'H',
                _ => '.',
            });
            // The pointer fields must agree with button 0: held follows its final state, and
            // cycled is true only when both edges fall in one frame.
            Assert.Equal(_state.ButtonDown[0], _state.PointerHeld);
            Assert.Equal(_state.ButtonPressed[0] && _state.ButtonReleased[0], _state.PrimaryCycled);
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void A_press_the_window_takes_for_itself_never_reaches_the_game_nor_does_its_release()
    {
        Poll(p => p.Buttons = 1);
        Frame();
        // Called after the frame is built, because it takes the press back out of a state that is
        // already filled.
        _queue.SwallowPress(_state);
        Assert.False(_state.ButtonPressed[0] || _state.PointerHeld);
        Poll(p => p.Buttons = 0);
        Frame();
        // The release arrives a frame later, so the queue has to remember that its press was
        // swallowed.
        Assert.False(_state.ButtonReleased[0]);
        Poll(p => p.Buttons = 1);
        Poll(p => p.Buttons = 0);
        Frame();
        // Here both edges sit in one frame, so the swallow has to clear the press, the release and
        // the cycled flag together.
        _queue.SwallowPress(_state);
        Assert.False(_state.ButtonPressed[0] || _state.ButtonReleased[0] || _state.PrimaryCycled);
    }

    [Fact]
    public void Keys_pressed_and_released_within_a_frame_report_down_and_up_and_held_keys_carry_over()
    {
        const int a = (int)KeyCode.A, b = (int)KeyCode.B, c = (int)KeyCode.C;
        Poll(p => { p.KeysPressed.Add(a); p.KeysDown.Add(a); });
        // An empty KeysDown after a poll that held the key is what makes this a release.
        Poll(p => p.KeysDown.Clear());
        Poll(p => { p.KeysPressed.Add(b); p.KeysDown.Add(b); });
        // Pressed and released between two polls: only the window's queue of presses saw it.
        Poll(p => p.KeysPressed.Add(c));
        Frame();
        Assert.Equal([a, b, c], _state.KeysPressed);
        // c never appears in KeysDown, so its press alone must also yield a release; b is still
        // held and yields none.
        Assert.Equal([a, c], _state.KeysReleased);
        Assert.Equal([b], _state.KeysDown);
        // No poll comes between the two frames: the edges are gone, but b is still down.
        Frame();
        Assert.Empty(_state.KeysPressed);
        Assert.Empty(_state.KeysReleased);
        Assert.Equal([b], _state.KeysDown);
    }

    [Fact]
    public void Typed_characters_and_editing_keys_keep_their_order_across_polls()
    {
        Poll(p => p.Chars.Add('a'));
        Poll(p => { p.KeysPressed.Add((int)KeyCode.Backspace); p.KeysDown.Add((int)KeyCode.Backspace); });
        Poll(p => p.BackspaceRepeats = 1);
        Poll(p => { p.KeysDown.Clear(); p.Chars.Add('b'); p.Chars.Add(0x1F600); });
        Poll(p => p.KeysPressed.Add((int)KeyCode.Return));
        Frame();
        // The key press and its one repeat give two \b, Return gives \n, and the code point
        // 0x1F600 becomes a surrogate pair in the string.
        Assert.Equal("a\b\bb\U0001F600\n", _state.TypedText);
    }

    [Fact]
    public void Polling_and_building_a_frame_allocate_nothing()
    {
        void OneFrame()
        {
            // Fills the poll directly instead of calling Poll, since a lambda capturing i would
            // itself allocate and spoil the count. The frame still covers a click, a wheel step,
            // and a key going down at poll 7 and up at poll 9.
            for (int i = 0; i < 16; i++)
            {
                _poll.ClearQueued();
                _poll.Buttons = i == 3 ? 1 : 0;
                _poll.WheelY = i == 5 ? 1f : 0f;
                if (i == 7) { _poll.KeysPressed.Add((int)KeyCode.A); _poll.KeysDown.Add((int)KeyCode.A); }
                if (i == 9) _poll.KeysDown.Clear();
                _queue.Record(_poll);
            }
            Frame();
        }
        // A first frame outside the measurement lets buffers grow and code be compiled before the
        // counter is read.
        OneFrame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 10; f++) OneFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_clicks_a_button_through_the_event_system()
    {
        using var engine = new Engine.Engine();
        var source = new QueuedInputSource();
        engine.InputSource = source;
        Screen.SetSize(1280, Height);
        try
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            var canvas = new SceneObject("Canvas", typeof(RectTransform)).AddComponent<UICanvas>();
            var buttonObject = new SceneObject("Button", typeof(RectTransform));
            buttonObject.transform.SetParent(canvas.transform, false);
            ((RectTransform)buttonObject.transform).sizeDelta = new Vector2(200f, 100f);
            buttonObject.AddComponent<Image>();
            int clicks = 0;
            buttonObject.AddComponent<Button>().onClick.AddListener(() => clicks++);
            // One step before any input, so that the new objects have been through a frame when
            // the pointer arrives.
            engine.Step(1f / 60f);

            // The centre of the screen in window pixels, pressed and released between two frames.
            void Poll(int buttons) { var p = new RawPoll { OverWindow = true, MouseX = 640, MouseY = 360, Buttons = buttons }; source.Events.Record(p); }
            Poll(0);
            engine.Step(1f / 60f);
            Poll(1);
            Poll(0);
            engine.Step(1f / 60f);
            Assert.Equal(1, clicks);
            // A step without new polls must not replay the click.
            engine.Step(1f / 60f);
            Assert.Equal(1, clicks);
        }
        finally
        {
            // The screen size is static, so it is put back for the tests that follow.
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }
}
