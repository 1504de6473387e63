/*
 * Checks how window sizes and play options are read, both directly through
 * PlaySettings.TryParseSize and through the whole command line, where a mistake must give an exit
 * code and a single message.
 */
using Tesvalk.Desktop.Window;

namespace Tesvalk.Desktop.Tests.Window;

public class PlayArgumentsTests
{
    /// <summary>
    /// Either letter case, the multiplication sign and surrounding spaces are accepted, and 64 is
    /// the smallest side allowed.
    /// </summary>
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("800X600", 800, 600)]
    [InlineData("1080×1920", 1080, 1920)]
    [InlineData(" 64x64 ", 64, 64)]
    public void Sizes_parse(string text, int w, int h) =>
        Assert.Equal((w, h), PlaySettings.TryParseSize(text, out _));

    /// <summary>
    /// The first three fail on form, the last two on range. One bad side is enough: in 20000x100
    /// the height is fine.
    /// </summary>
    [Theory]
    [InlineData("1280", "--size must be WIDTHxHEIGHT, for example 1280x720, got '1280'")]
    [InlineData("axb", "--size must be WIDTHxHEIGHT, for example 1280x720, got 'axb'")]
    [InlineData("-5x10", "--size must be WIDTHxHEIGHT, for example 1280x720, got '-5x10'")]
    [InlineData("1x1", "--size sides must be 64 to 16384 pixels, got '1x1'")]
    [InlineData("20000x100", "--size sides must be 64 to 16384 pixels, got '20000x100'")]
    public void Bad_sizes_say_what_is_expected(string text, string message)
    {
        Assert.Null(PlaySettings.TryParseSize(text, out var error));
        Assert.Equal(message, error);
    }

    /// <summary>
    /// Cases with and without the leading "play" must reach the same checks.
    /// </summary>
    [Theory]
    [InlineData(new[] { "play", "--size", "12" }, "tesvalk: --size must be WIDTHxHEIGHT, for example 1280x720, got '12'")]
    [InlineData(new[] { "--frames", "0" }, "tesvalk: --frames must be 1 or more")]
    [InlineData(new[] { "play", "--frames", "ten" }, "tesvalk: --frames must be a whole number, got 'ten'")]
    [InlineData(new[] { "--frames", "2.5" }, "tesvalk: --frames must be a whole number, got '2.5'")]
    [InlineData(new[] { "play", "--remote-lua", "file:///etc" }, "tesvalk: --remote-lua must be an http:// or https:// address, not 'file:///etc'")]
    public void Bad_play_arguments_exit_2_with_one_line(string[] args, string message)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(CommandLine.BadArguments, CommandLine.Run(args, output, error));
        // Only trailing white space is trimmed, so a second line, such as a usage text, would fail
        // the comparison.
        Assert.Equal(message, error.ToString().TrimEnd());
    }
}
