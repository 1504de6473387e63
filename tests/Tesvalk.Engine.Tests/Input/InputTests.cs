/*
 * Checks how the engine turns raw pointer and key state into touches, mouse buttons and key edges
 * that last one frame. Each test changes a manual input source, steps a frame and then reads the
 * static input class, because the state it reports is worked out once per step. The alias
 * EngineInput is needed since the plain name Input means this namespace here. Several tests write
 * each frame as a short text and compare the whole sequence, so a phase that comes a frame early
 * or late shows up.
 */
using Tesvalk.Engine.UI;
using EngineInput = Tesvalk.Engine.Input;

namespace Tesvalk.Engine.Tests.Input;

public class InputTests : EngineTest
{
    private readonly ManualInputSource _source = new();

    /// <summary>
    /// Runs after the base constructor, so it replaces the input source of an engine that already
    /// exists.
    /// </summary>
    public InputTests() => Engine.InputSource = _source;

    /// <summary>One frame of pointer state: held, x (y stays 100), present.</summary>
    public static TheoryData<string, string> PointerFrames => new()
    {
        // frames as "held@x" / "up@x" / "tap@x" (pressed and released within the frame) / "gone", then the touches seen per frame
        { "up@0 held@10 held@10 held@30 up@30 up@30", "- Began:1@10 Stationary:1@10 Moved:1@30 Ended:1@30 -" },
        { "held@10 up@12 held@14 up@14 held@200 up@200", "Began:1@10 Ended:1@12 Began:2@14 Ended:2@14 Began:1@200 Ended:1@200" },
        { "held@10 gone up@10", "Began:1@10 Canceled:1@10 -" },
        // A cancelled touch was no tap: the next press starts counting afresh.
        { "held@10 gone held@10 up@10", "Began:1@10 Canceled:1@10 Began:1@10 Ended:1@10" },
        // A tap shorter than a frame begins in its frame and ends in the next; two of them count up.
        { "up@0 tap@10 up@10 tap@12 up@12", "- Began:1@10 Ended:1@10 Began:2@12 Ended:2@12" },
    };

    /// <summary>
    /// In the expected text "Began:2@14" means phase, tap count and x. The second row shows the
    /// count's rule: a press at 14 soon after a release at 12 is tap 2, but one at 200 is too far
    /// away and starts again at 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(PointerFrames))]
    public void The_pointer_is_the_first_touch(string frames, string expected)
    {
        var seen = new List<string>();
        foreach (string f in frames.Split(' '))
        {
            // For "gone" the held flag and the position keep their last values, so the touch has
            // to be cancelled because the pointer is absent and not because it was released.
            _source.pointerPresent = f != "gone";
            if (f != "gone")
            {
                string[] p = f.Split('@');
                _source.pointerHeld = p[0] == "held";
                if (p[0] == "tap") _source.Tap();
                _source.pointerPosition = new Vector2(float.Parse(p[1]), 100f);
            }
            Step();
            if (EngineInput.touchCount == 0)
            {
                // A frame without a touch is still recorded, which keeps one entry for each input
                // frame.
                seen.Add("-");
                continue;
            }
            Touch t = EngineInput.GetTouch(0);
            seen.Add($"{t.phase}:{t.tapCount}@{t.position.x}");
        }
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void A_touch_held_when_the_source_changes_is_cancelled_and_the_new_source_begins_afresh()
    {
        _source.pointerPosition = new Vector2(10f, 10f);
        _source.pointerHeld = true;
        Step();
        // The new source is already held at x = 50. The old touch must first be cancelled at its
        // own x of 10, and since a touch has one phase per frame, the new one begins a frame
        // later.
        Engine.InputSource = new ManualInputSource { pointerPosition = new Vector2(50f, 10f), pointerHeld = true };
        var seen = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            Step();
            Touch t = EngineInput.GetTouch(0);
            seen.Add($"{t.phase}:{t.tapCount}@{t.position.x}");
        }
        Assert.Equal("Canceled:1@10 Began:1@50", string.Join(" ", seen));
    }

    [Fact]
    public void A_touch_moving_reports_its_delta_and_button_zero_follows_it()
    {
        _source.pointerPosition = new Vector2(10f, 10f);
        _source.pointerHeld = true;
        Step();
        Assert.True(EngineInput.GetMouseButtonDown(0) && EngineInput.GetMouseButton(0) && EngineInput.GetKeyDown(KeyCode.Mouse0));
        _source.pointerPosition = new Vector2(15f, 7f);
        Step();
        // The delta is measured from the frame before: 15 - 10 = 5 and 7 - 10 = -3.
        Assert.Equal(new Vector2(5f, -3f), EngineInput.GetTouch(0).deltaPosition);
        // The down edge belongs to the first frame alone, even though the pointer is still held.
        Assert.False(EngineInput.GetMouseButtonDown(0));
        Assert.Equal(new Vector3(15f, 7f, 0f), EngineInput.mousePosition);
        _source.pointerHeld = false;
        Step();
        Assert.True(EngineInput.GetMouseButtonUp(0) && !EngineInput.GetMouseButton(0));
    }

    [Fact]
    public void Keys_are_down_for_one_frame_held_until_released_and_up_for_one_frame()
    {
        var seen = new List<string>();
        void Frame()
        {
            Step();
            // Four digits per frame: down, held, up, and whether any key is held.
            seen.Add($"{B(EngineInput.GetKeyDown(KeyCode.BackQuote))}{B(EngineInput.GetKey(KeyCode.BackQuote))}{B(EngineInput.GetKeyUp(KeyCode.BackQuote))}{B(EngineInput.anyKey)}");
        }
        Frame();
        _source.PressKey(KeyCode.BackQuote);
        Frame();
        Frame();
        _source.ReleaseKey(KeyCode.BackQuote);
        Frame();
        Frame();
        // a press and release between two frames shows both
        _source.PressKey(KeyCode.BackQuote);
        _source.ReleaseKey(KeyCode.BackQuote);
        Frame();
        // The last entry is the press and release between two frames: down and up both show, while
        // held and anyKey stay 0. Code that asks only whether a key is held would miss such a
        // press.
        Assert.Equal(["0000", "1101", "0101", "0010", "0000", "1010"], seen);
        // The values are the ASCII codes of the characters, so renumbering the enum would break
        // code that relies on that.
        Assert.Equal(96, (int)KeyCode.BackQuote);
        Assert.Equal(27, (int)KeyCode.Escape);

        static string B(bool b) => b ? "1" : "0";
    }

    [Fact]
    public void Without_a_keyboard_nothing_is_pressed_and_a_missing_touch_is_a_clear_error()
    {
        Engine.InputSource = NullInputSource.Instance;
        Step();
        Assert.False(EngineInput.GetKey(KeyCode.Escape) || EngineInput.anyKeyDown || EngineInput.GetMouseButton(1));
        Assert.Equal("", EngineInput.inputString);
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => EngineInput.GetTouch(0));
        // Compares the start only, because ArgumentOutOfRangeException can append the parameter's
        // name to its message.
        Assert.StartsWith("touch index 0 is out of range: 0 touch(es) this frame", e.Message);
    }

    [Fact]
    public void The_clipboard_carries_text_between_editors()
    {
        var a = new TextEditor { text = "copied ✓" };
        // Nothing was selected, and the whole text is expected to be copied. The second editor
        // shares nothing with the first but the copy buffer, and the check mark shows that
        // characters outside ASCII get through.
        a.Copy();
        var b = new TextEditor();
        b.Paste();
        Assert.Equal("copied ✓", b.text);
        Assert.Equal("copied ✓", TextEditor.systemCopyBuffer);
    }
}
