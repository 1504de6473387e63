using System.Text;

namespace Ostrel;

/// <summary>
/// Writes a host value as the text of a Lua expression (a table constructor for containers) that Lua
/// loads back to the same value. Texts become long-bracket strings, or quoted escaped strings when a
/// long bracket would change them; keys that are not plain names (reserved words, the empty text)
/// are bracketed; not-a-number and the infinities become 0/0, 1/0 and -1/0.
/// </summary>
public static partial class Ostrel
{
    public const int BUILDER_CAPACITY = 8192;

    /// <summary>
    /// Containers nested deeper than this are refused: Lua's parser rejects a constructor nested about
    /// two hundred deep, and a cyclic structure would otherwise recurse until the stack overflows.
    /// </summary>
    internal const int MaxDepth = 180;

    private static IJsonSerializerStrategy? _currentJsonSerializerStrategy;
    private static PocoJsonSerializerStrategy? _pocoJsonSerializerStrategy;

    /// <summary>The strategy set last; when none was set, the shared default, which then becomes current.</summary>
    public static IJsonSerializerStrategy CurrentJsonSerializerStrategy
    {
        get => _currentJsonSerializerStrategy ??= PocoJsonSerializerStrategy;
        set => _currentJsonSerializerStrategy = value;
    }

    public static PocoJsonSerializerStrategy PocoJsonSerializerStrategy =>
        _pocoJsonSerializerStrategy ??= new PocoJsonSerializerStrategy();

    /// <summary>The Lua text of <paramref name="json"/>, or null when some part of it cannot be written.</summary>
    public static string? SerializeObject(object? json) => SerializeObject(json, CurrentJsonSerializerStrategy);

    /// <summary>
    /// The Lua text of <paramref name="json"/>, or null when some part of it cannot be written (also when
    /// a value converted by <paramref name="jsonSerializerStrategy"/> holds such a part).
    /// </summary>
    public static string? SerializeObject(object? json, IJsonSerializerStrategy? jsonSerializerStrategy)
    {
        var writer = new Writer(new StringBuilder(BUILDER_CAPACITY), jsonSerializerStrategy);
        return writer.SerializeValue(json, 0) ? writer.Builder.ToString() : null;
    }

    /// <summary>True for the signed and unsigned 8- to 64-bit integers, both floats and decimal.</summary>
    internal static bool IsNumeric(object? value) => value is sbyte or byte or short or ushort or int or uint
        or long or ulong or float or double or decimal;
}
