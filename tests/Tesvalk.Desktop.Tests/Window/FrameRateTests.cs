/*
 * Checks the window's frame-rate cap for a script's target: -1 and 0 give 60, a huge target gives
 * 1000, and stats gives 0.
 */
using Tesvalk.Desktop.Window;

namespace Tesvalk.Desktop.Tests.Window;

public class FrameRateTests
{
    [Theory]
    [InlineData(-1, false, 60)]
    [InlineData(0, false, 60)]
    [InlineData(30, false, 30)]
    [InlineData(120, false, 120)]
    [InlineData(int.MaxValue, false, 1000)]
    [InlineData(30, true, 0)]
    public void A_scripts_target_frame_rate_caps_the_window(int target, bool stats, int cap) =>
        Assert.Equal(cap, GameWindow.FrameRateFor(target, stats));
}
