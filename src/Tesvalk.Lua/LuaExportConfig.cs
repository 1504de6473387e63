using System.Collections;

namespace Tesvalk.Lua;

/// <summary>
/// What scripts may see of the host, given as data: the exported types (reached as
/// <c>CS.&lt;full name&gt;</c>), the callable shapes (delegate types a Lua function may be converted
/// to) and members to leave unbound. Each exclusion entry is <c>[type full name, member name,
/// parameter type full names...]</c>; without parameter names it excludes every overload.
/// </summary>
public sealed class LuaExportConfig
{
    public IReadOnlyList<Type> ExportedTypes { get; init; } = [];

    public IReadOnlyList<Type> CallableShapes { get; init; } = [];

    public IReadOnlyList<IReadOnlyList<string>> ExcludedMembers { get; init; } = [];

    /// <summary>The standard-library delegate shapes the host relies on.</summary>
    public static IReadOnlyList<Type> StandardShapes { get; } =
    [
        typeof(Action),
        typeof(Action<string>),
        typeof(Action<int, string>),
        typeof(Action<byte[]>),
        typeof(Action<List<int>>),
        typeof(Action<double>),
        typeof(Action<int[]>),
        typeof(Action<int>),
        typeof(Action<int, float>),
        typeof(Action<int, int, float, float>),
        typeof(Action<int, int>),
        typeof(Action<int, int, int>),
        typeof(Action<int, int, int, int>),
        typeof(Action<int, uint, string, string>),
        typeof(Action<bool>),
        typeof(Action<float>),
        typeof(Action<float, float>),
        typeof(Action<byte[], Action<byte[]>>),
        typeof(Func<double, double, double>),
        typeof(Func<string>),
        typeof(Func<float>),
        typeof(Func<string, string>),
        typeof(Action<LuaTable>),
        typeof(Action<LuaTable, bool>),
        typeof(Action<LuaTable, int>),
        typeof(Func<LuaTable, string, bool>),
    ];

    /// <summary>True for the enumerator interface, which a Lua table, function or coroutine can stand in for.</summary>
    internal static bool IsEnumeratorType(Type t) => t == typeof(IEnumerator);
}
