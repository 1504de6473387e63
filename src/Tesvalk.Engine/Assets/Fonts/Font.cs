using StbTrueTypeSharp;

namespace Tesvalk.Engine;

/// <summary>
/// A TrueType (or CFF-flavoured OpenType) font. Metrics and bitmaps come from the font file alone,
/// so a headless run lays text out exactly as the window does. Faces of a given pixel size, each
/// with its own glyph atlas, are made on demand and kept.
/// </summary>
public sealed class Font : EngineAsset
{
    private static readonly string[] SansSerifCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
    };

    private StbTrueType.stbtt_fontinfo? _info;
    private readonly FontTables _tables;
    private readonly Dictionary<int, FontFace> _faces = new();

    private Font(string name, StbTrueType.stbtt_fontinfo info, FontTables tables, int unitsAscent, int unitsDescent, int unitsLineGap, int unitsPerEm) : base(name)
    {
        _info = info;
        _tables = tables;
        this.unitsAscent = unitsAscent;
        this.unitsDescent = unitsDescent;
        this.unitsLineGap = unitsLineGap;
        this.unitsPerEm = unitsPerEm;
    }

    /// <summary>Font design units per em square.</summary>
    public int unitsPerEm { get; }

    /// <summary>Ascent in font units (positive, above the baseline).</summary>
    public int unitsAscent { get; }

    /// <summary>Descent in font units (negative, below the baseline).</summary>
    public int unitsDescent { get; }

    public int unitsLineGap { get; }

    internal StbTrueType.stbtt_fontinfo Info => _info ?? throw new ObjectDisposedException(nameof(Font), $"The font '{Name}' has been destroyed.");

    /// <summary>
    /// Decodes font file bytes. The tables are checked against the file before the rasteriser
    /// sees them (see <see cref="FontTables"/>), since it reads them through raw pointers.
    /// </summary>
    public static Font Decode(string name, byte[] bytes, string? sourceName = null)
    {
        sourceName ??= name;
        ArgumentNullException.ThrowIfNull(bytes);
        var data = (byte[])bytes.Clone();
        var tables = FontTables.Validate(data, sourceName);
        StbTrueType.stbtt_fontinfo info;
        try
        {
            info = StbTrueType.CreateFont(data, 0);
        }
        catch (Exception e)
        {
            throw new AssetFormatException(sourceName, $"font does not load ({e.Message})", e);
        }
        if (info is null)
            throw new AssetFormatException(sourceName, "font does not load (missing tables)");
        if (info.index_map != tables.IndexMap)
        {
            info.Dispose();
            throw new AssetFormatException(sourceName, "bad font file: the character map could not be checked");
        }
        // Kerning comes from the checked 'kern' table only; the 'GPOS' walk is not bounds-checked.
        info.gpos = 0;
        if (!tables.KernUsable)
            info.kern = 0;
        int ascent, descent, lineGap;
        unsafe
        {
            StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        }
        float emScale = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, 1f);
        int unitsPerEm = emScale > 0 ? (int)MathF.Round(1f / emScale) : 0;
        if (unitsPerEm <= 0 || ascent - descent <= 0)
        {
            info.Dispose();
            throw new AssetFormatException(sourceName, "font has no usable metrics (units per em or ascent and descent)");
        }
        return new Font(name, info, tables, ascent, descent, lineGap, unitsPerEm);
    }

    /// <summary>Reads a font file; errors name the path.</summary>
    public static Font Load(string path) => Decode(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), path);

    /// <summary>The path of the system's DejaVu Sans, or null when none of the usual folders has it.</summary>
    public static string? FindSystemSansSerifPath()
    {
        foreach (var path in SansSerifCandidates)
            if (File.Exists(path))
                return path;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 0)
            foreach (var folder in new[] { ".local/share/fonts", ".fonts" })
            {
                string path = Path.Combine(home, folder, "DejaVuSans.ttf");
                if (File.Exists(path))
                    return path;
            }
        return null;
    }

    /// <summary>The system sans-serif font, or null when it is absent.</summary>
    public static Font? LoadSystemSansSerif() => FindSystemSansSerifPath() is { } path ? Load(path) : null;

    public bool HasCharacter(int codepoint) => codepoint >= 0 && GlyphIndex(codepoint) != 0;

    public bool HasCharacter(char c) => HasCharacter((int)c);

    /// <summary>The glyph for a code point, or 0 when the font lacks it or its outline is damaged.</summary>
    internal int GlyphIndex(int codepoint)
    {
        int index = StbTrueType.stbtt_FindGlyphIndex(Info, codepoint);
        return index > 0 && _tables.IsGlyphSafe(index) ? index : 0;
    }

    /// <summary>Whether the rasteriser may read this glyph's outline.</summary>
    internal bool IsGlyphSafe(int index) => _tables.IsGlyphSafe(index);

    /// <summary>Largest pixel size the glyph cache draws; text set larger is drawn at this size.</summary>
    public const int MaxPixelSize = 512;

    /// <summary>The face at <paramref name="pixelSize"/> pixels per em (1 … <see cref="MaxPixelSize"/>), made once and kept.</summary>
    public FontFace GetFace(int pixelSize)
    {
        ThrowIfDestroyed();
        if (pixelSize < 1 || pixelSize > MaxPixelSize)
            throw new ArgumentOutOfRangeException(nameof(pixelSize), pixelSize, $"A font size must be 1 to {MaxPixelSize} pixels.");
        if (!_faces.TryGetValue(pixelSize, out var face))
            _faces[pixelSize] = face = new FontFace(this, pixelSize);
        return face;
    }

    protected override void ReleaseData()
    {
        foreach (var face in _faces.Values)
            face.atlas.DestroyAsset();
        _faces.Clear();
        _info?.Dispose();
        _info = null;
    }
}
