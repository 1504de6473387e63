using System.Text;

namespace Tesvalk.Lua.Api;

/// <summary>
/// Writes the script API reference of an export configuration: one Markdown page per namespace
/// with every type, member and parameter type, an index, and a Lua language-server annotation
/// file (<c>---@class</c>, <c>---@field</c>, <c>---@param</c>) so that an editor completes
/// <c>CS.</c> names. The output depends only on the configuration, so a committed copy can be
/// compared with a fresh one.
/// </summary>
public static class LuaApiWriter
{
    /// <summary>File name (relative, forward slashes) to content, in a stable order.</summary>
    public static SortedDictionary<string, string> Render(LuaExportConfig config)
    {
        var types = LuaApiSurface.Describe(config);
        var classify = new LuaApiSurface.Classifier(config);
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var pages = types.GroupBy(t => PageOf(t.LuaName, types)).OrderBy(g => g.Key, StringComparer.Ordinal).ToList();

        var index = new StringBuilder();
        index.Append("# Script API\n\n");
        index.Append("Every type scripts reach through the global `CS` table, by namespace. ");
        index.Append("Static members are called with `.` on the type (`CS.Name.Member(...)`), instance members with `:` on an object; ");
        index.Append("calling the type itself (`CS.Name(...)`) constructs one. Written by `tesvalk api`; do not edit.\n\n");
        index.Append("Editor completion: point the Lua language server at `lua/` (for example `\"workspace.library\": [\"docs/api/lua\"]`).\n\n");
        index.Append("| Namespace | Types |\n|---|---|\n");
        foreach (var page in pages)
            index.Append($"| [{page.Key}]({FileOf(page.Key)}) | {page.Count()} |\n");
        files["index.md"] = index.ToString();

        foreach (var page in pages)
        {
            var md = new StringBuilder();
            md.Append($"# {page.Key}\n\n[All namespaces](index.md)\n");
            foreach (LuaApiType t in page) WriteType(md, t, classify);
            files[FileOf(page.Key)] = md.ToString();
        }
        files["lua/CS.lua"] = Annotations(types, classify);
        return files;
    }

    /// <summary>Writes <see cref="Render"/> into <paramref name="folder"/>, removing pages of namespaces that are gone.</summary>
    public static int Write(LuaExportConfig config, string folder)
    {
        var files = Render(config);
        Directory.CreateDirectory(Path.Combine(folder, "lua"));
        foreach (string stale in Directory.GetFiles(folder, "*.md"))
            if (!files.ContainsKey(Path.GetFileName(stale))) File.Delete(stale);
        foreach (var (name, text) in files) File.WriteAllText(Path.Combine(folder, name), text);
        return files.Count;
    }

    // A type's page is its namespace: the part of its script name before the outermost type.
    private static string PageOf(string luaName, IReadOnlyList<LuaApiType> types)
    {
        string ns = luaName;
        while (ns.Contains('.'))
        {
            ns = ns[..ns.LastIndexOf('.')];
            if (!types.Any(t => t.LuaName == ns)) return ns;
        }
        return "(global)";
    }

    private static string FileOf(string page) => (page == "(global)" ? "global" : page) + ".md";

    private static void WriteType(StringBuilder md, LuaApiType t, LuaApiSurface.Classifier classify)
    {
        Type type = t.Type;
        string kind = type.IsEnum ? "enumeration" : typeof(Delegate).IsAssignableFrom(type) ? "callable" : type.IsInterface ? "interface"
            : type.IsValueType ? "value (copied when passed)" : type.IsAbstract && type.IsSealed ? "static class" : "class";
        md.Append($"\n## CS.{t.LuaName}\n\n{kind}");
        if (type.BaseType is { } b && b != typeof(object) && b != typeof(ValueType) && b != typeof(Enum) && !typeof(Delegate).IsAssignableFrom(type))
            md.Append($", based on `{classify.Name(b, false) ?? b.Name}`");
        md.Append("\n\n");
        if (t.EnumNames.Count > 0)
        {
            md.Append("Values: ").Append(string.Join(", ", t.EnumNames.Select(n => $"`{n}`"))).Append(" (`.value` gives the number)\n");
            return;
        }
        if (t.Members.Count == 0)
        {
            md.Append("No members.\n");
            return;
        }
        md.Append("| Member | Gives |\n|---|---|\n");
        foreach (LuaApiMember m in Ordered(t.Members))
            md.Append($"| `{Signature(t, m, classify)}` | {Gives(m, classify)} |\n");
    }

    private static IEnumerable<LuaApiMember> Ordered(IEnumerable<LuaApiMember> members) =>
        members.OrderBy(m => m.Kind == LuaApiMemberKind.Constructor ? 0 : m.IsStatic ? 1 : 2)
            .ThenBy(m => m.Name, StringComparer.Ordinal)
            .ThenBy(m => m.Parameters.Count)
            .ThenBy(m => string.Join(",", m.Parameters.Select(p => p.Type.FullName)), StringComparer.Ordinal);

