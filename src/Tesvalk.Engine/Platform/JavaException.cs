namespace Tesvalk.Engine.Platform;

/// <summary>
/// A failure of a Java call, raised on the host side: a class or method that does not exist, arguments
/// that fit no signature, or an exception the Java method threw. <see cref="JavaClassName"/> is the
/// Java exception's class ("java.lang.ClassNotFoundException"); the message starts with it, as Java
/// prints an exception.
/// </summary>
public sealed class JavaException : Exception
{
    public JavaException(string javaClassName, string detail)
        : base($"{javaClassName}: {detail}")
    {
        JavaClassName = javaClassName;
        Detail = detail;
    }

    public string JavaClassName { get; }

    public string Detail { get; }

    public const string ClassNotFound = "java.lang.ClassNotFoundException";
    public const string NoSuchMethod = "java.lang.NoSuchMethodError";
}
