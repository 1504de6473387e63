namespace Tesvalk.Engine;

/// <summary>
/// The engine: the frame loop, the loaded scenes, the per-phase lists of scripts, routines, built-in
/// resources and the platform outputs. One engine is current per process (<see cref="Current"/>);
/// creating one makes it current and resets the clock. Everything runs on the thread that steps it.
/// </summary>
public sealed partial class Engine : IDisposable
{
    private static Engine? s_current;

    private readonly BehaviourList _starts = new(PhaseList.Start);
    private readonly BehaviourList _fixed = new(PhaseList.Fixed);
    private readonly BehaviourList _updates = new(PhaseList.Update);
    private readonly BehaviourList _lates = new(PhaseList.Late);
    private readonly BehaviourList _guis = new(PhaseList.Gui);
    private readonly List<EngineObject> _pendingDestroy = new();
    private readonly List<(EngineObject Target, double Due)> _delayedDestroy = new();
    private readonly List<Scene> _loadedScenes = new(2);

    public Engine()
    {
        s_current?.Dispose();
        s_current = this;
        Time.Reset();
        Tesvalk.Engine.Input.Reset();
        ImmediateUI.Immediate.Reset();
        Application.ResetRun();
        AudioListener.Reset();
        Microphone.Reset();
        PersistentScene = new Scene("DontDestroyOnLoad", "");
        ActiveScene = new Scene("Untitled", "");
        _loadedScenes.Add(ActiveScene);
        _loadedScenes.Add(PersistentScene);
        Resources = new BuiltinResources();
        AssetResolver = new BuiltinAssetResolver(Resources);
        Tesvalk.Engine.Tweens.TweenRunner.ExceptionHandler ??= e => EngineLog.LogException(e);
    }

    /// <summary>The current engine, created on first use.</summary>
    public static Engine Current => s_current ?? new Engine();

    /// <summary>True when an engine exists (reading <see cref="Current"/> would otherwise create one).</summary>
    public static bool HasCurrent => s_current is not null;

    internal static Engine? CurrentOrNull => s_current;

    public IRenderer Renderer { get; set; } = NullRenderer.Instance;
    public IAudioOutput AudioOutput { get; set; } = NullAudioOutput.Instance;

    /// <summary>The software mixer: what every audio source plays goes through it to <see cref="AudioOutput"/>.</summary>
    public AudioMixer Audio { get; } = new();
    public IInputSource InputSource { get; set; } = NullInputSource.Instance;

    /// <summary>The game's built-in resources (stores are stacked on <see cref="BuiltinResources.Stores"/>).</summary>
    public BuiltinResources Resources { get; }

    /// <summary>Resolves asset references in scene and template files; the asset layer replaces or wraps it.</summary>
    public IAssetResolver AssetResolver { get; set; }

    /// <summary>The phase being run, <see cref="FramePhase.Idle"/> between frames.</summary>
    public FramePhase Phase { get; private set; }

    /// <summary>Input phase: after the input source was polled, before anything else in the frame.</summary>
    public FrameHook Input { get; } = new("input");

    /// <summary>Pointer events phase: the event system delivers presses, drags and clicks.</summary>
    public FrameHook PointerEvents { get; } = new("pointer events");

    /// <summary>After routines and the tween runner, before after-update steps: other time-driven animation.</summary>
    public FrameHook Tweens { get; } = new("tweens");

    /// <summary>After the after-update steps: UI layout and mesh rebuild.</summary>
    public FrameHook Layout { get; } = new("layout");

    /// <summary>Between <see cref="IRenderer.BeginFrame"/> and the immediate-mode draw: canvases and other drawing.</summary>
    public FrameHook Draw { get; } = new("draw");

    /// <summary>After deferred destruction and scene load: the frame is complete.</summary>
    public FrameHook FrameEnd { get; } = new("frame end");

    internal RoutineScheduler Routines { get; } = new();

    /// <summary>Scripts on the per-frame list (enabled, started, overriding <c>Update</c>).</summary>
    public int UpdatingScriptCount => _updates.LiveCount;

    /// <summary>Routines waiting to be resumed.</summary>
    public int WaitingRoutineCount => Routines.WaitingCount;

    internal IReadOnlyList<Scene> LoadedScenes => _loadedScenes;

