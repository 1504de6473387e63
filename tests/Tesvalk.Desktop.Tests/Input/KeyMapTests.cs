/*
 * Checks the table that turns the window library's keys into the engine's key codes. Sample keys
 * are looked up one at a time, then the whole table is searched for codes shared by two keys and
 * for codes the engine's KeyCode enum lacks.
 */
using Raylib_cs;
using Tesvalk.Desktop.Input;

namespace Tesvalk.Desktop.Tests.Input;

public class KeyMapTests
{
    /// <summary>
    /// Letters take their lower-case character code, so A gives 97. Back and Escape both give 27,
    /// and a key without a mapping gives KeyMap.None.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Grave, 96)]
    [InlineData(KeyboardKey.Escape, 27)]
    [InlineData(KeyboardKey.Back, 27)]
    [InlineData(KeyboardKey.Enter, 13)]
    [InlineData(KeyboardKey.Backspace, 8)]
    [InlineData(KeyboardKey.Tab, 9)]
    [InlineData(KeyboardKey.Space, 32)]
    [InlineData(KeyboardKey.Delete, 127)]
    [InlineData(KeyboardKey.A, 97)]
    [InlineData(KeyboardKey.Z, 122)]
    [InlineData(KeyboardKey.Zero, 48)]
    [InlineData(KeyboardKey.Nine, 57)]
    [InlineData(KeyboardKey.Kp0, 256)]
    [InlineData(KeyboardKey.Kp9, 265)]
    [InlineData(KeyboardKey.KpEnter, 271)]
    [InlineData(KeyboardKey.Up, 273)]
    [InlineData(KeyboardKey.Left, 276)]
    [InlineData(KeyboardKey.F1, 282)]
    [InlineData(KeyboardKey.F12, 293)]
    [InlineData(KeyboardKey.LeftShift, 304)]
    [InlineData(KeyboardKey.RightControl, 305)]
    [InlineData(KeyboardKey.LeftAlt, 308)]
    [InlineData(KeyboardKey.Null, KeyMap.None)]
    [InlineData(KeyboardKey.VolumeUp, KeyMap.None)]
    public void Window_keys_map_to_engine_key_codes(KeyboardKey key, int code) =>
        Assert.Equal(code, KeyMap.ToEngineKey(key));

    [Fact]
    public void No_two_keyboard_keys_share_a_code_except_the_back_button_and_menu_keys()
    {
        // Keys within a group are sorted by enum value, not by name, which is why Menu stands
        // before KeyboardMenu.
        var shared = KeyMap.Table.GroupBy(e => e.Code).Where(g => g.Count() > 1)
            .Select(g => string.Join(",", g.Select(e => e.Key).Order())).Order().ToArray();
        Assert.Equal(new[] { "Back,Escape", "Menu,KeyboardMenu" }, shared);
    }

    [Fact]
    public void Every_mapped_code_is_a_key_scripts_can_name()
    {
        // Each failure is listed as key=code, so the message names the table entry to correct.
        var unnamed = KeyMap.Table.Where(e => !Enum.IsDefined((Tesvalk.Engine.KeyCode)e.Code)).Select(e => $"{e.Key}={e.Code}");
        Assert.Empty(unnamed);
    }
}
