namespace Tesvalk.Engine;

/// <summary>An integer pixel rectangle, y up.</summary>
public readonly record struct RectInt(int x, int y, int width, int height);
