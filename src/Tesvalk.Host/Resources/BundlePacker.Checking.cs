using System.Text.Json;
using Tesvalk.Engine;

public sealed partial class BundlePacker
{
    /// <summary>
    /// Reads each input and proves it loads: templates must be valid JSON (their "asset" references
    /// are collected), every other asset must decode. References other assets make while decoding
    /// (a sprite's texture, a material's textures) resolve among the inputs and are collected too;
    /// a texture found nowhere among them is expected in the built-in resources and stands in blank.
    /// </summary>
    private sealed class Checker : IAssetLookup
    {
        private readonly Dictionary<string, Input> _byKey;
        private readonly Dictionary<Input, EngineObject> _decoded = new(ReferenceEqualityComparer.Instance);
        private readonly HashSet<Input> _decoding = new(ReferenceEqualityComparer.Instance);
        private List<string>? _references;

        public Checker(Dictionary<string, Input> byKey) => _byKey = byKey;

        public void Check(Input input)
        {
            if (_decoded.ContainsKey(input)) return;
            ReadInput(input);
            if (input.Kind == AssetKind.Template)
                CollectTemplateReferences(input);
            else
                Decode(input, input.References);
        }

        private EngineObject Decode(Input input, List<string> references)
        {
            if (_decoded.TryGetValue(input, out var done)) return done;
            var outer = _references;
            _references = references;
            _decoding.Add(input);
            try
            {
                ReadInput(input);
                // By the kind it is packed as: a sliced sprite is named by its description file.
                var asset = AssetDecoders.Decode(new AssetDecodeRequest(input.Entry, input.Kind, input.Bytes, input.FullPath, this));
                _decoded[input] = asset;
                return asset;
            }
            catch (Exception e) when (e is AssetFormatException or BundleFormatException or InvalidOperationException or IOException)
            {
                throw new PackException(input.FullPath, e is AssetFormatException f ? f.Problem : e.Message, e);
            }
            finally
            {
                _decoding.Remove(input);
                _references = outer;
            }
        }

        public EngineObject? Resolve(string path, Type type)
        {
            _references?.Add(path);
            if (_byKey.TryGetValue(AssetPaths.LookupKey(path), out var target) && target.Kind != AssetKind.Template && !_decoding.Contains(target))
            {
                var asset = Decode(target, target.References);
                if (type.IsInstanceOfType(asset)) return asset;
            }
            return type.IsAssignableFrom(typeof(Texture2D)) ? new Texture2D(1, 1) : null;
        }

        private static void CollectTemplateReferences(Input input)
        {
            try
            {
                using var doc = JsonDocument.Parse(input.Bytes.AsMemory(StartAfterBom(input.Bytes)), TemplateJson);
                if (doc.RootElement.ValueKind != JsonValueKind.Object)
                    throw new PackException(input.FullPath, "a template is a JSON object");
                Walk(doc.RootElement, input.References);
            }
            catch (JsonException e)
            {
                string where = e.LineNumber is { } line ? $" (line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1})" : "";
                throw new PackException(input.FullPath, $"not valid JSON{where}", e);
            }
        }

        private static int StartAfterBom(byte[] bytes) => bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;

        private static void Walk(JsonElement e, List<string> references)
        {
            switch (e.ValueKind)
            {
                case JsonValueKind.Object:
                    if (e.TryGetProperty("asset", out var asset) && asset.ValueKind == JsonValueKind.String)
                        references.Add(asset.GetString()!);
                    foreach (var p in e.EnumerateObject()) Walk(p.Value, references);
                    break;
                case JsonValueKind.Array:
                    foreach (var item in e.EnumerateArray()) Walk(item, references);
                    break;
            }
        }
    }

    /// <summary>The input's bytes, read from its file unless they were made while planning.</summary>
    private static void ReadInput(Input input)
    {
        if (input.Bytes.Length > 0) return;
        try
        {
            input.Bytes = File.ReadAllBytes(input.FullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PackException(input.FullPath, $"the file can't be read: {e.Message}", e);
        }
    }
}
