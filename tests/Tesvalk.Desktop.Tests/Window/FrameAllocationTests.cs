using System.Text.RegularExpressions;

namespace Tesvalk.Desktop.Tests.Window;

/// <summary>
/// Once the game has started, a frame allocates nothing on the thread that runs the frame loop:
/// the streamed title music, the Lua scripts, the UI, the renderer and the overlays all reuse what
/// they have. Counted over 600 frames after the warm-up, from the figure `--stats` prints.
/// </summary>
public class FrameAllocationTests : IDisposable
{
    private const int Frames = Tesvalk.Desktop.Commands.RunCommand.WarmUpFrames + 600;
    private static readonly Regex Allocated = new(@"allocated on the frame-loop thread (\d+) B per frame \((\d+) B in all\)");

    private readonly string _data = Directory.CreateTempSubdirectory("tesvalk-alloc-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    // The figure per frame, not the total: the runtime itself (its compiler moving a hot method to
    // optimised code) may allocate a few hundred bytes once in a long run; no frame may allocate.
    private static long BytesPerFrame(string text)
    {
        var match = Allocated.Match(text);
        Assert.True(match.Success, text);
        return long.Parse(match.Groups[1].Value);
    }

    [Theory]
    [InlineData("Scenes/Main")]
    [InlineData("Scenes/Board")]
    public void A_headless_run_allocates_nothing_per_frame_after_start_up(string scene)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(["run", "--game", WindowRun.SampleGame, "--data", _data, "--scene", scene, "--frames", Frames.ToString(), "--stats"], output, error);
        Assert.True(code == 0, error.ToString());
        Assert.Contains("run: 600 frames after warm-up: ", error.ToString());
        Assert.Equal(0, BytesPerFrame(error.ToString()));
    }

    [WindowFact]
    public void The_window_allocates_nothing_per_frame_after_start_up()
    {
        var (code, _, error) = WindowRun.Play("--game", WindowRun.SampleGame, "--data", _data, "--frames", Frames.ToString(), "--stats");
        Assert.True(code == 0, error);
        Assert.Contains("play: 600 frames at ", error);
        Assert.Equal(0, BytesPerFrame(error));
    }
}
