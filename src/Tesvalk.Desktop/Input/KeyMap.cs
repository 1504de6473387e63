using Raylib_cs;

namespace Tesvalk.Desktop.Input;

/// <summary>
/// Window keys to the engine's key codes. Printable keys take the code of their unshifted
/// character (letters lower case: A is 97, the back-quote key 96), control keys their ASCII
/// control code (Escape 27, Return 13, Backspace 8, Tab 9, Delete 127); keypad, arrows, editing,
/// function and modifier keys follow from 256 up. The Android back button is Escape, as on a phone.
/// </summary>
internal static class KeyMap
{
    public const int None = 0;

    /// <summary>Every mapped key, in the order <see cref="RaylibInputSource"/> polls them.</summary>
    public static readonly (KeyboardKey Key, int Code)[] Table = BuildTable();

    private static readonly Dictionary<KeyboardKey, int> ByKey = Table.ToDictionary(e => e.Key, e => e.Code);

    /// <summary>The engine key code of a window key, or <see cref="None"/> for a key the engine has no code for.</summary>
    public static int ToEngineKey(KeyboardKey key) => ByKey.GetValueOrDefault(key, None);

    private static (KeyboardKey, int)[] BuildTable()
    {
        var t = new List<(KeyboardKey, int)>
        {
            (KeyboardKey.Backspace, 8), (KeyboardKey.Tab, 9), (KeyboardKey.Enter, 13), (KeyboardKey.Pause, 19),
            (KeyboardKey.Escape, 27), (KeyboardKey.Back, 27), (KeyboardKey.Space, 32), (KeyboardKey.Apostrophe, 39),
            (KeyboardKey.Comma, 44), (KeyboardKey.Minus, 45), (KeyboardKey.Period, 46), (KeyboardKey.Slash, 47),
            (KeyboardKey.Semicolon, 59), (KeyboardKey.Equal, 61), (KeyboardKey.LeftBracket, 91),
            (KeyboardKey.Backslash, 92), (KeyboardKey.RightBracket, 93), (KeyboardKey.Grave, 96),
            (KeyboardKey.Delete, 127),
            (KeyboardKey.KpDecimal, 266), (KeyboardKey.KpDivide, 267), (KeyboardKey.KpMultiply, 268),
            (KeyboardKey.KpSubtract, 269), (KeyboardKey.KpAdd, 270), (KeyboardKey.KpEnter, 271), (KeyboardKey.KpEqual, 272),
            (KeyboardKey.Up, 273), (KeyboardKey.Down, 274), (KeyboardKey.Right, 275), (KeyboardKey.Left, 276),
            (KeyboardKey.Insert, 277), (KeyboardKey.Home, 278), (KeyboardKey.End, 279),
            (KeyboardKey.PageUp, 280), (KeyboardKey.PageDown, 281),
            (KeyboardKey.NumLock, 300), (KeyboardKey.CapsLock, 301), (KeyboardKey.ScrollLock, 302),
            (KeyboardKey.RightShift, 303), (KeyboardKey.LeftShift, 304), (KeyboardKey.RightControl, 305),
            (KeyboardKey.LeftControl, 306), (KeyboardKey.RightAlt, 307), (KeyboardKey.LeftAlt, 308),
            (KeyboardKey.LeftSuper, 311), (KeyboardKey.RightSuper, 312), (KeyboardKey.PrintScreen, 316),
            (KeyboardKey.KeyboardMenu, 319), (KeyboardKey.Menu, 319),
        };
        for (int i = 0; i < 10; i++)
        {
            t.Add((KeyboardKey.Zero + i, '0' + i));
            t.Add((KeyboardKey.Kp0 + i, 256 + i));
        }
        for (int i = 0; i < 26; i++)
            t.Add((KeyboardKey.A + i, 'a' + i));
        for (int i = 0; i < 12; i++)
            t.Add((KeyboardKey.F1 + i, 282 + i));
        return t.ToArray();
    }
}
