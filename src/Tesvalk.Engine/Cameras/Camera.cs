namespace Tesvalk.Engine;

/// <summary>
/// A view into the world: it looks along its transform's forward axis (+z), up is its up axis.
/// Orthographic cameras show <see cref="orthographicSize"/> world units from the centre to the top
/// edge; perspective ones a vertical <see cref="fieldOfView"/> in degrees. Screen points are pixels
/// of the camera's target (the screen, or <see cref="targetTexture"/>), origin bottom-left, y up;
/// the z of a screen point is the distance in front of the camera along its forward axis.
/// The camera's own scale does not change what it sees.
/// </summary>
public sealed class Camera : ScriptBehaviour
{
    private static readonly List<Camera> s_cameras = new();
    private static Engine? s_engine;

    [Serialized] public bool orthographic = true;

    private float _orthographicSize = 5f, _fieldOfView = 60f, _nearClipPlane = 0.3f, _farClipPlane = 1000f, _depth;
    private Rect _rect = new(0f, 0f, 1f, 1f);

    // NaN or an infinity set by a script would leave the camera drawing nothing, far from the line that set it.
    [Serialized] public float orthographicSize { get => _orthographicSize; set => _orthographicSize = FiniteCheck.Finite(value, "Camera.orthographicSize"); }

    [Serialized] public float fieldOfView { get => _fieldOfView; set => _fieldOfView = FiniteCheck.Finite(value, "Camera.fieldOfView"); }

    [Serialized] public float nearClipPlane { get => _nearClipPlane; set => _nearClipPlane = FiniteCheck.Finite(value, "Camera.nearClipPlane"); }

    [Serialized] public float farClipPlane { get => _farClipPlane; set => _farClipPlane = FiniteCheck.Finite(value, "Camera.farClipPlane"); }

    /// <summary>Drawing order among cameras; higher draws later.</summary>
    [Serialized] public float depth { get => _depth; set => _depth = FiniteCheck.Finite(value, "Camera.depth"); }

    /// <summary>The part of the target the camera draws into, in 0 … 1 of its width and height.</summary>
    [Serialized]
    public Rect rect
    {
        get => _rect;
        set
        {
            FiniteCheck.Finite(value.x, "Camera.rect.x");
            FiniteCheck.Finite(value.y, "Camera.rect.y");
            FiniteCheck.Finite(value.width, "Camera.rect.width");
            _rect = new Rect(value.x, value.y, value.width, FiniteCheck.Finite(value.height, "Camera.rect.height"));
        }
    }

    [Serialized] public Color backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>The texture the camera draws into instead of the screen; a raw image can show it.</summary>
    [Serialized] public RenderTexture? targetTexture;

    /// <summary>The scene object layers (a bit each, 0 … 31) whose renderers the camera draws: all of them by default.</summary>
    [Serialized] public int cullingMask = -1;

