using System.Runtime.Intrinsics;

namespace Tesvalk.Engine.UI;

/// <summary>
/// The pointer hit test's kept shapes. Walking the canvases for every test looked at every object's
/// components and inverted every graphic's world matrix, whether or not the pointer was anywhere
/// near it. Instead each drawing layer keeps, in hierarchy order, a record per object that walk
/// looks at, with the screen box its graphic can be hit in (under the clip it is tested with).
/// A test scans the boxes and runs the walk's own exact test only where a box holds the point, so
/// the answer is the walk's, bit for bit. The records are mended from the same reports of change
/// as the draw list, at the next test: what a script changed a moment ago is seen, and a test
/// costs what changed since the last one, not what exists.
/// </summary>
public static partial class CanvasSystem
{
    private struct HitRecord
    {
        public Transform node;
        /// <summary>The graphic the walk tests here (on a rectangle transform), or null.</summary>
        public Graphic? graphic;
        public RectTransform? rect;
        /// <summary>Index past the object's subtree.</summary>
        public int end;
        /// <summary>The root of a layer of its own: its records are in that layer.</summary>
        public bool foreign;
        /// <summary>The clip the object's graphic is tested under.</summary>
        public bool clip;
        public Rect clipRect;
    }

    private sealed class HitLayer
    {
        public Canvas canvas = null!;
        public HitRecord[] records = new HitRecord[16];
        /// <summary>
        /// Per record (xMin, yMin, -xMax, -yMax) of the screen area where its graphic can be hit,
        /// so that one comparison with (x, y, -x, -y) tells whether a point may be in it; empty for
        /// records without a graphic.
        /// </summary>
        public Vector128<float>[] boxes = new Vector128<float>[16];
        public int count;
        /// <summary>The root's world placement when the records were written (see <see cref="Transform.WorldVersion"/>).</summary>
        public int rootVersion;

        public void Clear()
        {
            Array.Clear(records, 0, count);
            count = 0;
            canvas = null!;
        }
    }

    private static readonly Vector128<float> s_noBox = Vector128.Create(float.PositiveInfinity);
    private static readonly Vector128<float> s_anyBox = Vector128.Create(float.NegativeInfinity);

    private static List<HitLayer> s_hitLayers = new();
    private static List<HitLayer> s_hitLayersNext = new();
    private static readonly Stack<HitLayer> s_spareHitLayers = new();
    private static readonly HitLayer s_hitScratch = new();
    private static readonly Stack<HitStep> s_hitSteps = new();
    // A filter that runs a hit test of its own would find the shapes half-scanned: it walks instead.
    private static bool s_hitting;

    /// <param name="Close">The object's subtree is written: its record's end is known.</param>
    private readonly record struct HitStep(Transform Node, bool Clip, Rect ClipRect, bool Close = false, int Index = 0);

    /// <summary>How often a layer's shapes were built from nothing (for tests of the mending).</summary>
    internal static int hitRebuilds { get; private set; }

    private static void ForgetHitLayers()
    {
        foreach (var layer in s_hitLayers) ReleaseHitLayer(layer);
        s_hitLayers.Clear();
        DrawChanges.ClearHitQueue();
        DrawChanges.hitEverything = true;
        DrawChanges.hitListening = false;
    }

    /// <summary>
    /// Lets go at once of the shapes of a canvas that stopped drawing, so that a screen left behind
    /// is not held until the pointer next comes over the window.
    /// </summary>
    private static void ForgetHitLayer(Canvas canvas)
    {
        // In the middle of a test the list is being read: the next test lets it go.
        if (s_hitting) return;
        for (int i = 0; i < s_hitLayers.Count; i++)
        {
            if (!ReferenceEquals(s_hitLayers[i].canvas, canvas)) continue;
            ReleaseHitLayer(s_hitLayers[i]);
            s_hitLayers.RemoveAt(i);
            return;
        }
    }

    private static void ReleaseHitLayer(HitLayer layer)
    {
        layer.Clear();
        s_spareHitLayers.Push(layer);
    }

