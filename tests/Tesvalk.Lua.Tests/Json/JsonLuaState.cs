using System.Text;
using KeraLua;
using Tesvalk.Lua.Json;

namespace Tesvalk.Lua.Tests.Json;

/// <summary>
/// A raw Lua state with the standard libraries and the JSON module in package.preload, the
/// way the environment installs it. Runs chunks protected and reads their first result.
/// </summary>
internal sealed unsafe class JsonLuaState : IDisposable
{
    private readonly KeraLua.Lua _state;

    public JsonLuaState()
    {
        _state = new KeraLua.Lua(openLibs: true) { Encoding = Encoding.UTF8 };
        _state.GetGlobal("package");
        _state.GetField(-1, "preload");
        JsonLuaApi.lua_pushcclosure(_state.Handle, RapidJsonModule.Opener, 0);
        _state.SetField(-2, "rapidjson");
        _state.Pop(2);
        Run("json = require('rapidjson')");
    }

    /// <summary>Runs the chunk (named "test" in messages) and returns its first result as text ("nil", "true", numbers via Lua's tostring).</summary>
    public string Eval(string chunk)
    {
        int top = _state.GetTop();
        if (_state.LoadString("return tostring((function() " + chunk + "\nend)())", "=test") != LuaStatus.OK
            || _state.PCall(0, 1, 0) != LuaStatus.OK)
        {
            string message = _state.ToString(-1) ?? "?";
            _state.SetTop(top);
            throw new InvalidOperationException("Lua error: " + message);
        }
        string result = _state.ToString(-1) ?? "nil";
        _state.SetTop(top);
        Assert.Equal(top, _state.GetTop());
        return result;
    }

    public void Run(string chunk) => Eval(chunk + "\nreturn nil");

    /// <summary>Pushes raw bytes as a Lua string into the global <paramref name="name"/>.</summary>
    public void SetBytes(string name, byte[] bytes)
    {
        fixed (byte* p = bytes)
            JsonLuaApi.lua_pushlstring(_state.Handle, p, (nuint)bytes.Length);
        _state.SetGlobal(name);
    }

    public byte[] GetBytes(string name)
    {
        _state.GetGlobal(name);
        byte[] bytes = JsonLuaApi.ToBytes(_state.Handle, -1).ToArray();
        _state.Pop(1);
        return bytes;
    }

    public void Dispose() => _state.Dispose();
}
