namespace Tesvalk.Engine.UI;

public static partial class CanvasSystem
{
    /// <summary>One drawing layer of the current draw list: its items are [start, start + count).</summary>
    private sealed class Layer
    {
        public Canvas canvas = null!;
        public Transform root = null!;
        public int start;
        public int count;
        /// <summary>Draws of the root object itself (0 or 1), before its children's.</summary>
        public int self;
        public bool clipper;
        /// <summary>The clip that masks above a nested layer put on it.</summary>
        public bool clip;
        public Rect clipRect;
        /// <summary>The root's placement when the layer was walked: a nested layer moves with the objects above it.</summary>
        public Matrix4x4 rootMatrix;
    }

    private enum StepKind : byte
    {
        /// <summary>Look at the object and everything below it.</summary>
        Fresh,
        /// <summary>Look again only at what changed at and below the object; copy the rest.</summary>
        Mend,
        /// <summary>Copy a run of unchanged children's draws from the current list.</summary>
        CopyChildren,
        /// <summary>Copy a block of draws from the current list as it is.</summary>
        CopyBlock,
        /// <summary>The object's subtree is done: its draw count is known.</summary>
        Close,
    }

    /// <param name="OldStart">Where the object's (or run's) draws start in the current list.</param>
    /// <param name="Length">Draws to copy.</param>
    /// <param name="First">First child of a copied run (index in the parent's children).</param>
    /// <param name="Last">Last child of a copied run.</param>
    private readonly record struct Step(Transform Node, StepKind Kind, bool Clip, Rect ClipRect, int OldStart = 0, int Length = 0, int First = 0, int Last = 0);

    private static readonly List<Layer> s_built = new();
    private static readonly Stack<Layer> s_spareLayers = new();
    private static readonly UIDrawList s_scratch = new();
    // One stack per nesting: a script may force a canvas update from inside a layout callback.
    private static readonly List<Stack<Step>> s_stepStacks = new();
    private static int s_walking;
    private static int s_pass;
    // A walk met something the mending can't follow (a layer nested in a changed subtree): rebuild all.
    private static bool s_escalate;
    // The last full build failed part-way: the bookkeeping can't be trusted until one succeeds.
    private static bool s_suspect;

    private static Layer? RootLayer(Transform t)
    {
        int i = t.drawLayer;
        return i >= 0 && i < s_built.Count && ReferenceEquals(s_built[i].root, t) ? s_built[i] : null;
    }

    private static int SelfOf(Transform t, Layer layer) => ReferenceEquals(t, layer.root) ? layer.self : t.drawSelf;

    private static void ForgetLayers()
    {
        foreach (var layer in s_built)
        {
            if (RootLayer(layer.root) == layer) layer.root.drawLayer = -1;
            layer.canvas = null!;
            layer.root = null!;
            s_spareLayers.Push(layer);
        }
        s_built.Clear();
    }

    /// <summary>Whether the drawing layers are those the draw list was built for, in the same order and under the same clip.</summary>
    private static bool SameLayers(List<Canvas> layers)
    {
        if (layers.Count != s_built.Count) return false;
        for (int i = 0; i < layers.Count; i++)
        {
            var built = s_built[i];
            var canvas = layers[i];
            if (!ReferenceEquals(built.canvas, canvas) || !ReferenceEquals(built.root, canvas.transform)) return false;
            if (!Unmoved(built)) return false;
        }
        return true;
    }

    /// <summary>Whether a layer's root is placed and clipped as when it was walked (always so for a root canvas: the screen places it).</summary>
    private static bool Unmoved(Layer layer)
    {
        if (layer.canvas.isRootCanvas) return true;
        bool clip = AncestorClip(layer.canvas, out var clipRect);
        return clip == layer.clip && (!clip || clipRect == layer.clipRect) && layer.root.localToWorldMatrix.Equals(layer.rootMatrix);
    }

    /// <summary>Whether the next layout phase has work to do: reported changes, or a list built while a script changed the hierarchy under the walk.</summary>
    internal static bool pending => DrawChanges.pending || s_suspect;

    /// <summary>How often the draw list was built from nothing (for tests of the mending).</summary>
    internal static int rebuilds { get; private set; }

