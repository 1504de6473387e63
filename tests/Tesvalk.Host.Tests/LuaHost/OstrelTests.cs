/*
 * Checks the Lua text that Ostrel.SerializeObject writes for .NET values, in two ways. One set of
 * theories compares the text character by character, or expects null where a value can't be
 * written. The other loads the text in a real Lua through LuaReadBack and compares the result with
 * a hand-written or separately escaped Lua expression, so a text that looks right but parses
 * differently still fails. The Lua side is a class fixture shared by the tests, while the culture
 * and strategy tests change ambient settings and put them back in a finally block.
 */
using System.Collections;
using System.Globalization;

namespace Tesvalk.Host.Tests.Luahost;

/// <summary>
/// xunit makes a new instance of this class for each test case but hands each one the same
/// LuaFixture, so a change to the fixture reaches the later cases too.
/// </summary>
public sealed class OstrelTests : IClassFixture<OstrelTests.LuaFixture>
{
    /// <summary>
    /// Owns the LuaReadBack: xunit creates the fixture before the first test of the class and
    /// disposes it after the last, so tests must not dispose it themselves.
    /// </summary>
    public sealed class LuaFixture : IDisposable
    {
        public LuaReadBack Lua { get; } = new();

        public void Dispose() => Lua.Dispose();
    }

    private readonly LuaReadBack _lua;

    public OstrelTests(LuaFixture fixture) => _lua = fixture.Lua;

    /// <summary>
    /// The order of the members matters: enumerations are written as their number, and the tests
    /// expect "0" for Hearts and "2" for Clubs.
    /// </summary>
    public enum Suit
    {
        Hearts,
        Spades,
        Clubs,
    }

    /// <summary>
    /// Has public fields rather than properties, so it shows that fields are written too. Refusing
    /// also singles this type out for conversion.
    /// </summary>
    public sealed class Point
    {
        public int x = 1;
        public string y = "a";
    }

    /// <summary>
    /// Mixes members that must be left out (an indexer, a static and a private property) with two
    /// that must be written. Visible reads the private Hidden, so the expected text is
    /// {Name=[[prop]],Visible=5} with 5 = 4 + 1.
    /// </summary>
    public sealed class Shadowed
    {
        public string Name { get; set; } = "prop";
        public int this[int i] => i;
        public static int Ignored => 3;
        private int Hidden => 4;
        public int Visible => Hidden + 1;
    }

    /// <summary>
    /// Throws on a duplicate key. The exact-text rows with several entries count on the dictionary
    /// giving them back in the order they were added, which holds while nothing is removed.
    /// </summary>
    private static Dictionary<string, object?> Map(params (string Key, object? Value)[] entries) =>
        entries.ToDictionary(e => e.Key, e => e.Value);

