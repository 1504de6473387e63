using Tesvalk.Engine.UI;

namespace Tesvalk.Engine;

/// <summary>
/// Runs the world's renderers inside the frame loop: in the layout phase it builds the
/// <see cref="WorldDrawList"/> (each renderer's mesh through each camera into the camera's pixels,
/// sorted, those outside every camera's view left out); in the drawing phase, before the canvases,
/// it hands the list to the renderer. When nothing drawn changed (see <see cref="DrawChanges"/>)
/// and no camera moved or changed its lens, the last list stands. Installed on the current engine
/// by the first renderer enabled.
/// </summary>
public static class RendererSystem
{
    private static readonly List<Renderer> s_renderers = new();
    private static readonly List<Camera> s_cameras = new();
    private static readonly List<CameraState> s_cameraStates = new();
    private static readonly WorldDrawList s_drawList = new();
    private static readonly List<UIMesh> s_meshes = new();
    private static Candidate[] s_candidates = new Candidate[16];
    private static Engine? s_engine;
    private static readonly Action s_layout = RunLayout;
    private static readonly Action s_draw = RunDraw;
    private static int s_builtVersion;
    private static bool s_built;
    private static int s_builtWidth, s_builtHeight;

    /// <summary>The list built by the last layout phase.</summary>
    public static WorldDrawList drawList => s_drawList;

    /// <summary>Enabled renderers on this engine.</summary>
    public static int rendererCount => s_renderers.Count;

    internal static void Add(Renderer renderer)
    {
        EnsureInstalled();
        if (!s_renderers.Contains(renderer)) s_renderers.Add(renderer);
    }

    internal static void Remove(Renderer renderer) => s_renderers.Remove(renderer);

    private static void EnsureInstalled()
    {
        if (!Engine.HasCurrent) return;
        var engine = Engine.Current;
        if (ReferenceEquals(engine, s_engine)) return;
        s_engine = engine;
        s_renderers.Clear();
        s_cameraStates.Clear();
        s_drawList.Clear();
        s_built = false;
        engine.Layout.Add(s_layout);
        // The world lies under every canvas, whichever was installed first.
        engine.Draw.AddFirst(s_draw);
    }

    // What a camera shows: when none of it moved, the last list still holds.
    private readonly record struct CameraState(Camera Camera, Matrix4x4 View, bool Orthographic, float Size, float Fov, float Near, float Far, Rect PixelRect, int CullingMask);

    private struct Candidate
    {
        public Renderer Renderer;
        public int Layer, Order, Index;
        public float Depth;
    }

    // A cached delegate: sorting through an IComparer wraps it in a new one on every call.
    private static readonly Comparison<Candidate> s_order = Compare;

