namespace Tesvalk.Engine.Platform;

/// <summary>
/// A handle to a Java class, found by its dotted name ("com.example.Main"). Static methods are called
/// by name with boxed arguments; the Java signature is derived from the arguments' types and the
/// result type read, and must match a method the class declares. Release the handle with
/// <see cref="Dispose"/>, whether the call worked or not.
/// </summary>
public sealed class JavaClass : IDisposable
{
    private JavaStaticClass? _class;

    /// <summary>Finds the class; fails with <see cref="JavaException"/> (ClassNotFoundException) when the native side has none of that name.</summary>
    public JavaClass(string className)
    {
        ArgumentNullException.ThrowIfNull(className);
        _class = JavaVm.NativeSide.FindClass(className)
            ?? throw new JavaException(JavaException.ClassNotFound, className);
        JavaVm.Retain();
    }

    public string Name => Live.Name;

    /// <summary>Calls a static void method.</summary>
    public void CallStatic(string methodName, params object?[] args) => Invoke(JavaType.Void, methodName, args);

    /// <summary>Calls a static method and reads its result as bool, int, long, float, double or string.</summary>
    public T CallStatic<T>(string methodName, params object?[] args)
    {
        object? result = Invoke(JavaTypes.OfResult(typeof(T)), methodName, args);
        return result is null ? default! : (T)result;
    }

    public void Dispose()
    {
        if (_class is null) return;
        _class = null;
        JavaVm.Release();
    }

    private JavaStaticClass Live => _class ?? throw new ObjectDisposedException(nameof(JavaClass), "the Java class handle was released");

    private object? Invoke(JavaType result, string methodName, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        args ??= [];
        var cls = Live;
        var argTypes = args.Select(JavaTypes.OfArgument).ToArray();
        var overloads = cls.Overloads(methodName);
        foreach (var m in overloads)
        {
            if (m.Signature.Result == result && Fits(m.Signature.Parameters, argTypes))
                return Run(cls, m, args);
        }
        string wanted = $"{result.SourceName()} {methodName}({string.Join(", ", argTypes.Select(t => t?.SourceName() ?? "String"))})";
        string declared = overloads.Count == 0
            ? "it declares no static method of that name"
            : "it declares " + string.Join(" and ", overloads.Select(m => m.Signature.ToString()));
        throw new JavaException(JavaException.NoSuchMethod, $"no static method {wanted} in class {cls.Name}; {declared}");
    }

    private static bool Fits(IReadOnlyList<JavaType> parameters, JavaType?[] args)
    {
        if (parameters.Count != args.Length) return false;
        for (int i = 0; i < args.Length; i++)
        {
            // A null reaches only a reference parameter.
            if (args[i] is { } t ? t != parameters[i] : parameters[i] != JavaType.String) return false;
        }
        return true;
    }

    private static object? Run(JavaStaticClass cls, JavaStaticClass.Method method, object?[] args)
    {
        object? value;
        try
        {
            value = method.Body((object?[])args.Clone());
        }
        catch (JavaException)
        {
            throw;
        }
        catch (Exception e)
        {
            // Whatever goes wrong inside the native side reaches the caller as the Java exception it would be.
            throw new JavaException("java.lang.RuntimeException", $"{cls.Name}.{method.Signature.Name}: {e.Message}");
        }
        return method.Signature.Result switch
        {
            JavaType.Void => null,
            JavaType.String => value as string,
            _ => value ?? throw new JavaException("java.lang.NullPointerException", $"{cls.Name}.{method.Signature.Name} returned null for {method.Signature.Result.SourceName()}"),
        };
    }
}
