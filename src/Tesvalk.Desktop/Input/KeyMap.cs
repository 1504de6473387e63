/*
 * Translates window keys into the integer key codes that the rest of the input code carries. One
 * hand-written list plus three runs of consecutive keys is built once, when the class is first
 * used, and then indexed by window key. RaylibInputSource.Collect looks up each key reported as
 * pressed and each key still held, so a key missing here produces no key event.
 */
using Raylib_cs;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Input;

/// <summary>
/// Window keys to the engine's <see cref="KeyCode"/> values (whose numbering that type explains).
/// The Android back button is Escape, as on a phone.
/// </summary>
internal static class KeyMap
{
    /// <summary>
    /// Collect skips a key that maps to this value, so no entry in the table may use 0 as its code.
    /// </summary>
    public const int None = 0;

    /// <summary>Every mapped key, in the order <see cref="RaylibInputSource"/> polls them.</summary>
    public static readonly (KeyboardKey Key, int Code)[] Table = BuildTable();

    /// <summary>
    /// Must stay below Table, because static fields are initialised in textual order and this one
    /// reads it. A window key listed twice makes ToDictionary throw, and the class then fails to
    /// initialise.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, int> ByKey = Table.ToDictionary(e => e.Key, e => e.Code);

    /// <summary>The engine key code of a window key, or <see cref="None"/> for a key the engine has no code for.</summary>
    public static int ToEngineKey(KeyboardKey key) => ByKey.GetValueOrDefault(key, None);

    private static (KeyboardKey, int)[] BuildTable()
    {
        // Two window keys may share one code, as Escape and Back do. Collect tracks held window
        // keys rather than codes, so the shared code stays down until both are up.
        var t = new List<(KeyboardKey Key, KeyCode Code)>
        {
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Pause, KeyCode.Pause), (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Back, KeyCode.Escape),
            (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Apostrophe, KeyCode.Quote), (KeyboardKey.Comma, KeyCode.Comma),
            (KeyboardKey.Minus, KeyCode.Minus), (KeyboardKey.Period, KeyCode.Period), (KeyboardKey.Slash, KeyCode.Slash),
            (KeyboardKey.Semicolon, KeyCode.Semicolon), (KeyboardKey.Equal, KeyCode.Equals), (KeyboardKey.LeftBracket, KeyCode.LeftBracket),
            (KeyboardKey.Backslash, KeyCode.Backslash), (KeyboardKey.RightBracket, KeyCode.RightBracket), (KeyboardKey.Grave, KeyCode.BackQuote),
            (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.KpDecimal, KeyCode.KeypadPeriod), (KeyboardKey.KpDivide, KeyCode.KeypadDivide), (KeyboardKey.KpMultiply, KeyCode.KeypadMultiply),
            (KeyboardKey.KpSubtract, KeyCode.KeypadMinus), (KeyboardKey.KpAdd, KeyCode.KeypadPlus), (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
            (KeyboardKey.KpEqual, KeyCode.KeypadEquals),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Insert, KeyCode.Insert), (KeyboardKey.Home, KeyCode.Home), (KeyboardKey.End, KeyCode.End),
            (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.NumLock, KeyCode.Numlock), (KeyboardKey.CapsLock, KeyCode.CapsLock), (KeyboardKey.ScrollLock, KeyCode.ScrollLock),
            (KeyboardKey.RightShift, KeyCode.RightShift), (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightAlt, KeyCode.RightAlt), (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
            (KeyboardKey.LeftSuper, KeyCode.LeftSuper), (KeyboardKey.RightSuper, KeyCode.RightSuper), (KeyboardKey.PrintScreen, KeyCode.Print),
            (KeyboardKey.KeyboardMenu, KeyCode.Menu), (KeyboardKey.Menu, KeyCode.Menu),
        };
        // Relies on both enums numbering their digits consecutively: i = 3 pairs Three with Digit3
        // and Kp3 with Keypad3.
        for (int i = 0; i < 10; i++)
        {
            t.Add((KeyboardKey.Zero + i, KeyCode.Digit0 + i));
            t.Add((KeyboardKey.Kp0 + i, KeyCode.Keypad0 + i));
        }
        for (int i = 0; i < 26; i++)
            t.Add((KeyboardKey.A + i, KeyCode.A + i));
        // Covers F1 to F12; i = 7 gives F8, the code BuildFrame checks for shaking.
        for (int i = 0; i < 12; i++)
            t.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return t.Select(e => (e.Key, (int)e.Code)).ToArray();
    }
}
