using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using KeraLua;
using Tesvalk.Lua.Json;

namespace Tesvalk.Benchmarks.Json;

/// <summary>
/// The Lua module's decode and encode of a ~1 MB document, each against System.Text.Json alone
/// doing the same work on the same bytes: a reader loop that takes every value out, and a
/// writer that writes the same data from plain objects. Decode is also set against a plain
/// decoder written in Lua (PlainLuaJsonDecoder.lua) and against copying the decoded tables in
/// Lua, the cost of building them at all. Target: encode within 1.5× of the writer.
/// </summary>
/// <remarks>
/// Encode runs in a Lua state of its own: in a shared one the decoders' garbage would be
/// collected in steps paid by whichever method allocates next, the encoded text included.
/// </remarks>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public unsafe class RapidJsonBenchmarks
{
    private sealed record Item(long Id, string Name, double Score, bool Active, string[] Tags, long X, double Y);

    private Item[] _items = [];
    private byte[] _document = [];
    private KeraLua.Lua _lua = null!, _encodeLua = null!;
    private readonly ArrayBufferWriter<byte> _output = new(2 << 20);
    private Utf8JsonWriter _writer = null!;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        _items = Enumerable.Range(0, 5200).Select(i => new Item(
            i * 7919L, $"item number {i} with a longer name", Math.Round(random.NextDouble() * 1000, 3), i % 3 == 0,
            [$"tag{i % 17}", "shared", $"ü{i % 5}"], random.NextInt64(-1_000_000, 1_000_000), random.NextDouble())).ToArray();
        _writer = new Utf8JsonWriter(_output);
        WriteWithSystemTextJson();
        _document = _output.WrittenSpan.ToArray();

        // Encode's state first, so that its tables lie in a fresh heap as they did with one state.
        _encodeLua = NewState();
        _lua = NewState();
        using (Stream source = typeof(RapidJsonBenchmarks).Assembly.GetManifestResourceStream("PlainLuaJsonDecoder.lua")!)
        using (var reader = new StreamReader(source))
            Run(_lua, "plain_decode = (function() " + reader.ReadToEnd() + " end)()");
        Run(_lua, "function copy(v) if type(v) ~= 'table' then return v end local t = {} for k, x in next, v do t[k] = copy(x) end return t end");
        Run(_lua, "local sorted = { sort_keys = true } assert(json.encode(plain_decode(doc), sorted) == json.encode(value, sorted), 'the plain decoder reads the document differently')");
        Console.WriteLine($"// document: {_document.Length} bytes");
    }

    private KeraLua.Lua NewState()
    {
        var lua = new KeraLua.Lua(openLibs: true) { Encoding = Encoding.UTF8 };
        lua.GetGlobal("package");
        lua.GetField(-1, "preload");
        JsonLuaApi.lua_pushcclosure(lua.Handle, RapidJsonModule.Opener, 0);
        lua.SetField(-2, "rapidjson");
        lua.Pop(2);
        fixed (byte* p = _document)
            JsonLuaApi.lua_pushlstring(lua.Handle, p, (nuint)_document.Length);
        lua.SetGlobal("doc");
        Run(lua, "json = require('rapidjson'); value = assert(json.decode(doc)); decode = json.decode; encode = json.encode");
        return lua;
    }

    private static void Run(KeraLua.Lua lua, string chunk)
    {
        if (lua.DoString(chunk))
            throw new InvalidOperationException(lua.ToString(-1));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _lua.Dispose();
        _encodeLua.Dispose();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("decode")]
    public long SystemTextJson_read()
    {
        var reader = new Utf8JsonReader(_document);
        long sum = 0;
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.Number:
                    sum += reader.TryGetInt64(out long l) ? l : (long)reader.GetDouble();
                    break;
                case JsonTokenType.String:
                case JsonTokenType.PropertyName:
                    sum += reader.ValueSpan.Length;
                    break;
            }
        }
        return sum;
    }

    [Benchmark, BenchmarkCategory("decode")]
    public int Lua_rapidjson_decode()
    {
        CallGlobal(_lua, "decode", "doc");
        int type = (int)_lua.Type(-1);
        _lua.Pop(1);
        return type;
    }

    [Benchmark, BenchmarkCategory("decode")]
    public int Lua_plain_Lua_decoder()
    {
        CallGlobal(_lua, "plain_decode", "doc");
        int type = (int)_lua.Type(-1);
        _lua.Pop(1);
        return type;
    }

    // Not a target: the cost of building the same Lua tables in Lua itself, the floor under decode.
    [Benchmark, BenchmarkCategory("decode")]
    public int Lua_copy_of_the_decoded_value()
    {
        CallGlobal(_lua, "copy", "value");
        _lua.Pop(1);
        return 0;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("encode")]
    public int SystemTextJson_write() => WriteWithSystemTextJson();

    [Benchmark, BenchmarkCategory("encode")]
    public long Lua_rapidjson_encode()
    {
        CallGlobal(_encodeLua, "encode", "value");
        long length = _encodeLua.RawLen(-1);
        _encodeLua.Pop(1);
        return length;
    }

    /// <summary>Calls the global function <paramref name="function"/> with the global <paramref name="argument"/>, leaving its result on the stack.</summary>
    private static void CallGlobal(KeraLua.Lua lua, string function, string argument)
    {
        lua.GetGlobal(function);
        lua.GetGlobal(argument);
        if (lua.PCall(1, 1, 0) != LuaStatus.OK)
            throw new InvalidOperationException(lua.ToString(-1));
    }

    private int WriteWithSystemTextJson()
    {
        _output.ResetWrittenCount();
        _writer.Reset(_output);
        _writer.WriteStartArray();
        foreach (Item item in _items)
        {
            _writer.WriteStartObject();
            _writer.WriteNumber("id"u8, item.Id);
            _writer.WriteString("name"u8, item.Name);
            _writer.WriteNumber("score"u8, item.Score);
            _writer.WriteBoolean("active"u8, item.Active);
            _writer.WriteStartArray("tags"u8);
            foreach (string tag in item.Tags)
                _writer.WriteStringValue(tag);
            _writer.WriteEndArray();
            _writer.WriteStartObject("pos"u8);
            _writer.WriteNumber("x"u8, item.X);
            _writer.WriteNumber("y"u8, item.Y);
            _writer.WriteEndObject();
            _writer.WriteEndObject();
        }
        _writer.WriteEndArray();
        _writer.Flush();
        return _output.WrittenCount;
    }
}
