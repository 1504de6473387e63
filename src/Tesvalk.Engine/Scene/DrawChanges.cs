namespace Tesvalk.Engine;

/// <summary>
/// Where the UI's next layout phase has work to do. The setters of everything that draws report
/// the object they changed: its own graphic (colour, text, sprite, material, enabling), its whole
/// subtree (placement, size, activity, components, clipping) or its list of children (a child added,
/// removed or moved among its siblings). The layout phase then rebuilds only those parts of the
/// draw list and keeps the rest, so that a frame costs what changed, not what exists.
/// </summary>
/// <remarks>
/// Main thread only, like the scene it describes. <see cref="Mark"/> is for changes that cannot be
/// pinned to one object (a glyph atlas that grew, a destroyed texture, a camera): the next layout
/// phase walks every canvas. Marking too often costs work; marking too rarely leaves a stale frame
/// on screen, so a change of anything drawn must be reported one way or the other.
/// </remarks>
internal static class DrawChanges
{
    private static List<Transform> s_queue = new();
    private static List<Transform> s_later = new();

    /// <summary>Set by <see cref="Mark"/>: the next layout phase rebuilds every canvas.</summary>
    internal static bool everything = true;

    /// <summary>
    /// Moves on with every report of any kind: a system that rebuilds everything on any change
    /// (the world's renderers) compares it with the count at its last build.
    /// </summary>
    public static int Version { get; private set; }

    /// <summary>Something that draws changed and can't be pinned to one object: every canvas is walked again.</summary>
    public static void Mark()
    {
        Version++;
        everything = true;
    }

    /// <summary>
    /// A canvas on <paramref name="t"/> came, went, or began or stopped sorting on its own: as
    /// <see cref="Mark"/>, and the pointer hit test looks again at the parent's subtree, where
    /// <paramref name="t"/> may have become a layer of its own or part of the parent's again.
    /// </summary>
    public static void MarkCanvas(Transform t)
    {
        Mark();
        if (t.parent is { } parent && hitListening && !parent.hitQueued && InKeptLayer(parent)) QueueHit(parent);
    }

    // Whether the object or one of its ancestors has a record in the hit test's shapes.
    private static bool InKeptLayer(Transform t)
    {
        for (var x = t; x is not null; x = x.parent)
        {
            if (x.hitOwner is not null) return true;
        }
        return false;
    }

    /// <summary>Something outside the canvases changed (a world renderer, a mesh): the UI's draw list stays as it is.</summary>
    public static void MarkWorld() => Version++;

    /// <summary>The graphic or layout group on <paramref name="t"/>'s own object changed; its children did not.</summary>
    public static void MarkSelf(Transform t) => Raise(t, DrawDirt.Self);

    /// <summary><paramref name="t"/> and everything below it may draw differently (placement, activity, components, clipping).</summary>
    public static void MarkSubtree(Transform t) => Raise(t, DrawDirt.Subtree);

    /// <summary>Children of <paramref name="t"/> were added, removed or reordered (its own object is looked at again too).</summary>
    public static void MarkChildren(Transform t) => Raise(t, DrawDirt.Children | DrawDirt.Self);

    /// <summary>Set while the layout phase walks a canvas.</summary>
    internal static bool walking;

    /// <summary>A list of children changed while the layout phase walked (a script called from layout): its bookkeeping is void.</summary>
    internal static bool childrenChangedInWalk;

    private static void Raise(Transform t, DrawDirt what)
    {
        Version++;
        t.drawDirt |= what;
        if (walking && (what & DrawDirt.Children) != 0) childrenChangedInWalk = true;
        // Every ancestor learns that something below it changed, up to the root: a walk that stopped
        // at the first ancestor already told could miss one whose mark a layout pass cleared since.
        // The hit test keeps shapes only below objects it has records of: anything else (a world
        // object, a subtree not yet under a canvas) reaches it through a reported parent, if ever.
        bool kept = t.hitOwner is not null;
        for (var p = t.parent; p is not null; p = p.parent)
        {
            p.drawDirt |= DrawDirt.Path;
            kept |= p.hitOwner is not null;
        }
        if (kept && hitListening && !t.hitQueued) QueueHit(t);
        if ((t.drawDirt & DrawDirt.Queued) != 0) return;
        // Kept only for an engine whose UI will read them: a game without canvases would otherwise
        // hold every object it ever moved.
        if (listener is null || !ReferenceEquals(listener, Engine.CurrentOrNull)) return;
        if (s_queue.Count >= MaxQueued)
        {
            // Walking everything once costs less than mending this many places one by one.
            everything = true;
            ClearQueue();
            return;
        }
        t.drawDirt |= DrawDirt.Queued;
        s_queue.Add(t);
    }

