/*
 * Exercises EditBox from Lua and through simulated input. The constructor installs a manual input
 * source and an in-memory clipboard, builds the box in Lua and steps one frame; Dispose takes this
 * down again. Input reaches the box only when the engine steps, so Type, Press and Click step for
 * themselves, while a test that calls `_input` directly has to step on its own. Results come from
 * the Lua `events` log, from the box's text, or from the EditBox behind a Lua global. The engine
 * and Lua state outlive a test, so anything else a test changes there it must restore.
 */
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using Tesvalk.Host.Tests.Scripting;
using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.TextInput;

/// <summary>
/// The edit box as a screen script uses it: made and listened to from Lua, typed into through
/// injected characters, keys and pointer presses, stepped headless.
/// </summary>
public sealed class EditBoxScriptTests : IClassFixture<HostLua>, IDisposable
{
    // A 400 × 60 box in the middle of an overlay canvas, its four events written to `events`.
    private const string Setup = """
        local E, UI = CS.Tesvalk.Engine, CS.Tesvalk.Engine.UI
        root = E.SceneObject("UIRoot", E.RectTransform)
        root:AddComponent(UI.Canvas)
        function makeBox(name, y)
          local obj = E.SceneObject(name, E.RectTransform)
          obj.transform:SetParent(root.transform, false)
          obj.transform.sizeDelta = E.Vector2(400, 60)
          obj.transform.anchoredPosition = E.Vector2(0, y or 0)
          local b = obj:AddComponent(CS.EditBox)
          b.onTextChanged:AddListener(function(t) events[#events + 1] = name .. " changed " .. t end)
          b.onReturnPressed:AddListener(function(t) events[#events + 1] = name .. " return " .. t end)
          b.onEndEdit:AddListener(function(t) events[#events + 1] = name .. " end " .. t end)
          b.onFocusChanged:AddListener(function(f) events[#events + 1] = name .. " focus " .. tostring(f) end)
          return b
        end
        events = {}
        box = makeBox("box")
        """;

    private readonly HostLua _lua;
    private readonly ManualInputSource _input = new();
    private readonly Engine.Engine _engine = Engine.Engine.Current;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the clipboard that was in
    /// place before the test's own, ready for Dispose to restore.
    /// </summary>
    private readonly IClipboard _clipboard = Input.Clipboard;

    /// <summary>
    /// The input source and clipboard are swapped before the script makes the box, and the closing
    /// step gives the new objects one frame before a test acts on them.
    /// </summary>
    public EditBoxScriptTests(HostLua lua)
    {
        _lua = lua;
        _engine.InputSource = _input;
        Input.Clipboard = new MemoryClipboard();
        lua.Run(Setup);
        Step();
    }

    public void Dispose()
    {
        // The objects are destroyed while the Lua state still has its globals, before AfterTest;
        // clearing `root` and `box` drops the script's references to them.
        _lua.Run("E = CS.Tesvalk.Engine E.EngineObject.DestroyImmediate(root) root = nil box = nil");
        _engine.InputSource = NullInputSource.Instance;
        Input.Clipboard = _clipboard;
        _lua.AfterTest();
    }

    private void Step(int frames = 1) => _engine.Step(0.02f, frames);

    private void Type(string text)
    {
        _input.Type(text);
        Step();
    }

    /// <summary>Presses a key (with modifiers held) for one step and lets go of all of them in the next.</summary>
    private void Press(KeyCode key, params KeyCode[] held)
    {
        // Modifiers and key go down before the same step, so the box sees them together.
        foreach (var k in held) _input.PressKey(k);
        _input.PressKey(key);
        Step();
        _input.ReleaseKey(key);
        foreach (var k in held) _input.ReleaseKey(k);
        Step();
    }

    private void Ctrl(KeyCode key) => Press(key, KeyCode.LeftControl);

    private string Events() => _lua.Show("return table.concat(events, ' | ')");

    private string Text() => _lua.Show("return box.text");

    /// <summary>
    /// `box` is the name of a Lua global, not of a scene object. The point is interpolated between
    /// opposite corners 0 and 2, so the default fractions of 0.5 give the centre.
    /// </summary>
    private Vector2 ScreenPoint(string box, float fx = 0.5f, float fy = 0.5f)
    {
        var corners = new Vector3[4];
        ((RectTransform)_lua.Env.Global<EditBox>(box)!.transform).GetWorldCorners(corners);
        return new Vector2(corners[0].x + (corners[2].x - corners[0].x) * fx, corners[0].y + (corners[2].y - corners[0].y) * fy);
    }