    /// <summary>
    /// Steps one frame of <paramref name="dt"/> seconds: input, native messages, pointer events, fixed steps, first-frame
    /// steps, per-frame steps, routines waiting one frame, tweens (the tween runner, then the
    /// <see cref="Tweens"/> hook), after-update steps, UI layout and
    /// mesh rebuild, drawing (with immediate-mode drawing), end-of-frame routines, deferred
    /// destruction, scene load.
    /// </summary>
    public void Step(float dt)
    {
        if (!(dt >= 0) || float.IsInfinity(dt)) throw new ArgumentOutOfRangeException(nameof(dt), dt, "frame time must be a finite number of seconds, 0 or more");
        if (Phase != FramePhase.Idle) throw new InvalidOperationException($"Engine.Step called during the {Phase} phase of a frame.");
        if (s_current != this) throw new InvalidOperationException("This engine is no longer the current one.");
        Time.BeginFrame(dt);
        try
        {
            Phase = FramePhase.Input;
            try
            {
                InputSource.Poll();
            }
            catch (Exception e)
            {
                EngineLog.LogException(e);
            }
            Tesvalk.Engine.Input.BeginFrame(InputSource);
            ImmediateUI.Immediate.PollInput();
            Input.Run();
            Platform.NativeMessages.StartFrame();

            Phase = FramePhase.PointerEvents;
            PointerEvents.Run();

            Phase = FramePhase.FixedSteps;
            while (Time.TryBeginFixedStep())
            {
                try
                {
                    Walk<FixedCall>(_fixed);
                    Tesvalk.Engine.Tweens.TweenRunner.FixedUpdate(Time.fixedDeltaTime);
                }
                finally
                {
                    Time.EndFixedStep();
                }
            }

            Phase = FramePhase.FirstFrameSteps;
            RunStarts();

            Phase = FramePhase.PerFrameSteps;
            Walk<UpdateCall>(_updates);

            Phase = FramePhase.Routines;
            Routines.RunFramePhase();

            Phase = FramePhase.Tweens;
            Tesvalk.Engine.Tweens.TweenRunner.Update(Time.deltaTime, Time.unscaledDeltaTime);
            Tweens.Run();

            Phase = FramePhase.AfterUpdateSteps;
            Walk<LateCall>(_lates);
            Tesvalk.Engine.Tweens.TweenRunner.LateUpdate(Time.deltaTime, Time.unscaledDeltaTime);

            Phase = FramePhase.Layout;
            Layout.Run();

            Phase = FramePhase.Drawing;
            RunDrawing();

            Phase = FramePhase.EndOfFrame;
            Routines.RunEndOfFramePhase();

            Phase = FramePhase.DeferredDestruction;
            RunDeferredDestruction();

            Phase = FramePhase.SceneLoad;
            RunPendingSceneLoad();

            // Last, so that what this frame started or stopped is heard from the block mixed now.
            Microphone.Pump();
            Audio.MixFrame(MathF.Min(dt, Time.maximumDeltaTime), AudioOutput);

            FrameEnd.Run();
        }
        finally
        {
            Phase = FramePhase.Idle;
        }
    }

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="dt"/> seconds each.</summary>
    public void Step(float dt, int frames)
    {
        for (int i = 0; i < frames; i++) Step(dt);
    }

    private void RunDrawing()
    {
        try
        {
            Renderer.BeginFrame(Screen.width, Screen.height);
        }
        catch (Exception e)
        {
            EngineLog.LogException(e);
        }
        Draw.Run();
        // The immediate-mode UI is drawn by the on-GUI steps and handed over after them, over everything else.
        ImmediateUI.Immediate.BeginFrame();
        Walk<GuiCall>(_guis);
        try
        {
            ImmediateUI.Immediate.EndFrame(Renderer);
        }
        catch (Exception e)
        {
            EngineLog.LogException(e);
        }
        try
        {
            Renderer.EndFrame();
        }
        catch (Exception e)
        {
            EngineLog.LogException(e);
        }
    }

    /// <summary>Pauses (true) or resumes (false) the application: every active script hears of it.</summary>
    public void SetApplicationPaused(bool paused) => Broadcast(ScriptHooks.OnApplicationPause, paused);

    private void Broadcast(ScriptHooks hook, bool arg)
    {
        var scripts = ListPool<ScriptBehaviour>.Rent();
        foreach (var scene in _loadedScenes)
        {
            foreach (var root in scene.Roots) CollectLive(root, hook, scripts);
        }
        foreach (var s in scripts)
        {
            if (s.IsLive) s.Invoke(hook, arg);
        }
        ListPool<ScriptBehaviour>.Return(scripts);
    }

    private static void CollectLive(SceneObject o, ScriptHooks hook, List<ScriptBehaviour> into)
    {
        if (!o.activeInHierarchy) return;
        foreach (var c in o.ComponentList)
        {
            if (c is ScriptBehaviour s && s.IsLive && (s.Hooks & hook) != 0) into.Add(s);
        }
        foreach (var child in o.transform.ChildList) CollectLive(child.sceneObject, hook, into);
    }

    /// <summary>Destroys every object (their disabling and destroyed hooks run) and stops being current.</summary>
    public void Dispose()
    {
        if (s_current != this) return;
        foreach (var scene in _loadedScenes)
        {
            scene.IsLoaded = false;
            foreach (var root in scene.Roots.ToArray())
            {
                try
                {
                    root.DestroyNow();
                }
                catch (Exception e)
                {
                    EngineLog.LogException(e);
                }
            }
        }
        _starts.Clear();
        _fixed.Clear();
        _updates.Clear();
        _lates.Clear();
        _guis.Clear();
        Routines.Clear();
        _pendingDestroy.Clear();
        _delayedDestroy.Clear();
        Resources.ClearCache();
        Audio.Dispose();
        Microphone.Reset();
        Tesvalk.Engine.Tweens.TweenRunner.KillAll();
        s_current = null;
    }
}
