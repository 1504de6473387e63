/*
 * Pins down what the JSON module's decode, encode, object, array and null do as seen from Lua,
 * including exact error texts. Test data are mostly Lua expressions pasted into a chunk that
 * JsonLuaState.Eval runs, and the result comes back as text to compare. Two ways of failing are
 * kept apart: decode returns nil and a message with a byte offset for invalid text, while encode
 * and wrong argument types raise errors, which the chunks catch with pcall. Decoded values are
 * rendered by the Lua function describe, defined in the constructor.
 */
namespace Tesvalk.Lua.Tests.Json;

public class RapidJsonModuleTests : IDisposable
{
    private readonly JsonLuaState _lua = new();

    /// <summary>
    /// describe is a global because later chunks call it. It sorts keys by their text, so the
    /// expected strings do not depend on the table's iteration order, and it shows the number
    /// subtype, which separates integer 1 from float 1.0. The json.null test comes first, as null
    /// would otherwise print as a userdata with an address.
    /// </summary>
    public RapidJsonModuleTests()
    {
        // A canonical text for decoded values: kind, then value; tables show their mark.
        _lua.Run("""
            function describe(v)
              if v == json.null then return "null" end
              local t = type(v)
              if t == "number" then return math.type(v) .. " " .. tostring(v) end
              if t == "string" then return "string " .. v end
              if t ~= "table" then return t .. " " .. tostring(v) end
              local mark = getmetatable(v) and getmetatable(v).__jsontype or "unmarked"
              local keys = {}
              for k in pairs(v) do keys[#keys + 1] = k end
              table.sort(keys, function(a, b) return tostring(a) < tostring(b) end)
              local parts = {}
              for _, k in ipairs(keys) do parts[#parts + 1] = tostring(k) .. "=" .. describe(v[k]) end
              return mark .. "{" .. table.concat(parts, ",") .. "}"
            end
            """);
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// A number without fraction or exponent becomes an integer if it fits 64 bits;
    /// 9223372036854775808 is one too large and turns into a float. That is why -0 loses its sign
    /// and -0.0 keeps it. A value too small for a double becomes 0.0, and the last of two equal
    /// keys wins.
    /// </summary>
    [Theory]
    [InlineData("9223372036854775807", "integer 9223372036854775807")]
    [InlineData("-9223372036854775808", "integer -9223372036854775808")]
    [InlineData("9007199254740993", "integer 9007199254740993")]
    [InlineData("9223372036854775808", "float 9.2233720368548e+18")]
    [InlineData("-0", "integer 0")]
    [InlineData("-0.0", "float -0.0")]
    [InlineData("1.0", "float 1.0")]
    [InlineData("0.1", "float 0.1")]
    [InlineData("1e300", "float 1e+300")]
    [InlineData("1E2", "float 100.0")]
    [InlineData("1e-400", "float 0.0")]
    [InlineData("null", "null")]
    [InlineData("true", "boolean true")]
    [InlineData("[]", "array{}")]
    [InlineData("{}", "object{}")]
    [InlineData("[1, null, \"x\"]", "array{1=integer 1,2=null,3=string x}")]
    [InlineData("{\"a\": [true, {}], \"b\": null}", "object{a=array{1=boolean true,2=object{}},b=null}")]
    [InlineData("{\"a\": 1, \"a\": 2}", "object{a=integer 2}")]
    [InlineData("\"\\u00e9\\ud834\\udd1e \\\" \\\\ \\/ \\n\"", "string é𝄞 \" \\ / \n")]
    [InlineData(" \t\r\n 7 \n", "integer 7")]
    public void Decode_builds_the_value(string json, string expected)
    {
        // Handing the text over as bytes spares it a second round of escaping as a Lua literal.
        _lua.SetBytes("doc", System.Text.Encoding.UTF8.GetBytes(json));
        // The check is on err, so a refused document fails with the decoder's own message.
        Assert.Equal(expected, _lua.Eval("local v, err = json.decode(doc) assert(err == nil, err) return describe(v)"));
    }

    [Theory]
    [InlineData("''", "empty document (0)")]
    [InlineData("'   '", "empty document (3)")]
    [InlineData("'[1,2'", "unexpected end of text (4)")]
    [InlineData("'[1,2,'", "unexpected end of text (5)")]
    [InlineData("'{\"a\":'", "unexpected end of text (5)")]
    [InlineData("'[1,]'", "unexpected character ']' (3)")]
    [InlineData("'{\"a\" 1}'", "unexpected character '1' (5)")]
    [InlineData("'[1]x'", "unexpected character 'x' (3)")]
    [InlineData("'\\n\\n  [1,,2]'", "unexpected character ',' (7)")]
    [InlineData("'[01]'", "unexpected character '1' (2)")]
    [InlineData("'\"a\\tb\"'", "unexpected byte 0x09 (2)")]
    [InlineData("'[1e400]'", "number out of range (1)")]
    [InlineData("'[\"ok\", \"\\\\ud800\"]'", "invalid Unicode escape or UTF-8 in string (7)")]
    [InlineData("'[\"a\\255b\"]'", "invalid UTF-8 in string (3)")]
    [InlineData("'\\239\\187\\191[]'", "unexpected byte 0xEF (0)")]
    [InlineData("string.rep('[', 1001) .. string.rep(']', 1001)", "nesting deeper than 1000 levels (1000)")]
    [InlineData("string.rep('{\"a\":', 100000)", "nesting deeper than 1000 levels (5000)")]
    [InlineData("string.rep('[', 1000000)", "nesting deeper than 1000 levels (1000)")]
    public void Decode_refuses_invalid_text_with_what_and_byte_offset(string luaText, string expected)
    {
        Assert.Equal(expected, _lua.Eval($"local v, err = json.decode({luaText}) assert(v == nil) return err"));
    }

    [Fact]
    public void Decode_accepts_nesting_up_to_the_bound()
    {
        // The innermost array is empty, so v[1] is nil there and the loop stops after counting it.
        // One more level is refused in the test above.
        Assert.Equal("1000", _lua.Eval("""
            local v = assert(json.decode(string.rep('[', 1000) .. string.rep(']', 1000)))
            local depth = 0
            while v do depth = depth + 1; v = v[1] end
            return depth
            """));
    }

    /// <summary>
    /// The first case makes 9999 sevens and an eight, so a lost or shifted chunk changes the length
    /// or the last two values. The second repeats one key 5000 times before z; its expected "1 1
    /// nil 2" is a literal 1, then v.k, v[1] and v.z.
    /// </summary>
    [Theory]
    [InlineData("'[' .. string.rep('7,', 9999) .. '8]'", "10000 7 7 8")]
    [InlineData("'{' .. string.rep('\"k\":1,', 5000) .. '\"z\":2}'", "1 1 nil 2")]
    public void Decode_fills_long_containers_in_order(string luaText, string expected)
    {
        // Long enough to be moved into their tables in several chunks.
        Assert.Equal(expected, _lua.Eval($$"""
            local v = assert(json.decode({{luaText}}))
            if v.k then return "1 " .. v.k .. " " .. tostring(v[1]) .. " " .. v.z end
            return #v .. " " .. v[1] .. " " .. v[9999] .. " " .. v[10000]
            """));
    }

    /// <summary>
    /// That is 900 × 1200 = 1,080,000 pending values, more than the million slots Lua's stack
    /// allows by default. Each level must end up with 1201 elements, its 1200 numbers and then the
    /// nested array; the loop follows index 1201 until it meets the empty array.
    /// </summary>
    [Fact]
    public void Decode_of_many_open_levels_holding_values_keeps_every_value()
    {
        // 900 levels of 1200 values each, then a nested array: the stack would overflow if every
        // level kept its values waiting.
        Assert.Equal("900 1201 1201", _lua.Eval("""
            local level = '[' .. string.rep('1,', 1200)
            local v = assert(json.decode(string.rep(level, 900) .. '[]' .. string.rep(']', 900)))
            local depth, inner = 0, v
            while type(inner[1]) == "number" do depth = depth + 1; inner = inner[1201] end
            return depth .. " " .. #v .. " " .. #v[1201]
            """));
    }

    /// <summary>
    /// The baseline is taken after a full collection and with doc already built. No collection runs
    /// before the second reading, so the limit of 16 × 1024 KB leaves room for garbage still
    /// waiting, yet stays far below what keeping the tables would cost.
    /// </summary>
    [Fact]
    public void Repeated_decoding_leaves_garbage_to_the_collector()
    {
        // ~250 KB of tables per call; without collection 300 calls would hold ~75 MB.
        Assert.Equal("true", _lua.Eval("""
            local doc = '[' .. string.rep('{"a":[1,2]},', 2000) .. '{}]'
            collectgarbage()
            local before = collectgarbage('count')
            for _ = 1, 300 do json.decode(doc) end
            local grown = collectgarbage('count') - before
            assert(grown < 16 * 1024, grown .. " KB kept")
            return true
            """));
    }

    /// <summary>
    /// Whole floats within the 64-bit range are written as integers, so 2.0^53 has no fraction and
    /// -0.0 becomes 0; 2.0^63 is just outside and keeps its exponent. A mark decides over content:
    /// an array mark drops named keys, an object mark turns positions into keys such as "1".
    /// Without a mark, a table with a sequence is an array and loses its other keys, and an empty
    /// one is an object. The last case shows that metamethods are not run.
    /// </summary>
    [Theory]
    [InlineData("math.maxinteger", "9223372036854775807")]
    [InlineData("math.mininteger", "-9223372036854775808")]
    [InlineData("9007199254740993", "9007199254740993")]
    [InlineData("2.0^53", "9007199254740992")]
    [InlineData("-2.0^63", "-9223372036854775808")]
    [InlineData("2.0^63", "9.223372036854776E+18")]
    [InlineData("1e300", "1E+300")]
    [InlineData("0.1", "0.1")]
    [InlineData("1/3", "0.3333333333333333")]
    [InlineData("-0.0", "0")]
    [InlineData("1.5e-7", "1.5E-07")]
    [InlineData("nil", "null")]
    [InlineData("json.null", "null")]
    [InlineData("false", "false")]
    [InlineData("'é😀 \"\\\\ \\n\\1 </>'", "\"é😀 \\\"\\\\ \\n\\u0001 </>\"")]
    [InlineData("{}", "{}")]
    [InlineData("{ {}, { x = {} } }", "[{},{\"x\":{}}]")]
    [InlineData("json.array({})", "[]")]
    [InlineData("json.array({ x = 1 })", "[]")]
    [InlineData("json.object({ 10, 20 })", "{\"1\":10,\"2\":20}")]
    [InlineData("json.decode('[]')", "[]")]
    [InlineData("json.decode('{\"a\":[],\"b\":[{}]}').a", "[]")]
    [InlineData("setmetatable({}, { __jsontype = 'array' })", "[]")]
    [InlineData("setmetatable({ 1 }, { __jsontype = 'object' })", "{\"1\":1}")]
    [InlineData("{ 1, nil, 3 }", "[1,null,3]")]
    [InlineData("{ 1, 2, x = 'dropped' }", "[1,2]")]
    [InlineData("{ [true] = 1 }", "{}")]
    [InlineData("{ [1.5] = 'a' }", "{\"1.5\":\"a\"}")]
    [InlineData("setmetatable({}, { __index = function() error('ran') end, __len = function() error('ran') end, __pairs = function() error('ran') end })", "{}")]
    public void Encode_writes_the_value(string luaValue, string expected)
    {
        Assert.Equal(expected, _lua.Eval($"return json.encode({luaValue})"));
    }

    /// <summary>
    /// Sorting goes by the bytes of the key text: the empty key, then Z (0x5A), z (0x7A) and é
    /// (0xC3 first), with the number key 3 compared as "3". empty_table_as_array leaves a table
    /// marked as an object alone. Three nested tables pass with max_depth 3, and the same value is
    /// refused with 2 in the test below.
    /// </summary>
    [Theory]
    [InlineData("{ b = 1, a = 2, c = { z = 1, y = 2, [3] = 0 } }", "{ sort_keys = true }", "{\"a\":2,\"b\":1,\"c\":{\"3\":0,\"y\":2,\"z\":1}}")]
    [InlineData("{ ['é'] = 1, z = 2, Z = 3, [''] = 4 }", "{ sort_keys = true }", "{\"\":4,\"Z\":3,\"z\":2,\"é\":1}")]
    [InlineData("{ a = {} }", "{ empty_table_as_array = true }", "{\"a\":[]}")]
    [InlineData("json.object({})", "{ empty_table_as_array = true }", "{}")]
    [InlineData("{ { {} } }", "{ max_depth = 3 }", "[[{}]]")]
    [InlineData("{}", "{ pretty = true }", "{}")]
    [InlineData("{ 1, { a = json.array() }, 'x' }", "{ pretty = true }", "[\n    1,\n    {\n        \"a\": []\n    },\n    \"x\"\n]")]
    [InlineData("{ b = { 1 }, a = 2 }", "{ pretty = true, sort_keys = true }", "{\n    \"a\": 2,\n    \"b\": [\n        1\n    ]\n}")]
    public void Encode_applies_options(string luaValue, string luaOptions, string expected)
    {
        Assert.Equal(expected, _lua.Eval($"return json.encode({luaValue}, {luaOptions})"));
    }

    /// <summary>
    /// Cycles are not told apart from deep nesting: a cycle simply runs into max_depth, 128 unless
    /// set. Raising the option to 1e9 does not remove protection, since a separate bound then
    /// raises its own message. The path in a message uses .name for identifiers and brackets for
    /// positions and other keys.
    /// </summary>
    [Theory]
    [InlineData("print", "nil", "cannot encode a function")]
    [InlineData("{ a = { 1, print } }", "nil", "cannot encode a function at .a[2]")]
    [InlineData("{ ['not id'] = { x = print } }", "{ sort_keys = true }", "cannot encode a function at [\"not id\"].x")]
    [InlineData("0/0", "nil", "cannot encode NaN")]
    [InlineData("{ x = math.huge }", "nil", "cannot encode inf at .x")]
    [InlineData("-math.huge", "nil", "cannot encode -inf")]
    [InlineData("io.stdout", "nil", "cannot encode a userdata")]
    [InlineData("coroutine.create(print)", "nil", "cannot encode a thread")]
    [InlineData("'\\255'", "nil", "cannot encode a string that is not valid UTF-8")]
    [InlineData("{ ['\\255'] = 1 }", "nil", "cannot encode a key that is not valid UTF-8")]
    [InlineData("{ { {} } }", "{ max_depth = 2 }", "nesting exceeds max_depth (2), or the value contains a cycle")]
    [InlineData("{ 1 }", "{ max_depth = 0 }", "nesting exceeds max_depth (0), or the value contains a cycle")]
    [InlineData("(function() local t = {} t[1] = t return t end)()", "nil", "nesting exceeds max_depth (128), or the value contains a cycle")]
    [InlineData("(function() local t = {} t.self = { t } return t end)()", "{ max_depth = 1e9 }", "nesting too deep to encode")]
    [InlineData("1", "'pretty'", "bad argument #2 to 'encode' (table expected, got string)")]
    [InlineData("1", "{ max_depth = 'deep' }", "bad option max_depth to 'encode' (number expected, got string)")]
    public void Encode_raises_for_values_it_cannot_write(string luaValue, string luaOptions, string expected)
    {
        // pcall calls json.encode directly, with no Lua line in between, so these messages carry
        // no "test:1:" prefix.
        Assert.Equal(expected, _lua.Eval($"local ok, err = pcall(json.encode, {luaValue}, {luaOptions}) assert(not ok) return err"));
    }

    [Fact]
    public void Encode_error_points_at_the_calling_line()
    {
        Assert.Equal("test:2: cannot encode a function", _lua.Eval("""
            local ok, err = pcall(function()
              local text = json.encode(print) return text end)
            return err
            """));
    }

    /// <summary>
    /// Texts are compared, not values, because the number subtype may change on the way: 2^53 + 1
    /// is a float that rounds to 9007199254740992, is written without a fraction and reads back as
    /// an integer, yet gives the same text again.
    /// </summary>
    [Theory]
    [InlineData("{ a = 1, b = { json.null, true, 2.5 }, c = json.object(), d = json.array() }")]
    [InlineData("json.decode('{\"list\":[],\"map\":{},\"deep\":[[[{}]]]}')")]
    [InlineData("{ math.mininteger, math.maxinteger, 0.1, 1e300, -1e-300, 2^53 + 1 }")]
    public void Decoding_what_encode_wrote_gives_the_same_text(string luaValue)
    {
        _lua.Run($"value = {luaValue}");
        // Both encodes sort their keys, as the decoded table may iterate in another order than the
        // first one.
        Assert.Equal("true", _lua.Eval("""
            local text = json.encode(value, { sort_keys = true })
            local again = json.encode(json.decode(text), { sort_keys = true })
            assert(again == text, text .. " became " .. again)
            return true
            """));
    }

    [Fact]
    public void Null_is_one_light_userdata_shared_by_decode_and_the_module()
    {
        Assert.Equal("userdata true true", _lua.Eval("""
            return type(json.null) .. " " .. tostring(json.decode('[null]')[1] == json.null)
              .. " " .. tostring(json.decode('null') == json.null)
            """));
        using var other = new JsonLuaState();
        // tostring of a light userdata shows its address, so equal texts from two live states mean
        // that both use the same pointer for null.
        Assert.Equal(_lua.Eval("return tostring(json.null)"), other.Eval("return tostring(json.null)"));
    }

    /// <summary>
    /// load insists on a real string, although decode also takes a number, as the last test shows.
    /// </summary>
    [Theory]
    [InlineData("json.decode(nil)", "test:1: bad argument #1 to 'decode' (string expected, got nil)")]
    [InlineData("json.decode({})", "test:1: bad argument #1 to 'decode' (string expected, got table)")]
    [InlineData("json.load(1)", "test:1: bad argument #1 to 'load' (string expected, got number)")]
    [InlineData("json.dump({}, nil)", "test:1: bad argument #2 to 'dump' (string expected, got nil)")]
    [InlineData("json.object(1)", "test:1: bad argument #1 to 'object' (table expected, got number)")]
    [InlineData("json.array('x')", "test:1: bad argument #1 to 'array' (table expected, got string)")]
    public void Wrong_argument_types_raise(string call, string expected)
    {
        // The call sits inside a Lua function, so the error gets the position of that line, unlike
        // with a direct pcall.
        Assert.Equal(expected, _lua.Eval($"local ok, err = pcall(function() local r = {call} return r end) assert(not ok) return err"));
    }

    [Fact]
    public void Decode_of_a_number_argument_reads_its_text()
    {
        // The number 42 is read as the text "42", which decodes to an integer.
        Assert.Equal("integer 42", _lua.Eval("return describe(json.decode(42))"));
    }
}