    /// <summary>
    /// Held for one step and released for the next, so the engine gets to see both the press and
    /// the release.
    /// </summary>
    private void Click(Vector2 screenPoint)
    {
        _input.pointerPosition = screenPoint;
        _input.pointerHeld = true;
        Step();
        _input.pointerHeld = false;
        Step();
    }

    [Fact]
    public void Typing_arrows_home_end_and_both_deletes_edit_at_the_caret_with_one_change_per_step()
    {
        _lua.Run("box:SetFocus(true)");
        Type("Hllo");
        Press(KeyCode.Home);
        Press(KeyCode.RightArrow);
        Type("e");
        Press(KeyCode.End);
        // Three characters typed in one step raise a single change event, "Hello!!?". Backspace
        // then takes the "?", and Left followed by Delete takes the second "!", leaving the caret
        // at 6.
        Type("!!?");
        Type("\b");
        Press(KeyCode.LeftArrow);
        Press(KeyCode.Delete);
        Assert.Equal("Hello!", Text());
        Assert.Equal("box focus true | box changed Hllo | box changed Hello | box changed Hello!!? | box changed Hello!! | box changed Hello!", Events());
        Assert.Equal("true 6", _lua.Show("return tostring(box.isFocused) .. ' ' .. box.caretPosition"));
    }

    [Fact]
    public void A_held_arrow_moves_once_then_repeats_after_the_delay_at_the_rate()
    {
        _lua.Run("box.text = string.rep('x', 60) box:SetFocus(true) box.caretPosition = 0");
        var box = _lua.Env.Global<EditBox>("box")!;
        _input.PressKey(KeyCode.RightArrow);
        Step();
        Assert.Equal(1, box.caretPosition);
        Step(21); // 0.42 s more: still inside the delay
        Assert.Equal(1, box.caretPosition);
        Step(29); // to 1.0 s held: 30 repeats a second from 0.45 s on
        _input.ReleaseKey(KeyCode.RightArrow);
        Step(10);
        // From 0.45 s to 1.0 s there is room for 0.55 × 30 = 16.5 intervals: the repeat at 0.45 s
        // plus 16 whole intervals make 17, on top of the first move. The ten steps after the
        // release must add nothing.
        Assert.Equal(1 + 17, box.caretPosition);
    }

    /// <summary>
    /// A limit of 0 means no limit. An emoji counts as one character although it takes two UTF-16
    /// units, so three fit in "😀é👍". Tabs become spaces and other control characters are dropped.
    /// Number filters character by character and does not check that the result is a number, which
    /// is why "12.5-" stands.
    /// </summary>
    [Theory]
    [InlineData("Standard", 5, false, "abcdefg", "abcde")]
    [InlineData("Standard", 3, false, "😀é👍x", "😀é👍")]
    [InlineData("Standard", 0, false, "a\tb\u0007c", "a bc")]
    [InlineData("Number", 0, false, "a1b2.5-x", "12.5-")]
    [InlineData("Email", 0, false, "ann e@mail .org", "anne@mail.org")]
    [InlineData("Password", 4, false, "hunter2", "hunt")]
    [InlineData("Standard", 0, true, "one\rtwo", "one\ntwo")]
    public void Typing_keeps_to_the_keyboard_kind_and_the_length_limit_in_characters(string inputType, int maxLength, bool multiline, string typed, string expected)
    {
        _lua.Run($"box.inputType = CS.EditBoxInputType.{inputType} box.maxLength = {maxLength} box.multiline = {(multiline ? "true" : "false")} box:SetFocus(true)");
        Type(typed);
        Assert.Equal(expected, _lua.Env.Global<EditBox>("box")!.text);
    }

