using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Tesvalk.Lua.Native;
using static Tesvalk.Lua.Json.JsonLuaApi;

namespace Tesvalk.Lua.Json;

/// <summary>
/// The built-in Lua module "rapidjson": JSON text to Lua values (on System.Text.Json's reader) and
/// back (a walk of the tables writing straight into one byte buffer). <see cref="Opener"/> is a lua_CFunction that pushes the module table; the
/// environment installs it in package.preload.
/// </summary>
/// <remarks>
/// Native Lua raises errors with longjmp, which must never cross a .NET frame. So the C functions
/// here never raise: they return nil and a message, and a small Lua chunk (compiled once per
/// opening) builds the public functions around them and calls error where the interface raises.
/// All table reads from C# are raw, so no metamethod (and no Lua code) runs during a walk.
/// </remarks>
public static unsafe partial class RapidJsonModule
{
    /// <summary>The lua_CFunction that builds and returns the module table.</summary>
    public static delegate* unmanaged[Cdecl]<nint, int> Opener => &Open;

    /// <summary>
    /// The pointer behind the module's <c>null</c> light userdata. Fixed, so it is the same in
    /// every environment and host code can recognise it when marshalling.
    /// </summary>
    public static nint Null => 0;

    /// <summary>Deepest nesting of arrays and objects that decode accepts.</summary>
    public const int MaxDecodeDepth = 1000;

    // Upvalues shared by the C functions: the metatables that mark decoded tables, and the
    // field name, interned once.
    private const int ObjectMetaUpvalue = 1, ArrayMetaUpvalue = 2, JsonTypeKeyUpvalue = 3;

    private static ReadOnlySpan<byte> ChunkName => "=rapidjson"u8;

    // Receives (encode, decode, load, dump, null, object metatable, array metatable) and returns
    // the module. Error levels of 2 point the message at the script's own call.
    private static ReadOnlySpan<byte> WrapperSource => """
        local c_encode, c_decode, c_load, c_dump, null, objectmt, arraymt = ...
        local type, error, setmetatable, tostring = type, error, setmetatable, tostring

        local function badarg(n, fname, expected, got, level)
          error("bad argument #" .. n .. " to '" .. fname .. "' (" .. expected .. " expected, got " .. type(got) .. ")", level or 3)
        end

        local function options_of(options, n, fname)
          if options == nil then return false, false, false, 128 end
          if type(options) ~= "table" then badarg(n, fname, "table", options, 4) end
          local depth = options.max_depth
          if depth == nil then
            depth = 128
          elseif type(depth) ~= "number" then
            error("bad option max_depth to '" .. fname .. "' (number expected, got " .. type(depth) .. ")", 3)
          end
          return options.pretty and true or false, options.sort_keys and true or false,
            options.empty_table_as_array and true or false, depth
        end

        local M = {}
        M.null = null

        function M.encode(value, options)
          local pretty, sort, empty, depth = options_of(options, 2, "encode")
          local text, err = c_encode(value, pretty, sort, empty, depth)
          if text == nil then error(err, 2) end
          return text
        end

        -- Failures of decode and load are returned, except running out of memory (raise set).
        function M.decode(text)
          local t = type(text)
          if t == "number" then text = tostring(text) elseif t ~= "string" then badarg(1, "decode", "string", text) end
          local value, err, raise = c_decode(text)
          if value ~= nil then return value end
          if raise then error(err, 2) end
          return nil, err
        end

        function M.load(file)
          if type(file) ~= "string" then badarg(1, "load", "string", file) end
          local value, err, raise = c_load(file)
          if value ~= nil then return value end
          if raise then error(err, 2) end
          return nil, err
        end

        function M.dump(value, file, options)
          if type(file) ~= "string" then badarg(2, "dump", "string", file) end
          local pretty, sort, empty, depth = options_of(options, 3, "dump")
          local ok, err, raise = c_dump(value, file, pretty, sort, empty, depth)
          if ok then return true end
          if raise then error(err, 2) end
          return nil, err
        end

        -- Marking replaces the table's metatable with the shared mark.
        function M.object(t)
          if t == nil then t = {} elseif type(t) ~= "table" then badarg(1, "object", "table", t) end
          return setmetatable(t, objectmt)
        end

        function M.array(t)
          if t == nil then t = {} elseif type(t) ~= "table" then badarg(1, "array", "table", t) end
          return setmetatable(t, arraymt)
        end

        return M
        """u8;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int Open(nint l)
    {
        // The module's few tables are allocated whatever the limit: a refused one would raise here.
        var lift = LuaAllocator.LiftLimit(l);
        try
        {
            return OpenCore(l);
        }
        catch (Exception ex)
        {
            // Nothing may escape into native Lua; a failed opening yields nil and the reason.
            return PushFailure(l, "rapidjson: " + ex.Message);
        }
        finally
        {
            lift.End();
        }
    }