    /// <summary>
    /// Rows are label, value and exact text. Long brackets take the lowest level whose closer can't
    /// appear early: "a]]b" needs level 1, and "]]]=]" holds both "]]" and "]=]", so it needs level
    /// 2. Lua drops a line break right after the opening bracket, hence the doubled one, and turns
    /// a carriage return in long brackets into a line feed, hence the quoted form. NUL followed by
    /// "1" must be \0001, since \01 would read as character 1. The smallest 64-bit integer is a
    /// subtraction because its digits alone overflow to a float in Lua.
    /// </summary>
    public static TheoryData<string, object?, string> ExactTexts => new()
    {
        { "text", "abc", "[[abc]]" },
        { "none", null, "nil" },
        { "true", true, "true" },
        { "false", false, "false" },
        { "table of a person", Map(("name", "Ann"), ("age", 7), ("first name", true)), "{name=[[Ann]],age=7,[ [[first name]] ]=true}" },
        { "integer keys", new Dictionary<int, string> { [1] = "a", [2] = "b" }, "{[1]=[[a]],[2]=[[b]]}" },
        { "text to text", new Dictionary<string, string> { ["k"] = "v" }, "{k=[[v]]}" },
        { "untyped dictionary", new Hashtable { [true] = 1 }, "{[ true ]=1}" },
        { "list", new List<int> { 1, 2, 3 }, "{1,2,3}" },
        { "empty list", new List<int>(), "{}" },
        { "list in a dictionary", Map(("list", new[] { 1, 2 })), "{list={1,2}}" },
        { "plain-name key", Map(("_x1", 1)), "{_x1=1}" },
        { "key with a leading digit", Map(("1x", 1)), "{[ [[1x]] ]=1}" },
        { "key with a hyphen", Map(("a-b", 1)), "{[ [[a-b]] ]=1}" },
        { "reserved-word key", Map(("end", 1)), "{[ [[end]] ]=1}" },
        { "empty key", Map(("", 1)), "{[ [[]] ]=1}" },
        { "16-bit integer", (short)5, "5" },
        { "integral double", 5.0, "5" },
        { "single 0.1", 0.1f, "0.1" },
        { "large single", 1e10f, "1E+10" },
        { "single cut to seven digits", 3.14159274f, "3.141593" },
        { "single third cut to seven digits", 1f / 3, "0.3333333" },
        { "single of eight digits in exponent form", 1e7f, "1E+07" },
        { "double 0.1", 0.1, "0.1" },
        { "large double", 1e20, "1E+20" },
        { "decimal keeps its scale", 1.50m, "1.50" },
        { "unsigned 64-bit", ulong.MaxValue, "18446744073709551615" },
        { "smallest 64-bit", long.MinValue, "(-9223372036854775807-1)" },
        { "not a number", double.NaN, "0/0" },
        { "infinity", double.PositiveInfinity, "1/0" },
        { "minus infinity", float.NegativeInfinity, "-1/0" },
        { "negative zero", -0.0, "-0.0" },
        { "line break kept", "a\nb", "[[a\nb]]" },
        { "leading line break doubled", "\nab", "[[\n\nab]]" },
        { "closing bracket inside", "a]]b", "[=[a]]b]=]" },
        { "closing bracket at the end", "a]", "[=[a]]=]" },
        { "both level-0 and level-1 closers", "]]]=]", "[==[]]]=]]==]" },
        { "carriage return quoted", "a\r\"b\\", "\"a\\r\\\"b\\\\\"" },
        { "nul quoted with three digits", "\u00001", "\"\\0001\"" },
        { "date in UTC", new DateTime(2017, 12, 1, 8, 30, 0, DateTimeKind.Utc), "[[2017-12-01T08:30:00Z]]" },
        { "date fraction without trailing zeros", new DateTime(2017, 12, 1, 8, 30, 0, DateTimeKind.Utc).AddTicks(1_234_500), "[[2017-12-01T08:30:00.12345Z]]" },
        { "date with offset", new DateTimeOffset(2017, 12, 1, 10, 30, 0, TimeSpan.FromHours(2)), "[[2017-12-01T08:30:00Z]]" },
        { "identifier", new Guid("0F8FAD5B-D9CB-469F-A165-70867728950E"), "[[0f8fad5b-d9cb-469f-a165-70867728950e]]" },
        { "locator", new Uri("http://example.org/a?b=1"), "[[http://example.org/a?b=1]]" },
        { "enumeration value", Suit.Clubs, "2" },
        { "plain data object", new Point(), "{x=1,y=[[a]]}" },
        { "only public instance readable members", new Shadowed(), "{Name=[[prop]],Visible=5}" },
    };

    /// <summary>
    /// Uses the overload without a strategy, so these texts also depend on the current static
    /// strategy, which CurrentStrategy_DefaultsToTheSharedPlainObjectStrategy replaces for a while
    /// and then restores.
    /// </summary>
    [Theory]
    [MemberData(nameof(ExactTexts))]
    public void SerializeObject_WritesTheExpectedText(string because, object? value, string expected)
    {
        Assert.True(because.Length > 0);
        Assert.Equal(expected, global::Ostrel.Ostrel.SerializeObject(value));
    }