    [Fact]
    public void Setting_the_text_from_a_script_cuts_it_to_the_limit_and_joins_lines_of_a_single_line_box()
    {
        // The line break becomes a space before the cut: "ab\ncdefgh" turns into "ab cdefgh", then
        // "ab cd". Assigning nil empties the text and raises a change event, while
        // SetTextWithoutNotify raises none, hence two events for three assignments.
        Assert.Equal("ab cd|ab cd", _lua.Show("""
            box.maxLength = 5
            box.text = "ab\ncdefgh"
            local first = box.text
            box.text = nil
            box:SetTextWithoutNotify("ab cd")
            return first .. "|" .. box.text
            """));
        Assert.Equal("box changed ab cd | box changed ", Events());
    }

    [Fact]
    public void A_huge_text_is_cut_to_what_a_box_holds_with_a_warning_that_does_not_show_it()
    {
        Assert.Equal("65536", _lua.Show("box.inputType = CS.EditBoxInputType.Password box.text = string.rep('pw', 5000000) return #box.text"));
        // Compares the whole log, so a second warning, or one that quotes the password, would fail
        // here.
        Assert.Equal(["Warning: EditBox on 'UIRoot/box': the text was cut to 65536 characters, as many as a box holds."], _lua.Lines);
        Input.Clipboard.SetText(new string('q', 1_000_000));
        // The two characters already there count towards the cap, so the paste is cut to what is
        // left, not to the cap itself.
        _lua.Run("box.text = 'ab' box:SetFocus(true)");
        Ctrl(KeyCode.V);
        Assert.Equal(EditBox.MaxTextLength, _lua.Env.Global<EditBox>("box")!.text.Length);
    }

    [Fact]
    public void Copy_cut_and_paste_go_through_the_platform_clipboard_and_paste_keeps_to_the_limit()
    {
        _lua.Run("box.text = 'hello world' box.maxLength = 16 box:SetFocus(true)");
        Ctrl(KeyCode.A);
        Ctrl(KeyCode.C);
        Assert.Equal("hello world", _lua.Show("return CS.Tesvalk.Engine.TextEditor.systemCopyBuffer"));
        // End drops the selection; otherwise the paste would replace the text instead of adding to
        // it. With 11 of 16 characters used, only "hello" fits.
        Press(KeyCode.End);
        Ctrl(KeyCode.V);
        Assert.Equal("hello worldhello", Text());
        Press(KeyCode.Home);
        Press(KeyCode.End, KeyCode.LeftShift);
        Ctrl(KeyCode.X);
        Assert.Equal("", Text());
        Assert.Equal("hello worldhello", Input.Clipboard.GetText());
        Input.Clipboard.SetText("line one\r\nline two");
        // The "\r\n" pair becomes one space, giving 17 characters, of which the limit of 16 drops
        // the last.
        Ctrl(KeyCode.V);
        Assert.Equal("line one line tw", Text());
    }

    [Fact]
    public void A_password_shows_bullets_and_never_reaches_the_clipboard_or_the_log()
    {
        // A known value on the clipboard reveals a copy or cut that gets through, even one that
        // writes an empty string.
        Input.Clipboard.SetText("before");
        _lua.Run("box.inputType = CS.EditBoxInputType.Password box:SetFocus(true)");
        Type("s3cret😀");
        Ctrl(KeyCode.A);
        Ctrl(KeyCode.C);
        Ctrl(KeyCode.X);
        var box = _lua.Env.Global<EditBox>("box")!;
        Assert.Equal("before", Input.Clipboard.GetText());
        Assert.Equal("s3cret😀", box.text);
        // Six letters and digits plus one emoji give seven bullets, so the count goes by
        // characters and not by the eight UTF-16 units of the string.
        Assert.Equal(new string('\u2022', 7), box.ShownText);
        Assert.Equal("", _lua.Show("return box.selectedText"));
        Press(KeyCode.End);
        // Only the way out is blocked: pasting into a password box still works.
        Ctrl(KeyCode.V);
        Assert.Equal("s3cret😀before", box.text);
        Assert.DoesNotContain(_lua.Lines, l => l.Contains("s3cret"));
    }

    [Fact]
    public void Return_submits_a_single_line_and_ends_the_edit()
    {
        _lua.Run("box:SetFocus(true)");
        // The line break submits in the middle of the typed input, and what follows it in the same
        // step is discarded. The change is reported before the return, and the end of the edit
        // comes last.
        Type("Ana\nignored");
        Assert.Equal("box focus true | box changed Ana | box return Ana | box focus false | box end Ana", Events());
        Assert.Equal("false Ana", _lua.Show("return tostring(box.isFocused) .. ' ' .. box.text"));
    }

