/*
 * Tests json.dump and json.load against real files in a temporary folder that each test case
 * creates and deletes. Scripts reach the folder through the Lua global of that name, and the C#
 * side checks or prepares the same files. File problems and invalid text come back as nil and a
 * message, whereas a value that cannot be encoded raises an error.
 */
namespace Tesvalk.Lua.Tests.Json;

public class RapidJsonFileTests : IDisposable
{
    private readonly JsonLuaState _lua = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-json-").FullName;

    /// <summary>
    /// Passing the path as bytes avoids escaping it inside a Lua literal.
    /// </summary>
    public RapidJsonFileTests() => _lua.SetBytes("folder", System.Text.Encoding.UTF8.GetBytes(_folder));

    public void Dispose()
    {
        _lua.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Dump_writes_the_encoded_text_and_load_reads_it_back()
    {
        Assert.Equal("true", _lua.Eval("return json.dump({ b = { 1, 2 }, a = 'é' }, folder .. '/out.json', { pretty = true, sort_keys = true })"));
        Assert.Equal("{\n    \"a\": \"é\",\n    \"b\": [\n        1,\n        2\n    ]\n}", File.ReadAllText(Path.Combine(_folder, "out.json")));
        Assert.Equal("é 2", _lua.Eval("local v = assert(json.load(folder .. '/out.json')) return v.a .. ' ' .. v.b[2]"));
    }

    [Fact]
    public void Load_skips_a_leading_byte_order_mark()
    {
        // json.decode refuses these three leading bytes; json.load accepts them.
        File.WriteAllBytes(Path.Combine(_folder, "bom.json"), [0xEF, 0xBB, 0xBF, .. "{\"n\":1}"u8]);
        Assert.Equal("1", _lua.Eval("return assert(json.load(folder .. '/bom.json')).n"));
    }

    [Fact]
    public void Load_of_invalid_text_names_the_file_and_the_offset_in_it()
    {
        string path = Path.Combine(_folder, "bad.json");
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "[1,]"u8]);
        // The offset counts the mark: three bytes for it, then '[', '1' and ',' at 3 to 5, so ']'
        // is at 6.
        Assert.Equal($"{path}: unexpected character ']' (6)", _lua.Eval("local v, err = json.load(folder .. '/bad.json') assert(v == nil) return err"));
    }

    [Theory]
    [InlineData("json.load(folder .. '/missing.json')", "cannot read '{0}/missing.json': no such file or directory")]
    [InlineData("json.dump({}, folder .. '/no/such/dir/x.json')", "cannot write '{0}/no/such/dir/x.json': no such file or directory")]
    public void File_failures_return_nil_and_a_message(string call, string expected)
    {
        // Just the expected text goes through string.Format, so the Lua braces in the call need no
        // doubling.
        Assert.Equal(string.Format(expected, _folder), _lua.Eval($"local v, err = {call} assert(v == nil) return err"));
    }

    [Fact]
    public void Dump_raises_for_values_it_cannot_write_and_leaves_no_file()
    {
        Assert.Equal("cannot encode a function at .f", _lua.Eval("local ok, err = pcall(json.dump, { f = print }, folder .. '/f.json') assert(not ok) return err"));
        // The refused value must not leave even an empty file behind.
        Assert.False(File.Exists(Path.Combine(_folder, "f.json")));
    }
}
