namespace Tesvalk.Desktop.Rendering;

/// <summary>
/// Tells whether a frame's batches draw exactly the picture of the frame before, so that picture
/// (kept in a device render target once the screen stops changing) can be shown again instead of
/// submitting every triangle anew: a screen where nothing moved then costs one quad. Two frames draw
/// the same when every mesh kept last frame's copy in the builder, the segments and texture runs
/// are the same, no texture's device pixels changed, the size is the same, and no other drawing
/// went through the builder in between.
/// </summary>
internal sealed class RetainedFrame
{
    private BatchSegment[] _segments = [];
    private (uint Texture, int Start, int Count)[] _runs = [];
    private int _segmentCount, _runCount, _meshes, _width, _height;
    private long _uploads;
    private bool _valid;

    /// <summary>Device draw calls the kept picture took.</summary>
    public int DrawCalls => _runCount;

    /// <summary>True when the last frame's picture was drawn into the kept render target.</summary>
    public bool PictureKept { get; private set; }

    /// <summary>True when <paramref name="builder"/>'s frame draws what the last remembered one drew.</summary>
    public bool Matches(BatchBuilder builder, long uploads, int width, int height)
    {
        if (!_valid || builder.CopiedMeshes != 0 || builder.MeshCount != _meshes || uploads != _uploads || width != _width || height != _height)
            return false;
        var segments = builder.Segments;
        var runs = builder.Runs;
        if (segments.Length != _segmentCount || runs.Length != _runCount || !runs.SequenceEqual(_runs.AsSpan(0, _runCount)))
            return false;
        for (int i = 0; i < segments.Length; i++)
        {
            ref readonly var a = ref segments[i];
            ref readonly var b = ref _segments[i];
            if (a.State != b.State || a.NewProgram != b.NewProgram || a.NewScissor != b.NewScissor || a.BaseVertex != b.BaseVertex
                || a.VertexCount != b.VertexCount || a.FirstRun != b.FirstRun || a.RunCount != b.RunCount)
                return false;
        }
        return true;
    }

    /// <summary>Keeps the description of the frame just drawn from <paramref name="builder"/>, and whether its picture was kept.</summary>
    public void Remember(BatchBuilder builder, long uploads, int width, int height, bool pictureKept)
    {
        PictureKept = pictureKept;
        var segments = builder.Segments;
        var runs = builder.Runs;
        if (_segments.Length < segments.Length) _segments = new BatchSegment[segments.Length];
        if (_runs.Length < runs.Length) _runs = new (uint, int, int)[runs.Length];
        segments.CopyTo(_segments);
        runs.CopyTo(_runs);
        _segmentCount = segments.Length;
        _runCount = runs.Length;
        _meshes = builder.MeshCount;
        _uploads = uploads;
        (_width, _height) = (width, height);
        _valid = true;
    }

    /// <summary>The builder drew something else (a camera's texture, or nothing): the next frame is new.</summary>
    public void Forget()
    {
        _valid = false;
        PictureKept = false;
        // Segments hold materials: let them go.
        Array.Clear(_segments);
    }
}
