/*
 * Turns a Type into text in two styles that share StripArity and recurse through declaring types
 * and generic arguments: LuaName gives the dotted identifier a type is placed under in Lua,
 * Display a C#-like form with angle brackets.
 */
using System.Text;

namespace Tesvalk.Lua.Binding;

/// <summary>Type names as scripts see them: dotted full names, nested types joined by '.', generic arguments after '_'.</summary>
internal static class TypeNames
{
    public static string LuaName(Type t)
    {
        if (t.GetCustomAttributes(typeof(LuaScriptNameAttribute), false) is [LuaScriptNameAttribute named]) return named.FullName;
        if (t.IsNested) return LuaName(t.DeclaringType!) + "." + StripArity(t.Name) + GenericSuffix(t, t.DeclaringType!.GetGenericArguments().Length);
        string ns = t.Namespace is null ? "" : t.Namespace + ".";
        return ns + StripArity(t.Name) + GenericSuffix(t, 0);
    }

    private static string StripArity(string name)
    {
        // Reflection writes the arity into the name, so List`1 becomes List.
        int i = name.IndexOf('`');
        return i < 0 ? name : name[..i];
    }

    /// <summary>
    /// The argument list of a nested type begins with those of its declaring type; inherited says
    /// how many to skip. Dictionary&lt;string, int&gt; gives _String_Int32, without the namespaces
    /// of the arguments.
    /// </summary>
    private static string GenericSuffix(Type t, int inherited)
    {
        if (!t.IsGenericType) return "";
        var args = t.GetGenericArguments().Skip(inherited).ToArray();
        if (args.Length == 0) return "";
        var sb = new StringBuilder();
        foreach (var a in args) sb.Append('_').Append(StripArity(a.Name)).Append(GenericSuffix(a, 0));
        return sb.ToString();
    }

    /// <summary>A readable C#-style name for messages (delegate types, element types).</summary>
    public static string Display(Type t)
    {
        if (t.IsByRef) return Display(t.GetElementType()!);
        if (t.IsArray) return Display(t.GetElementType()!) + "[]";
        // Comes before the generic branch, so that int? reads System.Int32? and not as a generic
        // Nullable.
        var nullable = Nullable.GetUnderlyingType(t);
        if (nullable is not null) return Display(nullable) + "?";
        string baseName = t.IsNested ? Display(t.DeclaringType!) + "." + StripArity(t.Name) : (t.Namespace is null ? "" : t.Namespace + ".") + StripArity(t.Name);
        if (!t.IsGenericType) return baseName;
        int inherited = t.IsNested ? t.DeclaringType!.GetGenericArguments().Length : 0;
        var args = t.GetGenericArguments().Skip(inherited).ToArray();
        return args.Length == 0 ? baseName : baseName + "<" + string.Join(", ", args.Select(Display)) + ">";
    }
}
