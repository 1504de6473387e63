using System.Text.Json;
using Tesvalk.Engine;

/// <summary>
/// Builds bundles from a folder of assets, named as the resource manager looks them up. A template
/// (".prefab") under a big-bundle prefix joins the bundle of its folder below the prefix
/// (Prefabs/UI/Main.prefab → bundle "prefabs/ui", entry "assets/resources/prefabs/ui/main.prefab");
/// every other file is a bundle of its own named by its lower-case path without extension
/// (Textures/Bg.png → bundle "textures/bg"). A bundle depends on the bundles that hold the assets its
/// assets refer to. The manifest of all bundles is the first asset of the bundle "res". The output
/// depends only on the input files: names and dependencies are written in ordinal order.
/// </summary>
public sealed partial class BundlePacker
{
    /// <summary>The manifest's entry name in the bundle "res".</summary>
    public const string ManifestEntry = "assetbundlemanifest";

    private static readonly JsonDocumentOptions TemplateJson = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 256 };

    public BundlePacker(string assetsFolder)
    {
        ArgumentNullException.ThrowIfNull(assetsFolder);
        AssetsFolder = Path.GetFullPath(assetsFolder);
    }

    public string AssetsFolder { get; }

    /// <summary>Big-bundle prefixes, as the manager starts with them.</summary>
    public IReadOnlyList<string> BigBundlePrefixes { get; init; } = [BundleNaming.DefaultBigBundlePrefix];

    /// <summary>Called before each input file is checked, and once more at the end, with (done, total, item).</summary>
    public Action<int, int, string>? Progress { get; init; }

    /// <summary>Called with the path (relative to the assets folder) of each link to a folder, which is not followed.</summary>
    public Action<string>? SkippedLink { get; init; }

    /// <summary>
    /// Checks every asset, then writes the bundles and the manifest bundle under
    /// <paramref name="outFolder"/> (bundle "textures/bg" → outFolder/textures/bg). Raises
    /// <see cref="PackException"/> naming the file for input that can't be packed; nothing is written then.
    /// </summary>
    public PackResult Pack(string outFolder)
    {
        ArgumentNullException.ThrowIfNull(outFolder);
        if (!Directory.Exists(AssetsFolder)) throw new PackException(AssetsFolder, "the assets folder does not exist");
        var inputs = Plan(ListInputs());
        if (AtlasPages) PackAtlases(inputs);
        var bundles = inputs.GroupBy(i => i.Bundle, StringComparer.Ordinal).OrderBy(g => g.Key, StringComparer.Ordinal).ToList();
        CheckBundleNames(bundles);
        // The format limits name lengths, which a deep enough folder tree reaches; a bundle name
        // that fits also fits as another bundle's dependency.
        foreach (var group in bundles)
        {
            try
            {
                _ = new BundleWriter(group.Key);
            }
            catch (ArgumentException e)
            {
                throw new PackException(group.First().FullPath, e.Message, e);
            }
        }

        var byKey = new Dictionary<string, Input>(StringComparer.Ordinal);
        foreach (var input in inputs) byKey.TryAdd(AssetPaths.LookupKey(input.Relative), input);
        var checker = new Checker(byKey);
        for (int i = 0; i < inputs.Count; i++)
        {
            Progress?.Invoke(i, inputs.Count, inputs[i].Relative);
            checker.Check(inputs[i]);
        }

        var written = new List<(string Name, byte[] Bytes, int Assets, string[] Dependencies)>();
        var manifestEntries = new List<KeyValuePair<string, IReadOnlyList<string>>>();
        foreach (var group in bundles)
        {
            var dependencies = group.SelectMany(i => i.References)
                .Select(r => byKey.TryGetValue(AssetPaths.LookupKey(r), out var target) ? target.Bundle : null)
                .OfType<string>().Where(b => b != group.Key)
                .Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToArray();
            var writer = new BundleWriter(group.Key);
            foreach (var input in group.OrderBy(i => i.Entry, StringComparer.Ordinal))
            {
                try
                {
                    writer.Add(input.Entry, input.Kind, input.Bytes);
                }
                catch (ArgumentException e)
                {
                    throw new PackException(input.FullPath, e.Message, e);
                }
            }
            foreach (var d in dependencies) writer.AddDependency(d);
            written.Add((group.Key, writer.ToArray(), group.Count(), dependencies));
            manifestEntries.Add(new(group.Key, dependencies));
        }
        var manifest = new AssetBundleManifest(manifestEntries);
        var res = new BundleWriter(BundleNaming.ManifestBundle).Add(ManifestEntry, AssetKind.Manifest, manifest.Encode()).ToArray();
        written.Add((BundleNaming.ManifestBundle, res, 1, []));
        written.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));

        string root = Path.GetFullPath(outFolder);
        foreach (var (name, bytes, _, _) in written)
        {
            string file = Path.Combine(root, name.Replace('/', Path.DirectorySeparatorChar));
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                File.WriteAllBytes(file, bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new PackException(file, $"the bundle \"{name}\" can't be written: {e.Message}", e);
            }
        }
        Progress?.Invoke(inputs.Count, inputs.Count, "");
        return new PackResult(written.Select(w => new PackedBundle(w.Name, w.Assets, w.Bytes.LongLength, w.Dependencies)).ToArray());
    }

    /// <summary>Input files in ordinal order of their lower-case relative paths; hidden files are skipped.</summary>
    private List<(string Relative, string FullPath)> ListInputs()
    {
        var files = new List<(string Relative, string FullPath)>();
        foreach (var full in FolderWalk.Files(AssetsFolder, SkippedLink))
        {
            string relative = Path.GetRelativePath(AssetsFolder, full).Replace('\\', '/');
            if (relative.Split('/').Any(s => s.StartsWith('.'))) continue;
            files.Add((relative, full));
        }
        files.Sort((a, b) =>
        {
            int c = string.CompareOrdinal(a.Relative.ToLowerInvariant(), b.Relative.ToLowerInvariant());
            return c != 0 ? c : string.CompareOrdinal(a.Relative, b.Relative);
        });
        return files;
    }

    private List<Input> Plan(List<(string Relative, string FullPath)> files)
    {
        var inputs = new List<Input>(files.Count);
        var byEntry = new Dictionary<string, string>(StringComparer.Ordinal);
        var sliced = SlicedSprites(files);
        foreach (var (listedRelative, listedFull) in files)
        {
            string relative = listedRelative, full = listedFull;
            byte[]? spriteBytes = null;
            if (listedRelative.EndsWith(SpriteDescriptionSuffix, StringComparison.OrdinalIgnoreCase)) continue;
            if (sliced.TryGetValue(listedRelative, out var description))
            {
                // Packed as the sprite "Panel.sprite": the image with its borders; errors name the description.
                spriteBytes = EncodeSlicedSprite(listedFull, description);
                relative = StripExtension(listedRelative) + ".sprite";
                full = description;
            }
            string lower = relative.ToLowerInvariant();
            string withoutExtension = StripExtension(lower);
            if (withoutExtension.Length == 0 || !BundleNaming.IsSafe(withoutExtension))
                throw new PackException(full, "the file's name can't be a bundle name");
            var kind = AssetFileKinds.FromPath(lower);
            string entry = BundleNaming.EntryName(relative);
            string bundle = withoutExtension;
            bool big = false;
            if (Path.GetExtension(lower) == ".prefab")
            {
                var (located, bigEntry) = BundleNaming.Locate(withoutExtension, BigBundlePrefixes);
                if (bigEntry is not null) (bundle, big) = (located, true);
            }
            if (!byEntry.TryAdd(entry, full))
                throw new PackException(full, $"its name differs only in case from {byEntry[entry]}");
            var input = new Input(relative, full, bundle, entry, kind, big);
            if (spriteBytes is not null) input.Bytes = spriteBytes;
            inputs.Add(input);
        }
        return inputs;
    }

    /// <summary>The description beside an image that makes it a sliced sprite: "Panel.png" + "Panel.sprite.json".</summary>
    public const string SpriteDescriptionSuffix = ".sprite.json";

    /// <summary>PNG images that have a sprite description beside them, mapped to the description's full path.</summary>
    private static Dictionary<string, string> SlicedSprites(List<(string Relative, string FullPath)> files)
    {
        var byRelative = files.ToDictionary(f => f.Relative, f => f.FullPath, StringComparer.Ordinal);
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (relative, full) in files)
        {
            if (!relative.EndsWith(SpriteDescriptionSuffix, StringComparison.OrdinalIgnoreCase)) continue;
            string image = relative[..^SpriteDescriptionSuffix.Length] + ".png";
            if (!byRelative.ContainsKey(image)) throw new PackException(full, $"a sprite description needs its image beside it: {image}");
            result[image] = full;
        }
        return result;
    }

    /// <summary>
    /// The sprite asset of an image and its description <c>{"border": [left, bottom, right, top],
    /// "pixelsPerUnit": 100, "pivot": [0.5, 0.5]}</c> (borders in pixels, every member optional).
    /// </summary>
    private static byte[] EncodeSlicedSprite(string imageFile, string descriptionFile)
    {
        byte[] image, description;
        try
        {
            image = File.ReadAllBytes(imageFile);
            description = File.ReadAllBytes(descriptionFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PackException(descriptionFile, $"the sprite's files can't be read: {e.Message}", e);
        }
        Vector4 border = default;
        Vector2? pivot = null;
        float pixelsPerUnit = 100f;
        try
        {
            using var doc = JsonDocument.Parse(description, TemplateJson);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new PackException(descriptionFile, "a sprite description is an object such as {\"border\": [12, 12, 12, 12]}");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Name)
                {
                    case "border" when Numbers(p.Value, 4) is { } b && b.All(x => x >= 0):
                        border = new Vector4(b[0], b[1], b[2], b[3]);
                        break;
                    case "pivot" when Numbers(p.Value, 2) is { } v:
                        pivot = new Vector2(v[0], v[1]);
                        break;
                    case "pixelsPerUnit" when p.Value.ValueKind == JsonValueKind.Number && p.Value.GetSingle() > 0:
                        pixelsPerUnit = p.Value.GetSingle();
                        break;
                    case "border":
                        throw new PackException(descriptionFile, $"\"border\" is four pixel counts 0 or more [left, bottom, right, top], got {p.Value.GetRawText()}");
                    case "pivot":
                        throw new PackException(descriptionFile, $"\"pivot\" is two numbers [x, y], got {p.Value.GetRawText()}");
                    case "pixelsPerUnit":
                        throw new PackException(descriptionFile, $"\"pixelsPerUnit\" is a number above 0, got {p.Value.GetRawText()}");
                    default:
                        throw new PackException(descriptionFile, $"a sprite description has \"border\", \"pivot\" and \"pixelsPerUnit\", got \"{p.Name}\"");
                }
            }
        }
        catch (JsonException e)
        {
            throw new PackException(descriptionFile, $"the sprite description is not JSON: {e.Message}", e);
        }
        // A PNG's size is in its header (RFC 2083: the IHDR chunk right after the signature).
        if (image.Length < 24 || !image.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }))
            throw new PackException(imageFile, "a sliced sprite's image must be a PNG file");
        int width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(image.AsSpan(16));
        int height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(image.AsSpan(20));
        if (border.x + border.z > width || border.y + border.w > height)
            throw new PackException(descriptionFile, $"the border [{border.x}, {border.y}, {border.z}, {border.w}] does not fit the {width} × {height} image");
        return SpriteData.Encode(image, pivot: pivot, pixelsPerUnit: pixelsPerUnit, border: border);
    }

    private static float[]? Numbers(JsonElement v, int count)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != count) return null;
        var result = new float[count];
        int i = 0;
        foreach (var e in v.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Number) return null;
            result[i++] = e.GetSingle();
        }
        return result;
    }

    /// <summary>Single-asset bundles must not share a name, nor sit where another bundle's folder is, nor take the manifest's name.</summary>
    private static void CheckBundleNames(List<IGrouping<string, Input>> bundles)
    {
        var names = new HashSet<string>(bundles.Select(b => b.Key), StringComparer.Ordinal);
        foreach (var group in bundles)
        {
            var first = group.First();
            if (group.Key == BundleNaming.ManifestBundle)
                throw new PackException(first.FullPath, $"the bundle name \"{BundleNaming.ManifestBundle}\" is kept for the manifest");
            if (group.Key.StartsWith(BundleNaming.ManifestBundle + "/", StringComparison.Ordinal))
                throw new PackException(first.FullPath, $"the bundle \"{group.Key}\" would need a folder where the manifest bundle \"{BundleNaming.ManifestBundle}\" is written");
            if (group.Count() > 1 && group.FirstOrDefault(i => !i.Big) is { } single)
            {
                var other = group.First(i => !ReferenceEquals(i, single));
                throw new PackException(single.FullPath, $"it would be packed as the bundle \"{group.Key}\", like {other.FullPath}");
            }
            int slash = group.Key.LastIndexOf('/');
            while (slash > 0)
            {
                string parent = group.Key[..slash];
                if (names.Contains(parent))
                    throw new PackException(first.FullPath, $"its bundle \"{group.Key}\" needs a folder \"{parent}\" where the bundle \"{parent}\" is written");
                slash = parent.LastIndexOf('/');
            }
        }
    }

    private static string StripExtension(string path)
    {
        int slash = path.LastIndexOf('/');
        int dot = path.LastIndexOf('.');
        return dot > slash + 1 ? path[..dot] : path;
    }

    private sealed record Input(string Relative, string FullPath, string Bundle, string Entry, AssetKind Kind, bool Big)
    {
        public byte[] Bytes { get; set; } = [];
        public List<string> References { get; } = new();
    }
}
