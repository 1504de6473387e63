namespace Tesvalk.Engine.UI;

/// <summary>
/// Room a text keeps in its line for something that is not a glyph (a sprite drawn beside it):
/// its advance, and how far it reaches above and below the baseline, in canvas units. A line
/// holding a box taller than the font grows to fit it.
/// </summary>
public readonly record struct InlineBox(float advance, float ascent, float descent);

/// <summary>Where a text put its inline box: the box's rectangle in the text's local space, by the box's place in the text.</summary>
public readonly record struct InlineBoxPlacement(int ordinal, Rect rect, int line);
