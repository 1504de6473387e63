namespace Tesvalk.Engine.Platform;

/// <summary>
/// A Java class as the native side offers it: its dotted name and its static methods, each with its
/// signature and body. Bodies get the arguments as boxed host values (String as text or null, boolean
/// as bool, int as int) and return the boxed result (null for void); a body that throws
/// <see cref="JavaException"/> is a Java method that threw.
/// </summary>
public sealed class JavaStaticClass
{
    private readonly Dictionary<string, List<Method>> _methods = new(StringComparer.Ordinal);

    public JavaStaticClass(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>Dotted name, "com.example.Main".</summary>
    public string Name { get; }

    public sealed record Method(JavaSignature Signature, Func<object?[], object?> Body);

    /// <summary>Declares a static method by its Java source signature ("void playVideoAd(String)").</summary>
    public JavaStaticClass Static(string signature, Func<object?[], object?> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var parsed = JavaSignature.Parse(signature);
        if (!_methods.TryGetValue(parsed.Name, out var overloads)) _methods[parsed.Name] = overloads = [];
        if (overloads.Any(m => m.Signature.Parameters.SequenceEqual(parsed.Parameters)))
            throw new ArgumentException($"{Name} declares {parsed.Name}({string.Join(", ", parsed.Parameters.Select(p => p.SourceName()))}) twice", nameof(signature));
        overloads.Add(new Method(parsed, body));
        return this;
    }

    public IEnumerable<Method> Methods => _methods.Values.SelectMany(m => m);

    public IReadOnlyList<Method> Overloads(string name) => _methods.TryGetValue(name, out var list) ? list : [];
}