    /// <summary>The hit test over the kept shapes; false when they can't be kept (no UI installed on the current engine, or a test inside a test).</summary>
    private static bool TryRaycastKept(Vector2 screenPoint, List<Graphic> results)
    {
        if (s_hitting || s_engine is null || !ReferenceEquals(s_engine, Engine.CurrentOrNull) || !ReferenceEquals(DrawChanges.listener, s_engine))
            return false;
        s_hitting = true;
        try
        {
            results.Clear();
            try
            {
                MendHitLayers(Layers);
            }
            catch
            {
                // Half-mended shapes can't be trusted: the next test builds them anew.
                DrawChanges.hitEverything = true;
                throw;
            }
            var point = Vector128.Create(screenPoint.x, screenPoint.y, -screenPoint.x, -screenPoint.y);
            // Over the kept layers rather than the shared list of layers, which a filter that runs
            // a hit test of its own refills.
            var hitLayers = s_hitLayers;
            for (int i = 0; i < hitLayers.Count; i++)
            {
                var layer = hitLayers[i];
                if (layer.canvas.rootCanvas.targetTexture is not null) continue;
                var boxes = new ReadOnlySpan<Vector128<float>>(layer.boxes, 0, layer.count);
                var records = layer.records;
                for (int r = 0; r < boxes.Length; r++)
                {
                    if (!Vector128.LessThanOrEqualAll(boxes[r], point)) continue;
                    ref var record = ref records[r];
                    var graphic = record.graphic;
                    if (graphic is { raycastTarget: true } && (!record.clip || record.clipRect.Contains(screenPoint))
                        && UIGeometry.RectangleContainsScreenPoint(record.rect!, screenPoint, null) && graphic.Raycast(screenPoint, null))
                    {
                        results.Add(graphic);
                    }
                }
            }
            results.Reverse();
            return true;
        }
        finally
        {
            s_hitting = false;
        }
    }

    /// <summary>Brings the kept shapes up to date: one per drawing layer, in drawing order, mended where objects were reported changed.</summary>
    private static void MendHitLayers(List<Canvas> layers)
    {
        if (DrawChanges.hitEverything)
        {
            foreach (var layer in s_hitLayers) ReleaseHitLayer(layer);
            s_hitLayers.Clear();
            DrawChanges.ClearHitQueue();
            DrawChanges.hitEverything = false;
        }
        DrawChanges.hitListening = true;
        // The layers as they are now, each with its kept shapes when it had some.
        var next = s_hitLayersNext;
        next.Clear();
        for (int i = 0; i < layers.Count; i++)
        {
            var canvas = layers[i];
            if (canvas.transform.hitOwner is HitLayer kept && ReferenceEquals(kept.canvas, canvas) && IsKept(canvas.transform, kept, out int at) && at == 0)
            {
                next.Add(kept);
                kept.canvas = null!; // taken: what is left unclaimed below is let go
                continue;
            }
            next.Add(null!);
        }
        foreach (var old in s_hitLayers)
        {
            if (old.canvas is not null) ReleaseHitLayer(old);
        }
        for (int i = 0; i < next.Count; i++)
        {
            var canvas = layers[i];
            if (next[i] is { } kept)
            {
                kept.canvas = canvas;
                continue;
            }
            var layer = s_spareHitLayers.Count > 0 ? s_spareHitLayers.Pop() : new HitLayer();
            layer.canvas = canvas;
            hitRebuilds++;
            bool clip = AncestorClip(canvas, out var clipRect);
            WalkHit(canvas.transform, canvas, clip, clipRect, layer, 0);
            layer.rootVersion = canvas.transform.WorldVersion;
            Claim(layer, 0, layer.count);
            next[i] = layer;
        }
        (s_hitLayers, s_hitLayersNext) = (next, s_hitLayers);
        s_hitLayersNext.Clear();
        // Each reported object's subtree is looked at again from its nearest kept ancestor (or
        // itself): an object the walk never reached, like a child of an inactive one, is covered
        // by the record of the one that stopped it.
        var queue = DrawChanges.hitQueue;
        for (int q = 0; q < queue.Count; q++)
        {
            var t = queue[q];
            t.hitQueued = false;
            if (t.IsDestroyed) continue;
            for (var x = t; x is not null; x = x.parent)
            {
                if (x.hitOwner is HitLayer owner && IsKept(x, owner, out int index))
                {
                    ref var record = ref owner.records[index];
                    MendHitSubtree(owner, index, record.clip, record.clipRect);
                    break;
                }
            }
        }
        queue.Clear();
        // A nested layer moves with the objects above it and is clipped by the masks among them,
        // which its records don't cover (and its parent layer's walk may never reach it, below a
        // plain transform): a new world placement of its root or a new clip looks at it again.
        for (int i = 0; i < layers.Count; i++)
        {
            var layer = s_hitLayers[i];
            var root = layers[i].transform;
            bool clip = AncestorClip(layers[i], out var clipRect);
            ref var top = ref layer.records[0];
            int version = root.WorldVersion;
            if (version != layer.rootVersion || clip != top.clip || (clip && clipRect != top.clipRect))
            {
                MendHitSubtree(layer, 0, clip, clipRect);
                layer.rootVersion = root.WorldVersion;
            }
        }
    }

