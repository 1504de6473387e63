namespace Tesvalk.Engine;

/// <summary>
/// A scene, template or game file could not be loaded. The message reads
/// "&lt;file&gt;: &lt;json path&gt;: &lt;what was expected&gt;, got &lt;value&gt;" for a bad file.
/// Nothing of a file that failed stays in the scene.
/// </summary>
public sealed class SceneLoadException : Exception
{
    public SceneLoadException(string file, string jsonPath, string expected, string got)
        : base($"{file}: {jsonPath}: {expected}, got {got}")
    {
        File = file;
        JsonPath = jsonPath;
        Expected = expected;
        Got = got;
    }

    /// <summary>For failures that are not about one value (a scene that does not exist).</summary>
    public SceneLoadException(string message) : base(message)
    {
        File = "";
        JsonPath = "";
        Expected = "";
        Got = "";
    }

    public string File { get; }
    public string JsonPath { get; }
    public string Expected { get; }
    public string Got { get; }
}
