namespace Tesvalk.Lua.Tests.Json;

/// <summary>
/// The JSON parsing suite kept beside the repository: every y_ document is accepted (and its
/// value encodes and reads back to the same text), every n_ document is refused with a
/// positioned message, and i_ documents either way without crashing.
/// </summary>
public class JsonConformanceTests : IDisposable
{
    private readonly JsonLuaState _lua = new();

    public void Dispose() => _lua.Dispose();

    public static IEnumerable<object[]> Cases() =>
        ConformanceFolder.Path is { } folder
            ? Directory.GetFiles(folder, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal).Select(name => new object[] { name! })
            : [["(folder missing)"]];

    [ConformanceTheory]
    [MemberData(nameof(Cases))]
    public void Document_is_accepted_or_refused_as_its_name_says(string fileName)
    {
        _lua.SetBytes("doc", File.ReadAllBytes(Path.Combine(ConformanceFolder.Path!, fileName)));
        string outcome = _lua.Eval("""
            local v, err = json.decode(doc)
            if v == nil then
              assert(type(err) == "string" and err:match("%(%d+%)$"), "message without offset: " .. tostring(err))
              return "refused"
            end
            local options = { sort_keys = true, max_depth = 1000 }
            local text = json.encode(v, options)
            assert(json.encode(json.decode(text), options) == text, "round trip changed " .. text)
            return "accepted"
            """);
        if (fileName.StartsWith("y_", StringComparison.Ordinal))
            Assert.Equal("accepted", outcome);
        else if (fileName.StartsWith("n_", StringComparison.Ordinal))
            Assert.Equal("refused", outcome);
    }

    private static class ConformanceFolder
    {
        public static readonly string? Path = Find();

        // Beside the repository root (the folder holding Tesvalk.slnx) or above it, for worktrees.
        private static string? Find()
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(System.IO.Path.Combine(dir.FullName, "Tesvalk.slnx")))
                dir = dir.Parent;
            for (var up = dir?.Parent; up != null; up = up.Parent)
            {
                string candidate = System.IO.Path.Combine(up.FullName, "shared", "conformance", "json-parsing");
                if (Directory.Exists(candidate))
                    return candidate;
            }
            return null;
        }
    }

    private sealed class ConformanceTheoryAttribute : TheoryAttribute
    {
        public ConformanceTheoryAttribute()
        {
            if (ConformanceFolder.Path == null)
                Skip = "JSON parsing suite not found: expected ../shared/conformance/json-parsing beside the repository root";
        }
    }
}
