using Tesvalk.Engine;
using Tesvalk.Engine.UI;

/// <summary>
/// A tutorial overlay driven by its material: the full-screen image on this object draws with a
/// highlight shader, and the guide feeds it the target's place in canvas units ("_Center",
/// "_CenterTop", "_Radius", "_RectangleSize"), shrinks the highlighted box from the whole canvas
/// down to the target, and, as the image's raycast filter, lets touches inside the target (and
/// inside <see cref="topTarget"/>) through to the UI below while the overlay absorbs the rest.
/// Scripts set the targets and call <see cref="SetUp"/>.
/// </summary>
public class Guide : UIComponent, IRaycastFilter
{
    public const string CenterProperty = "_Center";
    public const string CenterTopProperty = "_CenterTop";
    public const string RadiusProperty = "_Radius";
    public const string RectangleSizeProperty = "_RectangleSize";

    private static readonly string[] s_properties = [CenterProperty, CenterTopProperty, RadiusProperty, RectangleSizeProperty];

    /// <summary>The element to highlight and let touches through to.</summary>
    public Image? target;

    /// <summary>A second element touches may reach, or none.</summary>
    public Image? topTarget;

    private float _addY = 438.3f;
    private float _radius = 120f;
    private float _smoothTime = 0.1f;

    /// <summary>Canvas units from the target's centre up to "_CenterTop".</summary>
    [Serialized] public float addY { get => _addY; set => _addY = FiniteCheck.Finite(value, "Guide.addY"); }

    /// <summary>Sent as "_Radius".</summary>
    [Serialized] public float radius { get => _radius; set => _radius = FiniteCheck.Finite(value, "Guide.radius"); }

    /// <summary>Seconds the highlighted box takes, roughly, to shrink onto the target.</summary>
    [Serialized] public float smoothTime { get => _smoothTime; set => _smoothTime = FiniteCheck.Finite(value, "Guide.smoothTime"); }

    private Material? material;
    private float diameter;
    private float current;
    private float currentOffsetX;
    private float currentOffsetY;
    private float targetOffsetX;
    private float targetOffsetY;
    private Vector4 rect;
    private readonly Vector3[] corners = new Vector3[4];

    /// <summary>True once <see cref="SetUp"/> has run; the animation waits for it.</summary>
    public bool setUp;

    private float _velocity, _xVelocity, _yVelocity;

    // Smoothing state a script may reset; NaN or an infinity would freeze the spotlight for good.
    public float Velocity { get => _velocity; set => _velocity = FiniteCheck.Finite(value, "Guide.Velocity"); }
    public float xVelocity { get => _xVelocity; set => _xVelocity = FiniteCheck.Finite(value, "Guide.xVelocity"); }
    public float yVelocity { get => _yVelocity; set => _yVelocity = FiniteCheck.Finite(value, "Guide.yVelocity"); }

    /// <summary>
    /// Computes the highlight for the current <see cref="target"/> and sends it to the overlay's
    /// material; the box then shrinks from covering the canvas (or from the box of a running
    /// animation, when larger) to the target. A missing target, canvas or highlight material is
    /// reported and leaves the guide as it was.
    /// </summary>
    public void SetUp()
    {
        if (target is null || target.IsDestroyed || target.rectTransform is not { } targetRect)
        {
            Fail(target is null ? "it has no target" : "its target is destroyed");
            return;
        }
        if (Canvas.FindNearest(transform) is not { } canvas)
        {
            Fail("it is under no canvas");
            return;
        }
        if (GetComponent<Image>() is not { } image)
        {
            Fail("its object has no Image to draw the overlay");
            return;
        }
        var m = image.materialInstance;
        if (HighlightGeometry.MissingProperties(m, s_properties) is { } problem)
        {
            Fail(problem + $"; use a material of shader '{Shader.GuideHighlight}'");
            return;
        }
        HighlightGeometry.Measure(targetRect, canvas, corners, out var center, out targetOffsetX, out targetOffsetY, out diameter);
        if (!(targetOffsetX > 0f) || !(targetOffsetY > 0f))
            EngineLog.LogError($"Guide on '{ScriptCallbacks.PathOf(this)}': its target '{ScriptCallbacks.PathOf(target)}' has a zero-size rectangle ({targetOffsetX * 2f} x {targetOffsetY * 2f}); the highlight closes completely.", this);
        material = m;
        m.SetVector(CenterProperty, new Vector4(center.x, center.y, 0f, 0f));
        m.SetVector(CenterTopProperty, new Vector4(center.x, center.y + addY, 0f, 0f));

        // The box starts at least as large as the distance to the farthest canvas corner on each
        // diagonal, so it begins by covering the whole canvas.
        canvas.rectTransform!.GetWorldCorners(corners);
        var c = new Vector3(center.x, center.y, 0f);
        for (int i = 0; i < 4; i++)
        {
            var p = HighlightGeometry.WorldToCanvas(canvas, corners[i]);
            float d = Vector3.Distance(new Vector3(p.x, p.y, 0f), c);
            current = MathF.Max(d, current);
            if (i % 2 == 0) currentOffsetX = MathF.Max(d, currentOffsetX);
            else currentOffsetY = MathF.Max(d, currentOffsetY);
        }
        m.SetFloat(RadiusProperty, radius);
        rect = new Vector4(currentOffsetX, currentOffsetY, 0f, 0f);
        m.SetVector(RectangleSizeProperty, rect);
        setUp = true;
    }