    /// <summary>The first enabled camera named "Main Camera", else the first enabled camera, else null.</summary>
    public static Camera? main
    {
        get
        {
            Sync();
            Camera? first = null;
            foreach (var c in s_cameras)
            {
                if (c.IsDestroyed || !c.isActiveAndEnabled) continue;
                if (c.sceneObject.name == "Main Camera") return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>The enabled cameras, in ascending <see cref="depth"/>.</summary>
    public static Camera[] allCameras
    {
        get
        {
            Sync();
            var list = s_cameras.Where(c => !c.IsDestroyed && c.isActiveAndEnabled).ToList();
            list.Sort((a, b) => a.depth.CompareTo(b.depth));
            return list.ToArray();
        }
    }

    public static int allCamerasCount => allCameras.Length;

    /// <summary>Fills <paramref name="into"/> with the enabled cameras in ascending <see cref="depth"/> (equal depths in enabling order), without allocating.</summary>
    internal static void CollectEnabled(List<Camera> into)
    {
        Sync();
        into.Clear();
        for (int i = 0; i < s_cameras.Count; i++)
        {
            var c = s_cameras[i];
            if (c.IsDestroyed || !c.isActiveAndEnabled) continue;
            int at = into.Count;
            while (at > 0 && into[at - 1].depth > c.depth) at--;
            into.Insert(at, c);
        }
    }

    /// <summary>Whether an enabled camera draws into a texture: renderers look for such canvases only then.</summary>
    public static bool anyTargetTexture
    {
        get
        {
            Sync();
            for (int i = 0; i < s_cameras.Count; i++)
            {
                var c = s_cameras[i];
                if (!c.IsDestroyed && c.isActiveAndEnabled && c.targetTexture is { IsDestroyed: false }) return true;
            }
            return false;
        }
    }

    private static void Sync()
    {
        var current = Engine.HasCurrent ? Engine.Current : null;
        if (ReferenceEquals(current, s_engine)) return;
        s_engine = current;
        s_cameras.Clear();
    }

    protected override void OnEnable()
    {
        Sync();
        if (!s_cameras.Contains(this)) s_cameras.Add(this);
        DrawChanges.Mark();
    }

    protected override void OnDisable()
    {
        s_cameras.Remove(this);
        DrawChanges.Mark();
    }

    /// <summary>The pixel rectangle the camera draws into.</summary>
    public Rect pixelRect
    {
        get
        {
            float w = targetTexture is { IsDestroyed: false } t ? t.width : Screen.width;
            float h = targetTexture is { IsDestroyed: false } t2 ? t2.height : Screen.height;
            return new Rect(rect.x * w, rect.y * h, rect.width * w, rect.height * h);
        }
    }

    public int pixelWidth => (int)pixelRect.width;

    public int pixelHeight => (int)pixelRect.height;

    /// <summary>Width ÷ height of <see cref="pixelRect"/> (1 for an empty one).</summary>
    public float aspect
    {
        get
        {
            var r = pixelRect;
            return r.height > 0f && r.width > 0f ? r.width / r.height : 1f;
        }
    }

    // The camera's frame without its scale: what a point is relative to the lens.
    private Matrix4x4 CameraToWorld => Matrix4x4.TRS(transform.position, transform.rotation, Vector3.one);

    /// <summary>World to the camera's view space, in the renderer's convention (looking down -z).</summary>
    public Matrix4x4 worldToCameraMatrix => Matrix4x4.Scale(new Vector3(1f, 1f, -1f)) * CameraToWorld.inverse;

    /// <summary>View space to clip space (-1 … 1 on every axis).</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float a = aspect;
            if (orthographic)
                return Matrix4x4.Ortho(-orthographicSize * a, orthographicSize * a, -orthographicSize, orthographicSize, nearClipPlane, farClipPlane);
            return Matrix4x4.Perspective(fieldOfView, a, nearClipPlane, farClipPlane);
        }
    }

    // Half the view's height at distance z in front of the camera.
    private float HalfHeightAt(float z) => orthographic ? orthographicSize : z * MathF.Tan(fieldOfView * 0.5f * GameMath.Deg2Rad);

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var local = CameraToWorld.inverse.MultiplyPoint3x4(position);
        float halfH = HalfHeightAt(local.z);
        if (halfH == 0f || !float.IsFinite(halfH)) return new Vector3(float.NaN, float.NaN, local.z);
        float halfW = halfH * aspect;
        return new Vector3(0.5f + 0.5f * local.x / halfW, 0.5f + 0.5f * local.y / halfH, local.z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        float halfH = HalfHeightAt(position.z);
        float halfW = halfH * aspect;
        var local = new Vector3((position.x * 2f - 1f) * halfW, (position.y * 2f - 1f) * halfH, position.z);
        return CameraToWorld.MultiplyPoint3x4(local);
    }

    /// <summary>The pixel of <paramref name="position"/> on the camera's target; z is its distance in front of the camera (negative behind it, where x and y mirror).</summary>
    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    /// <summary>The world point under the pixel (x, y) at distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3(r.x + position.x * r.width, r.y + position.y * r.height, position.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3(r.width > 0f ? (position.x - r.x) / r.width : 0f, r.height > 0f ? (position.y - r.y) / r.height : 0f, position.z);
    }

    /// <summary>The ray from the near plane through the pixel: straight ahead for an orthographic camera, out of the lens for a perspective one.</summary>
    public Ray ScreenPointToRay(Vector3 position)
    {
        var near = ScreenToWorldPoint(new Vector3(position.x, position.y, nearClipPlane));
        if (orthographic) return new Ray(near, transform.forward);
        return new Ray(near, near - transform.position);
    }

    public Ray ViewportPointToRay(Vector3 position) => ScreenPointToRay(ViewportToScreenPoint(position));
}