    [Fact]
    public void Return_breaks_a_multi_line_text_and_ctrl_return_submits_it()
    {
        _lua.Run("box.multiline = true box:SetFocus(true)");
        Type("one\ntwo");
        Assert.Equal("one\ntwo", Text());
        // Control stays down while the line break arrives as a character, which turns it from a
        // new line into a submit. It needs no release, as `_input` belongs to this test alone.
        _input.PressKey(KeyCode.LeftControl);
        Type("\n");
        Assert.Equal("box focus true | box changed one\ntwo | box return one\ntwo | box focus false | box end one\ntwo", Events());
    }

    [Fact]
    public void Escape_ends_the_edit_and_keeps_the_text_without_submitting()
    {
        _lua.Run("box:SetFocus(true)");
        Type("draft");
        Press(KeyCode.Escape);
        // No return event appears, which is what tells Escape apart from submitting.
        Assert.Equal("box focus true | box changed draft | box focus false | box end draft", Events());
        Assert.Equal("draft", Text());
    }

    [Fact]
    public void A_press_focuses_the_box_under_it_ends_the_edit_of_the_other_and_a_press_outside_ends_it_all()
    {
        // `second` has to be a Lua global for ScreenPoint to find it. At 200 units lower and 60
        // high, it does not overlap the first box.
        _lua.Run("second = makeBox('second', -200)");
        Step();
        Click(ScreenPoint("box"));
        Type("a");
        Click(ScreenPoint("second"));
        Type("b");
        Click(new Vector2(5f, 5f));
        // The box losing the focus finishes its edit before the other reports gaining it, so
        // listeners do not see two boxes focused at once.
        Assert.Equal("box focus true | box changed a | box focus false | box end a | second focus true | second changed b | second focus false | second end b", Events());
        Assert.Equal("nil", _lua.Show("return CS.EditBox.focused"));
    }

    [Fact]
    public void A_press_puts_the_caret_between_the_characters_under_it_and_shift_selects_to_it()
    {
        _lua.Run("box.text = '0123456789' box:SetFocus(true)");
        var box = _lua.Env.Global<EditBox>("box")!;
        Assert.True(box.TryGetView(out var view));
        // Headless, each character is 0.55 font sizes wide: the press lands between "3" and "4".
        float x = view.Inner.x + 4 * 0.55f * view.FontPx;
        Click(new Vector2(x, view.Box.y + view.Box.height / 2));
        Assert.Equal(4, box.caretPosition);
        _input.PressKey(KeyCode.LeftShift);
        // Three characters further on is position 7, so with Shift held the selection covers
        // "456", and typing "-" replaces it to give "0123-789".
        Click(new Vector2(x + 3 * 0.55f * view.FontPx, view.Box.y + view.Box.height / 2));
        Type("-");
        Assert.Equal("0123-789", box.text);
    }

    [Fact]
    public void A_long_line_scrolls_to_keep_the_caret_in_sight_and_back_at_home()
    {
        _lua.Run("box.text = string.rep('w', 80) box:SetFocus(true)");
        var box = _lua.Env.Global<EditBox>("box")!;
        Assert.True(box.TryGetView(out var atEnd));
        // The layout measures from the start of the line, so taking off the scroll gives the
        // caret's place inside the visible area. It should sit at the right edge, give or take a
        // pixel.
        float caretX = atEnd.Layout.X(box.caret, 0) - atEnd.ScrollX;
        Assert.True(atEnd.ScrollX > 0f);
        Assert.InRange(caretX, atEnd.Inner.width - 1f, atEnd.Inner.width + 0.01f);
        Press(KeyCode.Home);
        Assert.True(box.TryGetView(out var atHome));
        Assert.Equal(0f, atHome.ScrollX);
    }

