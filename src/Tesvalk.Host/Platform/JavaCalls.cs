using Tesvalk.Engine.Platform;

/// <summary>
/// One static Java call as the Android bridge makes it: a fresh class handle, the call, and the
/// handle released whether the call worked or failed. Failures propagate to the caller.
/// </summary>
internal static class JavaCalls
{
    public const string Activity = "com.dure.tesvalk.MainActivity";
    public const string Interface = "com.dure.tesvalk.korin.KorinInterface";

    public static void Void(string className, string method, params object?[] args)
    {
        using var c = new JavaClass(className);
        c.CallStatic(method, args);
    }

    public static bool Bool(string className, string method)
    {
        using var c = new JavaClass(className);
        return c.CallStatic<bool>(method);
    }

    /// <summary>A Java null comes back as the empty text, as the iOS flavour answers.</summary>
    public static string Text(string className, string method)
    {
        using var c = new JavaClass(className);
        return c.CallStatic<string>(method) ?? "";
    }
}
