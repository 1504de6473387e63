using Tesvalk.Engine;

namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// Moves texture pixels to the graphics device. The cache decides when; an uploader only knows how,
/// so the cache's bookkeeping is testable without a device.
/// </summary>
internal interface ITextureUploader<THandle>
{
    /// <summary>Creates a device texture holding the texture's current pixels and sampling settings.</summary>
    THandle Upload(Texture texture);

    /// <summary>Refreshes a device texture of the same size in place with the texture's current pixels.</summary>
    void Update(THandle handle, Texture texture);

    void Release(THandle handle);
}
