using UICanvas = Tesvalk.Engine.UI.Canvas;
using Tesvalk.Engine.Tweens;
using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.Tests.UI;

/// <summary>An engine with a 1080 × 1920 screen, a hand-driven pointer, a recording renderer, an event system and one overlay canvas.</summary>
public abstract class UITest : EngineTest
{
    protected readonly ManualInputSource Input = new();
    protected readonly RecordingRenderer Renderer = new();
    protected readonly UICanvas Canvas;
    protected readonly EventSystem Events;

    protected UITest()
    {
        TweenRunner.KillAll();
        Tesvalk.Engine.Screen.SetSize(1080, 1920);
        Engine.InputSource = Input;
        Engine.Renderer = Renderer;
        Events = new SceneObject("EventSystem").AddComponent<EventSystem>();
        Canvas = new SceneObject("Canvas", typeof(RectTransform)).AddComponent<UICanvas>();
    }

    /// <summary>A child element of <paramref name="size"/> centred at <paramref name="position"/> (anchored to the parent's centre).</summary>
    protected T Add<T>(string name, Vector2 position, Vector2 size, Transform? parent = null) where T : Component
    {
        var o = new SceneObject(name, typeof(RectTransform));
        o.transform.SetParent(parent ?? Canvas.transform, false);
        var rt = (RectTransform)o.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return o.AddComponent<T>();
    }

    /// <summary>Screen point of canvas position (0, 0) is the screen centre at scale 1.</summary>
    protected static Vector2 At(float x, float y) => new(540f + x, 960f + y);

    protected void Press(Vector2 at)
    {
        Input.pointerPosition = at;
        Input.pointerHeld = true;
        Step();
    }

    protected void MoveTo(Vector2 at)
    {
        Input.pointerPosition = at;
        Step();
    }

    protected void Release()
    {
        Input.pointerHeld = false;
        Step();
    }

    public override void Dispose()
    {
        TweenRunner.KillAll();
        base.Dispose();
        Tesvalk.Engine.Screen.SetSize(Tesvalk.Engine.Screen.DefaultWidth, Tesvalk.Engine.Screen.DefaultHeight);
    }
}