    /// <summary>Walks every layer and builds the draw list from nothing.</summary>
    private static void RebuildAll(List<Canvas> layers)
    {
        BuildAll(layers);
        // A nested layer drawn before its parent layer may have been moved by a layout group that
        // the parent's walk ran after it: once more, now that the groups have settled.
        foreach (var layer in s_built)
        {
            if (Unmoved(layer)) continue;
            BuildAll(layers);
            break;
        }
    }

    private static void BuildAll(List<Canvas> layers)
    {
        rebuilds++;
        DrawChanges.ClearQueue();
        DrawChanges.everything = false;
        DrawChanges.childrenChangedInWalk = false;
        s_escalate = false;
        s_suspect = false;
        ForgetLayers();
        s_drawList.Clear();
        s_drawList.screenWidth = Screen.width;
        s_drawList.screenHeight = Screen.height;
        for (int i = 0; i < layers.Count; i++)
        {
            var canvas = layers[i];
            var layer = s_spareLayers.Count > 0 ? s_spareLayers.Pop() : new Layer();
            layer.canvas = canvas;
            layer.root = canvas.transform;
            layer.start = s_drawList.count;
            layer.self = 0;
            layer.clip = AncestorClip(canvas, out layer.clipRect);
            layer.rootMatrix = layer.root.localToWorldMatrix;
            layer.root.drawLayer = i;
            s_built.Add(layer);
            try
            {
                Walk(layer.root, layer, layer.start, StepKind.Fresh, layer.clip, layer.clipRect, s_drawList, true);
            }
            catch (Exception e)
            {
                s_suspect = true;
                EngineLog.LogException(e, canvas);
            }
            layer.count = s_drawList.count - layer.start;
        }
        Renumber(0, s_drawList.count);
        if (DrawChanges.childrenChangedInWalk) s_suspect = true;
        // What the walk itself changed (layout groups placing children, an atlas that grew) stays
        // reported for the next pass: the list settles a frame later.
        s_escalate = false;
        DrawChanges.EndPass(0);
    }

    /// <summary>Mends the draw list where objects reported changes; false when it must be rebuilt instead.</summary>
    private static bool ApplyChanges()
    {
        var queue = DrawChanges.queue;
        for (int i = 0; i < queue.Count; i++)
        {
            var t = queue[i];
            t.drawDirt &= ~DrawDirt.Queued;
            if ((t.drawDirt & DrawDirt.Changes) == 0 || t.IsDestroyed) continue;
            // Reported again after this pass dealt with it (a layout group placing an object it had
            // already drawn): as in a full walk, that waits for the next frame.
            if (t.drawPass == s_pass)
            {
                DrawChanges.Postpone(t);
                continue;
            }
            try
            {
                ApplyChange(t);
            }
            catch (Exception e)
            {
                EngineLog.LogException(e, t);
                s_escalate = true;
            }
            if (s_escalate || s_suspect || DrawChanges.childrenChangedInWalk || DrawChanges.everything)
            {
                s_touchedFrom = int.MaxValue;
                return false;
            }
        }
        DrawChanges.EndPass(queue.Count);
        if (s_touchedFrom < s_drawList.count) Renumber(s_touchedFrom, s_drawList.count);
        s_touchedFrom = int.MaxValue;
        return true;
    }

    private static void ApplyChange(Transform t)
    {
        // Find the object's layer and where its draws start. An ancestor with a pending change of
        // its own subtree covers this one; an ancestor not drawn hides it.
        int start = 0;
        var x = t;
        Layer? layer;
        while ((layer = RootLayer(x)) is null)
        {
            if (!ReferenceEquals(x, t) && ((x.drawDirt & (DrawDirt.Subtree | DrawDirt.Children)) != 0 || !x.drawAccepted)) return;
            var p = x.parent;
            if (p is null) return;
            start += x.drawRelStart + (RootLayer(p) is { } pl ? pl.self : p.drawSelf);
            x = p;
        }
        if (!ReferenceEquals(x, t) && (x.drawDirt & (DrawDirt.Subtree | DrawDirt.Children)) != 0) return;
        start += layer.start;
        var dirt = t.drawDirt;
        if ((dirt & (DrawDirt.Subtree | DrawDirt.Children)) != 0) Rewrite(t, layer, start, (dirt & DrawDirt.Subtree) != 0);
        else UpdateOwnDraw(t, layer, start);
    }

