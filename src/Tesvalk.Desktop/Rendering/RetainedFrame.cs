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

    /// <summary>Frames in a row, up to the last remembered one, that repeated the frame before.</summary>
    public int Repeats { get; private set; }

    /// <summary>Repeats in a row after which a picture is kept, at first.</summary>
    public const int RepeatsBeforeKeeping = 2;

    /// <summary>A kept picture shown fewer times than this before the screen changed did not pay for its keeping.</summary>
    public const int ShortLife = 8;

    public const int MaxRepeatsBeforeKeeping = 64;

    private int _repeatsBeforeKeeping = RepeatsBeforeKeeping, _shown;

    /// <summary>
    /// Whether the frame being drawn, a repeat of the last one, should be kept. Keeping costs the
    /// device a wait, so a screen whose pictures are soon replaced (an animation stepping every few
    /// frames) waits longer before the next keeping, and one whose pictures last goes back to soon.
    /// </summary>
    public bool WorthKeeping => Repeats + 1 >= _repeatsBeforeKeeping;

    /// <summary>Counts a frame that showed the kept picture.</summary>
    public void Shown() => _shown++;

    /// <summary>True when <paramref name="builder"/>'s frame draws what the last remembered one drew.</summary>
    public bool Matches(BatchBuilder builder, long uploads, int width, int height) =>
        builder.CopiedMeshes == 0 && Similar(builder, uploads, width, height);

    /// <summary>
    /// True when <paramref name="builder"/>'s frame draws the same meshes in the same segments and
    /// texture runs as the last remembered one, with the same textures and size, though some meshes
    /// may have new contents: those alone make the difference between the two pictures.
    /// </summary>
    public bool Similar(BatchBuilder builder, long uploads, int width, int height)
    {
        if (!_valid || builder.MeshCount != _meshes || uploads != _uploads || width != _width || height != _height)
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
    public void Remember(BatchBuilder builder, long uploads, int width, int height, bool repeated, bool pictureKept)
    {
        if (PictureKept && !repeated)
            _repeatsBeforeKeeping = _shown < ShortLife ? Math.Min(2 * _repeatsBeforeKeeping, MaxRepeatsBeforeKeeping) : RepeatsBeforeKeeping;
        if (pictureKept)
            _shown = 0;
        PictureKept = pictureKept;
        Repeats = repeated ? Repeats + 1 : 0;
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
        Repeats = 0;
        // Segments hold materials: let them go.
        Array.Clear(_segments);
    }
}
