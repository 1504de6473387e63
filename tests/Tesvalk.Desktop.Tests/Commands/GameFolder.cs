/*
 * Builds a throwaway game on disk and runs the command line against it inside the test process.
 * The constructor lays down game.json, one scene and the Lua modules through Write, and tests call
 * Write again to replace or add files before they run a command. Tesvalk is static and knows no
 * instance, so a test has to pass Root and Data in the arguments itself.
 */
using System.Text;

namespace Tesvalk.Desktop.Tests;

/// <summary>A small game in a temporary folder (deleted on dispose): a bootstrap, one title script under "ZEZ" and a data folder.</summary>
internal sealed class GameFolder : IDisposable
{
    public GameFolder(bool withBootstrap = true)
    {
        // The GUID keeps test classes that run at the same time out of one another's folders.
        Root = Path.Combine(Path.GetTempPath(), "tesvalk-game-" + Guid.NewGuid().ToString("N"));
        Write("game.json", """{ "name": "T", "resources": "Resources", "scenes": ["Scenes/Main"] }""");
        Write("Resources/Scenes/Main.scene", """
            { "objects": [ { "name": "ZEZ", "components": [ { "type": "Transform" }, { "type": "main" } ], "children": [
              { "name": "Title", "components": [ { "type": "LuaComponent", "luaScriptName": "ui.Title" } ] } ] } ] }
            """);
        if (withBootstrap)
        {
            // The component is a new table that falls back to the required module through __index,
            // so Title's functions receive that table as self.
            Write("Resources/LuaScripts/LuaEnv/CSCallLua.lua", """
                function CSCallLua_NewLuaComponent(name, host) return setmetatable({ host = host }, { __index = require(name) }) end
                function CSCallLua_GetCompName(name) return "LuaComponent" end
                function CSCallLua_IsKindOf(obj, name) return false end
                """);
        }
        // Both variables are Lua globals, which lets a chunk given to --eval read them: after one
        // frame title_started is true and frames is 1.
        Write("Resources/LuaScripts/ui/Title.lua", """
            return {
              Start = function(self) title_started = true end,
              Update = function(self) frames = (frames or 0) + 1 end,
            }
            """);
    }

    public string Root { get; }

    /// <summary>
    /// Only a path: nothing here creates the folder.
    /// </summary>
    public string Data => Path.Combine(Root, "data");

    public string Write(string relative, string text) => Write(relative, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Creates missing parent folders and overwrites an existing file. The full path it returns can
    /// go straight into an argument such as --eval.
    /// </summary>
    public string Write(string relative, byte[] bytes)
    {
        string full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return full;
    }

    /// <summary>Runs a command line in-process; returns the exit code, standard output and standard error.</summary>
    public static (int Code, string Out, string Err) Tesvalk(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    public void Dispose()
    {
        // A folder that can't be removed because of an IOException doesn't fail the test; other
        // exceptions still get through.
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
