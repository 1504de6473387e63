namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// Wall time of one frame's drawing, by stage: turning the draw list into batches on the CPU,
/// handing batches to the device (with a software GL this is where vertices are shaded and
/// triangles binned, on the calling thread), and presenting (where a software GL rasterises);
/// with the frame's device draw calls and the meshes they drew, and whether the picture was the
/// last frame's, shown again without drawing its meshes, or that picture with only the area that
/// changed drawn anew (in <see cref="Areas"/> rectangles covering <see cref="RedrawnPixels"/>, with
/// <see cref="AreaDrawCalls"/> device draw calls besides the picture's own <see cref="DrawCalls"/>);
/// and the CPU time the calling thread spent submitting and presenting (-1 where unknown).
/// </summary>
internal readonly record struct RenderTimes(TimeSpan Building, TimeSpan Submitting, TimeSpan Presenting, int DrawCalls = 0, int Meshes = 0, bool Kept = false, bool Partial = false,
    int Areas = 0, long RedrawnPixels = 0, int AreaDrawCalls = 0, long SubmitCpuNs = -1, long PresentCpuNs = -1);
