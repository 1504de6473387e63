/*
 * Exercises the file system and regular expression types that Lua sees under CS.System. The folder
 * tests ask Lua for the data folder, prepare real files and symbolic links there with the ordinary
 * .NET classes, then check what scripts may list, create or delete. Links and temporary folders
 * are removed in finally blocks, since they are on disk and would be met by later tests. The
 * expression tests cover matching, bad patterns and the time limit.
 */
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
        // An absolute path and the relative 'packs/b' end up in the same place, so relative paths
        // start at the data folder. The list is sorted because the order of a directory listing is
        // not guaranteed, and cutting #data characters off the second entry leaves '/packs/b'.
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

    /// <summary>
    /// {data} stands for the data folder, known only at run time, while attribute arguments must be
    /// constants. Messages repeat the path as the script gave it, with its '..' parts unresolved.
    /// Exists raises an error for nil, for a path outside and for one over 4096 characters, where
    /// the .NET method would return false.
    /// </summary>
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

    /// <summary>
    /// 'hop' leads to inner/.., the data folder itself, so 'hop/out' reaches the outside only when
    /// both links are resolved in turn. 'loop' and 'loop2' point at each other and run into the
    /// limit of 40 links. The target of 'dangling' does not exist, yet its location alone is enough
    /// to refuse it.
    /// </summary>
    [Theory]
    [InlineData("D.GetFiles(data .. '/out')", "System.IO.Directory.GetFiles: '{data}/out' is outside the game and data folders")]
    [InlineData("D.CreateDirectory(data .. '/out/made')", "System.IO.Directory.CreateDirectory: '{data}/out/made' is outside the game and data folders")]
    [InlineData("CS.System.IO.DirectoryInfo('hop/out')", "System.IO.DirectoryInfo.new: 'hop/out' is outside the game and data folders")]
    [InlineData("D.Exists('loop/x')", "System.IO.Directory.Exists: 'loop/x' leads through more than 40 symbolic links")]
    [InlineData("D.Delete('dangling', true)", "System.IO.Directory.Delete: 'dangling' is outside the game and data folders")]
    public void A_symbolic_link_inside_the_data_folder_that_points_outside_leads_nowhere(string call, string expected)
    {
        string data = lua.Show("return CS.Tesvalk.Engine.Application.persistentDataPath");
        var outside = Directory.CreateTempSubdirectory("tesvalk-outside-");
        try
        {
            // The first link shows whether links can be made here at all; if not, the test ends
            // without checking anything, so the later results are not looked at.
            if (!TryLink(Path.Combine(data, "out"), outside.FullName)) return;
            Directory.CreateDirectory(Path.Combine(data, "inner"));
            TryLink(Path.Combine(data, "hop"), "inner/..");
            TryLink(Path.Combine(data, "loop"), "loop2");
            TryLink(Path.Combine(data, "loop2"), "loop");
            TryLink(Path.Combine(data, "dangling"), Path.Combine(outside.FullName, "not-yet"));
            var e = Assert.Throws<LuaScriptException>(() => lua.Run(Prelude + call));
            Assert.Equal("test:1: " + expected.Replace("{data}", data), e.LuaMessage);
            // An error alone would not show that nothing happened, so the disk is checked for a
            // folder created through the link.
            Assert.False(Directory.Exists(Path.Combine(outside.FullName, "made")));
        }
        finally
        {
            // LinkTarget is read from the link itself, so it is also set for the looping and
            // dangling links, whose targets cannot be reached. It is null where no link was made,
            // and those names are skipped. File.Delete removes the link and leaves its target
            // alone.
            foreach (string link in new[] { "out", "hop", "loop", "loop2", "dangling" })
                if (new FileInfo(Path.Combine(data, link)).LinkTarget is not null) File.Delete(Path.Combine(data, link));
            outside.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_symbolic_link_that_stays_inside_the_data_folder_is_followed()
    {
        string data = lua.Show("return CS.Tesvalk.Engine.Application.persistentDataPath");
        Directory.CreateDirectory(Path.Combine(data, "levels", "one"));
        string alias = Path.Combine(data, "alias");
        try
        {
            if (!TryLink(alias, Path.Combine(data, "levels"))) return;
            // The listing through the alias has one entry, and DirectoryInfo accepts the path it
            // returned, so results can be passed back in.
            Assert.Equal("1 one", lua.Show(Prelude + "local d = D.GetDirectories('alias') return #d .. ' ' .. CS.System.IO.DirectoryInfo(d[1]).Name"));
        }
        finally
        {
            if (new FileInfo(alias).LinkTarget is not null) File.Delete(alias);
            Directory.Delete(Path.Combine(data, "levels"), recursive: true);
        }
    }

    /// <summary>
    /// 'up' points back to walk, so a search that entered links would go round in circles; it must
    /// appear once as a folder and no deeper. 'out' leads outside, so neither the link nor
    /// secret.txt may be listed. That leaves one file and two folders, a and a/up.
    /// </summary>
    [Fact]
    public void A_search_of_all_folders_lists_links_inside_without_walking_into_them_and_leaves_out_links_outside()
    {
        string data = lua.Show("return CS.Tesvalk.Engine.Application.persistentDataPath");
        string walk = Path.Combine(data, "walk");
        Directory.CreateDirectory(Path.Combine(walk, "a"));
        File.WriteAllText(Path.Combine(walk, "a", "one.txt"), "1");
        var outside = Directory.CreateTempSubdirectory("tesvalk-outside-");
        File.WriteAllText(Path.Combine(outside.FullName, "secret.txt"), "s");
        try
        {
            if (!TryLink(Path.Combine(walk, "a", "up"), "..") || !TryLink(Path.Combine(walk, "out"), outside.FullName)) return;
            // The text '/walk/' is 6 characters long, so each name starts at position #data + 7.
            // The names are sorted to make the comparison independent of listing order.
            string shown = lua.Show(Prelude + """
                local function names(list) local t = {} for i = 1, #list do t[i] = list[i]:sub(#data + 7) end table.sort(t) return table.concat(t, ' ') end
                local deep = CS.System.IO.SearchOption.AllDirectories
                local infos = CS.System.IO.DirectoryInfo('walk'):GetDirectories('*', deep)
                return names(D.GetFiles('walk', '*', deep)) .. ' | ' .. names(D.GetDirectories('walk', '*', deep)) .. ' | ' .. #infos
                """);
            Assert.Equal("a/one.txt | a a/up | 2", shown);
        }
        finally
        {
            // A recursive delete removes links without entering them, so the circle made by 'up'
            // does not matter here.
            Directory.Delete(walk, recursive: true);
            outside.Delete(recursive: true);
        }
    }

    // Where links cannot be made (Windows without the right), the test has nothing to check.
    private static bool TryLink(string link, string target)
    {
        // Other exceptions still fail the test. An IOException is also raised when the link's path
        // already exists, so a link left behind would make a later run skip its checks; this is
        // why callers remove their links.
        try
        {
            File.CreateSymbolicLink(link, target);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            return false;
        }
    }

    /// <summary>
    /// The parent lies outside the allowed folders, and the property answers with nil where opening
    /// that path would be an error.
    /// </summary>
    [Fact]
    public void The_parent_of_the_data_folder_is_nil_for_scripts()
    {
        Assert.Equal("nil", lua.Show(Prelude + "return CS.System.IO.DirectoryInfo(data).Parent"));
    }

    /// <summary>
    /// Backslashes are halved twice, by C# and then by Lua, so four in the source leave one for the
    /// expression. The second case joins the replaced text 'b_n_n_' and the match count 3. In the
    /// third, a Lua function gets each match and returns its replacement.
    /// </summary>
    [Theory]
    [InlineData("local R = CS.System.Text.RegularExpressions.Regex local m = R.Match('level 12 of 30', '(\\\\d+) of (\\\\d+)') return m.Groups[2].Value .. '/' .. m.Groups[1].Value", "30/12")]
    [InlineData("local r = CS.System.Text.RegularExpressions.Regex('[aeiou]') return r:Replace('banana', '_') .. #r:Matches('banana')", "b_n_n_3")]
    [InlineData("local r = CS.System.Text.RegularExpressions.Regex('o') return r:Replace('foo', function(m) return m.Value:upper() end)", "fOO")]
    [InlineData("return table.concat(CS.System.Text.RegularExpressions.Regex.Split('a, b,c', ',\\\\s*'), '|')", "a|b|c")]
    public void Regular_expressions_match_replace_and_split(string chunk, string expected)
    {
        Assert.Equal(expected, lua.Show(chunk));
    }

    /// <summary>
    /// The nested repeat can split 40 letters in an exponential number of ways, and the final '!'
    /// makes them all fail, so the match cannot finish in time.
    /// </summary>
    [Theory]
    [InlineData("CS.System.Text.RegularExpressions.Regex.IsMatch(string.rep('a', 40) .. '!', '^(a+)+$')",
        "System.Text.RegularExpressions.Regex.IsMatch: the match took longer than 0.05 s and was stopped")]
    [InlineData("CS.System.Text.RegularExpressions.Regex('(unclosed')", "System.Text.RegularExpressions.Regex.new: Invalid pattern '(unclosed' at offset 9. Not enough )'s.")]
    [InlineData("CS.System.Text.RegularExpressions.Regex(nil)", "System.Text.RegularExpressions.Regex.new: the pattern is nil")]
    public void A_runaway_or_broken_expression_is_a_script_error_and_the_host_goes_on(string call, string expected)
    {
        // The limit is static and shared, so the old value is kept and put back in finally. The 50
        // ms set here is the 0.05 s in the expected message.
        TimeSpan before = Tesvalk.Host.Standard.ScriptRegex.MatchTimeout;
        Tesvalk.Host.Standard.ScriptRegex.MatchTimeout = TimeSpan.FromMilliseconds(50);
        try
        {
            var e = Assert.Throws<LuaScriptException>(() => lua.Run(call));
            Assert.Equal("test:1: " + expected, e.LuaMessage);
            // An ordinary match afterwards shows that the stopped one left Lua and the expression
            // type working.
            Assert.Equal("true", lua.Show("return CS.System.Text.RegularExpressions.Regex.IsMatch('ok', 'o')"));
        }
        finally
        {
            Tesvalk.Host.Standard.ScriptRegex.MatchTimeout = before;
        }
    }
}
