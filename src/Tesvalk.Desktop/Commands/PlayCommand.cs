using System.CommandLine;

namespace Tesvalk.Desktop.Commands;

/// <summary>`tesvalk play [--game DIR] [--data DIR] [--size WxH] [--frames N] [--screenshot FILE]`: the windowed game.</summary>
internal static class PlayCommand
{
    public static Command Create(TextWriter output, TextWriter error)
    {
        var command = new Command("play", "Open the window and play the game (the default command).")
        {
            new Option<string>("--game") { Description = "The game folder (holding game.json)." },
            new Option<string>("--data") { Description = "The writable data folder." },
            new Option<string>("--size") { Description = "Window size as WxH." },
            new Option<int>("--frames") { Description = "Stop after this many frames." },
            new Option<string>("--screenshot") { Description = "Save the last frame to this PNG file." },
        };
        command.SetAction(_ =>
        {
            error.WriteLine("play: the window is not built yet; use run");
            return CommandLine.Failed;
        });
        return command;
    }
}
