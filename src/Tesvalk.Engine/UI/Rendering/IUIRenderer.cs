namespace Tesvalk.Engine.UI;

/// <summary>
/// Implemented by an <see cref="IRenderer"/> that draws the UI. In the drawing phase of every frame,
/// between <see cref="IRenderer.BeginFrame"/> and <see cref="IRenderer.EndFrame"/>, the UI hands it
/// the frame's draw list once (also when the list is empty). The list is reused: copy what must
/// outlive the call. Exceptions thrown here are logged and the frame goes on.
/// </summary>
public interface IUIRenderer
{
    void DrawUI(UIDrawList drawList);
}
