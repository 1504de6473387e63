using Tesvalk.Engine;
using Tesvalk.Lua;

// tesvalk-crash-probe GAME_FOLDER DATA_FOLDER: starts the crash reporter from a script the way a game
// does, sets custom keys and logs, fails in Lua once, then dies from an unhandled host failure.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Tesvalk.CrashProbe GAME_FOLDER DATA_FOLDER");
    return 2;
}
Application.dataPath = args[0];
Application.persistentDataPath = args[1];
using var engine = new Engine();
var scripts = new MemoryResourceStore();
scripts.Add("LuaScripts/LuaEnv/CSCallLua.lua", """
    function CSCallLua_NewLuaComponent(name, host) return {} end
    function CSCallLua_GetCompName(name) return "LuaComponent" end
    function CSCallLua_IsKindOf(obj, name) return false end
    """);
engine.Resources.Stores.Push(scripts);
_ = new SceneObject("ZEZ");
CSLuaBridge.Init();
var env = CSLuaBridge.luaEnv!;
env.DoString("""
    CS.BlogManager.GetInstance():Init(true)
    local t = CS.TerraceManager.GetInstance().CurTerrace
    t:SetBLogUserKV("level", "7")
    t:SetBLogCustom("error", "board stuck")
    CS.Vek.Log.Info("level 7 started", "Board")
    """, "probe");
try
{
    env.DoString("local function deal() error('no tiles left') end deal()", "ui/Board.lua");
}
catch (LuaScriptException e)
{
    EngineLog.LogException(e);
}
throw new InvalidOperationException("the frame loop broke");
