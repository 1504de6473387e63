using Tesvalk.Lua;

namespace Tesvalk.Host.Tests.Scripting;

/// <summary>
/// Values no screen can use (NaN, an infinity, nil where a list is filled) fail where the script sets
/// them, naming the member, instead of turning into content lost off screen or a fade that never ends.
/// </summary>
public sealed class NonsenseValueScriptTests(HostLua lua) : IClassFixture<HostLua>, IDisposable
{
    private const string Component = "local function add(t) return CS.Tesvalk.Engine.SceneObject('owner'):AddComponent(t) end ";

    public void Dispose() => lua.AfterTest();

    [Theory]
    [InlineData("add(CS.Tesvalk.Engine.UI.PageView).spacing = 0/0", "System.ArgumentOutOfRangeException: PageView.spacing must be a finite number, got NaN")]
    [InlineData("add(CS.Tesvalk.Engine.UI.PageView).flickSpeed = 1/0", "System.ArgumentOutOfRangeException: PageView.flickSpeed must be a finite number, got Infinity")]
    [InlineData("add(CS.Tesvalk.Engine.UI.PageView).snapTime = -1/0", "System.ArgumentOutOfRangeException: PageView.snapTime must be a finite number, got -Infinity")]
    [InlineData("add(CS.Tesvalk.Engine.UI.VerticalLayoutGroup).spacing = 0/0", "System.ArgumentOutOfRangeException: VerticalLayoutGroup.spacing must be a finite number, got NaN")]
    [InlineData("add(CS.Tesvalk.Engine.UI.LayoutElement).preferredWidth = 1/0", "System.ArgumentOutOfRangeException: LayoutElement.preferredWidth must be a finite number, got Infinity")]
    [InlineData("add(CS.Tesvalk.Engine.UI.LayoutElement).preferredHeight = 0/0", "System.ArgumentOutOfRangeException: LayoutElement.preferredHeight must be a finite number, got NaN")]
    [InlineData("add(CS.Tesvalk.Engine.UI.EventSystem).multiClickTime = 0/0", "System.ArgumentOutOfRangeException: EventSystem.multiClickTime must be a finite number, got NaN")]
    [InlineData("add(CS.Tesvalk.Engine.UI.EventSystem):RaycastAll(CS.Tesvalk.Engine.Vector2(1, 1), nil)", "System.ArgumentNullException: EventSystem.RaycastAll needs a list to fill with the results, got nil")]
    [InlineData("add(CS.Tesvalk.Engine.UI.ParticleSystem).bursts = nil", "System.ArgumentNullException: ParticleSystem.bursts must be a list of bursts, got nil; an empty list means none")]
    [InlineData("add(CS.Guide).radius = 0/0", "System.ArgumentOutOfRangeException: Guide.radius must be a finite number, got NaN")]
    [InlineData("add(CS.Guide).addY = 1/0", "System.ArgumentOutOfRangeException: Guide.addY must be a finite number, got Infinity")]
    [InlineData("add(CS.Guide).smoothTime = 1/0", "System.ArgumentOutOfRangeException: Guide.smoothTime must be a finite number, got Infinity")]
    // Assigning the registry would drop every registration, leaking their callables, and the next answer would fail on nil.
    [InlineData("CS.AndTerrace().registeredAction = {}", "'registeredAction' is not a writable member of AndTerrace")]
    [InlineData("add(CS.ItemGroup).gap = 0/0", "System.ArgumentOutOfRangeException: ItemGroup.gap must be a finite number, got NaN")]
    [InlineData("add(CS.ItemGroup).offset = 1/0", "System.ArgumentOutOfRangeException: ItemGroup.offset must be a finite number, got Infinity")]
    [InlineData("add(CS.ItemGroup).totalSize = 0/0", "System.ArgumentOutOfRangeException: ItemGroup.totalSize must be a finite number, got NaN")]
    [InlineData("add(CS.HorizontalGraphicTable).gap = -1/0", "System.ArgumentOutOfRangeException: HorizontalGraphicTable.gap must be a finite number, got -Infinity")]
    [InlineData("add(CS.Vek.Console).shakeAcceleration = -1", "System.ArgumentOutOfRangeException: Console.shakeAcceleration must be a finite number, 0 or more, got -1")]
    [InlineData("add(CS.Vek.Console).shakeAcceleration = 0/0", "System.ArgumentOutOfRangeException: Console.shakeAcceleration must be a finite number, 0 or more, got NaN")]
    [InlineData("CS.CSLuaEnvComponent.gcInterval = 1/0", "System.ArgumentOutOfRangeException: CSLuaEnvComponent.gcInterval must be a finite number, got Infinity")]
    [InlineData("CS.Vek.AudioManager.soundVolumeFactor = 0/0", "System.ArgumentOutOfRangeException: AudioManager.soundVolumeFactor must be a finite number, got NaN")]
    [InlineData("CS.Vek.AudioManager.GetInstance():StopBackground(1/0)", "System.ArgumentOutOfRangeException: AudioManager.StopBackground: the fade length must be a finite number of seconds, got Infinity")]
    [InlineData("CS.Vek.AudioManager.GetInstance():PlayBackground('Music', 1, 0/0)", "System.ArgumentOutOfRangeException: AudioManager.PlayBackground: the fade length must be a finite number of seconds, got NaN")]
    // A microphone that delivers nothing would hold the game for as long as this says.
    [InlineData("CS.RecordVoiceClass.FirstSampleTimeout = 1/0", "System.ArgumentOutOfRangeException: RecordVoiceClass.FirstSampleTimeout must be a number of seconds from 0 to 10, got Infinity")]
    [InlineData("CS.RecordVoiceClass.FirstSampleTimeout = 0/0", "System.ArgumentOutOfRangeException: RecordVoiceClass.FirstSampleTimeout must be a number of seconds from 0 to 10, got NaN")]
    [InlineData("CS.RecordVoiceClass.FirstSampleTimeout = 3600", "System.ArgumentOutOfRangeException: RecordVoiceClass.FirstSampleTimeout must be a number of seconds from 0 to 10, got 3600")]
    public void A_value_no_screen_can_use_fails_naming_the_member(string statement, string expected)
    {
        var e = Assert.Throws<LuaScriptException>(() => lua.Run(Component + statement));
        Assert.Equal("test:1: " + expected, e.LuaMessage);
    }
}