    private static int Compare(Candidate a, Candidate b)
    {
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        // Farther first, so nearer sprites of the same order cover them.
        if (a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
        return a.Index.CompareTo(b.Index);
    }

    /// <summary>Layout phase: builds the list again when something it shows changed.</summary>
    public static void RunLayout()
    {
        for (int i = 0; i < s_renderers.Count; i++)
        {
            var r = s_renderers[i];
            if (!r.IsDestroyed) r.CheckChanges();
        }
        Camera.CollectEnabled(s_cameras);
        bool camerasSame = s_cameras.Count == s_cameraStates.Count;
        for (int i = 0; i < s_cameras.Count && camerasSame; i++) camerasSame = s_cameraStates[i] == StateOf(s_cameras[i]);
        if (s_built && camerasSame && DrawChanges.Version == s_builtVersion && s_builtWidth == Screen.width && s_builtHeight == Screen.height)
            return;
        int version = DrawChanges.Version;
        s_cameraStates.Clear();
        foreach (var c in s_cameras) s_cameraStates.Add(StateOf(c));
        Build();
        s_builtVersion = version;
        s_builtWidth = Screen.width;
        s_builtHeight = Screen.height;
        s_built = true;
    }

    private static CameraState StateOf(Camera c) =>
        new(c, c.worldToCameraMatrix, c.orthographic, c.orthographicSize, c.fieldOfView, c.nearClipPlane, c.farClipPlane, c.pixelRect, c.cullingMask);

    private static void Build()
    {
        s_drawList.Clear();
        for (int i = 0; i < s_renderers.Count; i++) s_renderers[i].isVisible = false;
        int meshIndex = 0;
        int drawable = 0;
        for (int ci = 0; ci < s_cameras.Count; ci++)
        {
            var camera = s_cameras[ci];
            var state = s_cameraStates[ci];
            var flip = Matrix4x4.Scale(new Vector3(1f, 1f, -1f));
            // Camera space with +z straight ahead.
            var view = flip * state.View;
            int n = 0;
            for (int i = 0; i < s_renderers.Count; i++)
            {
                var r = s_renderers[i];
                if (r.IsDestroyed || !r.isActiveAndEnabled || (state.CullingMask & (1 << r.sceneObject.layer)) == 0) continue;
                try
                {
                    if (r.LocalMesh.currentIndexCount < 3) continue;
                    var centre = view.MultiplyPoint3x4(r.bounds.center);
                    if (n == s_candidates.Length) Array.Resize(ref s_candidates, n * 2);
                    s_candidates[n++] = new Candidate
                    {
                        Renderer = r, Layer = SortingLayer.GetLayerValueFromID(r.sortingLayerID), Order = r.sortingOrder, Index = i, Depth = centre.z,
                    };
                }
                catch (Exception e)
                {
                    EngineLog.LogException(e, r);
                }
            }
            if (ci == 0) drawable = n;
            s_candidates.AsSpan(0, n).Sort(s_order);
            for (int k = 0; k < n; k++)
            {
                var r = s_candidates[k].Renderer;
                s_candidates[k].Renderer = null!;
                if (meshIndex == s_meshes.Count) s_meshes.Add(new UIMesh());
                var mesh = s_meshes[meshIndex];
                if (!Project(r, view * r.DrawSpace.localToWorldMatrix, state, mesh)) continue;
                meshIndex++;
                r.isVisible = true;
                s_drawList.Add(new WorldDrawItem(mesh, r.mainTexture, r.materialForRendering, state.PixelRect, r, camera));
            }
        }
        int visible = 0;
        for (int i = 0; i < s_renderers.Count; i++)
            if (s_renderers[i].isVisible) visible++;
        s_drawList.culledCount = Math.Max(0, drawable - visible);
    }

    /// <summary>The renderer's mesh in the camera's pixels; false when the camera does not see it.</summary>
    private static bool Project(Renderer r, in Matrix4x4 toCamera, in CameraState cam, UIMesh mesh)
    {
        if (!r.LocalMesh.FillScreenMesh(mesh, toCamera)) return false;
        var vs = mesh.vertices;
        int count = mesh.vertexCount;
        var rect = cam.PixelRect;
        if (!(rect.width > 0f) || !(rect.height > 0f)) return false;
        float aspect = rect.width / rect.height;
        float cx = rect.x + rect.width * 0.5f, cy = rect.y + rect.height * 0.5f;
        float zMin = float.MaxValue, zMax = float.MinValue;
        if (cam.Orthographic)
        {
            if (!(cam.Size != 0f)) return false;
            float kx = rect.width * 0.5f / (cam.Size * aspect), ky = rect.height * 0.5f / cam.Size;
            for (int i = 0; i < count; i++)
            {
                ref var v = ref vs[i];
                v.position = new Vector3(cx + v.position.x * kx, cy + v.position.y * ky, v.position.z);
                zMin = MathF.Min(zMin, v.position.z);
                zMax = MathF.Max(zMax, v.position.z);
            }
            if (zMax < cam.Near || zMin > cam.Far) return false;
        }
        else
        {
            float tan = MathF.Tan(cam.Fov * 0.5f * GameMath.Deg2Rad);
            if (!(tan > 0f) || !float.IsFinite(tan)) return false;
            float kx = rect.width * 0.5f / (tan * aspect), ky = rect.height * 0.5f / tan;
            for (int i = 0; i < count; i++)
            {
                ref var v = ref vs[i];
                float z = v.position.z;
                // A vertex at or behind the near plane has no place on the screen: the renderer is not drawn, rather than drawn torn.
                if (z < cam.Near || z > cam.Far) return false;
                v.position = new Vector3(cx + v.position.x / z * kx, cy + v.position.y / z * ky, z);
            }
        }
        mesh.Touch();
        var b = mesh.bounds;
        return b.xMax >= rect.xMin && b.xMin <= rect.xMax && b.yMax >= rect.yMin && b.yMin <= rect.yMax;
    }

    private static void RunDraw()
    {
        if (s_engine?.Renderer is not IWorldRenderer renderer) return;
        renderer.DrawWorld(s_drawList);
    }
}
