using Tesvalk.Engine;
using Tesvalk.Engine.UI;

/// <summary>
/// Keeps a particle effect inside the area of the nearest UI mask (or rect clip) above it, such as
/// a scrolling list or the board: it writes the area's world corners to the particle renderer's own
/// material as "_ClipRect" (x min, y min, x max, y max) with "_UseClipRect" = 1. The rectangle is
/// rewritten on every scroll of the nearest scroll view above, and after any frame in which the
/// area itself moved.
/// </summary>
public class ParticleMask : ScriptBehaviour
{
    /// <summary>The clipping area.</summary>
    public RectTransform? rectTrans;

    /// <summary>The particle material that receives the clip rectangle.</summary>
    public Material? mt;

    private ScrollView? _scroll;
    private Action<Vector2>? _onScroll;
    private readonly Vector3[] _corners = new Vector3[4];
    private Vector4 _written;

    /// <summary>Creation hook: finds the material, the area and the scroll view, and writes the clip once.</summary>
    protected override void Awake()
    {
        if (GetComponent<ParticleSystem>() is { } system) mt = system.particleRenderer.materialInstance;
        else EngineLog.LogWarning($"ParticleMask on '{ScriptCallbacks.PathOf(this)}': the object has no ParticleSystem; nothing is clipped.", this);
        rectTrans = ClipArea();
        if (rectTrans is null)
            EngineLog.LogWarning($"ParticleMask on '{ScriptCallbacks.PathOf(this)}': no Mask or RectClip on the object or above it; nothing is clipped.", this);
        _scroll = sceneObject.GetComponentInParent<ScrollView>(includeInactive: true);
        if (_scroll is not null)
        {
            _onScroll = _ => setClip();
            _scroll.onValueChanged.AddListener(_onScroll);
        }
        setClip();
    }

    private RectTransform? ClipArea()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (t is RectTransform rt && (t.sceneObject.GetComponent<Mask>() is not null || t.sceneObject.GetComponent<RectClip>() is not null)) return rt;
        }
        return null;
    }

    /// <summary>After-update step: follows an area that moved without a scroll (a list placed anew, the board sliding in).</summary>
    protected override void LateUpdate()
    {
        if (rectTrans is { IsDestroyed: false } && mt is { IsDestroyed: false } && Current() != _written) setClip();
    }

    private Vector4 Current()
    {
        rectTrans!.GetWorldCorners(_corners);
        return new Vector4(_corners[0].x, _corners[0].y, _corners[2].x, _corners[2].y);
    }

    private void setClip()
    {
        if (rectTrans is not { IsDestroyed: false } || mt is not { IsDestroyed: false } material) return;
        _written = Current();
        material.SetVector(ParticleSystemRenderer.ClipRectProperty, _written);
        material.SetFloat(ParticleSystemRenderer.UseClipRectProperty, 1f);
        if (GetComponent<ParticleSystemRenderer>() is { } r) r.SetVerticesDirty();
    }

    protected override void OnDestroy()
    {
        if (_scroll is { IsDestroyed: false } && _onScroll is not null) _scroll.onValueChanged.RemoveListener(_onScroll);
    }
}