    private const int MaxQueued = 1 << 16;

    // The pointer hit test keeps its own list: it may run before the layout phase has consumed the
    // reports (a script moved a button this frame) or long after (the pointer left the window).
    private static readonly List<Transform> s_hitQueue = new();

    /// <summary>Set once the hit test keeps shapes of the current engine's canvases: from then on the reports are kept for it too.</summary>
    internal static bool hitListening;

    /// <summary>The hit test's shapes can't be mended from the reports: it builds them all again.</summary>
    internal static bool hitEverything = true;

    /// <summary>The objects reported since the hit test last mended its shapes; it clears each one's mark as it takes it.</summary>
    internal static List<Transform> hitQueue => s_hitQueue;

    // Past this many, building every shape again costs less than mending them one by one.
    private const int MaxHitQueued = 1 << 12;

    private static void QueueHit(Transform t)
    {
        if (hitEverything) return;
        if (s_hitQueue.Count >= MaxHitQueued || !ReferenceEquals(listener, Engine.CurrentOrNull))
        {
            hitEverything = true;
            ClearHitQueue();
            return;
        }
        t.hitQueued = true;
        s_hitQueue.Add(t);
    }

    /// <summary>Forgets the hit test's reports (it is about to build every shape, or the engine changed).</summary>
    internal static void ClearHitQueue()
    {
        foreach (var t in s_hitQueue) t.hitQueued = false;
        s_hitQueue.Clear();
    }

    /// <summary>The engine whose layout phase reads the reports (set when the UI installs itself).</summary>
    internal static Engine? listener;

    /// <summary>The objects reported since the last layout phase, in the order they were first reported; the phase may add to it while it works.</summary>
    internal static List<Transform> queue => s_queue;

    /// <summary>Keeps <paramref name="t"/> (reported again after the phase had dealt with it) for the next layout phase.</summary>
    internal static void Postpone(Transform t)
    {
        t.drawDirt |= DrawDirt.Queued;
        s_later.Add(t);
    }

    /// <summary>Ends a layout phase: what it postponed becomes the queue of the next one.</summary>
    internal static void EndPass(int consumed)
    {
        s_queue.RemoveRange(0, consumed);
        s_queue.AddRange(s_later);
        s_later.Clear();
        childrenChangedInWalk = false;
    }

    /// <summary>Forgets every report (a new engine, or a phase about to walk everything); the objects' own marks stay.</summary>
    internal static void ClearQueue()
    {
        foreach (var t in s_queue) t.drawDirt &= ~DrawDirt.Queued;
        s_queue.Clear();
    }

    /// <summary>The objects with changes waiting, for messages of tests.</summary>
    internal static string DescribePending() => (everything ? "everything; " : "") + string.Join(", ",
        s_queue.Where(t => (t.drawDirt & DrawDirt.Changes) != 0 && !t.IsDestroyed).Select(t => $"{t.GetPath()} ({t.drawDirt})"));

    /// <summary>Whether the next layout phase has anything to do.</summary>
    internal static bool pending
    {
        get
        {
            if (everything) return true;
            foreach (var t in s_queue)
            {
                if ((t.drawDirt & DrawDirt.Changes) != 0 && !t.IsDestroyed) return true;
            }
            return false;
        }
    }
}

/// <summary>What changed at one object since the UI's last layout phase.</summary>
[Flags]
internal enum DrawDirt : byte
{
    None = 0,
    Self = 1,
    Subtree = 2,
    Children = 4,
    /// <summary>An object below this one changed.</summary>
    Path = 8,
    /// <summary>In the queue of <see cref="DrawChanges"/>.</summary>
    Queued = 16,
    Changes = Self | Subtree | Children,
}