    /// <summary>Only the object's own graphic changed: its one draw is replaced, added or removed in place.</summary>
    private static void UpdateOwnDraw(Transform t, Layer layer, int start)
    {
        bool isRoot = ReferenceEquals(t, layer.root);
        bool wasDrawn = isRoot || t.drawAccepted;
        bool clip = isRoot ? layer.clip : t.drawClip;
        var clipRect = isRoot ? layer.clipRect : t.drawClipRect;
        t.drawDirt &= ~DrawDirt.Self;
        t.drawPass = s_pass;
        bool drawn = Visit(t, layer.canvas, ref clip, ref clipRect, true, out bool hasItem, out var item, out bool clipper, out _);
        if (drawn != wasDrawn || (drawn && clipper != (isRoot ? layer.clipper : t.drawClipper)))
        {
            // What the children draw under changed too.
            Rewrite(t, layer, start, true);
            return;
        }
        if (!drawn) return;
        int oldSelf = SelfOf(t, layer), self = hasItem ? 1 : 0;
        if (self == oldSelf)
        {
            if (hasItem)
            {
                s_drawList.Set(start, item);
                item.source.depth = start;
            }
            return;
        }
        s_drawList.Replace(start, oldSelf, hasItem ? new ReadOnlySpan<UIDrawItem>(in item) : default);
        int delta = self - oldSelf;
        if (isRoot)
        {
            layer.self = self;
            layer.count += delta;
        }
        else
        {
            t.drawSelf = self;
            t.drawCount += delta;
        }
        Moved(t, layer, delta);
        Touched(start);
    }

    /// <summary>Rebuilds the draws of the object's subtree (all of it, or only what changed) and puts them in place of the old ones.</summary>
    private static void Rewrite(Transform t, Layer layer, int start, bool fresh)
    {
        bool isRoot = ReferenceEquals(t, layer.root);
        int oldCount = isRoot ? layer.count : t.drawCount;
        bool clip = isRoot ? layer.clip : t.drawClip;
        var clipRect = isRoot ? layer.clipRect : t.drawClipRect;
        s_scratch.Clear();
        Walk(t, layer, start, fresh ? StepKind.Fresh : StepKind.Mend, clip, clipRect, s_scratch, true);
        if (s_escalate) return;
        int count = s_scratch.count;
        if (isRoot)
        {
            layer.count = count;
            layer.clip = AncestorClip(layer.canvas, out layer.clipRect);
            layer.rootMatrix = t.localToWorldMatrix;
        }
        else t.drawCount = count;
        s_drawList.Replace(start, oldCount, s_scratch.Items);
        s_scratch.Clear();
        int delta = count - oldCount;
        Moved(t, layer, delta);
        if (delta == 0) Renumber(start, start + count);
        else Touched(start);
    }

    /// <summary>
    /// The object's subtree now draws <paramref name="delta"/> more items: its ancestors' counts
    /// grow, the siblings after it along the way start later, and so do the layers after its own.
    /// </summary>
    private static void Moved(Transform t, Layer layer, int delta)
    {
        if (delta == 0) return;
        for (var x = t; !ReferenceEquals(x, layer.root);)
        {
            var p = x.parent!;
            var siblings = p.ChildList;
            for (int i = siblings.IndexOf(x) + 1; i < siblings.Count; i++) siblings[i].drawRelStart += delta;
            if (ReferenceEquals(p, layer.root)) layer.count += delta;
            else p.drawCount += delta;
            x = p;
        }
        int index = s_built.IndexOf(layer);
        for (int i = index + 1; i < s_built.Count; i++) s_built[i].start += delta;
    }

    // Where the list's items start to have moved this pass: their graphics' indices are written at
    // the end of the pass, once, because an object moved to another parent may stand in two places
    // until both are mended.
    private static int s_touchedFrom = int.MaxValue;

    private static void Touched(int from) => s_touchedFrom = Math.Min(s_touchedFrom, from);

    private static void Renumber(int from, int to)
    {
        var items = s_drawList.Items;
        for (int i = from; i < to; i++) items[i].source.depth = i;
    }

