using Tesvalk.Desktop.Tests.Window;
using Tesvalk.Engine;

namespace Tesvalk.Desktop.Tests.Platform;

/// <summary>What the simulated phone draws in the window: a video ad over the game, and a feed ad's placeholder.</summary>
public sealed class PhoneWindowTests : IDisposable
{
    private readonly string _game = Directory.CreateTempSubdirectory("tesvalk-phone-window-").FullName;
    private readonly Engine.Engine _engine = new();

    public PhoneWindowTests()
    {
        Write("game.json", """{ "name": "Phone", "scenes": ["Scenes/Main"] }""");
        Write("Resources/Scenes/Main.scene", """{ "objects": [ { "name": "ZEZ", "components": [ { "type": "LuaComponent", "luaScriptName": "Probe" } ] } ] }""");
        Write("Resources/LuaScripts/LuaEnv/CSCallLua.lua", """
            function CSCallLua_NewLuaComponent(name, host) local cls = require(name) return setmetatable({ host = host }, { __index = cls }) end
            function CSCallLua_GetCompName(name) return "LuaComponent" end
            function CSCallLua_IsKindOf(obj, name) return false end
            """);
        // A feed ad at the top left, 300 x 120 window pixels; a video ad that shows almost at once.
        Write("Resources/LuaScripts/Probe.lua", """
            local Probe = {}
            function Probe:Start()
              local t = CS.TerraceManager.GetInstance().CurTerrace
              t:RenderFeedAd("feed1", "20", "30", "300", "120")
              t:PlayVideoAd('{"spotId":"hint"}')
            end
            return Probe
            """);
        Write("device.json", """{ "methods": { "playVideoAd": { "delay": 0.05, "seconds": 5 }, "renderFeedAd": { "delay": 0 } } }""");
    }

    private void Write(string relative, string text)
    {
        string path = Path.Combine(_game, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [WindowFact]
    public void AVideoAdCoversTheGameWithItsPanelAndCloseButton_AndAFeedAdIsAPlaceholderWhereTheScriptPutIt()
    {
        string png = Path.Combine(_game, "shot.png");
        var (exit, output, error) = WindowRun.Play("--game", _game, "--data", Path.Combine(_game, "data"), "--size", "1280x720", "--frames", "20", "--screenshot", png);
        Assert.True(exit == 0, $"exit {exit}\n{error}\n{output}");
        var shot = Texture2D.Decode("shot.png", File.ReadAllBytes(png));

        // Pixels are counted from the bottom left; the phone places from the top left.
        Assert.Equal(new Color32(40, 34, 72, 255), Near(shot.GetPixel32(640, 720 - 250), new Color32(40, 34, 72, 255)));
        var close = shot.GetPixel32(1280 - 16 - 4, 720 - 16 - 4);
        Assert.True(close.r < 90 && close.g < 90 && close.b < 100, $"the close button is dark while the ad counts down: {close}");
        // The feed ad is under the video's dimming: lighter than the dimmed game around it.
        var feed = shot.GetPixel32(40, 720 - 50);
        var beside = shot.GetPixel32(400, 720 - 50);
        Assert.True(feed.r > beside.r + 8, $"feed {feed} vs beside {beside}");
        Assert.Contains("[Phone] playVideoAd: a 5 s ad shows in 0.05 s (close it in the window)", output);
    }

    private static Color32 Near(Color32 actual, Color32 expected) =>
        Math.Abs(actual.r - expected.r) + Math.Abs(actual.g - expected.g) + Math.Abs(actual.b - expected.b) <= 12 ? expected : actual;

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_game, recursive: true);
    }
}
