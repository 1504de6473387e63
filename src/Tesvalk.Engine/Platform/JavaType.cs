namespace Tesvalk.Engine.Platform;

/// <summary>The Java types that cross the interop boundary: the result and parameter types of a static method.</summary>
public enum JavaType
{
    Void,
    Boolean,
    Int,
    Long,
    Float,
    Double,
    String,
}

public static class JavaTypes
{
    /// <summary>The type's name as Java source writes it ("boolean", "String").</summary>
    public static string SourceName(this JavaType type) => type switch
    {
        JavaType.Void => "void",
        JavaType.Boolean => "boolean",
        JavaType.Int => "int",
        JavaType.Long => "long",
        JavaType.Float => "float",
        JavaType.Double => "double",
        JavaType.String => "String",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a Java type"),
    };

    /// <summary>The descriptor letter or class descriptor of the type ("Z", "Ljava/lang/String;").</summary>
    public static string Descriptor(this JavaType type) => type switch
    {
        JavaType.Void => "V",
        JavaType.Boolean => "Z",
        JavaType.Int => "I",
        JavaType.Long => "J",
        JavaType.Float => "F",
        JavaType.Double => "D",
        JavaType.String => "Ljava/lang/String;",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a Java type"),
    };

    /// <summary>Reads a type as Java source writes it; "java.lang.String" and "String" both name the string class.</summary>
    public static JavaType? FromSourceName(string name) => name switch
    {
        "void" => JavaType.Void,
        "boolean" => JavaType.Boolean,
        "int" => JavaType.Int,
        "long" => JavaType.Long,
        "float" => JavaType.Float,
        "double" => JavaType.Double,
        "String" or "java.lang.String" => JavaType.String,
        _ => null,
    };

    /// <summary>
    /// The Java type a boxed host argument becomes: text a String, a flag a boolean, a 32-bit
    /// integer an int. Null (a Java null) fits only a String parameter, so it has no type of its own.
    /// </summary>
    internal static JavaType? OfArgument(object? value) => value switch
    {
        null => null,
        string => JavaType.String,
        bool => JavaType.Boolean,
        int => JavaType.Int,
        long => JavaType.Long,
        float => JavaType.Float,
        double => JavaType.Double,
        _ => throw new ArgumentException(
            $"a {value.GetType().FullName} cannot be passed to Java: only text, flags, int, long, float and double cross the boundary"),
    };

    /// <summary>The Java result type a host result type reads.</summary>
    internal static JavaType OfResult(Type type) =>
        type == typeof(bool) ? JavaType.Boolean :
        type == typeof(int) ? JavaType.Int :
        type == typeof(long) ? JavaType.Long :
        type == typeof(float) ? JavaType.Float :
        type == typeof(double) ? JavaType.Double :
        type == typeof(string) ? JavaType.String :
        throw new ArgumentException($"a Java result cannot be read as {type.FullName}: read bool, int, long, float, double or string");
}
