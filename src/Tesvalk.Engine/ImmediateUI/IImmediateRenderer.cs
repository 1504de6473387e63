using Tesvalk.Engine.UI;

namespace Tesvalk.Engine.ImmediateUI;

/// <summary>
/// Implemented by an <see cref="IRenderer"/> that draws the immediate-mode UI. Called once per frame
/// in the drawing phase, after every on-GUI step and before <see cref="IRenderer.EndFrame"/>, so it
/// draws over the canvases. The list is reused: copy what must outlive the call.
/// </summary>
public interface IImmediateRenderer
{
    void DrawImmediate(UIDrawList drawList);
}
