/*
 * Presses and releases one button per case and checks which of its two labels is active. A Lua
 * script finds the button, calls its pointer handlers directly and prints the labels before,
 * during and after the press, with the button's final state. All of it happens inside the script,
 * so a single frame is enough.
 */
namespace Tesvalk.Desktop.Tests.Window;

/// <summary>The sample game's buttons switch to their pressed look while held, headless.</summary>
public class ButtonLookTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tesvalk-buttons-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("Scenes/Main", "StartButton", "")]
    [InlineData("Scenes/Main", "SettingsButton", "")]
    [InlineData("Scenes/Main", "TitleCanvas/SettingsPanel/Panel/CloseButton", "")]
    [InlineData("Scenes/Board", "PauseButton", "")]
    // A button the scripts build from the shared template.
    [InlineData("Scenes/Board", "ResumeButton", "SceneObject.Find('Board'):GetComponentLua('ui.Board'):pause()")]
    [InlineData("Scenes/LevelSelect", "BackButton", "")]
    public void A_held_button_shows_its_pressed_label_and_the_normal_one_on_release(string scene, string button, string setup)
    {
        string eval = Path.Combine(_folder, "eval.lua");
        // When Find gives nil, the path is cut at its first slash: TitleCanvas is found by name
        // and SettingsPanel/Panel/CloseButton from its transform. Each parent is then switched on
        // as well, because an object under an inactive parent stays inactive in the scene. shown
        // prints a dash for a label that is off, so both labels on or both off would fail.
        File.WriteAllText(eval, $$"""
            local SceneObject = CS.Tesvalk.Engine.SceneObject
            {{setup}}
            local button = SceneObject.Find("{{button}}")
            if button == nil then
              -- An inactive panel's button: found from its canvas and shown.
              local path = "{{button}}"
              button = SceneObject.Find(path:match("^[^/]+")).transform:Find(path:match("^[^/]+/(.*)")).sceneObject
              local t = button.transform
              while t ~= nil do t.sceneObject:SetActive(true) t = t.parent end
            end
            local listener = button:GetComponent("Vek.UIEventListener")
            local function shown()
              local function on(name) return button.transform:Find(name).sceneObject.activeSelf and name or "-" end
              return on("Text_Normal") .. " " .. on("Text_Press")
            end
            local before = shown()
            listener:OnPointerDown(nil)
            local held = shown()
            listener:OnPointerUp(nil)
            print("looks", before, held, shown(), button:GetComponent("ButtonEffect").state)
            """);
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLine.Run(["run", "--game", WindowRun.SampleGame, "--data", Path.Combine(_folder, "data"), "--scene", scene, "--frames", "1", "--eval", eval], output, error);
        Assert.True(code == 0, error.ToString() + output);
        // This searches the whole output text, so the expected part may stand anywhere in it.
        Assert.Contains("looks\tText_Normal -\t- Text_Press\tText_Normal -\tNormal", output.ToString());
    }
}
