/*
 * Runs short Lua chunks in an environment that exports engine and base class library types, and
 * compares the first result or the error message with the expected one. xUnit builds a new
 * instance for each case, so each case gets its own LuaEnv, which Dispose closes. One theory
 * covers constructors, static calls, operators, indexers and enum values; the other covers names
 * that the configuration leaves out.
 */
using System.Text.RegularExpressions;
using Tesvalk.Engine;

namespace Tesvalk.Lua.Tests.Binding;

/// <summary>Engine and standard library types exported as the host exports them: binding them must work and calls behave.</summary>
public sealed class WideExportTests : IDisposable
{
    /// <summary>
    /// Directory and DirectoryInfo are listed but File is not, and Delete is taken out of
    /// DirectoryInfo. The refusal cases depend on both.
    /// </summary>
    private readonly LuaEnv _env = new(new LuaExportConfig
    {
        ExportedTypes =
        [
            typeof(object), typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Color), typeof(Color32),
            typeof(Rect), typeof(Bounds), typeof(Ray), typeof(Matrix4x4), typeof(AnimationCurve), typeof(Keyframe), typeof(GameMath),
            typeof(EngineObject), typeof(SceneObject), typeof(Component), typeof(Transform), typeof(LogType),
            typeof(Convert), typeof(DateTime), typeof(TimeSpan), typeof(GC), typeof(Directory), typeof(DirectoryInfo),
            typeof(MemoryStream), typeof(Regex), typeof(Uri), typeof(List<int>), typeof(Action), typeof(Action<string>), typeof(Action<byte[]>),
        ],
        CallableShapes = LuaExportConfig.StandardShapes,
        ExcludedMembers = [["System.IO.DirectoryInfo", "Delete"]],
    });

    public void Dispose() => _env.Dispose();

    /// <summary>
    /// The list case shows that indexing counts from zero as in C#: after adding 4 and 5, Count is
    /// 2 and l[1] is 5, which makes 7.
    /// </summary>
    [Theory]
    [InlineData("return CS.System.DateTime(2020, 1, 2).Year", 2020L)]
    [InlineData("return CS.System.TimeSpan.FromSeconds(90).TotalMinutes", 1.5)]
    [InlineData("return CS.System.Text.RegularExpressions.Regex.IsMatch('abc', 'b')", true)]
    [InlineData("return CS.System.Convert.ToInt32('12')", 12L)]
    [InlineData("local v = CS.Tesvalk.Engine.Vector3(3, 4, 0) return v.magnitude", 5.0)]
    [InlineData("local v = CS.Tesvalk.Engine.Vector3.one + CS.Tesvalk.Engine.Vector3.up return v.y", 2.0)]
    [InlineData("return CS.Tesvalk.Engine.GameMath.Clamp01(3)", 1.0)]
    [InlineData("local l = CS.System.Collections.Generic.List_Int32() l:Add(4) l:Add(5) return l.Count + l[1]", 7L)]
    [InlineData("local m = CS.System.IO.MemoryStream() m:WriteByte(7) return m.Length", 1L)]
    [InlineData("return tostring(CS.Tesvalk.Engine.LogType.Warning)", "Warning")]
    [InlineData("return CS.System.Uri('http://x.org/a?b=1').Host", "x.org")]
    public void Exported_library_types_work_from_Lua(string code, object expected)
    {
        object? actual = _env.DoString(code, "wide")[0];
        // A double is compared after conversion and to five decimals, so an integer or a float
        // result will do. Other expectations must match in type too, which is why whole numbers
        // are written as long.
        if (expected is double d) Assert.Equal(d, Convert.ToDouble(actual), 5);
        else Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData("local d = CS.System.IO.DirectoryInfo('.') d:Delete()", "wide:1: 'Delete' is not a member of System.IO.DirectoryInfo")]
    [InlineData("return CS.System.IO.File", "wide:1: 'System.IO.File' is not an exported type")]
    [InlineData("local t = CS.System.DateTime.Now:GetType() return t.Assembly", "wide:1: 'Assembly' is not a member of System.DateTime")]
    public void Excluded_and_unexported_members_stay_out_of_reach(string code, string expected)
    {
        // The last case expects the message to name System.DateTime, so what GetType returns must
        // answer as the exported type and give no way to its Assembly.
        Assert.Equal(expected, Assert.Throws<LuaScriptException>(() => _env.DoString(code, "wide")).LuaMessage);
    }
}
