/*
 * Serialises a nested C# value to Lua source with Ostrel, hands the text to Lua through a global
 * and evaluates it behind a return. The fields read back are compared with the values that went
 * in.
 */
namespace Tesvalk.Host.Tests.Scripting;

public sealed class SerialiserScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose() => lua.AfterTest();

    private sealed class Progress
    {
        public string Player { get; set; } = "ann";
        public int Level { get; set; } = 3;
    }

    [Fact]
    public void SerialisedHostValues_LoadBackInTheGameEnvironment()
    {
        // Each entry is awkward to write as Lua source: a closing long bracket, quotes and a line
        // break in a string, a reserved word and an empty string as keys, and numbers that have no
        // literal.
        var value = new Dictionary<string, object?>
        {
            ["title"] = "a]]b\n\"quoted\"",
            ["scores"] = new List<object?> { 1, 2.5, -0.0 },
            ["flags"] = new Dictionary<string, object?> { ["sound"] = true, ["and"] = false, [""] = "empty key" },
            ["odd"] = new List<object?> { double.NaN, double.PositiveInfinity, double.NegativeInfinity },
            ["progress"] = new Progress(),
        };
        string text = Ostrel.Ostrel.SerializeObject(value)!;
        lua.Env.SetGlobal("text", text);

        // NaN is recognised by being unequal to itself, and the sign of -0.0 by 1 / x giving
        // negative infinity. math.type shows that 1 stays an integer and does not become 1.0.
        object?[] read = lua.Run("""
            local v = assert(load("return " .. text, "=serialised", "t"))()
            local odd = v.odd
            return v.title, v.scores[1], math.type(v.scores[1]), v.scores[2], 1 / v.scores[3],
              v.flags.sound, v.flags["and"], v.flags[""],
              odd[1] ~= odd[1], odd[2] == math.huge, odd[3] == -math.huge,
              v.progress.Player, v.progress.Level
            """);

        Assert.Equal<object?>(
            ["a]]b\n\"quoted\"", 1L, "integer", 2.5, double.NegativeInfinity, true, false, "empty key", true, true, true, "ann", 3L],
            read);
    }
}
