using Tesvalk.Engine;
using Tesvalk.Engine.Tweens;
using Tesvalk.Engine.UI;

namespace Tesvalk.Host.Tests.UI;

/// <summary>
/// A fresh engine with a screen of the given size, a hand-driven pointer, an event system and one
/// overlay canvas "UIRoot" (scale factor 1 unless a scaler is asked for), stepped at 60 frames a
/// second; the log stream is captured.
/// </summary>
internal sealed class UIScene : IDisposable
{
    public const float Dt = 1f / 60f;

    private readonly LogCallback _onLog;

    public UIScene(int width = 1080, int height = 1920, Vector2? referenceResolution = null)
    {
        TweenRunner.KillAll();
        Engine = new Engine.Engine();
        Screen.SetSize(width, height);
        Engine.InputSource = Input;
        Engine.Renderer = new RecordingRenderer();
        _onLog = (text, _, type) => Lines.Add($"{type}: {text}");
        EngineLog.LogMessageReceived += _onLog;
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var root = new SceneObject("UIRoot", typeof(RectTransform));
        Canvas = root.AddComponent<Canvas>();
        if (referenceResolution is { } reference)
        {
            var scaler = root.AddComponent<CanvasScaler>();
            scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
            scaler.referenceResolution = reference;
        }
        Canvas.ForceUpdateCanvases();
    }

    public Engine.Engine Engine { get; }

    public ManualInputSource Input { get; } = new();

    public Canvas Canvas { get; }

    /// <summary>Log lines as "Kind: text".</summary>
    public List<string> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(l => l.StartsWith("Error:") || l.StartsWith("Exception:"));

    /// <summary>A child element of <paramref name="size"/> canvas units centred at <paramref name="position"/> (anchored to the parent's centre).</summary>
    public T Add<T>(string name, Vector2 position, Vector2 size, Transform? parent = null) where T : Component
    {
        var o = new SceneObject(name, typeof(RectTransform));
        o.transform.SetParent(parent ?? Canvas.transform, false);
        var rt = (RectTransform)o.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return o.GetComponent<T>() ?? o.AddComponent<T>();
    }

    /// <summary>The screen point of a canvas position (canvas origin at the screen's centre).</summary>
    public Vector2 At(float x, float y) => new(Screen.width * 0.5f + x * Canvas.scaleFactor, Screen.height * 0.5f + y * Canvas.scaleFactor);

    public void Step(int frames = 1) => Engine.Step(Dt, frames);

    /// <summary>A press and release at one screen point, one frame each.</summary>
    public void Click(Vector2 at)
    {
        Input.pointerPosition = at;
        Input.pointerHeld = true;
        Step();
        Input.pointerHeld = false;
        Step();
    }

    public void Dispose()
    {
        TweenRunner.KillAll();
        EngineLog.LogMessageReceived -= _onLog;
        Engine.Dispose();
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        Vek.UIEventListener.clickSound = null;
        Vek.UIEventListener.soundVolume = 1;
        Vek.UIEventListener.PlayClickSound = Vek.UIEventListener.PlayThroughAudioManager;
    }
}