    private static string Signature(LuaApiType t, LuaApiMember m, LuaApiSurface.Classifier classify)
    {
        string args = string.Join(", ", m.Parameters.Select(p => $"{p.Name}{(p.Optional ? "?" : "")}: {classify.Name(p.Type, true) ?? "?"}"));
        string last = t.LuaName[(t.LuaName.LastIndexOf('.') + 1)..];
        return m.Kind switch
        {
            LuaApiMemberKind.Constructor => $"{last}({args})",
            LuaApiMemberKind.Call => $"({args})",
            LuaApiMemberKind.Indexer => $"[{args}]",
            LuaApiMemberKind.Property or LuaApiMemberKind.Field => (m.IsStatic ? last : "") + "." + m.Name + (m.CanWrite ? (m.CanRead ? "" : " (write only)") : " (read only)"),
            _ => (m.IsStatic ? last + "." : ":") + $"{m.Name}({args})",
        };
    }

    private static string Gives(LuaApiMember m, LuaApiSurface.Classifier classify)
    {
        if (m.ResultType is null) return "";
        string name = classify.Name(m.ResultType, false) ?? "?";
        return "`" + name.Replace("|", "\\|") + "`";
    }

    private static readonly HashSet<string> s_keywords =
    [
        "and", "break", "do", "else", "elseif", "end", "false", "for", "function", "goto", "if", "in",
        "local", "nil", "not", "or", "repeat", "return", "then", "true", "until", "while",
    ];

    private static bool IsName(string s) =>
        s.Length > 0 && (char.IsAsciiLetter(s[0]) || s[0] == '_') && s.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') && !s_keywords.Contains(s);

    private static string Annotations(IReadOnlyList<LuaApiType> types, LuaApiSurface.Classifier classify)
    {
        var lua = new StringBuilder();
        lua.Append("---@meta\n-- Written by `tesvalk api`; do not edit. The host types scripts reach through `CS`.\n\n");
        lua.Append("---@class CS\nCS = {}\n");
        var declared = new HashSet<string>(StringComparer.Ordinal);
        foreach (LuaApiType t in types)
        {
            string[] parts = t.LuaName.Split('.');
            if (!parts.All(IsName)) continue;
            for (int i = 1; i < parts.Length; i++)
            {
                string prefix = string.Join('.', parts[..i]);
                if (declared.Add(prefix) && !types.Any(x => x.LuaName == prefix)) lua.Append($"CS.{prefix} = {{}}\n");
            }
            declared.Add(t.LuaName);
            string cls = "CS." + t.LuaName;
            lua.Append($"\n---@class {cls}\n");
            foreach (string n in t.EnumNames.Where(IsName)) lua.Append($"---@field {n} {cls}\n");
            if (t.EnumNames.Count > 0) lua.Append("---@field value integer\n");
            foreach (LuaApiMember m in Ordered(t.Members).Where(m => m.Kind is LuaApiMemberKind.Property or LuaApiMemberKind.Field && IsName(m.Name)).DistinctBy(m => m.Name))
                lua.Append($"---@field {m.Name} {classify.Name(m.ResultType!, false) ?? "any"}\n");
            foreach (LuaApiMember m in Ordered(t.Members).Where(m => m.Kind is LuaApiMemberKind.Constructor or LuaApiMemberKind.Call))
                lua.Append($"---@overload fun({Params(m, classify)}): {(m.Kind == LuaApiMemberKind.Call ? Result(m, classify) : cls)}\n");
            lua.Append($"{cls} = {{}}\n");
            foreach (var group in Ordered(t.Members).Where(m => m.Kind == LuaApiMemberKind.Method && IsName(m.Name)).GroupBy(m => (m.Name, m.IsStatic)))
            {
                LuaApiMember first = group.First();
                foreach (LuaApiParameter p in first.Parameters.Where(p => IsName(p.Name)))
                    lua.Append($"---@param {p.Name}{(p.Optional ? "?" : "")} {classify.Name(p.Type, true) ?? "any"}\n");
                if (first.ResultType is not null) lua.Append($"---@return {Result(first, classify)}\n");
                foreach (LuaApiMember other in group.Skip(1))
                    lua.Append($"---@overload fun({(first.IsStatic ? "" : "self: " + cls + (other.Parameters.Count > 0 ? ", " : ""))}{Params(other, classify)}){(other.ResultType is null ? "" : ": " + Result(other, classify))}\n");
                string names = string.Join(", ", first.Parameters.Select(p => IsName(p.Name) ? p.Name : "_"));
                lua.Append($"function {cls}{(first.IsStatic ? "." : ":")}{first.Name}({names}) end\n");
            }
        }
        return lua.ToString();
    }

    private static string Params(LuaApiMember m, LuaApiSurface.Classifier classify) =>
        string.Join(", ", m.Parameters.Select(p => $"{(IsName(p.Name) ? p.Name : "_")}{(p.Optional ? "?" : "")}: {classify.Name(p.Type, true) ?? "any"}"));

    private static string Result(LuaApiMember m, LuaApiSurface.Classifier classify) =>
        m.ResultType is null ? "nil" : classify.Name(m.ResultType, false) ?? "any";
}