    [Fact]
    public void A_multi_line_box_wraps_at_spaces_and_up_and_down_keep_the_column()
    {
        var box = _lua.Env.Global<EditBox>("box")!;
        Assert.True(box.TryGetView(out var view));
        int perLine = (int)(view.Inner.width / (0.55f * view.FontPx));
        // Two short of a full line, so a word and its space fit but nothing more does. If 20
        // characters fit, the word has 18, and the text wraps into word, word and "end".
        string word = new('a', perLine - 2);
        _lua.Run($"box.multiline = true box.text = '{word} {word} end' box:SetFocus(true)");
        // The view is fetched again because the first one was taken before the text was set.
        Assert.True(box.TryGetView(out view));
        Assert.Equal(3, view.Layout.LineCount);
        Assert.Equal((0, word.Length + 1), view.Layout.Line(0));
        // Home goes to the start of the wrapped line, not of the text. With an 18-letter word that
        // is 38; Right makes it 39, Up lands on 20, which is column 1 of the second line, and Down
        // returns to 39.
        Press(KeyCode.Home);
        Press(KeyCode.RightArrow);
        Press(KeyCode.UpArrow);
        Assert.Equal(word.Length + 2, box.caret);
        Press(KeyCode.DownArrow);
        Assert.Equal(2 * word.Length + 3, box.caret);
    }

    [Fact]
    public void Hiding_or_turning_off_a_focused_box_ends_its_edit_and_a_hidden_box_cannot_take_the_focus()
    {
        _lua.Run("box:SetFocus(true) box.visible = false box:SetFocus(true)");
        Assert.Equal("false", _lua.Show("return box.isFocused"));
        _lua.Run("box.visible = true box:SetFocus(true) box.sceneObject:SetActive(false)");
        // Only two focus gains are logged although SetFocus ran three times: the call made while
        // the box was hidden had no effect. The edits end with empty text, hence the trailing
        // space.
        Assert.Equal("box focus true | box focus false | box end  | box focus true | box focus false | box end ", Events());
    }

    [Fact]
    public void A_listener_that_fails_is_logged_and_typing_goes_on()
    {
        _lua.Run("box.onTextChanged:AddListener(function(t) error('listener broke') end) box:SetFocus(true)");
        Type("ok");
        Type("!");
        Assert.Equal("ok!", Text());
        // One error for each of the two typing steps, so the failing listener stays attached and
        // is called again.
        Assert.Equal(2, _lua.Lines.Count(l => l.Contains("listener broke")));
    }

    [Fact]
    public void A_template_places_an_edit_box_with_its_settings()
    {
        var store = new MemoryResourceStore();
        store.Add("Prefabs/Stored.prefab", """
            { "name": "Stored", "components": [
              { "type": "RectTransform", "sizeDelta": [300, 50] },
              { "type": "EditBox", "text": "Ada", "placeholder": "Name", "maxLength": 8, "inputType": "Password", "fontSize": 30, "textColor": "#FF0000" } ] }
            """);
        // The stores belong to the engine that other tests use too, so the finally block removes
        // this one even when the assertion fails.
        _engine.Resources.Stores.Push(store);
        try
        {
            // The pattern keeps only the letters at the end of the enum's text, so the comparison
            // does not depend on what comes before the name.
            Assert.Equal("Ada Name 8 Password 30 1.0", _lua.Show("""
                local E = CS.Tesvalk.Engine
                local obj = E.EngineObject.Instantiate(E.Resources.Load("Prefabs/Stored"))
                local b = obj:GetComponent(CS.EditBox)
                local shown = table.concat({ b.text, b.placeholder, b.maxLength, tostring(b.inputType):match("%a+$"), b.fontSize, b.textColor.r }, " ")
                E.EngineObject.DestroyImmediate(obj)
                return shown
                """));
        }
        finally
        {
            _engine.Resources.Stores.Remove(store);
        }
    }

    /// <summary>
    /// Values are clamped without an error: a font size above the top goes to 256, and a negative
    /// length to 0, which lifts the limit.
    /// </summary>
    [Theory]
    [InlineData("box.fontSize = 100000 return box.fontSize", "256")]
    [InlineData("box.maxLength = -4 return box.maxLength", "0")]
    public void Out_of_range_settings_are_taken_as_the_nearest_that_works(string chunk, string expected)
    {
        Assert.Equal(expected, _lua.Show(chunk));
    }

    [Fact]
    public void A_wrong_value_from_a_script_is_an_error_naming_the_member()
    {
        // A string is refused outright, although Lua itself would treat it as true.
        var e = Assert.Throws<LuaScriptException>(() => _lua.Run("box.multiline = 'yes'"));
        Assert.Contains("multiline", e.LuaMessage);
    }
}
