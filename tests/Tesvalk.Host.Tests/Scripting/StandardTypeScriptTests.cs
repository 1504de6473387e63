using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting;

/// <summary>The standard types scripts reach: folders kept inside the game and data folders, expressions that cannot hang the frame.</summary>
public sealed class StandardTypeScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    public void Dispose() => lua.AfterTest();

    private const string Prelude =
        "local D = CS.System.IO.Directory local data = CS.Tesvalk.Engine.Application.persistentDataPath ";

    [Fact]
    public void Scripts_make_list_and_remove_folders_inside_the_data_folder()
    {
        string shown = lua.Show(Prelude + """
            D.CreateDirectory(data .. '/packs/a')
            D.CreateDirectory('packs/b')
            local f = io.open(data .. '/packs/a/one.zip', 'w') f:write('x') f:close()
            local dirs = D.GetDirectories(data .. '/packs') table.sort(dirs)
            local info = CS.System.IO.DirectoryInfo(data .. '/packs/a')
            local files = info:GetFiles('*.zip')
            local s = #dirs .. ' ' .. dirs[2]:sub(#data + 1) .. ' ' .. files[1].Name .. ' ' .. info.Parent.Name
            D.Delete(data .. '/packs', true)
            return s .. ' ' .. tostring(D.Exists(data .. '/packs'))
            """);
        Assert.Equal("2 /packs/b one.zip packs false", shown);
    }

    [Theory]
    [InlineData("D.GetFiles('/etc')", "System.IO.Directory.GetFiles: '/etc' is outside the game and data folders")]
    [InlineData("D.Delete(data .. '/../..', true)", "System.IO.Directory.Delete: '{data}/../..' is outside the game and data folders")]
    [InlineData("D.CreateDirectory('../escape')", "System.IO.Directory.CreateDirectory: '../escape' is outside the game and data folders")]
    [InlineData("D.GetFiles(data, '../*')", "System.IO.Directory.GetFiles: the search pattern '../*' may name files only, not folders")]
    [InlineData("D.Exists(nil)", "System.IO.Directory.Exists: the path is nil")]
    [InlineData("D.GetFiles(data .. '/missing')", "System.IO.Directory.GetFiles: there is no folder '{data}/missing'")]
    [InlineData("CS.System.IO.DirectoryInfo('/tmp/../etc')", "System.IO.DirectoryInfo.new: '/tmp/../etc' is outside the game and data folders")]
    [InlineData("D.Exists(string.rep('a', 5000))", "System.IO.Directory.Exists: the path is 5000 characters long, more than 4096")]
    public void A_path_that_leaves_the_allowed_folders_is_refused_naming_the_member(string call, string expected)
    {
        string data = lua.Show("return CS.Tesvalk.Engine.Application.persistentDataPath");
        var e = Assert.Throws<LuaScriptException>(() => lua.Run(Prelude + call));
        Assert.Equal("test:1: " + expected.Replace("{data}", data), e.LuaMessage);
    }

    [Fact]
    public void The_parent_of_the_data_folder_is_nil_for_scripts()
    {
        Assert.Equal("nil", lua.Show(Prelude + "return CS.System.IO.DirectoryInfo(data).Parent"));
    }

    [Theory]
    [InlineData("local R = CS.System.Text.RegularExpressions.Regex local m = R.Match('level 12 of 30', '(\\\\d+) of (\\\\d+)') return m.Groups[2].Value .. '/' .. m.Groups[1].Value", "30/12")]
    [InlineData("local r = CS.System.Text.RegularExpressions.Regex('[aeiou]') return r:Replace('banana', '_') .. #r:Matches('banana')", "b_n_n_3")]
    [InlineData("local r = CS.System.Text.RegularExpressions.Regex('o') return r:Replace('foo', function(m) return m.Value:upper() end)", "fOO")]
    [InlineData("return table.concat(CS.System.Text.RegularExpressions.Regex.Split('a, b,c', ',\\\\s*'), '|')", "a|b|c")]
    public void Regular_expressions_match_replace_and_split(string chunk, string expected)
    {
        Assert.Equal(expected, lua.Show(chunk));
    }

    [Theory]
    [InlineData("CS.System.Text.RegularExpressions.Regex.IsMatch(string.rep('a', 40) .. '!', '^(a+)+$')",
        "System.Text.RegularExpressions.Regex.IsMatch: the match took longer than 0.05 s and was stopped")]
    [InlineData("CS.System.Text.RegularExpressions.Regex('(unclosed')", "System.Text.RegularExpressions.Regex.new: Invalid pattern '(unclosed' at offset 9. Not enough )'s.")]
    [InlineData("CS.System.Text.RegularExpressions.Regex(nil)", "System.Text.RegularExpressions.Regex.new: the pattern is nil")]
    public void A_runaway_or_broken_expression_is_a_script_error_and_the_host_goes_on(string call, string expected)
    {
        TimeSpan before = Tesvalk.Host.Standard.ScriptRegex.MatchTimeout;
        Tesvalk.Host.Standard.ScriptRegex.MatchTimeout = TimeSpan.FromMilliseconds(50);
        try
        {
            var e = Assert.Throws<LuaScriptException>(() => lua.Run(call));
            Assert.Equal("test:1: " + expected, e.LuaMessage);
            Assert.Equal("true", lua.Show("return CS.System.Text.RegularExpressions.Regex.IsMatch('ok', 'o')"));
        }
        finally
        {
            Tesvalk.Host.Standard.ScriptRegex.MatchTimeout = before;
        }
    }
}
