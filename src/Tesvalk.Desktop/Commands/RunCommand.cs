/*
 * Plays a game without a window: Create parses the options into a Settings record, and Execute
 * loads the manifest and scene, then steps the engine at a fixed dt. Failures before the loop end
 * with a message and the failure code. RunEval runs the optional Lua chunk once, after the first
 * step. The script address, the print sink and the Lua environment are static state shared across
 * the process, so Execute's finally block resets them after the engine is disposed.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Tesvalk.Desktop.Audio;
using Tesvalk.Engine;
using Tesvalk.Lua;

namespace Tesvalk.Desktop.Commands;

/// <summary>
/// `tesvalk run --game DIR [--data DIR] [--scene NAME] [--frames N] [--dt S] [--eval FILE.lua] [--remote-lua URL]`:
/// the game loop headless. Steps a fixed <c>dt</c> (1/60 s by default) for N frames, or until the game
/// quits (paced to real time). Each log stream line goes to standard output as "[Kind] text" (Kind
/// being Log, Warning, Error, Assert or Exception), an exception's stack trace following on indented
/// lines; Lua's <c>print</c> writes plain lines there too. A Lua environment that fails to start (a
/// missing or failing bootstrap) is a failed start. <c>--eval</c> runs a Lua file as a chunk in the
/// game's environment after the first frame (with <c>--frames 0</c>: the first frame, the chunk, exit).
/// </summary>
internal static class RunCommand
{
    /// <summary>
    /// Null Frames means no limit, null Phone means the default phone settings, and null Data
    /// leaves the persistent data path as it is.
    /// </summary>
    public sealed record Settings(string Game, string? Data, string? Scene, int? Frames, float Dt, string? Eval = null, string? RemoteLua = null,
        string? AudioOut = null, string? Mic = null, Platform.PhoneSettings? Phone = null, bool Strict = false, bool Verbose = false, bool Stats = false);

    /// <summary>Frames left out of <c>--stats</c>: start-up, first loads and the caches' first fill.</summary>
    public const int WarmUpFrames = Window.FrameStats.WarmUpFrames;

    public static Command Create(TextWriter output, TextWriter error)
    {
        var game = new Option<string>("--game") { HelpName = "DIR", Description = "The game folder (holding game.json).", Required = true };
        var data = new Option<string>("--data") { HelpName = "DIR", Description = "The writable data folder (default under the user's data folder)." };
        var scene = new Option<string>("--scene") { HelpName = "NAME", Description = "The scene to start with (default: the first in game.json)." };
        // -1 stands for "not given"; the action below turns it into null.
        var frames = new Option<int>("--frames") { HelpName = "N", Description = "Stop after this many frames (default: run until the game quits).", DefaultValueFactory = _ => -1 };
        var dt = new Option<float>("--dt") { HelpName = "S", Description = "Seconds per frame.", DefaultValueFactory = _ => 1f / 60f };
        frames.Validators.Add(r =>
        {
            // Implicit marks the -1 default, which has to pass, while a typed --frames -1 is
            // refused.
            if (!r.Implicit && TryValue<int>(r, out var v) && v < 0) r.AddError("--frames must be 0 or more");
        });
        dt.Validators.Add(r =>
        {
            // Written as !(v > 0) so that NaN is refused too; v <= 0 would be false for it.
            if (TryValue<float>(r, out var v) && (!(v > 0) || float.IsInfinity(v))) r.AddError("--dt must be a positive number of seconds");
        });

        var eval = new Option<string>("--eval") { HelpName = "FILE", Description = "After the first frame, run this Lua file in the game's environment (exit 1 if it fails)." };
        var remoteLua = RemoteLuaOption.Create();
        var allowRemoteHost = RemoteLuaOption.CreateAllowRemoteHost();
        var audioOut = AudioOptions.CreateAudioOut();
        var mic = AudioOptions.CreateMic();
        var phone = new Platform.PhoneOptions();
        var strict = LogOptions.CreateStrict();
        var verbose = LogOptions.CreateVerbose();
        var stats = new Option<bool>("--stats") { Description = "Print what the frame loop allocated per frame after warm-up, on exit." };

        var command = new Command("run", "Run the game loop headless: no window, fixed step, log lines to standard output.")
        {
            game, data, scene, frames, dt, eval, remoteLua, allowRemoteHost, audioOut, mic, strict, verbose, stats,
        };
        RemoteLuaOption.Guard(command, remoteLua, allowRemoteHost);
        phone.AddTo(command);
        // A typed --frames 0 stays 0 and differs from null: 0 stops at once, or after one frame
        // with --eval, while null runs until the game quits.
        command.SetAction(parsed => Execute(
            new Settings(parsed.GetValue(game)!, parsed.GetValue(data), parsed.GetValue(scene), parsed.GetValue(frames) is var n && n >= 0 ? n : null, parsed.GetValue(dt),
                parsed.GetValue(eval), parsed.GetValue(remoteLua), parsed.GetValue(audioOut), parsed.GetValue(mic), phone.Read(parsed), parsed.GetValue(strict), parsed.GetValue(verbose), parsed.GetValue(stats)),
            output, error));
        return command;
    }

    // Validators run even when the text did not convert; the parser reports that error itself.
    private static bool TryValue<T>(System.CommandLine.Parsing.OptionResult result, out T value)
    {
        try
        {
            value = result.GetValueOrDefault<T>();
            return true;
        }
        catch (InvalidOperationException)
        {
            value = default!;
            return false;
        }
    }

    public static int Execute(Settings settings, TextWriter output, TextWriter error)
    {
        if (!Directory.Exists(settings.Game))
        {
            error.WriteLine($"run: game folder not found: {settings.Game}");
            return CommandLine.Failed;
        }
        // Read before audio and engine are opened, so an unreadable file fails at once and not
        // after the first frame.
        byte[]? evalChunk = null;
        if (settings.Eval is not null)
        {
            try
            {
                evalChunk = File.ReadAllBytes(settings.Eval);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"run: the Lua file can't be read: {settings.Eval}: {e.Message}");
                return CommandLine.Failed;
            }
        }

        // This and the log are disposed after the finally block has run, so both outlast the
        // engine that uses them.
        using var audio = AudioOptions.Open(settings.AudioOut, settings.Mic, null, out string? audioProblem);
        if (audio is null)
        {
            error.WriteLine($"run: {audioProblem}");
            return CommandLine.Failed;
        }
        using var log = new SessionLog(output, settings.Verbose);
        var engine = new Engine.Engine();
        engine.AudioOutput = audio.Output;
        var phoneSession = Platform.PhoneSession.Start(settings.Phone ?? Platform.PhoneSettings.Default, settings.Game, interactive: false);
        // Remembered because the address is static: without the restore in finally, a later run in
        // the same process would inherit this one's server.
        string? previousRemote = ResManager.RemotLuaUrl;
        // Set before the scene loads, so that what scripts print during loading reaches the log
        // too.
        CSLuaBridge.PrintSink = log.Print;
        try
        {
            if (settings.RemoteLua is not null) ResManager.RemotLuaUrl = settings.RemoteLua;
            GameManifest manifest;
            try
            {
                manifest = GameManifest.Load(settings.Game);
            }
            catch (Exception e) when (e is IOException or SceneLoadException)
            {
                error.WriteLine($"run: {e.Message}");
                return CommandLine.Failed;
            }
            if (settings.Data is not null)
            {
                try
                {
                    Directory.CreateDirectory(settings.Data);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    error.WriteLine($"run: the data folder can't be created: {settings.Data}: {e.Message}");
                    return CommandLine.Failed;
                }
                // Has to come before OpenFile, which is given this path.
                Application.persistentDataPath = settings.Data;
            }
            engine.UseGame(manifest);
            log.OpenFile(Application.persistentDataPath, error, "run");
            // The window's default size, so a layout checked headless is the one the window shows.
            Screen.SetSize(Window.PlaySettings.DefaultWidth, Window.PlaySettings.DefaultHeight);

            // Without --scene the manifest must list at least one scene, or the index throws.
            string sceneName = settings.Scene ?? manifest.Scenes[0];
            try
            {
                engine.LoadSceneNow(sceneName);
            }
            catch (SceneLoadException e)
            {
                error.WriteLine($"run: {e.Message}");
                return CommandLine.Failed;
            }
            // A failed Lua start is read from InitFailure, not caught as an exception here. The
            // same test after the first step finds a failure that comes up during that frame.
            if (CSLuaBridge.InitFailure is { } failure) return FailedStart(failure, output, error);

            int stepped = 0;
            long allocatedAtWarmUp = 0;
            var clock = Stopwatch.StartNew();
            // The last test grants one frame to --eval when the limit is 0: the game steps once,
            // the chunk runs, and 1 < 0 then ends the loop. With --frames 0 and no chunk, nothing
            // is stepped.
            while (!Application.isQuitting && (settings.Frames is not { } limit || stepped < limit || (evalChunk is not null && stepped == 0)))
            {
                engine.Step(settings.Dt);
                log.Pump();
                stepped++;
                // The baseline for --stats, taken when the warm-up ends. The counter belongs to
                // the current thread, so work on other threads is not in the figure.
                if (stepped == WarmUpFrames) allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
                if (stepped == 1 && CSLuaBridge.InitFailure is { } late) return FailedStart(late, output, error);
                if (stepped == 1 && evalChunk is not null && !RunEval(evalChunk, settings.Eval!, output, error)) return CommandLine.Failed;
                if (settings.Frames is null)
                {
                    // Paced to real time when running until the game quits, so an idle game idles.
                    var ahead = TimeSpan.FromSeconds(stepped * (double)settings.Dt) - clock.Elapsed;
                    // The wait is worked out from the total time, so small errors don't add up:
                    // after 120 frames of 1/60 s the target is 2 s, and at 1.99 s it sleeps 10 ms.
                    // A loop that is behind doesn't sleep until it has caught up.
                    if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
                }
            }
            // Meaningful just past the warm-up: in a shorter run the baseline is still 0 and this
            // is the thread's whole total, so the report below doesn't print it.
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmUp;
            // Puts the buffered log lines out before the closing lines go to the error writer,
            // which keeps them in order on a shared terminal.
            output.Flush();
            if (settings.Stats)
            {
                // The strict comparison also guards the division: when stepped equals WarmUpFrames
                // there are 0 measured frames.
                error.WriteLine(stepped > WarmUpFrames
                    ? $"run: {stepped - WarmUpFrames} frames after warm-up: allocated on the frame-loop thread {allocated / (stepped - WarmUpFrames)} B per frame ({allocated} B in all)"
                    : $"run: {stepped} frames, too few to measure (the first {WarmUpFrames} are warm-up)");
            }
            error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run: {stepped} frames of {settings.Dt:0.####} s in scene {engine.ActiveScene.name}"));
            // The game's exit code counts when it quit by itself; reaching the frame limit is a
            // success.
            int exit = Application.isQuitting ? Application.exitCode : CommandLine.Success;
            return settings.Strict ? log.StrictExit("run", exit, error) : exit;
        }
        finally
        {
            engine.Dispose();
            phoneSession.Dispose();
            try
            {
                // Forget can refuse with an InvalidOperationException. Catching it lets the two
                // resets below still run and keeps the exit code already chosen, which an
                // exception leaving finally would replace.
                CSLuaBridge.Forget();
            }
            catch (InvalidOperationException e)
            {
                error.WriteLine($"run: the Lua environment was left open: {e.Message}");
            }
            // The sink points at this run's log, which is disposed as soon as the method ends.
            CSLuaBridge.PrintSink = null;
            ResManager.RemotLuaUrl = previousRemote;
        }
    }

    /// <summary>
    /// Shared by both InitFailure checks. The failure goes to the crash reporter first and the
    /// output is flushed, so the logged lines stand above the message; a Lua traceback follows if
    /// there is one.
    /// </summary>
    private static int FailedStart(Exception failure, TextWriter output, TextWriter error)
    {
        CrashReporter.Report(failure, "fatal script error");
        output.Flush();
        error.WriteLine($"run: the game failed to start: {failure.Message}");
        if (failure is LuaScriptException { LuaTraceback: { Length: > 0 } trace }) error.WriteLine(trace);
        return CommandLine.Failed;
    }

    /// <summary>Runs the chunk in the game's environment; false (after saying why, as <paramref name="command"/>) when it fails.</summary>
    internal static bool RunEval(byte[] chunk, string file, TextWriter output, TextWriter error, string command = "run")
    {
        LuaEnv? env;
        try
        {
            // A failed environment shows in two ways, and both are handled: the getter throws, or
            // it returns null and InitFailure may hold the reason.
            env = CSLuaBridge.luaEnv;
        }
        catch (Exception e)
        {
            return Fail($"the Lua environment failed to start: {e.Message}", (e as LuaScriptException)?.LuaTraceback);
        }
        if (env is null)
            return Fail("the Lua environment failed to start: " + (CSLuaBridge.InitFailure?.Message ?? "it is not available"), null);
        try
        {
            // The chunk's results are not used, but a returned table holds a reference into Lua,
            // so each is released at once. The bare file name serves as the chunk's name.
            foreach (var result in env.DoChunk(chunk, Path.GetFileName(file))) (result as LuaTable)?.Release();
            return true;
        }
        catch (LuaScriptException e)
        {
            return Fail(e.LuaMessage, e.LuaTraceback);
        }

        // Flushes first, so that what the chunk printed before failing appears above the error. It
        // returns false so that callers can report and return in one statement.
        bool Fail(string message, string? traceback)
        {
            output.Flush();
            error.WriteLine($"{command}: {file}: {message}");
            if (!string.IsNullOrEmpty(traceback)) error.WriteLine(traceback);
            return false;
        }
    }
}
