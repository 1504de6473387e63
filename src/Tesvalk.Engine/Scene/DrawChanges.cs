namespace Tesvalk.Engine;

/// <summary>
/// A count that moves on with every change that could alter what the UI draws: placement,
/// hierarchy and sibling order, activity, enabling, components added or destroyed, a graphic's own
/// layout, vertices or material, canvas ordering, a glyph atlas that grew. The layout phase
/// compares it with the count at its last pass and, when nothing moved and the screen kept its
/// size, keeps the last draw list instead of walking every canvas again: a frame in which nothing
/// changed costs next to nothing, whatever the UI holds.
/// </summary>
/// <remarks>
/// Main thread only, like the scene it describes. Marking too often costs one walk; marking too
/// rarely leaves a stale frame on screen, so a change of anything drawn must mark.
/// </remarks>
internal static class DrawChanges
{
    public static int Version { get; private set; }

    public static void Mark() => Version++;
}
