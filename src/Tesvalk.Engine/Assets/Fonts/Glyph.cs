namespace Tesvalk.Engine;

/// <summary>
/// One rasterised character of a <see cref="FontFace"/>, in pixels with y up from the baseline:
/// the bitmap spans <see cref="bearingX"/> … +<see cref="width"/> horizontally and
/// <see cref="top"/> − <see cref="height"/> … <see cref="top"/> vertically from the pen position.
/// </summary>
public readonly record struct Glyph(
    int codepoint,
    int glyphIndex,
    float advance,
    int bearingX,
    int top,
    int width,
    int height,
    RectInt atlasRect,
    bool isReplacement);
