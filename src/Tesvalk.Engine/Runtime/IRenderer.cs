namespace Tesvalk.Engine;

/// <summary>
/// Draws a frame. The engine calls <see cref="BeginFrame"/>, then the <see cref="Engine.Draw"/> hook
/// (where the UI and other drawing layers submit their work), then <see cref="EndFrame"/>.
/// </summary>
public interface IRenderer
{
    void BeginFrame(int width, int height);
    void EndFrame();
}

/// <summary>Draws nothing: headless runs.</summary>
public sealed class NullRenderer : IRenderer
{
    public static readonly NullRenderer Instance = new();
    public void BeginFrame(int width, int height) { }
    public void EndFrame() { }
}
