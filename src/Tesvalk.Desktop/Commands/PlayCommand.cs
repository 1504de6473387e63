/*
 * Declares the options of the windowed game and turns the parsed values into one PlaySettings,
 * which a GameWindow runs; the window's result is the exit code. Validators refuse bad sizes and
 * frame counts while parsing. The action then settles the game folder and checks the pointer and
 * eval files, so that these mistakes are reported on the console before a window is created.
 * FindSampleGame supplies the folder when the user names none.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Tesvalk.Desktop.Window;

namespace Tesvalk.Desktop.Commands;

/// <summary>
/// `tesvalk play [--game DIR] [--data DIR] [--size WxH] [--frames N] [--screenshot FILE] [--remote-lua URL] [--eval FILE.lua]`:
/// the game in a window (the default command). Without <c>--game</c> it plays the sample game: the
/// "game" folder of the working directory or of a parent of it.
/// </summary>
internal static class PlayCommand
{
    public static Command Create(TextWriter output, TextWriter error)
    {
        var game = new Option<string>("--game") { HelpName = "DIR", Description = "The game folder (holding game.json); default: the sample game." };
        var data = new Option<string>("--data") { HelpName = "DIR", Description = "The writable data folder (default under the user's data folder)." };
        var size = new Option<string>("--size") { HelpName = "WxH", Description = "Window size in pixels, e.g. 1280x720 (the default); the window stays resizable." };
        var frames = new Option<int?>("--frames") { HelpName = "N", Description = "Exit after N frames, each stepping 1/60 s (default: play until the window closes)." };
        var screenshot = new Option<string>("--screenshot") { HelpName = "FILE", Description = "Write frame N of --frames (60 without it) to this PNG file, then exit." };
        var remoteLua = RemoteLuaOption.Create();
        var allowRemoteHost = RemoteLuaOption.CreateAllowRemoteHost();
        var scene = new Option<string>("--scene") { HelpName = "NAME", Description = "The scene to start with, e.g. Scenes/Board (default: the first in game.json)." };
        var strict = LogOptions.CreateStrict();
        var verbose = LogOptions.CreateVerbose();
        var stats = new Option<bool>("--stats") { Description = "Run without vsync or frame-rate cap; print frame times on exit." };
        var eval = new Option<string>("--eval") { HelpName = "FILE", Description = "After the first frame, run this Lua file in the game's environment (exit 1 if it fails), e.g. to drive the game to a screen for --screenshot." };
        var audioOut = Audio.AudioOptions.CreateAudioOut();
        var mic = Audio.AudioOptions.CreateMic();
        var phone = new Platform.PhoneOptions();
        var pointer = new Option<string>("--pointer") { HelpName = "FILE", Description = "Play the pointer from a file of \"FRAME X Y down|up\" lines (window pixels) instead of the mouse." };

        size.Validators.Add(r =>
        {
            // Any token count but one is left to the parser, which covers both a missing option
            // and a missing value. TryParseSize returns null on bad text and gives the reason in
            // problem.
            if (r.Tokens.Count == 1 && PlaySettings.TryParseSize(r.Tokens[0].Value, out var problem) is null) r.AddError(problem!);
        });
        frames.Validators.Add(r =>
        {
            // Text that is no integer passes here, because the option's own conversion to int
            // reports it.
            if (r.Tokens.Count == 1 && int.TryParse(r.Tokens[0].Value, out int n) && n < 1) r.AddError("--frames must be 1 or more");
        });

        var command = new Command("play", "Open the window and play the game (the default command).")
        {
            game, data, size, frames, screenshot, remoteLua, allowRemoteHost, scene, stats, audioOut, mic, strict, pointer, eval, verbose,
        };
        // The check compares two options, so it is attached to the command and not to either
        // option.
        RemoteLuaOption.Guard(command, remoteLua, allowRemoteHost);
        phone.AddTo(command);
        command.SetAction(parsed =>
        {
            // The "!" relies on the size validator: text that TryParseSize can't read never
            // reaches this action. Without --size the default width and height apply.
            var (w, h) = parsed.GetValue(size) is { } text ? PlaySettings.TryParseSize(text, out _)!.Value : (PlaySettings.DefaultWidth, PlaySettings.DefaultHeight);
            string? shot = parsed.GetValue(screenshot);
            // An explicit --frames wins: --screenshot with --frames 5 gives 5, --screenshot alone
            // gives 60, and neither gives null, which means no frame limit.
            int? limit = parsed.GetValue(frames) ?? (shot is not null ? 60 : null);
            string? gameFolder = parsed.GetValue(game) ?? FindSampleGame();
            if (gameFolder is null)
            {
                error.WriteLine("play: no --game given and no sample game folder ('game' with game.json) here, above here or above the program");
                return CommandLine.Failed;
            }
            if (parsed.GetValue(pointer) is { } pointerFile)
            {
                try
                {
                    // The parsed result is dropped; this call is here to find a bad file early.
                    // The settings carry the file's path, not the parsed lines.
                    Input.PointerScript.Parse(File.ReadAllText(pointerFile), pointerFile);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
                {
                    error.WriteLine("play: --pointer: " + e.Message);
                    return 2;
                }
            }
            string? evalFile = parsed.GetValue(eval);
            // Checked now because the file is not needed until after the first frame, when the
            // window would already be open. Just its existence is tested here.
            if (evalFile is not null && !File.Exists(evalFile))
            {
                error.WriteLine($"play: the Lua file can't be read: {evalFile}");
                return CommandLine.Failed;
            }
            // The arguments go by position and several neighbours share a type, such as audioOut
            // and mic, so a swapped pair would still compile. Keep the order in step with
            // PlaySettings.
            var settings = new PlaySettings(gameFolder, parsed.GetValue(data), w, h, limit, shot, parsed.GetValue(remoteLua), parsed.GetValue(stats), parsed.GetValue(scene),
                parsed.GetValue(audioOut), parsed.GetValue(mic), phone.Read(parsed), parsed.GetValue(strict), parsed.GetValue(pointer), evalFile, parsed.GetValue(verbose));
            return new GameWindow(settings, output, error).Run();
        });
        return command;
    }

    /// <summary>The sample game: "game/game.json" in the working directory or the nearest parent holding one.</summary>
    /// <summary>
    /// The game folder to play when none is given: a "game" folder with a game.json in the working
    /// folder or above it, else above the program itself (so that <c>dotnet run --project
    /// src/Tesvalk.Desktop</c> plays the repository's sample from any folder).
    /// </summary>
    internal static string? FindSampleGame(string? workingFolder = null, string? programFolder = null) =>
        FindAbove(workingFolder ?? Environment.CurrentDirectory) ?? FindAbove(programFolder ?? AppContext.BaseDirectory);

    /// <summary>
    /// Climbs from start to the root and returns the nearest match, or null. From /a/b/c with a
    /// game in /a/game, it tries /a/b/c/game and /a/b/game, then returns /a/game.
    /// </summary>
    private static string? FindAbove(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "game");
            // Testing for game.json and not just the folder lets the climb go on past an unrelated
            // folder named "game".
            if (File.Exists(Path.Combine(candidate, "game.json")))
                return candidate;
        }
        return null;
    }
}