    /// <summary>
    /// Writes the draws of <paramref name="start"/>'s subtree to <paramref name="target"/> in
    /// hierarchy order (each object before its children), from a fresh look at every object or by
    /// mending: unchanged subtrees are copied from the current list, changed ones looked at again.
    /// With <paramref name="record"/> each object keeps where its draws went and loses its marks.
    /// A loop over an explicit stack rather than a recursion, so that the depth of a hierarchy
    /// costs no thread stack.
    /// </summary>
    private static void Walk(Transform start, Layer layer, int startOld, StepKind kind, bool clip, Rect clipRect, UIDrawList target, bool record)
    {
        if (s_walking == s_stepStacks.Count) s_stepStacks.Add(new Stack<Step>());
        var steps = s_stepStacks[s_walking++];
        DrawChanges.walking = true;
        try
        {
            steps.Push(new Step(start, kind, clip, clipRect, startOld));
            while (steps.Count > 0)
            {
                var step = steps.Pop();
                var t = step.Node;
                switch (step.Kind)
                {
                    case StepKind.Close:
                        int count = target.count - t.drawOpenAt;
                        if (ReferenceEquals(t, layer.root)) layer.count = count;
                        else t.drawCount = count;
                        break;
                    case StepKind.CopyBlock:
                        target.AddRange(s_drawList, step.OldStart, step.Length);
                        break;
                    case StepKind.CopyChildren:
                        var children = t.ChildList;
                        // A script changed these children in the middle of the walk: the pass
                        // starts over from nothing (see ApplyChanges), only the items matter here.
                        if (step.Last >= children.Count)
                        {
                            target.AddRange(s_drawList, step.OldStart, step.Length);
                            break;
                        }
                        int shift = target.count - (t.drawOpenAt + SelfOf(t, layer)) - children[step.First].drawRelStart;
                        if (shift != 0)
                        {
                            for (int i = step.First; i <= step.Last; i++) children[i].drawRelStart += shift;
                        }
                        target.AddRange(s_drawList, step.OldStart, step.Length);
                        break;
                    default:
                        if (record) Open(step, start, layer, target, steps);
                        else Look(step, layer, target, steps);
                        break;
                }
            }
        }
        finally
        {
            steps.Clear();
            s_walking--;
            DrawChanges.walking = s_walking > 0;
        }
    }

    /// <summary>A look at one object that records nothing (the reference walk of tests).</summary>
    private static void Look(in Step step, Layer layer, UIDrawList target, Stack<Step> steps)
    {
        bool clip = step.Clip;
        var clipRect = step.ClipRect;
        if (!Visit(step.Node, layer.canvas, ref clip, ref clipRect, false, out bool hasItem, out var item, out _, out _)) return;
        if (hasItem) target.Add(item);
        var children = step.Node.ChildList;
        for (int i = children.Count - 1; i >= 0; i--) steps.Push(new Step(children[i], StepKind.Fresh, clip, clipRect));
    }

