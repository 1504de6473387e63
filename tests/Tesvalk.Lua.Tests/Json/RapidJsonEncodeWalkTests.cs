/*
 * Compares json.encode with a second encoder, written in Lua, over random tables, and checks that
 * repeated encoding does not allocate managed memory. The constructor defines two Lua globals:
 * generate builds a random value and reference turns a value into a list of text pieces. The
 * comparison test seeds Lua's generator, encodes the same value both ways and raises a Lua error
 * at the first difference. Both encoders must see the very same table, because without sorting the
 * member order is whatever next yields for it.
 */
namespace Tesvalk.Lua.Tests.Json;

/// <summary>
/// Encode's table walk against a plain encoder written in Lua over generated nested tables: the
/// same member order (both follow next), the same array/object choice, marks, number and string
/// forms, byte for byte. Floats are multiples of 1/8, whose shortest text Lua's %.17g also gives.
/// </summary>
public class RapidJsonEncodeWalkTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so cases do not share Lua globals.
    /// </summary>
    private readonly JsonLuaState _lua = new();

    /// <summary>
    /// Run wraps its chunk in a function, so the local helpers live on just as upvalues, while
    /// reference and generate are globals that later chunks can call. In reference, a table is an
    /// array if marked 'array' or if it is not marked 'object' and its raw length is above zero;
    /// otherwise it is an object, and keys that are neither strings nor numbers are dropped. An
    /// unmarked { 1, 2, x = 3 } thus gives [1,2], and a hole inside the length gives null.
    /// </summary>
    public RapidJsonEncodeWalkTests()
    {
        // generate picks tables in 6 of 14 draws down to depth 4 and plain values below that, so
        // recursion ends and nesting stays far under the default max_depth of 128. The hostile
        // metatable raises from __index, __len and __pairs; reference avoids them through rawget,
        // rawlen and next, so json.encode must also read raw to match. Whole floats inside the
        // 64-bit range print as integers: 2.0^60 becomes 1152921504606846976. A new float value
        // must keep a shortest text that %.17g also prints, or the two encoders will differ.
        _lua.Run("""
            local escapes = { ['"'] = '\\"', ['\\'] = '\\\\', ['\b'] = '\\b', ['\f'] = '\\f', ['\n'] = '\\n', ['\r'] = '\\r', ['\t'] = '\\t' }
            local function quote(s)
              return '"' .. s:gsub('[%z\1-\31"\\]', function(c) return escapes[c] or string.format('\\u%04x', c:byte()) end) .. '"'
            end

            local function number_text(v)
              if math.type(v) == 'integer' then return string.format('%d', v) end
              if v == math.floor(v) and v >= -2^63 and v < 2^63 then return string.format('%d', math.tointeger(v)) end
              return string.format('%.17g', v)
            end

            local function key_text(k)
              if type(k) == 'string' then return k end
              if type(k) == 'number' then return number_text(k) end
            end

            -- pretty: four spaces a level, "key": value, empty containers on one line
            function reference(v, sort, pretty, out, depth)
              out = out or {}
              depth = depth or 0
              local function separate(i)
                if i > 1 then out[#out + 1] = ',' end
                if pretty then out[#out + 1] = '\n' .. string.rep('    ', depth + 1) end
              end
              local function close(n, bracket)
                if pretty and n > 0 then out[#out + 1] = '\n' .. string.rep('    ', depth) end
                out[#out + 1] = bracket
              end
              local t = type(v)
              if v == nil or v == json.null then out[#out + 1] = 'null'
              elseif t == 'boolean' then out[#out + 1] = tostring(v)
              elseif t == 'number' then out[#out + 1] = number_text(v)
              elseif t == 'string' then out[#out + 1] = quote(v)
              else
                local mt = debug.getmetatable(v)
                local mark = mt and rawget(mt, '__jsontype')
                local length = mark ~= 'object' and rawlen(v) or 0
                if mark == 'array' or length > 0 then
                  out[#out + 1] = '['
                  for i = 1, length do
                    separate(i)
                    reference(rawget(v, i), sort, pretty, out, depth + 1)
                  end
                  close(length, ']')
                else
                  local keys = {}
                  for k in next, v do
                    if key_text(k) then keys[#keys + 1] = k end
                  end
                  if sort then table.sort(keys, function(a, b) return key_text(a) < key_text(b) end) end
                  out[#out + 1] = '{'
                  for i, k in ipairs(keys) do
                    separate(i)
                    out[#out + 1] = quote(key_text(k)) .. (pretty and ': ' or ':')
                    reference(rawget(v, k), sort, pretty, out, depth + 1)
                  end
                  close(#keys, '}')
                end
              end
              return out
            end

            local pieces = { 'a', 'b', 'name', ' ', '"', '\\', '\n', '\1', '\31', '\b\f\r\t', 'é', '😀', '</>', 'x_y', '\127', '\u{7FF}\u{FFFF}' }
            local names = { 'a', 'b', 'c', 'id', 'name', 'x y', 'é', '"q"', 'tab\t', '', 'long key of forty-one bytes, not interned' }
            local hostile = { __index = function() error('ran') end, __len = function() error('ran') end,
              __pairs = function() error('ran') end, __gc = function() end }
            local big = { math.maxinteger, math.mininteger, 2^53 + 1, -(2^53) - 1, 2.0^60, -2.0^63, 2.0^53 }

            local function text(n)
              local s = {}
              for i = 1, math.random(0, n) do s[i] = pieces[math.random(#pieces)] end
              return table.concat(s)
            end

            function generate(depth)
              local r = math.random(depth > 4 and 8 or 14)
              if r == 1 then return nil
              elseif r == 2 then return math.random(2) == 1
              elseif r == 3 then return math.random(-1000, 1000)
              elseif r == 4 then return math.random(-4000, 4000) / 8
              elseif r == 5 then return big[math.random(#big)]
              elseif r == 6 then return text(math.random(2) == 1 and 4 or 60)
              elseif r == 7 then return json.null
              elseif r == 8 then return math.random(-20, 20) + 0.0
              end
              local t = {}
              local shape = math.random(6)
              if shape <= 2 then
                for i = 1, math.random(0, 12) do t[i] = generate(depth + 1) end
              else
                for _ = 1, math.random(0, 10) do
                  local kr = math.random(10)
                  local k = kr <= 6 and names[math.random(#names)]
                    or kr == 7 and math.random(-3, 30)
                    or kr == 8 and math.random(-100, 100) / 4
                    or kr == 9 and true
                    or {}
                  t[k] = generate(depth + 1)
                end
              end
              local m = math.random(10)
              if m == 1 then json.object(t) elseif m == 2 then json.array(t) elseif m == 3 then setmetatable(t, hostile)
              elseif m == 4 then setmetatable(t, { __jsontype = math.random(2) == 1 and 'object' or 'array' }) end
              return t
            end
            """);
    }

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void Repeated_encodes_allocate_no_managed_memory_once_warm()
    {
        // The chunk leaves doc and wide as globals, so building them is not part of what is
        // measured. doc holds the same record fifty times.
        _lua.Run("""
            record = { id = 1, name = 'é "quoted"', tags = { 'a', 'b' }, pos = { x = 1.5, y = -2 }, [7] = true }
            doc = {} for i = 1, 50 do doc[i] = record end
            -- More names than the name cache has places: some share one and take turns in it.
            wide = {} for i = 1, 600 do wide['k' .. i] = i end
            """);
        // Counts bytes allocated by this thread alone, so tests running in parallel do not disturb
        // it. The figure includes what Run itself allocates for the chunk text and its result.
        long Allocated(int encodes)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            _lua.Run($"for _ = 1, {encodes} do json.encode(doc) json.encode(doc, {{ pretty = true, sort_keys = true }}) json.encode(wide) end");
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Warm-up: its result is dropped, so one-time allocations stay out of both measurements.
        Allocated(10);
        // Subtracting cancels the fixed cost of Run. The extra 990 rounds make 2970 encode calls,
        // and one 24-byte object per call would already add about 71,000 bytes, far over the 1024
        // allowed.
        long few = Allocated(10), many = Allocated(1000);
        Assert.True(many - few < 1024, $"{many - few} B more for 990 more encodes");
    }

    /// <summary>
    /// The flags are strings because they are pasted into the Lua text as literals.
    /// </summary>
    [Theory]
    [InlineData("false", "false")]
    [InlineData("true", "false")]
    [InlineData("false", "true")]
    [InlineData("true", "true")]
    public void Encode_of_generated_tables_matches_a_plain_encoder(string sortKeys, string pretty)
    {
        // Seeding inside the loop makes each seed reproducible alone, and the error names it. A
        // mismatch reaches the test as the InvalidOperationException from Eval, carrying both
        // texts, rather than as a failed Assert.
        Assert.Equal("true", _lua.Eval($$"""
            for seed = 1, 400 do
              math.randomseed(seed)
              local value = { generate(0), generate(0), generate(0) }
              local text = json.encode(value, { sort_keys = {{sortKeys}}, pretty = {{pretty}} })
              local expected = table.concat(reference(value, {{sortKeys}}, {{pretty}}))
              if text ~= expected then error('seed ' .. seed .. ':\n' .. text .. '\n' .. expected) end
            end
            return true
            """));
    }
}
