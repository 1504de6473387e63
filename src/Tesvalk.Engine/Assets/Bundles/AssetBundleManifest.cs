/*
 * Holds a graph of bundle dependencies and answers direct and transitive queries on it. The
 * constructor normalizes names, rejects empty or repeated bundles and cleans each dependency list;
 * the queries normalize their argument the same way, so that it matches the stored keys. Encode
 * writes the graph as JSON, and Decode passes parsed JSON through the constructor, so a stored
 * manifest must meet the same rules. A dependency need not be listed as a bundle itself.
 */
using System.Text;
using System.Text.Json;

namespace Tesvalk.Engine;

/// <summary>
/// Every bundle of a build and the bundles each depends on. Stored as the first asset of the
/// manifest bundle, as JSON:
/// <code>{"bundles":[{"name":"prefabs/ui","dependencies":["textures/bg"]}, ...]}</code>
/// Names are lower-case; lookups lower-case the requested name.
/// </summary>
public sealed class AssetBundleManifest : EngineAsset
{
    /// <summary>
    /// Keeps the manifest order, which a Dictionary does not promise. Each name here also has a key
    /// in _dependencies, and Encode indexes by it without a check.
    /// </summary>
    private readonly string[] _bundles;
    private readonly Dictionary<string, string[]> _dependencies;

    /// <summary>
    /// Throws ArgumentException for an empty or repeated bundle name, which Decode reports as a
    /// format error.
    /// </summary>
    public AssetBundleManifest(IEnumerable<KeyValuePair<string, IReadOnlyList<string>>> bundles, string name = "AssetBundleManifest")
        : base(name)
    {
        var order = new List<string>();
        _dependencies = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var (bundle, deps) in bundles)
        {
            string lower = AssetPaths.Normalize(bundle);
            if (lower.Length == 0)
                throw new ArgumentException("A bundle name must not be empty.");
            if (_dependencies.ContainsKey(lower))
                throw new ArgumentException($"The bundle '{lower}' is listed twice.");
            order.Add(lower);
            // For a bundle a, the normalized names b, empty, a, b leave just b, in order of first
            // appearance.
            _dependencies[lower] = deps.Select(AssetPaths.Normalize).Where(d => d.Length > 0 && d != lower).Distinct(StringComparer.Ordinal).ToArray();
        }
        _bundles = order.ToArray();
    }

    /// <summary>All bundle names, in manifest order.</summary>
    public string[] GetAllAssetBundles() => (string[])_bundles.Clone();

    /// <summary>The bundles <paramref name="bundleName"/> names directly, in manifest order.</summary>
    public string[] GetDirectDependencies(string bundleName) =>
        _dependencies.TryGetValue(AssetPaths.Normalize(bundleName), out var d) ? (string[])d.Clone() : Array.Empty<string>();

    /// <summary>
    /// Every bundle <paramref name="bundleName"/> needs, directly or through others: depth first in
    /// manifest order, each once, never the bundle itself (cycles are cut). Unknown names have none.
    /// </summary>
    public string[] GetAllDependencies(string bundleName)
    {
        string root = AssetPaths.Normalize(bundleName);
        var result = new List<string>();
        // The root counts as seen from the start, so a cycle leading back to it cannot add it to
        // the result.
        var seen = new HashSet<string>(StringComparer.Ordinal) { root };
        // Each enumerator remembers how far its list has been walked, so the walk can resume there
        // after a nested list ends. Using a stack instead of recursion keeps a long chain from
        // exhausting the call stack.
        var stack = new Stack<IEnumerator<string>>();
        // The cast is needed because an array's own GetEnumerator is the non-generic one.
        if (_dependencies.TryGetValue(root, out var first))
            stack.Push(((IEnumerable<string>)first).GetEnumerator());
        while (stack.Count > 0)
        {
            var it = stack.Peek();
            if (!it.MoveNext())
            {
                stack.Pop();
                continue;
            }
            string dep = it.Current;
            if (!seen.Add(dep))
                continue;
            result.Add(dep);
            // Descends before the siblings are visited. With a naming b and c, and b naming c and
            // a, the walk from a adds b, then c through b, skips a, and later skips the second c:
            // the result is b, c.
            if (_dependencies.TryGetValue(dep, out var next))
                stack.Push(((IEnumerable<string>)next).GetEnumerator());
        }
        return result.ToArray();
    }

    /// <summary>The manifest as stored in a bundle: JSON, deterministic for the same bundles.</summary>
    public byte[] Encode()
    {
        var stream = new MemoryStream();
        // The writer buffers its output, so it must be disposed before the stream is copied below,
        // or the JSON would be cut short.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteStartArray("bundles");
            // Walking _bundles rather than the dictionary keeps the output order fixed.
            foreach (var b in _bundles)
            {
                w.WriteStartObject();
                w.WriteString("name", b);
                w.WriteStartArray("dependencies");
                foreach (var d in _dependencies[b])
                    w.WriteStringValue(d);
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>
    /// Malformed JSON, a wrong structure and names the constructor rejects all surface as
    /// AssetFormatException carrying sourceName.
    /// </summary>
    internal static AssetBundleManifest Decode(string name, byte[] bytes, string sourceName)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var list = new List<KeyValuePair<string, IReadOnlyList<string>>>();
            // The kind is tested first because TryGetProperty throws on an element that is not an
            // object.
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("bundles", out var bundles) || bundles.ValueKind != JsonValueKind.Array)
                throw new AssetFormatException(sourceName, "manifest has no \"bundles\" array");
            // Zero-based position, used to point at an entry that has no name to report.
            int i = 0;
            foreach (var b in bundles.EnumerateArray())
            {
                if (b.ValueKind != JsonValueKind.Object || !b.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String)
                    throw new AssetFormatException(sourceName, $"manifest bundle {i} has no \"name\"");
                var deps = new List<string>();
                // A bundle without this property is accepted and has no dependencies.
                if (b.TryGetProperty("dependencies", out var ds))
                {
                    if (ds.ValueKind != JsonValueKind.Array)
                        throw new AssetFormatException(sourceName, $"manifest bundle '{n.GetString()}' has \"dependencies\" that are not an array");
                    foreach (var d in ds.EnumerateArray())
                        deps.Add(d.ValueKind == JsonValueKind.String ? d.GetString()! : throw new AssetFormatException(sourceName, $"manifest bundle '{n.GetString()}' has a dependency that is not a text"));
                }
                list.Add(new(n.GetString()!, deps));
                i++;
            }
            // Duplicate or empty names are found only here, so the constructor call has to stay
            // inside the try.
            return new AssetBundleManifest(list, AssetPaths.DisplayName(name));
        }
        catch (JsonException e)
        {
            throw new AssetFormatException(sourceName, $"manifest is not valid JSON ({e.Message})", e);
        }
        catch (ArgumentException e)
        {
            throw new AssetFormatException(sourceName, "bad manifest: " + e.Message, e);
        }
        catch (InvalidOperationException e)
        {
            // Text that is not UTF-8, or an escaped lone surrogate, fails only when it is read.
            throw new AssetFormatException(sourceName, "manifest holds a text that is not valid UTF-8 or has a lone UTF-16 surrogate", e);
        }
    }
}
