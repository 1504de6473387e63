/*
 * Packs and unpacks archives through ZipUtility with callbacks written in Lua. The Hooks script
 * defines the callback tables and a `report` function, Downloads writes the source tree, and the
 * tests hand paths to Lua as globals before calling the utility. One theory follows a full round
 * trip into the update folder, the other replaces a single hook with one that throws.
 */
namespace Tesvalk.Host.Tests.Scripting;

public sealed class ZipScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        lua.AfterTest();
        _temp.Dispose();
        // The failure theory unpacks into the temp folder instead, so the update folder may not
        // exist.
        if (Directory.Exists(lua.UpdateFolder))
            Directory.Delete(lua.UpdateFolder, recursive: true);
    }

    // Hooks written as scripts write them: the pre-hooks skip by name, the post-hooks note each entry.
    private const string Hooks = """
        seen, finished = {}, {}
        local function note(e)
          seen[#seen + 1] = e.IsDirectory and e.Name or (e.Name .. ":" .. tostring(e.Size))
        end
        zipHooks = CS.ZipUtility.ZipLuaCallback()
        zipHooks.OnPreZipCB = function(e) return not e.Name:find("private", 1, true) end
        zipHooks.OnPostZipCB = note
        zipHooks.OnFinishedCB = function(ok) finished[#finished + 1] = tostring(ok) end
        unzipHooks = CS.ZipUtility.UnzipLuaCallback()
        unzipHooks.OnPreUnzipCB = function(e) return not e.Name:find("%.tmp$") end
        unzipHooks.OnPostUnzipCB = note
        unzipHooks.OnFinishedCB = function(ok) finished[#finished + 1] = tostring(ok) end
        function report()
          table.sort(seen)
          local text = table.concat(seen, " ") .. " | " .. table.concat(finished, " ")
          seen, finished = {}, {}
          return text
        end
        """;

    /// <summary>
    /// The tree has one file for each outcome: two that survive the round trip, one under "private"
    /// that the pack hook refuses, and a .tmp that is packed but refused on unpacking.
    /// </summary>
    private string Downloads()
    {
        _temp.Write("downloads/level1.json", "{\"n\":1}");
        _temp.Write("downloads/cache.tmp", "x");
        _temp.Write("downloads/private/key.txt", "secret");
        _temp.Write("downloads/art/tile.png", new byte[300]);
        return _temp["downloads"];
    }

    [Theory]
    [InlineData(null)]
    [InlineData("s3cret")]
    public void LuaHooks_PackAFolder_AndUnpackItIntoTheUpdateFolder(string? password)
    {
        lua.Run(Hooks);
        lua.Env.SetGlobal("source", Downloads());
        lua.Env.SetGlobal("archive", _temp["update.zip"]);
        lua.Env.SetGlobal("password", password);

        // Lua evaluates the call before `report()`, so the report covers this operation. It also
        // empties both lists, which lets the unpacking report start afresh.
        object?[] zipped = lua.Run("return CS.ZipUtility.ZipByLua({ source }, archive, password, zipHooks), report()");
        object?[] unzipped = lua.Run("""
            local target = CS.Tesvalk.Engine.Application.persistentDataPath .. CS.ResManager.UPDATE_DIR
            return CS.ZipUtility.UnzipFileByLua(archive, target, password, unzipHooks), report()
            """);

        Assert.Equal(true, zipped[0]);
        // Names are sorted by `report`, so archive order does not matter. Directories show no
        // size, and the private folder is missing along with its file.
        Assert.Equal("downloads/ downloads/art/ downloads/art/tile.png:300 downloads/cache.tmp:1 downloads/level1.json:7 | true", zipped[1]);
        Assert.Equal(true, unzipped[0]);
        // Only files reach the post-hook here, without the directory entries seen when packing.
        Assert.Equal("downloads/art/tile.png:300 downloads/level1.json:7 | true", unzipped[1]);
        Assert.Equal("{\"n\":1}", File.ReadAllText(Path.Combine(lua.UpdateFolder, "downloads", "level1.json")));
        Assert.Equal(300, new FileInfo(Path.Combine(lua.UpdateFolder, "downloads", "art", "tile.png")).Length);
        Assert.False(File.Exists(Path.Combine(lua.UpdateFolder, "downloads", "cache.tmp")));
    }

    [Theory]
    [InlineData("zipHooks.OnPreZipCB", "return CS.ZipUtility.ZipByLua({ source }, archive, nil, zipHooks)", "[ZipUtility.ZipDirectory]: ")]
    [InlineData("unzipHooks.OnPreUnzipCB", "return CS.ZipUtility.UnzipFileByLua(archive, target, nil, unzipHooks)", "[ZipUtility.UnzipFile]: ")]
    [InlineData("unzipHooks.OnPostUnzipCB", "return CS.ZipUtility.UnzipFileByLua(archive, target, nil, unzipHooks)", "[ZipUtility.UnzipFile]: ")]
    public void AFailingLuaHook_IsLoggedAndEndsTheOperationAsAFailure(string hook, string call, string prefix)
    {
        lua.Run(Hooks);
        lua.Env.SetGlobal("source", Downloads());
        lua.Env.SetGlobal("archive", _temp["update.zip"]);
        lua.Env.SetGlobal("target", _temp["out"]);
        // Packed from the host without hooks, so the unpacking cases have a valid archive to read.
        Assert.True(ZipUtility.Zip([Downloads()], _temp["update.zip"]));

        // Must come after Hooks has run, which would otherwise put the working hook back.
        lua.Run(hook + " = function() error('disk quota reached') end");
        object?[] result = lua.Run(call);

        Assert.Equal(false, result[0]);
        // The finish hook ran exactly once, with false; a second call would give "false false".
        Assert.Equal("false", lua.Run("return table.concat(finished, ' ')")[0]);
        string line = Assert.Single(lua.Lines, l => l.StartsWith("Error: " + prefix));
        Assert.Contains("disk quota reached", line);
    }
}
