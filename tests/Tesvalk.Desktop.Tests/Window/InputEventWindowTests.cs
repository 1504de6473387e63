/*
 * Plays scripted pointer input in a real window and checks that events sharing a frame are not
 * lost. One test clicks a button in a small game written for it and reads the printed line; the
 * other scrolls the sample's level list and compares screenshots. Each line of a pointer script
 * starts with the frame it plays on, so lines with the same number land together.
 */
namespace Tesvalk.Desktop.Tests.Window;

/// <summary>Input that arrives faster than frames, in a real window: several events in one frame all count.</summary>
public sealed class InputEventWindowTests : IDisposable
{
    private readonly GameFolder _game = new();

    public void Dispose() => _game.Dispose();

    [WindowFact]
    public void A_press_and_release_within_one_frame_clicks_a_button()
    {
        _game.Write("Resources/Scenes/Main.scene", """
            { "objects": [
              { "name": "ZEZ", "components": [ { "type": "Transform" }, { "type": "main" } ], "children": [
                { "name": "Title", "components": [ { "type": "LuaComponent", "luaScriptName": "ui.Title" } ] } ] },
              { "name": "EventSystem", "components": [ { "type": "Tesvalk.Engine.UI.EventSystem" } ] },
              { "name": "Canvas", "components": [ { "type": "RectTransform" }, { "type": "Tesvalk.Engine.UI.Canvas", "renderMode": "ScreenSpaceOverlay" } ], "children": [
                { "name": "Button", "components": [ { "type": "RectTransform", "sizeDelta": [200, 100] },
                  { "type": "Tesvalk.Engine.UI.Image" }, { "type": "Tesvalk.Engine.UI.Button" } ] } ] } ] }
            """);
        // The listener prints from inside the click, which makes the number of clicks readable
        // from the output.
        _game.Write("Resources/LuaScripts/ui/Title.lua", """
            return {
              Start = function(self)
                local button = CS.Tesvalk.Engine.SceneObject.Find("Button"):GetComponent("Tesvalk.Engine.UI.Button")
                button.onClick:AddListener(function() print("clicked on frame " .. CS.Tesvalk.Engine.Time.frameCount) end)
              end,
            }
            """);
        // The window is 800 x 600: its centre is the button's.
        string pointer = _game.Write("click.txt", "10 400 300 click\n");

        var (exit, output, error) = WindowRun.Play("--game", _game.Root, "--data", _game.Data, "--size", "800x600", "--frames", "20", "--pointer", pointer, "--strict");

        Assert.True(exit == 0, error + output);
        // Exactly one line is required, so a lost click and a doubled one both fail.
        Assert.Single(output.Split('\n'), l => l.StartsWith("clicked on frame", StringComparison.Ordinal));
    }

    [WindowFact]
    public void Two_wheel_notches_within_one_frame_scroll_the_level_list_as_far_as_a_double_notch()
    {
        // The name keys the picture, the data folder and the pointer script, so no run starts from
        // what another one saved.
        byte[] Shot(string name, string pointer)
        {
            string png = Path.Combine(_game.Root, name + ".png");
            var (exit, output, error) = WindowRun.Play("--game", WindowRun.SampleGame, "--data", Path.Combine(_game.Root, "data-" + name), "--scene", "Scenes/LevelSelect",
                "--size", "1280x720", "--frames", "40", "--screenshot", png, "--pointer", _game.Write(name + ".txt", pointer), "--strict");
            Assert.True(exit == 0, $"exit {exit}\n{error}\n{output}");
            return File.ReadAllBytes(png);
        }

        var one = Shot("one", "10 640 300 wheel -1\n");
        // Two separate events on frame 10, where the next run sends a single event of twice the
        // size.
        var two = Shot("two", "10 640 300 wheel -1\n10 640 300 wheel -1\n");
        var doubled = Shot("doubled", "10 640 300 wheel -2\n");

        // The PNG files are compared byte for byte, so the scroll must end at the same place to
        // the pixel.
        Assert.Equal(doubled, two);
        // Without this check the test would also pass if the wheel did nothing, since all three
        // pictures would then match.
        Assert.NotEqual(one, two);
    }
}
