namespace Tesvalk.Lua;

/// <summary>
/// The full name scripts reach an exported type under, when it is not the type's own: a host
/// type that stands in for a library type scripts know by that library type's name.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum, Inherited = false)]
public sealed class LuaScriptNameAttribute(string fullName) : Attribute
{
    public string FullName { get; } = fullName;
}
