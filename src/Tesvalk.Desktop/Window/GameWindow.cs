using System.Diagnostics;
using Raylib_cs;
using Tesvalk.Desktop.Audio;
using Tesvalk.Desktop.Commands;
using Tesvalk.Desktop.Input;
using Tesvalk.Desktop.Rendering;
using Tesvalk.Engine;
using Tesvalk.Lua;

namespace Tesvalk.Desktop.Window;

/// <summary>
/// The game in a native window: opens it (resizable, vsync, 60 frames per second), runs the engine's
/// frame loop until the window closes, the game quits or the frame limit is reached, and keeps the
/// engine's screen size equal to the window's. A game that fails to start leaves the window open
/// with the error shown in it.
/// </summary>
internal sealed class GameWindow
{
    public const int TargetFps = 60;
    public const float FixedDt = 1f / TargetFps;

    /// <summary>
    /// The window's frame cap for a script's <see cref="Application.targetFrameRate"/>: 0 or less
    /// means the default of 60; a measuring run (<c>--stats</c>) is never capped. Vsync still caps
    /// at the display's rate.
    /// </summary>
    internal static int FrameRateFor(int targetFrameRate, bool stats) =>
        stats ? 0 : targetFrameRate > 0 ? Math.Min(targetFrameRate, 1000) : TargetFps;
    // A stall (debugger, dragged window) must not turn into one huge step.
    public const float MaxDt = 0.1f;

    private bool _startFailed;
    private SessionLog? _log;
    private string? _startScene;

    private static bool WindowKey(KeyCode key, RaylibInputSource input, int frame) =>
        input.State.KeysPressed.Contains((int)key) || input.Script?.Presses(frame, key.ToString()) == true;

    private static void OfferConsole(Scene? _) => Vek.Console.TryGetInstance();
    private readonly PlaySettings _settings;
    private readonly TextWriter _output;
    private readonly TextWriter _error;

    public GameWindow(PlaySettings settings, TextWriter output, TextWriter error)
    {
        _settings = settings;
        _output = output;
        _error = error;
    }

