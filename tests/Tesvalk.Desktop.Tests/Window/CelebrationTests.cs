/*
 * Completes a level from Lua and checks that the celebration plays, holds the board and hands over
 * to the next screen. The script prints one line at once and another from the callback, and the
 * run has to last long enough for the animation to reach its end.
 */
namespace Tesvalk.Desktop.Tests.Window;

/// <summary>The sample's end-of-level celebration: played by the animator, its end chained through the state hook.</summary>
public class CelebrationTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-celebration-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_completed_level_celebrates_over_the_board_and_then_calls_the_next_screen_once()
    {
        string eval = Path.Combine(_folder, "eval.lua");
        // celebration is declared before the call that fills it, so the callback can see the
        // variable; declared and assigned in one statement, it would be out of the callback's
        // scope.
        File.WriteAllText(eval, """
            local SceneObject = CS.Tesvalk.Engine.SceneObject
            local board = SceneObject.Find("Board"):GetComponent("LuaComponent").luaScriptObj
            local celebration
            celebration = board:levelComplete(function()
              print("next screen", tostring(celebration.IsDestroyed))
            end, "Level 1 complete!")
            local animator = celebration:GetComponent("Tesvalk.Engine.Animator")
            print("playing", animator:GetCurrentStateInfo(0):IsName("Pop"), tostring(board:accepting()))
            """);
        var output = new StringWriter();
        var error = new StringWriter();

        int code = CommandLine.Run(["run", "--game", WindowRun.SampleGame, "--data", Path.Combine(_folder, "data"), "--scene", "Scenes/Board", "--frames", "260", "--eval", eval], output, error);

        Assert.True(code == 0, error.ToString());
        var lines = output.ToString().Split(Environment.NewLine);
        // The Pop state is already current right after the call, and the board accepts no input.
        Assert.Contains("playing\ttrue\tfalse", lines);
        // The object is destroyed at the end of the frame in which the hook ran.
        Assert.Equal(["next screen\tfalse"], lines.Where(l => l.StartsWith("next screen")));
        // Stricter than a check for errors alone: a warning fails the test too.
        Assert.DoesNotContain(lines, l => l.StartsWith("[Exception]") || l.StartsWith("[Error]") || l.StartsWith("[Warning]"));
    }
}
