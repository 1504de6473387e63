namespace Tesvalk.Desktop.Tests.Window;

/// <summary>The sample game's screens, driven headless through their buttons' click events.</summary>
public class SampleGameTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-sample-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private (int Code, string[] Out, string Err) Run(int frames, string chunk, string scene = "Scenes/Main")
    {
        string eval = Path.Combine(_folder, "eval.lua");
        File.WriteAllText(eval, """
            local SceneObject = CS.Tesvalk.Engine.SceneObject
            function click(name) SceneObject.Find(name):GetComponent("Tesvalk.Engine.UI.Button").onClick:Invoke() end
            function panelOpen() return SceneObject.Find("TitleCanvas").transform:Find("SettingsPanel").sceneObject.activeSelf end
            """ + "\n" + chunk);
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(["run", "--game", WindowRun.SampleGame, "--data", Path.Combine(_folder, "data"), "--scene", scene, "--frames", frames.ToString(), "--eval", eval], output, error);
        return (code, output.ToString().Split(Environment.NewLine), error.ToString());
    }

    [Fact]
    public void Settings_opens_its_panel_and_close_shuts_it()
    {
        var (code, output, err) = Run(1, """
            print("before", panelOpen())
            click("SettingsButton")
            print("opened", panelOpen())
            click("CloseButton")
            print("closed", panelOpen())
            """);
        Assert.True(code == 0, err);
        Assert.Equal(new[] { "before\tfalse", "opened\ttrue", "closed\tfalse" }, output.Where(l => l.StartsWith("before") || l.StartsWith("opened") || l.StartsWith("closed")));
    }

    [Theory]
    [InlineData("Scenes/Main", "click('StartButton')", "[Board]board shown", "Board")]
    [InlineData("Scenes/Board", "click('PauseButton') click('QuitButton')", "[Title]Tesvalk", "Main")]
    public void Buttons_change_scenes_through_a_fresh_Lua_environment(string scene, string clicks, string line, string endScene)
    {
        var (code, output, err) = Run(12, clicks, scene);
        Assert.True(code == 0, err);
        Assert.Contains(output, l => l.EndsWith(line));
        Assert.EndsWith($"in scene {endScene}", err.TrimEnd());
        Assert.DoesNotContain(output, l => l.StartsWith("[Exception]") || l.StartsWith("[Error]"));
    }

    [Fact]
    public void The_settings_panel_lies_over_every_button_of_the_title_including_those_added_in_code()
    {
        var (code, output, err) = Run(2, """
            local canvas = SceneObject.Find("TitleCanvas").transform
            local panel = canvas:Find("SettingsPanel")
            print("panel last", panel:GetSiblingIndex() == canvas.childCount - 1, canvas:Find("LevelSelectButton") ~= nil)
            """);
        Assert.True(code == 0, err);
        Assert.Contains("panel last\ttrue\ttrue", output);
    }
}