    /// <summary>
    /// Runs a C function's body with the environment's memory limit lifted: a refused allocation
    /// would raise through the managed frames, so allocations always succeed and the limit is
    /// checked afterwards. Over it, the results are dropped (the collector takes them back) and
    /// the call fails with nil, "not enough memory" and true (raise), after the first
    /// <paramref name="keep"/> arguments.
    /// </summary>
    private static int WithinMemoryLimit(nint l, int keep, delegate*<nint, int> body)
    {
        var lift = LuaAllocator.LiftLimit(l);
        try
        {
            int results = body(l);
            if (!lift.Exceeded)
                return results;
            lua_settop(l, keep);
            PushFailure(l, "not enough memory");
            lua_pushboolean(l, 1);
            return 3;
        }
        catch
        {
            // The bodies report their own failures; nothing may escape into native Lua.
            lua_settop(l, keep);
            return 0;
        }
        finally
        {
            lift.End();
        }
    }

    private static int OpenCore(nint l)
    {
        if (lua_checkstack(l, 16) == 0)
            return PushFailure(l, "rapidjson: Lua stack overflow");

        int objectMeta = PushMarkMetatable(l, "object"u8);
        int arrayMeta = PushMarkMetatable(l, "array"u8);
        PushBytes(l, "__jsontype"u8);
        int key = lua_gettop(l);

        int status;
        fixed (byte* src = WrapperSource)
        fixed (byte* name = ChunkName)
        fixed (byte* mode = "t\0"u8)
            status = luaL_loadbufferx(l, src, (nuint)WrapperSource.Length, name, mode);
        if (status != 0)
            return PushFailureFromTop(l);

        PushClosure(l, &EncodeFunction, objectMeta, arrayMeta, key);
        PushClosure(l, &DecodeFunction, objectMeta, arrayMeta, key);
        PushClosure(l, &LoadFunction, objectMeta, arrayMeta, key);
        PushClosure(l, &DumpFunction, objectMeta, arrayMeta, key);
        lua_pushlightuserdata(l, (void*)Null);
        lua_pushvalue(l, objectMeta);
        lua_pushvalue(l, arrayMeta);
        if (lua_pcallk(l, 7, 1, 0, 0, 0) != 0)
            return PushFailureFromTop(l);
        return 1;
    }

    // The message of a failed load or call is on top; answer nil and it.
    private static int PushFailureFromTop(nint l)
    {
        lua_pushnil(l);
        lua_pushvalue(l, -2);
        return 2;
    }

    private static int PushMarkMetatable(nint l, ReadOnlySpan<byte> kind)
    {
        lua_createtable(l, 0, 1);
        PushBytes(l, "__jsontype"u8);
        PushBytes(l, kind);
        lua_rawset(l, -3);
        return lua_gettop(l);
    }

    private static void PushClosure(nint l, delegate* unmanaged[Cdecl]<nint, int> fn, int objectMeta, int arrayMeta, int key)
    {
        lua_pushvalue(l, objectMeta);
        lua_pushvalue(l, arrayMeta);
        lua_pushvalue(l, key);
        lua_pushcclosure(l, fn, 3);
    }

    /// <summary>Pushes nil and a message: the failure return of every C function here.</summary>
    private static int PushFailure(nint l, string message)
    {
        // Room for two values is always there: Lua guarantees LUA_MINSTACK slots to a C function,
        // and failures are reported after the walk has popped what it pushed.
        lua_pushnil(l);
        PushString(l, message);
        return 2;
    }
}
