/*
 * Runs .NET regular expressions for scripts and turns nil arguments, bad patterns and overlong
 * matches into script errors that name the member. The constructor builds the wrapped Regex
 * through Make, and the instance matching methods call it inside Run, which translates the
 * time-out. The static matching methods build a new object per call and hand over to the instance
 * method, so the pattern is checked before the input.
 */
using System.Text.RegularExpressions;
using Tesvalk.Lua;

namespace Tesvalk.Host.Standard;

/// <summary>
/// Regular expressions as scripts know them, always with a match time-out: a pattern that
/// backtracks without end on some input stops with a script error instead of holding the frame.
/// Matches come back as a sequence of match objects.
/// </summary>
[LuaScriptName("System.Text.RegularExpressions.Regex")]
public sealed class ScriptRegex
{
    private const string Type = "System.Text.RegularExpressions.Regex";

    /// <summary>How long one match, replace or split may run before it is stopped.</summary>
    public static TimeSpan MatchTimeout { get; set; } = TimeSpan.FromSeconds(1);

    private readonly Regex _regex;

    /// <summary>
    /// MatchTimeout is read during construction; a later change to it does not alter the limit of
    /// this object's Regex.
    /// </summary>
    public ScriptRegex(string? pattern, RegexOptions options = RegexOptions.None) => _regex = Make(pattern, options, Type + ".new");

    /// <summary>
    /// Compiled does not show here, since Make removes it: IgnoreCase | Compiled is 1 | 8 = 9 and
    /// is kept as 1.
    /// </summary>
    public RegexOptions Options => _regex.Options;

    public bool IsMatch(string? input) => Run(() => _regex.IsMatch(Input(input, "IsMatch")), "IsMatch");

    /// <summary>
    /// Input runs before Start, so a nil text is reported as nil and not as a bad start.
    /// </summary>
    public Match Match(string? input, int startat = 0) => Run(() => _regex.Match(Input(input, "Match"), Start(input, startat)), "Match");

    /// <summary>
    /// Regex.Matches searches lazily; ToArray forces the whole search inside Run, where a time-out
    /// can still be caught.
    /// </summary>
    public Match[] Matches(string? input) => Run(() => _regex.Matches(Input(input, "Matches")).ToArray(), "Matches");

    /// <summary>
    /// A nil replacement counts as empty text, so the matches are cut out.
    /// </summary>
    public string Replace(string? input, string? replacement) => Run(() => _regex.Replace(Input(input, "Replace"), replacement ?? ""), "Replace");

    public string Replace(string? input, MatchEvaluator? evaluator) =>
        Run(() => _regex.Replace(Input(input, "Replace"), evaluator ?? throw new LuaArgumentException(Type + ".Replace: the evaluator is nil")), "Replace");

    public string[] Split(string? input) => Run(() => _regex.Split(Input(input, "Split")), "Split");

    public override string ToString() => _regex.ToString();

    /// <summary>
    /// The pattern is parsed on each call, and a bad one is reported under the constructor's name,
    /// ".new".
    /// </summary>
    public static bool IsMatch(string? input, string? pattern, RegexOptions options = RegexOptions.None) => new ScriptRegex(pattern, options).IsMatch(input);

    public static Match Match(string? input, string? pattern, RegexOptions options = RegexOptions.None) => new ScriptRegex(pattern, options).Match(input);

    public static Match[] Matches(string? input, string? pattern, RegexOptions options = RegexOptions.None) => new ScriptRegex(pattern, options).Matches(input);

    public static string Replace(string? input, string? pattern, string? replacement, RegexOptions options = RegexOptions.None) =>
        new ScriptRegex(pattern, options).Replace(input, replacement);

    public static string[] Split(string? input, string? pattern, RegexOptions options = RegexOptions.None) => new ScriptRegex(pattern, options).Split(input);

    public static string Escape(string? str) => Regex.Escape(str ?? throw new LuaArgumentException(Type + ".Escape: the text is nil"));

    public static string Unescape(string? str)
    {
        try
        {
            return Regex.Unescape(str ?? throw new LuaArgumentException(Type + ".Unescape: the text is nil"));
        }
        catch (RegexParseException e)
        {
            throw new LuaArgumentException($"{Type}.Unescape: {e.Message}");
        }
    }

    private static Regex Make(string? pattern, RegexOptions options, string member)
    {
        if (pattern is null) throw new LuaArgumentException(member + ": the pattern is nil");
        try
        {
            // Compiling a pattern emits code the process keeps; scripts build patterns freely, so it stays interpreted.
            return new Regex(pattern, options & ~RegexOptions.Compiled, MatchTimeout);
        }
        catch (ArgumentException e)
        {
            // A parse error is an ArgumentException, as is the range error for invalid options, so
            // both become script errors here.
            throw new LuaArgumentException($"{member}: {e.Message}");
        }
    }

    private static string Input(string? input, string member) => input ?? throw new LuaArgumentException($"{Type}.{member}: the input is nil");

    /// <summary>
    /// The end itself is a valid start, since an empty match can succeed there: for "abc" 0 to 3
    /// pass, while -1 and 4 raise.
    /// </summary>
    private static int Start(string? input, int startat) =>
        startat >= 0 && startat <= (input?.Length ?? 0) ? startat : throw new LuaArgumentException($"{Type}.Match: start {startat} is outside the input of {input?.Length ?? 0} characters");

    /// <summary>
    /// Only the time-out is translated; the nil errors raised inside the delegate pass through with
    /// their own text.
    /// </summary>
    private static T Run<T>(Func<T> match, string member)
    {
        try
        {
            return match();
        }
        catch (RegexMatchTimeoutException)
        {
            throw new LuaArgumentException($"{Type}.{member}: the match took longer than {MatchTimeout.TotalSeconds:0.###} s and was stopped");
        }
    }
}
