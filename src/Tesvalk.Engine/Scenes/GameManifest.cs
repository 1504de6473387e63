using System.Text.Json;

namespace Tesvalk.Engine;

/// <summary>
/// A game folder's "game.json":
/// <code>
/// { "name": "Sample", "resources": "Resources", "scenes": ["Scenes/Main", "Scenes/Level"] }
/// </code>
/// "resources" is the built-in resources folder relative to the game folder ("Resources" when
/// omitted); "scenes" lists scene resource paths without ".scene", the first being the first scene.
/// A scene is loaded by its path or its last name ("Main"). "luaMemoryMB" limits the memory the
/// game's Lua environment may hold (mebibytes, <see cref="DefaultLuaMemoryMB"/> when omitted, 0 for
/// no limit). "scriptTimeLimit" is the seconds a call into Lua may run before the watchdog ends it
/// (5 when omitted, 0 turns it off).
/// </summary>
public sealed class GameManifest
{
    public const string FileName = "game.json";

    public string GameFolder { get; private init; } = "";
    public string Name { get; private init; } = "";
    public string ResourcesFolder { get; private init; } = "";
    public IReadOnlyList<string> Scenes { get; private init; } = [];

    public const int DefaultLuaMemoryMB = 1024;

    /// <summary>Bytes the game's Lua environment may hold; 0 for no limit.</summary>
    public long LuaMemoryLimitBytes { get; private init; } = (long)DefaultLuaMemoryMB << 20;

    /// <summary>The script time limit a game gets unless its game.json says otherwise.</summary>
    public const double DefaultScriptTimeLimit = 5;

    /// <summary>Seconds a call into Lua may run before it is ended with an error; 0 for no limit.</summary>
    public double ScriptTimeLimit { get; private init; } = DefaultScriptTimeLimit;

    /// <summary>Reads "game.json" from a game folder; errors name the file and the bad value.</summary>
    public static GameManifest Load(string gameFolder)
    {
        string full = Path.GetFullPath(gameFolder);
        if (!Directory.Exists(full)) throw new DirectoryNotFoundException($"game folder not found: {gameFolder}");
        string file = Path.Combine(full, FileName);
        if (!File.Exists(file)) throw new FileNotFoundException($"{FileName} not found in the game folder {gameFolder}", file);
        using (JsonDocument doc = SceneFileLoader.ParseJson(file, File.ReadAllBytes(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }))
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new SceneLoadException(file, "$", "an object with \"scenes\"", root.GetRawText());
            string name = Path.GetFileName(full);
            string resources = "Resources";
            var scenes = new List<string>();
            long luaMemory = (long)DefaultLuaMemoryMB << 20;
            double timeLimit = DefaultScriptTimeLimit;
            foreach (var p in root.EnumerateObject())
            {
                switch (p.Name)
                {
                    case "name" when p.Value.ValueKind == JsonValueKind.String:
                        name = p.Value.GetString()!;
                        break;
                    case "resources" when p.Value.ValueKind == JsonValueKind.String && ResourcePath.Normalize(p.Value.GetString()) is { } folder:
                        // The checked form, not the text: a backslash is a separator on every platform.
                        resources = folder.Replace('/', Path.DirectorySeparatorChar);
                        break;
                    case "scenes" when p.Value.ValueKind == JsonValueKind.Array:
                        int i = 0;
                        foreach (var s in p.Value.EnumerateArray())
                        {
                            if (s.ValueKind != JsonValueKind.String || ResourcePath.Normalize(s.GetString()) is not { } scenePath)
                                throw new SceneLoadException(file, $"$.scenes[{i}]", "a scene resource path", s.GetRawText());
                            scenes.Add(ResourcePath.Stem(scenePath).Length > 0 && scenePath.EndsWith(".scene", StringComparison.Ordinal) ? ResourcePath.Stem(scenePath) : scenePath);
                            i++;
                        }
                        break;
                    case "luaMemoryMB" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int mb) && mb >= 0:
                        luaMemory = (long)mb << 20;
                        break;
                    case "luaMemoryMB":
                        throw new SceneLoadException(file, "$.luaMemoryMB", "a whole number of mebibytes, 0 for no limit", p.Value.GetRawText());
                    case "scriptTimeLimit" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetDouble(out double limit) && limit >= 0 && !double.IsInfinity(limit):
                        timeLimit = limit;
                        break;
                    case "scriptTimeLimit":
                        throw new SceneLoadException(file, "$.scriptTimeLimit", "a number of seconds, 0 or more (0 turns the watchdog off)", p.Value.GetRawText());
                    case "name":
                        throw new SceneLoadException(file, "$.name", "a text", p.Value.GetRawText());
                    case "resources":
                        throw new SceneLoadException(file, "$.resources", "a folder inside the game folder", p.Value.GetRawText());
                    case "scenes":
                        throw new SceneLoadException(file, "$.scenes", "a list of scene resource paths", p.Value.GetRawText());
                }
            }
            if (scenes.Count == 0) throw new SceneLoadException(file, "$.scenes", "a list with at least the first scene", root.TryGetProperty("scenes", out var sc) ? sc.GetRawText() : "nothing");
            return new GameManifest { GameFolder = full, Name = name, ResourcesFolder = Path.Combine(full, resources), Scenes = scenes, LuaMemoryLimitBytes = luaMemory, ScriptTimeLimit = timeLimit };
        }
    }
}