    /// <summary>
    /// The centre of <paramref name="target"/> in the units of this guide's canvas, as (cx, cy, 0),
    /// and half its diagonal; zero when the element or the canvas is missing.
    /// </summary>
    public Vector3 ScreenToLocalRectangle(Image target, out float diameter)
    {
        diameter = 0f;
        if (target is null || target.IsDestroyed || target.rectTransform is not { } rt || Canvas.FindNearest(transform) is not { } canvas) return Vector3.zero;
        HighlightGeometry.Measure(rt, canvas, corners, out var center, out _, out _, out diameter);
        return new Vector3(center.x, center.y, 0f);
    }

    /// <summary>Per-frame step, once set up: the box's half-extents move smoothly to the target's and the changes are sent.</summary>
    protected override void Update()
    {
        ReportLostTarget();
        if (!setUp || material is not { IsDestroyed: false } m) return;
        float dt = Time.deltaTime;
        float next = GameMath.SmoothDamp(current, diameter, ref _velocity, smoothTime, dt);
        if (!GameMath.Approximately(next, current))
        {
            current = next;
            m.SetFloat(RadiusProperty, radius);
        }
        float x = GameMath.SmoothDamp(currentOffsetX, targetOffsetX, ref _xVelocity, smoothTime, dt);
        float y = GameMath.SmoothDamp(currentOffsetY, targetOffsetY, ref _yVelocity, smoothTime, dt);
        if (!GameMath.Approximately(x, currentOffsetX))
        {
            currentOffsetX = x;
            rect.x = x;
            m.SetVector(RectangleSizeProperty, rect);
        }
        if (!GameMath.Approximately(y, currentOffsetY))
        {
            currentOffsetY = y;
            rect.y = y;
            m.SetVector(RectangleSizeProperty, rect);
        }
    }

    /// <summary>
    /// The overlay's hit test: false (the touch goes on to the UI below) inside the target or the
    /// second element, true (the overlay absorbs it) everywhere else, and everywhere when there is
    /// no target.
    /// </summary>
    public bool IsRaycastLocationValid(Vector2 sp, Component? eventCamera)
    {
        if (!Live(target, out var targetRect)) return true;
        if (UIGeometry.RectangleContainsScreenPoint(targetRect, sp, eventCamera)) return false;
        return !(Live(topTarget, out var topRect) && UIGeometry.RectangleContainsScreenPoint(topRect, sp, eventCamera));
    }

    // A target destroyed under a live overlay turns it into a wall over the whole screen: said once.
    private void ReportLostTarget()
    {
        bool lost = target is { IsDestroyed: true };
        if (lost && !_reportedLostTarget)
            EngineLog.LogError($"Guide on '{ScriptCallbacks.PathOf(this)}': its target '{target!.Name}' was destroyed; the overlay now absorbs every touch until a new target is set.", this);
        _reportedLostTarget = lost;
    }

    private bool _reportedLostTarget;

    private static bool Live(Image? element, out RectTransform rt)
    {
        rt = null!;
        if (element is null || element.IsDestroyed || element.rectTransform is not { } r) return false;
        rt = r;
        return true;
    }

    private void Fail(string problem) =>
        EngineLog.LogError($"Guide on '{ScriptCallbacks.PathOf(this)}': SetUp skipped: {problem}.", this);
}
