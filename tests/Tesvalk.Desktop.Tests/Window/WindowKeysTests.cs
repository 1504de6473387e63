/*
 * Drives the window's function keys in a real child process and judges the result by its output or
 * a screenshot. Each test writes its scripts and a key file into a temporary game folder first,
 * then plays a fixed number of frames with the key file passed as --pointer. The game must outlast
 * the key press, or the reload or the statistics would never appear.
 */
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Window;

/// <summary>The window's own keys: F5 reloads with a fresh Lua environment, F3 shows the statistics.</summary>
public sealed class WindowKeysTests : IDisposable
{
    private readonly GameFolder _game = new();

    public void Dispose() => _game.Dispose();

    [WindowFact]
    public void F5_reloads_the_scene_with_fresh_scripts_whatever_they_hold()
    {
        // The script keeps a host-held callable: a script's own reset would be refused.
        _game.Write("Resources/LuaScripts/ui/Title.lua", """
            return {
              Awake = function(self)
                print("title awake, marker " .. tostring(marker))
                marker = "old"
                held = CS.Tesvalk.Engine.UI.UIEvent()
                held:AddListener(function() end)
              end,
            }
            """);
        string keys = _game.Write("keys.txt", "5 key F5\n");

        var (exit, output, error) = WindowRun.Play("--game", _game.Root, "--data", _game.Data, "--frames", "12", "--pointer", keys);

        Assert.True(exit == 0, error + output);
        Assert.Contains("[Log] Lua environment reset: Main is up with fresh scripts", output);
        // One line comes from the start and one from the reload, both with nil. Matching the
        // beginning of each line tolerates a carriage return at its end.
        Assert.Equal(2, output.Split('\n').Count(l => l.StartsWith("title awake, marker nil", StringComparison.Ordinal)));
    }

    [WindowFact]
    public void F5_after_a_failed_start_reloads_the_start_scene()
    {
        // The start scene's script fails on the first start only, as a script the developer fixed.
        _game.Write("Resources/LuaScripts/ui/Title.lua", """
            if CS.Tesvalk.Engine.Time.frameCount < 3 then error("the title is broken") end
            return { Awake = function(self) print("title awake on frame " .. CS.Tesvalk.Engine.Time.frameCount) end }
            """);
        string keys = _game.Write("keys.txt", "5 key F5\n");

        var (exit, output, error) = WindowRun.Play("--game", _game.Root, "--data", _game.Data, "--frames", "12", "--pointer", keys);

        Assert.Contains("LuaScripts/ui/Title.lua:1: the title is broken", output);
        Assert.Contains("[Log] Lua environment reset: Main is up with fresh scripts", output);
        Assert.Contains("title awake on frame", output);
        // A broken start scene must not end the program or spoil its exit code, since the
        // developer is meant to mend the script and press F5.
        Assert.True(exit == 0, error + output);
    }

    [WindowFact]
    public void F3_shows_the_statistics_in_the_top_right_corner()
    {
        Texture2D Shot(string name, string? keys)
        {
            string png = Path.Combine(_game.Root, name);
            // The key file is named after the screenshot, so the two runs keep separate files, and
            // without keys the option is left out altogether.
            string[] args = ["--game", _game.Root, "--data", _game.Data, "--size", "800x600", "--frames", "50", "--screenshot", png, .. keys is null ? [] : new[] { "--pointer", _game.Write(name + ".keys", keys) }];
            var (exit, output, error) = WindowRun.Play(args);
            Assert.True(exit == 0, error + output);
            return Texture2D.Decode(name, File.ReadAllBytes(png));
        }
        static int Greenish(Texture2D image)
        {
            int n = 0;
            // Row 0 is the bottom of the image, so these bounds cover the top quarter of the right
            // half of an 800 by 600 picture.
            for (int y = 450; y < 600; y++)
                for (int x = 400; x < 800; x++)
                {
                    var p = image.GetPixel32(x, y);
                    // Green must exceed red, which rules out white and grey: (200, 255, 200)
                    // counts, (255, 255, 255) does not.
                    if (p.g > 150 && p.r > 100 && p.b > 100 && p.g > p.r) n++;
                }
            return n;
        }

        // The plain run must show no such pixel, so that those counted in the second run can only
        // come from the statistics.
        Assert.Equal(0, Greenish(Shot("plain.png", null)));
        Assert.True(Greenish(Shot("stats.png", "2 key F3\n")) > 200, "no statistics text in the top right corner");
    }
}
