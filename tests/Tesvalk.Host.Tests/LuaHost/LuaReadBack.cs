using System.Text;

namespace Tesvalk.Host.Tests.Luahost;

/// <summary>
/// A real Lua state that loads serialised text and compares the value with an expected Lua
/// expression: same types, integer or float subtype, sign of zero, not-a-number, tables deeply.
/// </summary>
public sealed class LuaReadBack : IDisposable
{
    private const string Prelude = """
        local function eq(a, b)
          if type(a) ~= type(b) then return false end
          if type(a) == "number" then
            if a ~= a then return b ~= b end
            return math.type(a) == math.type(b) and a == b and 1/a == 1/b
          end
          if type(a) ~= "table" then return a == b end
          for k, v in pairs(a) do if not eq(v, b[k]) then return false end end
          for k in pairs(b) do if a[k] == nil then return false end end
          return true
        end
        local function show(v)
          if type(v) == "string" then return string.format("%q", v) end
          if type(v) ~= "table" then return math.type(v) and (math.type(v) .. " " .. tostring(v)) or tostring(v) end
          local parts = {}
          for k, x in pairs(v) do parts[#parts + 1] = "[" .. show(k) .. "]=" .. show(x) end
          table.sort(parts)
          return "{" .. table.concat(parts, ",") .. "}"
        end
        function check(src, expected)
          local f, err = load("return " .. src, "=serialised", "t")
          if not f then return "load failed: " .. err end
          local ok, v = pcall(f)
          if not ok then return "run failed: " .. tostring(v) end
          local e = load("return " .. expected)()
          if eq(v, e) then return "same" end
          return "read back " .. show(v) .. ", expected " .. show(e)
        end
        """;

    private readonly KeraLua.Lua _lua = new() { Encoding = Encoding.UTF8 };

    public LuaReadBack()
    {
        _lua.OpenLibs();
        if (_lua.DoString(Prelude))
        {
            throw new InvalidOperationException(_lua.ToString(-1));
        }
    }

    /// <summary>"same" when <paramref name="text"/> loads to the value of <paramref name="expectedLua"/>, else why not.</summary>
    public string Compare(string text, string expectedLua)
    {
        _lua.PushString(text);
        _lua.SetGlobal("src");
        _lua.PushString(expectedLua);
        _lua.SetGlobal("expected");
        if (_lua.DoString("result = check(src, expected)"))
        {
            return "error: " + _lua.ToString(-1);
        }

        _lua.GetGlobal("result");
        string result = _lua.ToString(-1);
        _lua.SetTop(0);
        return result;
    }

    /// <summary>A Lua literal of an ASCII text, every character as a decimal escape: obviously right, if not pretty.</summary>
    public static string Escaped(string text) =>
        "\"" + string.Concat(text.Select(c => "\\" + ((int)c).ToString("D3"))) + "\"";

    public void Dispose() => _lua.Close();
}
