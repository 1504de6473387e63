namespace Tesvalk.Engine;

/// <summary>How a full-screen movie fits the screen.</summary>
public enum MovieScalingMode
{
    /// <summary>Native size, centred.</summary>
    None = 0,

    /// <summary>As large as fits whole, keeping its aspect ratio (bars on two sides).</summary>
    AspectFit = 1,

    /// <summary>Covers the screen, keeping its aspect ratio (edges cut off).</summary>
    AspectFill = 2,

    /// <summary>Stretched to the screen.</summary>
    Fill = 3,
}