    /// <summary>Whether <paramref name="t"/>'s record in <paramref name="layer"/> is still in place (a kept layer, the record at its index is this object's).</summary>
    private static bool IsKept(Transform t, HitLayer layer, out int index)
    {
        index = t.hitIndex;
        return layer.canvas is not null && (uint)index < (uint)layer.count && ReferenceEquals(layer.records[index].node, t);
    }

    /// <summary>Points the objects of records [from, to) at their place, except roots of other layers, which belong to their own.</summary>
    private static void Claim(HitLayer layer, int from, int to)
    {
        var records = layer.records;
        for (int i = from; i < to; i++)
        {
            ref var r = ref records[i];
            if (r.foreign) continue;
            r.node.hitOwner = layer;
            r.node.hitIndex = i;
        }
    }

    /// <summary>
    /// Looks again at the subtree of the object at <paramref name="index"/> under the clip given,
    /// and puts its records in place of the old ones: in place when the same objects were looked at,
    /// otherwise moving the records after it.
    /// </summary>
    private static void MendHitSubtree(HitLayer layer, int index, bool clip, Rect clipRect)
    {
        var scratch = s_hitScratch;
        scratch.count = 0;
        WalkHit(layer.records[index].node, layer.canvas, clip, clipRect, scratch, index);
        int oldCount = layer.records[index].end - index, count = scratch.count;
        bool same = count == oldCount;
        for (int i = 0; same && i < count; i++)
        {
            ref var a = ref scratch.records[i];
            ref var b = ref layer.records[index + i];
            same = ReferenceEquals(a.node, b.node) && a.end == b.end && a.foreign == b.foreign;
        }
        if (!same)
        {
            int delta = count - oldCount, tail = layer.count - (index + oldCount);
            EnsureHitCapacity(layer, layer.count + delta);
            Array.Copy(layer.records, index + oldCount, layer.records, index + count, tail);
            Array.Copy(layer.boxes, index + oldCount, layer.boxes, index + count, tail);
            if (delta < 0) Array.Clear(layer.records, layer.count + delta, -delta);
            layer.count += delta;
            var records = layer.records;
            // Ancestors grow; the records after the subtree move.
            for (int i = 0; i < index; i++)
            {
                if (records[i].end > index) records[i].end += delta;
            }
            for (int i = index + count; i < layer.count; i++) records[i].end += delta;
            Claim(layer, index + count, layer.count);
        }
        Array.Copy(scratch.records, 0, layer.records, index, count);
        Array.Copy(scratch.boxes, 0, layer.boxes, index, count);
        Array.Clear(scratch.records, 0, count);
        scratch.count = 0;
        if (!same) Claim(layer, index, index + count);
    }

    private static void EnsureHitCapacity(HitLayer layer, int capacity)
    {
        if (capacity <= layer.records.Length) return;
        int size = Math.Max(capacity, layer.records.Length * 2);
        Array.Resize(ref layer.records, size);
        Array.Resize(ref layer.boxes, size);
    }

    /// <summary>
    /// Writes to <paramref name="into"/> a record per object that the walking hit test looks at in
    /// <paramref name="start"/>'s subtree, in the order it looks at them; ends count from
    /// <paramref name="firstIndex"/>, where the records will stand. A loop over an explicit stack,
    /// so that the depth of a hierarchy costs no thread stack.
    /// </summary>
    private static void WalkHit(Transform start, Canvas canvas, bool clip, Rect clipRect, HitLayer into, int firstIndex)
    {
        var steps = s_hitSteps;
        steps.Clear();
        steps.Push(new HitStep(start, clip, clipRect));
        while (steps.Count > 0)
        {
            var step = steps.Pop();
            if (step.Close)
            {
                into.records[step.Index].end = firstIndex + into.count;
                continue;
            }
            int at = into.count;
            EnsureHitCapacity(into, at + 1);
            into.count++;
            ref var record = ref into.records[at];
            into.boxes[at] = s_noBox;
            record = new HitRecord { node = step.Node, clip = step.Clip, clipRect = step.ClipRect, end = firstIndex + at + 1 };
            if (!LookForHit(step.Node, canvas, ref record, out bool clipper)) continue;
            var rt = record.rect!;
            if (record.graphic is not null) into.boxes[at] = HitBox(rt, step.Clip, step.ClipRect);
            bool childClip = step.Clip;
            var childClipRect = step.ClipRect;
            if (clipper) ClipBy(rt, ref childClip, ref childClipRect);
            steps.Push(new HitStep(step.Node, false, default, true, at));
            var children = step.Node.ChildList;
            for (int i = children.Count - 1; i >= 0; i--) steps.Push(new HitStep(children[i], childClip, childClipRect));
        }
    }