    private static void Open(in Step step, Transform start, Layer layer, UIDrawList target, Stack<Step> steps)
    {
        var t = step.Node;
        bool isRoot = ReferenceEquals(t, layer.root);
        if (!isRoot && !ReferenceEquals(t, start))
        {
            var parent = t.parent!;
            t.drawRelStart = target.count - (parent.drawOpenAt + SelfOf(parent, layer));
        }
        if (!isRoot)
        {
            // Kept also when the object is not drawn: it is where a change of its own starts from.
            t.drawClip = step.Clip;
            t.drawClipRect = step.ClipRect;
        }
        var dirt = t.drawDirt;
        var kind = step.Kind == StepKind.Mend && (dirt & DrawDirt.Subtree) != 0 ? StepKind.Fresh : step.Kind;
        bool wasDrawn = isRoot || t.drawAccepted;
        // Not drawn before and not changed itself: it still draws nothing. (Its other marks stay: a
        // layer of its own may need them.)
        if (kind == StepKind.Mend && !wasDrawn && (dirt & DrawDirt.Self) == 0)
        {
            t.drawDirt &= ~DrawDirt.Path;
            return;
        }
        int oldSelf = SelfOf(t, layer);
        int oldCount = isRoot ? layer.count : t.drawCount;
        t.drawDirt = dirt & DrawDirt.Queued;
        t.drawPass = s_pass;
        t.drawOpenAt = target.count;
        bool clip = step.Clip;
        var clipRect = step.ClipRect;
        bool clipper;
        int self;
        if (kind == StepKind.Fresh || (dirt & DrawDirt.Self) != 0)
        {
            bool drawn = Visit(t, layer.canvas, ref clip, ref clipRect, true, out bool hasItem, out var item, out clipper, out bool foreign);
            if (foreign)
            {
                // A layer of its own: its marks are for that layer's pass. Below a changed object it
                // may have moved with it, which the mending can't follow.
                t.drawDirt = dirt;
                if (kind == StepKind.Fresh && !ReferenceEquals(target, s_drawList)) s_escalate = true;
            }
            if (kind == StepKind.Mend && (drawn != wasDrawn || (drawn && clipper != (isRoot ? layer.clipper : t.drawClipper))))
                kind = StepKind.Fresh; // what the children draw under changed too
            if (!drawn)
            {
                if (!isRoot)
                {
                    t.drawAccepted = false;
                    t.drawSelf = 0;
                    t.drawCount = 0;
                }
                return;
            }
            if (hasItem) target.Add(item);
            self = hasItem ? 1 : 0;
        }
        else
        {
            if (oldSelf == 1) target.Add(s_drawList.Items[step.OldStart]);
            self = oldSelf;
            clipper = isRoot ? layer.clipper : t.drawClipper;
            if (clipper) ClipBy((RectTransform)t, ref clip, ref clipRect);
        }
        if (isRoot)
        {
            layer.self = self;
            layer.clipper = clipper;
        }
        else
        {
            t.drawSelf = self;
            t.drawAccepted = true;
            t.drawClipper = clipper;
        }
        steps.Push(new Step(t, StepKind.Close, false, default));
        var children = t.ChildList;
        if (kind == StepKind.Fresh)
        {
            for (int i = children.Count - 1; i >= 0; i--) steps.Push(new Step(children[i], StepKind.Fresh, clip, clipRect));
            return;
        }
        int childStart = step.OldStart + oldSelf;
        if ((dirt & (DrawDirt.Children | DrawDirt.Path)) == 0)
        {
            // Nothing below changed and the children are as they were: their draws are copied in one go.
            steps.Push(new Step(t, StepKind.CopyBlock, false, default, childStart, oldCount - oldSelf));
            return;
        }
        // Children in reverse, as the stack gives them back: unchanged neighbours whose draws lie
        // side by side in the current list are copied as one run.
        int runFirst = -1, runLast = -1, runStart = 0, runLength = 0;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var c = children[i];
            if ((c.drawDirt & (DrawDirt.Changes | DrawDirt.Path)) != 0)
            {
                if (runFirst >= 0) steps.Push(new Step(t, StepKind.CopyChildren, false, default, runStart, runLength, runFirst, runLast));
                runFirst = -1;
                steps.Push(new Step(c, StepKind.Mend, clip, clipRect, childStart + c.drawRelStart));
                continue;
            }
            int at = childStart + c.drawRelStart;
            if (runFirst >= 0 && at + c.drawCount == runStart)
            {
                runFirst = i;
                runStart = at;
                runLength += c.drawCount;
                continue;
            }
            if (runFirst >= 0) steps.Push(new Step(t, StepKind.CopyChildren, false, default, runStart, runLength, runFirst, runLast));
            runFirst = runLast = i;
            runStart = at;
            runLength = c.drawCount;
        }
        if (runFirst >= 0) steps.Push(new Step(t, StepKind.CopyChildren, false, default, runStart, runLength, runFirst, runLast));
    }

    /// <summary>
    /// Builds into <paramref name="into"/> the draw list a walk of every canvas gives now, without
    /// touching the kept list or any object's bookkeeping: tests compare it with the mended list.
    /// </summary>
    internal static void BuildFromScratch(UIDrawList into)
    {
        into.Clear();
        var layers = Layers;
        var probe = new Layer();
        foreach (var canvas in layers)
        {
            probe.canvas = canvas;
            probe.root = canvas.transform;
            bool clip = AncestorClip(canvas, out var clipRect);
            Walk(canvas.transform, probe, 0, StepKind.Fresh, clip, clipRect, into, false);
        }
    }
}
