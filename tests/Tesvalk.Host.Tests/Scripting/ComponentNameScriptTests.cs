/*
 * Components are looked up by type name on a bare object, from Lua and directly from C#. The
 * constructor publishes that object as the Lua global plain, and the tests read the captured log
 * lines to tell a misspelt name from a component that is merely absent. Dispose removes the object
 * before the shared environment is tidied for the next test.
 */
using Tesvalk.Engine;

namespace Tesvalk.Host.Tests.Scripting;

/// <summary>Component lookups by type name from scripts: a typo is reported with the nearest names, an absent component is not.</summary>
public sealed class ComponentNameScriptTests : IClassFixture<HostLua>, IDisposable
{
    private readonly HostLua _lua;
    /// <summary>
    /// Field initialisers run before the constructor body, so the object already exists when the
    /// script there finds it by name.
    /// </summary>
    private readonly SceneObject _plain = new("Plain", typeof(RectTransform));

    public ComponentNameScriptTests(HostLua lua)
    {
        _lua = lua;
        _lua.Run("plain = CS.Tesvalk.Engine.SceneObject.Find('Plain')");
    }

    public void Dispose()
    {
        EngineObject.DestroyImmediate(_plain);
        // A frame is stepped after the destroy and before AfterTest, so whatever the engine does
        // in that frame still belongs to this test.
        Engine.Engine.Current.Step(0.02f);
        _lua.AfterTest();
    }

    /// <summary>
    /// Other log lines are filtered out, so the assertions compare warnings alone.
    /// </summary>
    private List<string> Warnings => _lua.Lines.Where(l => l.StartsWith("Warning:", StringComparison.Ordinal)).ToList();

    [Theory]
    // Each row uses its own typo: a name is reported once per run of the program.
    [InlineData("plain:GetComponent('Tesvalk.Engine.UI.Buton')", "Warning: GetComponent: no component type is named 'Tesvalk.Engine.UI.Buton' (did you mean Tesvalk.Engine.UI.Button?)")]
    [InlineData("plain.transform:GetComponent('Tesvalk.Engine.UI.Tetx')", "Warning: GetComponent: no component type is named 'Tesvalk.Engine.UI.Tetx' (did you mean Tesvalk.Engine.UI.Text?)")]
    [InlineData("plain:GetComponent('UI.Imgae')", "Warning: GetComponent: no component type is named 'UI.Imgae' (did you mean Tesvalk.Engine.UI.Image?)")]
    [InlineData("plain:GetComponent('LuaComponnet')", "Warning: GetComponent: no component type is named 'LuaComponnet' (did you mean LuaComponent or ILuaComponent?)")]
    [InlineData("plain:GetComponent('Zqxjkvwpyf')", "Warning: GetComponent: no component type is named 'Zqxjkvwpyf'")]
    public void A_misspelt_type_name_answers_nil_and_warns_once_with_the_nearest_names(string call, string warning)
    {
        // The same wrong lookup is made in three successive frames: the answer is nil each time,
        // but only one warning may be logged.
        for (int frame = 0; frame < 3; frame++)
        {
            Assert.Equal("nil", _lua.Show($"return {call}"));
            Engine.Engine.Current.Step(0.02f);
        }

        Assert.Equal([warning], Warnings);
    }

    /// <summary>
    /// The rows cover full and short names, a base type (Graphic) and an interface, all of which
    /// must be recognised as real type names.
    /// </summary>
    [Theory]
    [InlineData("Tesvalk.Engine.UI.Button")]
    [InlineData("Button")]
    [InlineData("Tesvalk.Engine.UI.Graphic")]
    [InlineData("ILuaComponent")]
    [InlineData("LuaComponent")]
    [InlineData("EditBox")]
    [InlineData("Tesvalk.Engine.Animator")]
    public void A_right_name_on_an_object_without_that_component_answers_nil_without_a_warning(string name)
    {
        Assert.Equal("nil", _lua.Show($"return plain:GetComponent('{name}')"));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_right_name_with_no_component_behind_it_allocates_nothing()
    {
        // The first lookup runs before the measurement, so one-time work such as filling a cache
        // is not counted against the hundred that follow.
        _plain.GetComponent("Tesvalk.Engine.UI.Button");
        // The counter covers this thread only, so allocations by tests on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) _plain.GetComponent("Tesvalk.Engine.UI.Button");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