    /// <summary>
    /// What a hit test finds at one object: false when it goes no further
    /// (inactive, a layer of its own, not a rectangle transform).
    /// </summary>
    private static bool LookForHit(Transform t, Canvas layer, ref HitRecord record, out bool clipper)
    {
        clipper = false;
        var so = t.sceneObject;
        if (!so.activeInHierarchy) return false;
        Graphic? graphic = null;
        var components = so.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas c when !ReferenceEquals(c, layer) && c.enabled && c.overrideSorting:
                    record.foreign = true;
                    return false;
                case Graphic gr when graphic is null && gr.enabled:
                    graphic = gr;
                    break;
                case Mask m when m.enabled:
                    clipper = true;
                    break;
                case RectClip rc when rc.enabled:
                    clipper = true;
                    break;
            }
        }
        if (t is not RectTransform rt) return false;
        record.rect = rt;
        record.graphic = graphic;
        return true;
    }

    /// <summary>
    /// The screen box, as (xMin, yMin, -xMax, -yMax), outside which the exact test can't hit the
    /// rectangle: the box of its world corners, widened by more than the exact test's rounding can
    /// reach, and cut to the clip. Where that rounding can't be bounded (a plane seen nearly
    /// edge-on, a matrix near singular or sheared off the plane the test uses) every point is
    /// left to the exact test.
    /// </summary>
    private static Vector128<float> HitBox(RectTransform rt, bool clip, Rect clipRect)
    {
        var box = ShapeBox(rt);
        if (clip && clipRect.width >= 0f && clipRect.height >= 0f)
        {
            // Rect.Contains holds only inside the clip's closed area, so the cut is safe.
            box = Vector128.Max(box, Vector128.Create(clipRect.xMin, clipRect.yMin, -clipRect.xMax, -clipRect.yMax));
        }
        return box;
    }

    private static Vector128<float> ShapeBox(RectTransform rt)
    {
        var m = rt.localToWorldMatrix;
        var r = rt.rect;
        // The corners' range along each axis, from the matrix applied to the rectangle's edges.
        Span(m.m00, m.m01, m.m03, r, out float x0, out float x1);
        Span(m.m10, m.m11, m.m13, r, out float y0, out float y1);
        Span(m.m20, m.m21, m.m23, r, out float z0, out float z1);
        float extent = MathF.Max(MathF.Max(MathF.Max(MathF.Abs(x0), MathF.Abs(x1)), MathF.Max(MathF.Abs(y0), MathF.Abs(y1))), MathF.Max(MathF.Abs(z0), MathF.Abs(z1)));
        if (!float.IsFinite(extent)) return s_anyBox;
        var ax = new Vector3(m.m00, m.m10, m.m20);
        var ay = new Vector3(m.m01, m.m11, m.m21);
        var az = new Vector3(m.m02, m.m12, m.m22);
        float det = MathF.Abs(Vector3.Dot(ax, Vector3.Cross(ay, az)));
        float norm = MathF.Max(ax.magnitude, MathF.Max(ay.magnitude, az.magnitude));
        // At least a fifth of the matrix's condition number.
        float condition = norm * norm * norm / det;
        if (!(det > 0f) || !(condition <= 1e3f)) return s_anyBox;
        // The test meets the view ray with the plane its rotation gives; the rectangle must lie in it.
        var normal = rt.rotation * new Vector3(0f, 0f, -1f);
        float facing = MathF.Abs(normal.z);
        if (!(facing >= 0.05f)) return s_anyBox;
        if (MathF.Abs(Vector3.Dot(ax, normal)) > 1e-5f * ax.magnitude || MathF.Abs(Vector3.Dot(ay, normal)) > 1e-5f * ay.magnitude) return s_anyBox;
        // Rounding of the inverse and of the ray's depth (it starts 1000 units in front) is below
        // a few float epsilons of those sizes, scaled by the condition; this margin is far wider.
        float margin = 0.01f + 1e-4f * condition * (extent + 1000f) / facing;
        return Vector128.Create(x0 - margin, y0 - margin, -(x1 + margin), -(y1 + margin));
    }

    private static void Span(float perX, float perY, float offset, Rect r, out float min, out float max)
    {
        float a = perX * r.xMin, b = perX * r.xMax, c = perY * r.yMin, d = perY * r.yMax;
        min = offset + MathF.Min(a, b) + MathF.Min(c, d);
        max = offset + MathF.Max(a, b) + MathF.Max(c, d);
    }
}
