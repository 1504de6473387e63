using Tesvalk.Engine;

namespace Tesvalk.Host.Tests.resources;

/// <summary>A template component holding an asset reference, so tests can see where a reference resolved.</summary>
public sealed class TextureHolder : ScriptBehaviour
{
    public Texture2D? texture;
    public SceneObject? other;
}

/// <summary>
/// A fresh engine with a scene root "ZEZ", a game folder (packaged bundles under assets/res), a
/// writable data folder (downloaded bundles under MOX_UpdateDir/res), in-memory built-in resources
/// and a record of the log stream. Bundles are written with the engine's writer.
/// </summary>
public abstract class ResManagerTest : IDisposable
{
    protected static readonly Color32 Red = new(255, 0, 0, 255), Green = new(0, 255, 0, 255), Blue = new(0, 0, 255, 255);

    protected readonly Tesvalk.Engine.Engine Engine = new();
    protected readonly MemoryResourceStore Builtin = new();
    protected readonly List<(string Text, LogType Type)> Logs = new();
    private readonly TempFolder _game = new();
    private readonly TempFolder _data = new();
    private readonly LogCallback _onLog;

    protected ResManagerTest()
    {
        Application.dataPath = _game.Path;
        Application.streamingAssetsPath = null;
        Application.persistentDataPath = _data.Path;
        Engine.Resources.Stores.Push(Builtin);
        _ = new SceneObject("ZEZ");
        _onLog = (text, _, type) => Logs.Add((text, type));
        EngineLog.LogMessageReceived += _onLog;
    }

    protected string GameFolder => _game.Path;

    protected string DataFolder => _data.Path;

    protected IEnumerable<string> Errors => Logs.Where(l => l.Type == LogType.Error).Select(l => l.Text);

    protected static byte[] Png(Color32 fill, int size = 2)
    {
        var t = new Texture2D(size, size);
        t.SetPixels32(Enumerable.Repeat(fill, size * size).ToArray());
        return t.EncodeToPNG();
    }

    protected static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>A template whose root holds a <see cref="TextureHolder"/> referring to <paramref name="texture"/>.</summary>
    protected static byte[] HolderTemplate(string name, string texture) => Utf8($$"""
        { "name": "{{name}}", "components": [ { "type": "Tesvalk.Host.Tests.resources.TextureHolder", "texture": { "asset": "{{texture}}", "kind": "Texture2D" } } ] }
        """);

    protected string PackagedFile(string bundle) => _game["assets/res/" + bundle];

    protected string DownloadedFile(string bundle) => _data["MOX_UpdateDir/res/" + bundle];

    protected static byte[] Bundle(string name, params (string Entry, AssetKind Kind, byte[] Bytes)[] entries)
    {
        var w = new BundleWriter(name);
        foreach (var (entry, kind, bytes) in entries) w.Add(entry, kind, bytes);
        return w.ToArray();
    }

    protected static byte[] TextureBundle(string name, Color32 fill) =>
        Bundle(name, ($"assets/resources/{name}.png", AssetKind.Texture, Png(fill)));

    protected void WritePackaged(string bundle, byte[] bytes) => _game.Write("assets/res/" + bundle, bytes);

    protected void WriteDownloaded(string bundle, byte[] bytes) => _data.Write("MOX_UpdateDir/res/" + bundle, bytes);

    /// <summary>The packaged manifest bundle "res": each bundle with the bundles it depends on.</summary>
    protected void WriteManifest(params (string Bundle, string[] Dependencies)[] bundles)
    {
        var manifest = new AssetBundleManifest(bundles.Select(b => new KeyValuePair<string, IReadOnlyList<string>>(b.Bundle, b.Dependencies)));
        WritePackaged("res", Bundle("res", ("assetbundlemanifest", AssetKind.Manifest, manifest.Encode())));
    }

    protected static ResManager Manager => ResManager.GetInstance();

    public virtual void Dispose()
    {
        EngineLog.LogMessageReceived -= _onLog;
        if (SceneObject.Find("ZEZ") is { } zez) EngineObject.DestroyImmediate(zez);
        AssetBundle.UnloadAllAssetBundles(false);
        ResManager.UnloadDirectly = true;
        Application.persistentDataPath = null!;
        Application.streamingAssetsPath = null;
        Engine.Dispose();
        _game.Dispose();
        _data.Dispose();
    }
}
