/*
 * Models a static Java method's signature, which JavaStaticClass parses from source text when a
 * method is declared and JavaClass compares with a call's argument types to pick an overload.
 * Parse accepts types only, without parameter names, and fails with FormatException on anything
 * else.
 */
namespace Tesvalk.Engine.Platform;

/// <summary>
/// A static Java method's signature: result type, name and parameter types, written as Java source
/// writes it ("void renderFeedAd(String, String)") or as a descriptor ("(Ljava/lang/String;)V").
/// </summary>
public sealed record JavaSignature(JavaType Result, string Name, IReadOnlyList<JavaType> Parameters)
{
    /// <summary>Reads "boolean isWcInstall()" or "void playVideoAd(String)".</summary>
    public static JavaSignature Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int open = text.IndexOf('(');
        int close = text.LastIndexOf(')');
        string[] head = open > 0 ? text[..open].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries) : [];
        // The closing parenthesis must be the last character, so trailing text or spaces fail, and
        // the head must be exactly a type and a name.
        if (open < 0 || close != text.Length - 1 || head.Length != 2 || JavaTypes.FromSourceName(head[0]) is not { } result)
            throw new FormatException($"not a Java method signature: \"{text}\" (expected for example \"void playVideoAd(String)\")");
        var parameters = new List<JavaType>();
        string inner = text[(open + 1)..close];
        if (inner.Trim().Length > 0)
        {
            foreach (string part in inner.Split(','))
            {
                // An empty part is no type, so "void f(String,)" fails here; void is a type, but
                // only for results.
                if (JavaTypes.FromSourceName(part.Trim()) is not { } p || p == JavaType.Void)
                    throw new FormatException($"not a Java parameter type: \"{part.Trim()}\" in \"{text}\"");
                parameters.Add(p);
            }
        }
        return new JavaSignature(result, head[1], parameters);
    }

    public string Descriptor => "(" + string.Concat(Parameters.Select(p => p.Descriptor())) + ")" + Result.Descriptor();

    /// <summary>
    /// Parameters are compared element by element because the record's generated equality would
    /// compare the two lists by reference.
    /// </summary>
    public bool Matches(JavaSignature other) => Result == other.Result && Name == other.Name && Parameters.SequenceEqual(other.Parameters);

    public override string ToString() => $"{Result.SourceName()} {Name}({string.Join(", ", Parameters.Select(p => p.SourceName()))})";
}