    [Fact]
    public void SerializeObject_IsIndependentOfTheCurrentCulture()
    {
        // Swedish writes a decimal comma. Formatting by the current culture would turn -1.5 into
        // "-1,5", which Lua would read as two list items instead of one.
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
            Assert.Equal("{-1.5,-2,1.25,-3}", global::Ostrel.Ostrel.SerializeObject(new object[] { -1.5, -2, 1.25m, -3L }));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Accepts a Point and refuses whatever else reaches it. The list it returns for a Point holds
    /// a bare object, which has to go through the strategy again and is refused there, so the
    /// conversion itself succeeds while its content can't be written.
    /// </summary>
    private sealed class Refusing : global::Ostrel.IJsonSerializerStrategy
    {
        public bool TrySerializeNonPrimitiveObject(object? input, out object? output)
        {
            output = input is Point ? new List<object?> { 1, new object() } : null;
            return input is Point;
        }
    }

    /// <summary>
    /// One unwritable part must make the whole result null, however deep it sits, rather than leave
    /// a gap or a partial table. A NaN key is among the rows because Lua raises an error when a
    /// table is indexed with NaN for assignment.
    /// </summary>
    public static TheoryData<string, object?> Unwritable => new()
    {
        { "value the strategy refuses, deep in a table", Map(("a", new[] { new object[] { new object() } })) },
        { "not-a-number key", new Dictionary<double, int> { [double.NaN] = 1 } },
        { "converted value holding an unwritable member", new List<object> { new Point() } },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void SerializeObject_YieldsNoneForWhatItCannotWrite(string because, object? value)
    {
        Assert.True(because.Length > 0);
        Assert.Null(global::Ostrel.Ostrel.SerializeObject(value, new Refusing()));
    }

    // Built here rather than as theory rows: the runner walks row values when it names the cases.
    [Fact]
    public void SerializeObject_YieldsNoneForCyclesAndNestingDeeperThanLuaParses()
    {
        // Two shapes of cycle: a list that holds itself directly, and a dictionary that reaches
        // itself through a list in between.
        var cycle = new List<object>();
        cycle.Add(cycle);
        var selfMap = new Dictionary<string, object?>();
        selfMap["me"] = new List<object?> { selfMap };

        Assert.Null(global::Ostrel.Ostrel.SerializeObject(cycle));
        Assert.Null(global::Ostrel.Ostrel.SerializeObject(selfMap));
        // One level past the limit. DeepestAcceptedNesting_LoadsInLua covers the limit itself, so
        // together they pin the boundary from both sides.
        Assert.Null(global::Ostrel.Ostrel.SerializeObject(Nest(global::Ostrel.Ostrel.MaxDepth + 1)));
    }

    /// <summary>
    /// Wraps the number 1 in the given number of single-item lists: depth 0 gives 1, and depth 2 is
    /// written as {{1}}.
    /// </summary>
    private static object Nest(int depth)
    {
        object value = 1;
        for (int i = 0; i < depth; i++)
        {
            value = new List<object> { value };
        }

        return value;
    }

    /// <summary>
    /// Shows both directions of the static setting: a strategy placed there is used by calls that
    /// pass none, and assigning null brings the shared default back instead of leaving no strategy.
    /// The enumeration value tells them apart, because Refusing turns it down (null) and the
    /// default writes "0".
    /// </summary>
    [Fact]
    public void CurrentStrategy_DefaultsToTheSharedPlainObjectStrategy()
    {
        var saved = global::Ostrel.Ostrel.CurrentJsonSerializerStrategy;
        try
        {
            global::Ostrel.Ostrel.CurrentJsonSerializerStrategy = new Refusing();
            Assert.Null(global::Ostrel.Ostrel.SerializeObject(Suit.Hearts));
            global::Ostrel.Ostrel.CurrentJsonSerializerStrategy = null!;
            Assert.Same(global::Ostrel.Ostrel.PocoJsonSerializerStrategy, global::Ostrel.Ostrel.CurrentJsonSerializerStrategy);
            Assert.Equal("0", global::Ostrel.Ostrel.SerializeObject(Suit.Hearts));
        }
        finally
        {
            global::Ostrel.Ostrel.CurrentJsonSerializerStrategy = saved;
        }
    }

    /// <summary>
    /// The third column is Lua source for the expected value, not the expected text, so 1E+20 and
    /// 1e20 count as equal and the unspecified order of a Hashtable does no harm. The text rows aim
    /// at what long brackets alter: a leading line break, carriage returns, and brackets that run
    /// into the closer.
    /// </summary>
    public static TheoryData<string, object?, string> ReadBacks => new()
    {
        { "plain text", "abc", "'abc'" },
        { "empty text", "", "''" },
        { "closing brackets", "a]]b]=]c]==]", "'a]]b]=]c]==]'" },
        { "trailing bracket", "x]", "'x]'" },
        { "only brackets", "]", "']'" },
        { "leading line break", "\nab", "'\\nab'" },
        { "only a line break", "\n", "'\\n'" },
        { "line break then carriage return", "\n\r", "'\\n\\r'" },
        { "carriage returns", "a\r\nb\rc", "'a\\r\\nb\\rc'" },
        { "nul and controls", "a\0b\u0001\u007f", "'a\\0b\\1\\127'" },
        { "quotes and backslashes", "'\"\\", "'\\'\"\\\\'" },
        { "non-ASCII", "żółw 🐢", "'żółw 🐢'" },
        { "reserved-word and odd keys", Map(("end", 1), ("nil", 2), ("", 3), ("a b", 4), ("a]", 5), ("_x1", 6)), "{['end']=1,['nil']=2,['']=3,['a b']=4,['a]']=5,_x1=6}" },
        { "numbers", new object[] { 0.1, 1e20, -0.0, 5.0, (short)5, 7L, 1.5m }, "{0.1,1e20,-0.0,5,5,7,1.5}" },
        { "special numbers", new object[] { double.NaN, double.PositiveInfinity, double.NegativeInfinity }, "{0/0,1/0,-1/0}" },
        { "64-bit extremes", new object[] { long.MinValue, long.MaxValue }, "{math.mininteger,math.maxinteger}" },
        { "non-text keys", new Hashtable { [1] = "a", [2.5] = "b", [true] = "c", [double.PositiveInfinity] = "d" }, "{[1]='a',[2.5]='b',[true]='c',[1/0]='d'}" },
        { "nested", Map(("list", new List<object?> { 1, Map(("k", "v")), null, "t" })), "{list={1,{k='v'},nil,'t'}}" },
        { "plain data object", new Point(), "{x=1,y='a'}" },
    };

    /// <summary>
    /// Compare answers "same" on a match; any other answer goes into the failure message next to
    /// the written text.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReadBacks))]
    public void SerializedText_LoadedByLua_GivesBackTheValue(string because, object? value, string expectedLua)
    {
        string? text = global::Ostrel.Ostrel.SerializeObject(value);
        Assert.NotNull(text);
        Assert.True(_lua.Compare(text, expectedLua) == "same", $"{because}: {text} -> {_lua.Compare(text, expectedLua)}");
    }

    /// <summary>
    /// Tries 3000 short texts made from the characters that decide between bracket levels and
    /// quoting. The fixed seed repeats the same texts on each run, so a failure can be reproduced.
    /// </summary>
    [Fact]
    public void AnyTextOfBracketsBreaksAndEscapes_LoadedByLua_GivesBackTheText()
    {
        const string alphabet = "]=[\n\r\0\\\"'a";
        var random = new Random(7);
        for (int n = 0; n < 3000; n++)
        {
            // The upper bound is exclusive, so lengths run from 0 to 8 and the empty text is tried
            // as well.
            char[] chars = new char[random.Next(0, 9)];
            for (int i = 0; i < chars.Length; i++)
            {
                chars[i] = alphabet[random.Next(alphabet.Length)];
            }

            var text = new string(chars);
            // The text serves as both key and value, because keys are written in a form of their
            // own, such as [ [[a-b]] ], where the brackets of the index stand next to those of the
            // string.
            string written = global::Ostrel.Ostrel.SerializeObject(Map((text, text)))!;
            string result = _lua.Compare(written, "{[" + LuaReadBack.Escaped(text) + "]=" + LuaReadBack.Escaped(text) + "}");
            Assert.True(result == "same", $"{LuaReadBack.Escaped(text)} written as {written}: {result}");
        }
    }

    /// <summary>
    /// MaxDepth is useful only if Lua's parser can take that many nested tables, so raising the
    /// constant beyond what Lua parses fails here.
    /// </summary>
    [Fact]
    public void DeepestAcceptedNesting_LoadsInLua()
    {
        string? text = global::Ostrel.Ostrel.SerializeObject(Nest(global::Ostrel.Ostrel.MaxDepth));
        Assert.NotNull(text);
        string expected = new string('{', global::Ostrel.Ostrel.MaxDepth) + "1" + new string('}', global::Ostrel.Ostrel.MaxDepth);
        Assert.Equal("same", _lua.Compare(text, expected));
    }
}
