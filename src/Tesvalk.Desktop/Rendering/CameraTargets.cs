using System.Runtime.InteropServices;
using Raylib_cs;
using Tesvalk.Engine;
using Tesvalk.Engine.UI;
using RenderTexture = Tesvalk.Engine.RenderTexture;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// Device render targets of the engine's render textures that cameras draw into. The canvases that
/// follow such a camera are drawn into its target before the screen, and the pixels are read back
/// into the engine texture, so a raw image on the screen shows this frame's picture and headless
/// code can read what was drawn.
/// </summary>
internal sealed class CameraTargets : IDisposable
{
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderTexture> _drawn = new();
    private readonly List<RenderTexture> _gone = new();
    private Color32[] _pixels = [];

    /// <summary>The texture the item's canvas draws into, or null for the screen.</summary>
    public static RenderTexture? TargetOf(in UIDrawItem item) => item.source.canvas?.rootCanvas.targetTexture;

    /// <summary>The texture the world item's camera draws into, or null for the screen.</summary>
    public static RenderTexture? TargetOf(in WorldDrawItem item) => item.camera.targetTexture is { IsDestroyed: false } t ? t : null;

    /// <summary>
    /// Draws the items bound for each render texture into it (the world's first, then the canvases',
    /// each in list order) and reads the pixels back.
    /// </summary>
    public void Draw(UIDrawList drawList, WorldDrawList? world, MeshBatcher batcher)
    {
        _drawn.Clear();
        if (world is not null)
        {
            foreach (ref readonly var item in world.Items)
            {
                if (TargetOf(item) is { } t && !_drawn.Contains(t)) _drawn.Add(t);
            }
        }
        foreach (ref readonly var item in drawList.Items)
        {
            if (TargetOf(item) is { } t && !_drawn.Contains(t)) _drawn.Add(t);
        }
        foreach (var texture in _drawn)
        {
            var target = Target(texture);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            batcher.BeginFrame(texture.width, texture.height);
            if (world is not null)
            {
                foreach (ref readonly var item in world.Items)
                {
                    if (!ReferenceEquals(TargetOf(item), texture)) continue;
                    batcher.Draw(item.mesh.Vertices, item.mesh.Indices, item.texture, item.material, item.clipRect, default, item.mesh);
                }
            }
            foreach (ref readonly var item in drawList.Items)
            {
                if (!ReferenceEquals(TargetOf(item), texture)) continue;
                var mesh = item.mesh;
                batcher.Draw(mesh.Vertices, mesh.Indices, item.texture, item.material, item.clip ? item.clipRect : null, default, mesh);
            }
            batcher.EndFrame();
            Raylib.EndTextureMode();
            ReadBack(target, texture);
        }
        Forget();
    }

    private RenderTexture2D Target(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var known)) return known;
        var made = Raylib.LoadRenderTexture(texture.width, texture.height);
        _targets[texture] = made;
        return made;
    }

    // The device keeps render targets bottom row first, as the engine does: no flip.
    private unsafe void ReadBack(RenderTexture2D target, RenderTexture texture)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            int count = texture.width * texture.height;
            if (_pixels.Length != count) _pixels = new Color32[count];
            if (image.Width == texture.width && image.Height == texture.height && image.Format == PixelFormat.UncompressedR8G8B8A8)
            {
                new ReadOnlySpan<Color32>(image.Data, count).CopyTo(_pixels);
                texture.WritePixels(_pixels);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Targets of textures released or no longer drawn this frame.
    private void Forget()
    {
        foreach (var (texture, target) in _targets)
        {
            if (texture.IsDestroyed || !_drawn.Contains(texture))
            {
                Raylib.UnloadRenderTexture(target);
                _gone.Add(texture);
            }
        }
        foreach (var t in _gone) _targets.Remove(t);
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var target in _targets.Values) Raylib.UnloadRenderTexture(target);
        _targets.Clear();
    }
}
