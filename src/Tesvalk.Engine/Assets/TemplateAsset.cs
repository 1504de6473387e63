using System.Text;

namespace Tesvalk.Engine;

/// <summary>
/// A scene object template as stored: its JSON text and the lookup for the asset references it
/// names. Turning it into objects is the scene loader's work; the lookup gives the order in
/// which its references are found (the bundle it came from, then the other loaded bundles,
/// then the built-in resources).
/// </summary>
public sealed class TemplateAsset : EngineAsset
{
    public TemplateAsset(string name, string text, IAssetLookup lookup) : base(name)
    {
        this.text = text ?? throw new ArgumentNullException(nameof(text));
        this.lookup = lookup ?? throw new ArgumentNullException(nameof(lookup));
    }

    /// <summary>The template's JSON text.</summary>
    public string text { get; private set; }

    /// <summary>Resolves the asset references the template names.</summary>
    public IAssetLookup lookup { get; }

    /// <summary>Where the template came from ("bundle.file:entry" or a file path), for error messages.</summary>
    public string sourceName { get; init; } = "";

    internal static TemplateAsset Decode(AssetDecodeRequest r)
    {
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(r.Bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new AssetFormatException(r.SourceName, "template is not valid UTF-8 text");
        }
        // A leading byte-order mark is not part of the JSON.
        if (text.Length > 0 && text[0] == '\uFEFF')
            text = text[1..];
        return new TemplateAsset(AssetPaths.DisplayName(r.Name), text, r.Lookup) { sourceName = r.SourceName };
    }

    protected override void ReleaseData() => text = "";
}
