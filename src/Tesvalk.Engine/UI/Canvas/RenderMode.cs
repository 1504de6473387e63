namespace Tesvalk.Engine.UI;

/// <summary>How a canvas is placed. Headless layout treats every mode as an overlay in screen pixels.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay = 0,
    ScreenSpaceCamera = 1,
    WorldSpace = 2,
}