    public int Run()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            _error.WriteLine("play: no display to open a window on; on a machine without one, run it under `xvfb-run -a`");
            return CommandLine.Failed;
        }

        using var log = new SessionLog(_output, _settings.Verbose);
        _log = log;
        using var errors = new ErrorOverlay();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (!_settings.Stats)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_settings.Width, _settings.Height, "Tesvalk");
        if (!Raylib.IsWindowReady())
        {
            _error.WriteLine("play: the window could not be opened (no usable display or OpenGL 3.3)");
            return CommandLine.Failed;
        }
        // Escape belongs to the game (key code 27), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(PlaySettings.MinSide, PlaySettings.MinSide);
        int targetRate = Application.targetFrameRate;
        // The pacing is ours, not the window library's: its wait inside the buffer swap would leave
        // the input unread for most of each frame.
        Raylib.SetTargetFPS(0);
        var pacer = new FramePacer(Stopwatch.GetTimestamp, wait => Raylib.WaitTime(wait.TotalSeconds)) { Rate = FrameRateFor(targetRate, _settings.Stats) };

        var audio = RaylibAudioOutput.TryOpen();
        var sound = AudioOptions.Open(_settings.AudioOut, _settings.Mic, audio, out string? soundProblem);
        if (sound is null)
        {
            audio?.Dispose();
            Raylib.CloseWindow();
            _error.WriteLine($"play: {soundProblem}");
            return CommandLine.Failed;
        }
        var engine = new Engine.Engine();
        var renderer = new RaylibRenderer(errors, vsync: !_settings.Stats);
        var stats = new FrameStats();
        var statsOverlay = new StatsOverlay();
        // A reload that brought the scene up clears the errors of the old one.
        Action dismissErrors = errors.Dismiss;
        CSLuaEnvComponent.Reloaded += dismissErrors;
        renderer.Presented += stats.AddRender;
        int exit = CommandLine.Success;
        string? previousRemote = ResManager.RemotLuaUrl;
        Platform.PhoneSession? phone = null;
        Platform.PhoneOverlay? phoneOverlay = null;
        var editBoxes = new Platform.EditBoxOverlay();
        CSLuaBridge.PrintSink = log.Print;
        try
        {
            if (_settings.RemoteLua is not null)
                ResManager.RemotLuaUrl = _settings.RemoteLua;
            engine.Renderer = renderer;
            engine.AudioOutput = sound.Output;
            var input = new RaylibInputSource(engine);
            if (_settings.Pointer is { } pointerFile)
                input.Script = PointerScript.Parse(File.ReadAllText(pointerFile), pointerFile);
            engine.InputSource = input;
            Action pollInput = () =>
            {
                renderer.PollWindowEvents();
                input.Collect();
            };
            phone = Platform.PhoneSession.Start(_settings.Phone ?? Platform.PhoneSettings.Default, _settings.Game, interactive: true);
            phoneOverlay = new Platform.PhoneOverlay(phone);
            var overlay = phoneOverlay;
            renderer.DrawOverlays = () =>
                editBoxes.Draw() | overlay.Draw() | statsOverlay.Draw(renderer.OverlayText, Raylib.GetScreenWidth());
            Tesvalk.Engine.Input.Clipboard = new WindowClipboard();
            Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // The log console is the window's, on back-quote in every scene that has the root it lives under.
            engine.SceneLoaded += OfferConsole;
            Vek.Console.HiddenLines = _settings.Verbose ? null : SessionLog.IsDebugLine;
            StartGame(engine, errors);
            OfferConsole(null);

            int frame = 0;
            var wall = Stopwatch.StartNew();
            double last = 0;
            pollInput();
            while (!Raylib.WindowShouldClose() && !Application.isQuitting && (_settings.Frames is not { } limit || frame < limit))
            {
                if (Screen.fullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
                {
                    // Borderless over the whole monitor rather than a video mode change: instant, and
                    // the layout follows through the resize it causes.
                    Raylib.ToggleBorderlessWindowed();
                }
                if (Application.targetFrameRate != targetRate)
                {
                    targetRate = Application.targetFrameRate;
                    pacer.Rate = FrameRateFor(targetRate, _settings.Stats);
                }
                pacer.BeginFrame();
                // Compared rather than asked: the window's resize flag lasts one event poll, and it polls many times a frame.
                int width = Math.Max(1, Raylib.GetScreenWidth()), height = Math.Max(1, Raylib.GetScreenHeight());
                if (width != Screen.width || height != Screen.height)
                    Screen.SetSize(width, height);
                double now = wall.Elapsed.TotalSeconds;
                // A bounded run steps a fixed time so its frames (and screenshots) repeat exactly.
                float dt = _settings.Frames is not null || frame == 0 ? FixedDt : (float)Math.Min(MaxDt, now - last);
                last = now;
                frame++;
                input.Frame = frame;
                // The frame's input is built first, so the window's own keys and presses are seen before the game's.
                input.BeginFrame();
                if (renderer.ErrorPanelHeight > 0 && input.State.ButtonPressed[0] && input.PointerWindowPoint.Y < renderer.ErrorPanelHeight)
                {
                    errors.Dismiss();
                    input.SwallowPress();
                }
                // The capture is made in a method of its own: a lambda here would give the loop body a
                // closure, allocated on every frame.
                if (_settings.Screenshot is not null && frame == _settings.Frames)
                    CaptureScreenshot(renderer, _settings.Screenshot, code => exit = code);
                // The window's own keys work whatever the scripts did.
                if (WindowKey(KeyCode.F5, input, frame))
                    CSLuaEnvComponent.Create().Reload(_startScene);
                if (WindowKey(KeyCode.F3, input, frame))
                    statsOverlay.Visible = !statsOverlay.Visible;
                long frameStart = Stopwatch.GetTimestamp();
                stats.BeginFrame();
                phoneOverlay?.BeforeFrame(input);
                engine.Step(dt);
                log.Pump();
                audio?.Pump();
                stats.EndFrame();
                statsOverlay.AddFrame(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds, renderer.Batcher.DrawCalls, renderer.Batcher.Batches);
                // The buffer swap polled the window's events once; the wait for the next frame goes on polling.
                input.Collect();
                pacer.WaitForNextFrame(pollInput);
                if (frame == 1)
                    ReportScriptFailure(errors);
                if (frame == 1 && _settings.Eval is { } eval && !RunEval(eval))
                {
                    exit = CommandLine.Failed;
                    break;
                }
            }
            if (_settings.Screenshot is { } wanted && frame < _settings.Frames)
            {
                _error.WriteLine($"play: the game ended after {frame} frames, before frame {_settings.Frames}; no screenshot was written to {wanted}");
                exit = CommandLine.Failed;
            }
            if (_settings.Stats)
                _error.WriteLine(stats.Summary(Screen.width, Screen.height, renderer.PresentMode));
            if (Application.isQuitting && exit == CommandLine.Success)
                exit = Application.exitCode;
            // The window showed why; the caller (a script, CI) still learns that the game never started.
            if (_startFailed && exit == CommandLine.Success)
                exit = CommandLine.Failed;
            return _settings.Strict ? log.StrictExit("play", exit, _error) : exit;
        }
        finally
        {
            CSLuaEnvComponent.Reloaded -= dismissErrors;
            engine.SceneLoaded -= OfferConsole;
            Vek.Console.HiddenLines = null;
            engine.Dispose();
            phone?.Dispose();
            phoneOverlay?.Dispose();
            editBoxes.Dispose();
            Tesvalk.Engine.Input.Clipboard = new MemoryClipboard();
            try
            {
                CSLuaBridge.Forget();
            }
            catch (InvalidOperationException e)
            {
                _error.WriteLine($"play: the Lua environment was left open: {e.Message}");
            }
            CSLuaBridge.PrintSink = null;
            ResManager.RemotLuaUrl = previousRemote;
            sound.Dispose();
            audio?.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
            _output.Flush();
        }
    }

    // A game whose Lua environment did not boot (missing bootstrap, syntax error) keeps the window
    // open on its error instead of running on without scripts in silence.
    private void ReportScriptFailure(ErrorOverlay errors)
    {
        if (CSLuaBridge.InitFailure is not { } failure)
            return;
        CrashReporter.Report(failure, "fatal script error");
        string trace = failure is LuaScriptException { LuaTraceback: { Length: > 0 } t } ? "\n" + t : "";
        Fail(errors, $"play: the game failed to start: {failure.Message}{trace}");
    }

    private void StartGame(Engine.Engine engine, ErrorOverlay errors)
    {
        if (!Directory.Exists(_settings.Game))
        {
            Fail(errors, $"play: game folder not found: {Path.GetFullPath(_settings.Game)}");
            return;
        }
        GameManifest manifest;
        try
        {
            manifest = GameManifest.Load(_settings.Game);
        }
        catch (Exception e) when (e is IOException or SceneLoadException or UnauthorizedAccessException)
        {
            Fail(errors, $"play: {e.Message}");
            return;
        }
        Raylib.SetWindowTitle(string.IsNullOrWhiteSpace(manifest.Name) ? "Tesvalk" : manifest.Name);
        if (_settings.Data is not null)
        {
            try
            {
                Directory.CreateDirectory(_settings.Data);
                Application.persistentDataPath = _settings.Data;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fail(errors, $"play: the data folder can't be created: {_settings.Data}: {e.Message}");
            }
        }
        engine.UseGame(manifest);
        _log?.OpenFile(Application.persistentDataPath, _error, "play");
        string? scene = _settings.Scene ?? manifest.Scenes.FirstOrDefault();
        _startScene = scene;
        if (scene is null)
        {
            Fail(errors, $"play: {Path.Combine(manifest.GameFolder, GameManifest.FileName)} lists no scene to start with");
            return;
        }
        try
        {
            engine.LoadSceneNow(scene);
        }
        catch (SceneLoadException e)
        {
            Fail(errors, $"play: {e.Message}");
        }
    }

    // Start-up failures go to standard error and into the window; the window stays open.
    private void Fail(ErrorOverlay errors, string message)
    {
        _startFailed = true;
        _error.WriteLine(message);
        errors.Add(message);
    }

    /// <summary>The --eval chunk, run once after the first frame as `run --eval` does.</summary>
    private bool RunEval(string file)
    {
        byte[] chunk;
        try
        {
            chunk = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _error.WriteLine($"play: the Lua file can't be read: {file}: {e.Message}");
            return false;
        }
        return Commands.RunCommand.RunEval(chunk, file, _output, _error, "play");
    }

    private void CaptureScreenshot(RaylibRenderer renderer, string path, Action<int> done) =>
        renderer.CaptureNextFrame = image => done(SaveScreenshot(image, path));

    private int SaveScreenshot(Image image, string path)
    {
        try
        {
            var png = Screenshot.EncodePng(image);
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, png);
            _error.WriteLine($"play: screenshot of frame {_settings.Frames} written to {path}");
            return CommandLine.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _error.WriteLine($"play: the screenshot can't be written to {path}: {e.Message}");
            return CommandLine.Failed;
        }
    }
}
