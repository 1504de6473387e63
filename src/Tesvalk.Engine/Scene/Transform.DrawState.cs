namespace Tesvalk.Engine;

public partial class Transform
{
    // The UI's bookkeeping for its incremental draw list (DrawChanges, CanvasSystem). For an object
    // inside a drawing layer, as of the last layout phase that looked at it: its subtree's draws are
    // drawCount items starting drawRelStart items after its parent's own draw, drawSelf of them its
    // own; whether it was drawn at all (active, not a layer of its own), the clip it was drawn
    // under and whether it clips its children. Offsets relative to the parent let a subtree's range
    // move in the list without touching what lies inside it.
    internal DrawDirt drawDirt;
    internal int drawRelStart;
    internal int drawCount;
    internal int drawSelf;
    internal bool drawAccepted;
    internal bool drawClipper;
    internal bool drawClip;
    internal Rect drawClipRect;

    /// <summary>The index of the drawing layer this object is the root of, or -1.</summary>
    internal int drawLayer = -1;

    /// <summary>The layout phase that last looked at this object.</summary>
    internal int drawPass;

    /// <summary>Where the object's subtree starts in the list being written (during a walk only).</summary>
    internal int drawOpenAt;

    // The pointer hit test's bookkeeping (CanvasSystem.HitTest): the layer whose shapes hold this
    // object and where; valid only while that layer's record at hitIndex is this object.
    internal object? hitOwner;
    internal int hitIndex;

    /// <summary>In the hit test's list of reported objects.</summary>
    internal bool hitQueued;
}
