/*
 * Plays the sample game through the command line inside the test process and reads the log lines
 * the simulated phone leaves behind. File writes the device profiles and Lua scripts into a
 * temporary folder, and Run adds the game and data paths, then returns the exit code, the output
 * lines and the error text. The profiles decide how the phone answers, and the scripts press the
 * game's buttons.
 */
using Tesvalk.Desktop;

namespace Tesvalk.Desktop.Tests.Platform;

/// <summary>The sample game's native buttons, played headless against the simulated phone.</summary>
public sealed class PhoneCommandTests : IDisposable
{
    private readonly DirectoryInfo _work = Directory.CreateTempSubdirectory("tesvalk-phone-");

    /// <summary>
    /// Short delays, so that the answers arrive within the 60 frames the board test plays.
    /// </summary>
    private const string Quick = """
        { "methods": { "authorizeWc": { "delay": 0.2, "body": { "nickName": "Ada" } }, "nativeShare": { "delay": 0.2 },
                       "playVideoAd": { "delay": 0.1, "seconds": 0.5 } } }
        """;

    /// <summary>
    /// Invokes the click handlers directly, so no pointer input or button position is involved.
    /// </summary>
    private const string ClickBoard = """
        local bar = CS.Tesvalk.Engine.SceneObject.Find("BoardCanvas").transform:Find("BoardBar(Clone)")
        for _, name in ipairs({ "HintButton", "ShareButton", "CopyButton" }) do
          bar:Find(name).sceneObject:GetComponent("Tesvalk.Engine.UI.Button").onClick:Invoke()
        end
        """;

    private const string ClickSignIn = """
        local row = CS.Tesvalk.Engine.SceneObject.Find("TitleCanvas").transform:Find("SettingsPanel/Panel/SignInRow(Clone)")
        row:Find("SignInButton").sceneObject:GetComponent("Tesvalk.Engine.UI.Button").onClick:Invoke()
        """;

    /// <summary>
    /// This method hides the File class inside the test class, which is why file calls here are
    /// written with System.IO in full.
    /// </summary>
    private string File(string name, string text)
    {
        string path = Path.Combine(_work.FullName, name);
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    private (int Code, string[] Lines, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        string[] all = ["run", "--game", SampleGame(), "--data", Path.Combine(_work.FullName, "data"), .. args];
        int code = CommandLine.Run(all, output, error);
        // Splitting at the platform's own line break leaves no stray \r, which the tests comparing
        // whole lines depend on.
        return (code, output.ToString().Split(Environment.NewLine), error.ToString());
    }

    private static string SampleGame()
    {
        // Climbs from the test's output folder until a folder holds Tesvalk.slnx. Past the drive's
        // root the parent is null, and the next statement throws instead of building a wrong path.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !System.IO.File.Exists(Path.Combine(dir.FullName, "Tesvalk.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new InvalidOperationException("the repository root was not found"), "game");
    }

    /// <summary>
    /// The same profile serves both rows, so the platform alone turns the ad and share answers into
    /// "unavailable".
    /// </summary>
    [Theory]
    [InlineData("android", "hint ad: reward", "share: success")]
    [InlineData("ios", "hint ad: unavailable", "share: unavailable")]
    public void TheBoardsNativeButtonsAnswerThroughThePhone(string platform, string hint, string share)
    {
        var (code, lines, err) = Run("--scene", "Scenes/Board", "--frames", "60", "--platform", platform,
            "--device", File("quick.json", Quick), "--eval", File("click.lua", ClickBoard));

        Assert.True(code == 0, err);
        Assert.Contains(lines, l => l.EndsWith("[Native]" + hint));
        Assert.Contains(lines, l => l.EndsWith("[Native]" + share));
        Assert.Contains(lines, l => l.Contains("[Native]copied TESVALK-"));
        Assert.DoesNotContain(lines, l => l.StartsWith("[Error]") || l.StartsWith("[Exception]"));
    }

    [Theory]
    [InlineData("success", "sign in: success as Ada")]
    [InlineData("cancel", "sign in: cancel")]
    public void TheSettingsSignInShowsTheAnswer(string outcome, string line)
    {
        // With two dollar signs only doubled braces insert a value, so the single braces of the
        // JSON stay as they are.
        string profile = File("login.json", $$"""{ "methods": { "authorizeWc": { "outcome": "{{outcome}}", "delay": 0.2, "body": { "nickName": "Ada" } } } }""");

        var (code, lines, err) = Run("--frames", "30", "--device", profile, "--eval", File("click.lua", ClickSignIn));

        Assert.True(code == 0, err);
        Assert.Contains(lines, l => l.EndsWith("[Native]" + line));
    }

    [Fact]
    public void ABrokenProfileIsAnErrorLine_AndTheGameGoesOnWithTheDefaults()
    {
        // Holds two mistakes, an unknown method and a number where a boolean belongs. Both must be
        // logged, so reading goes on after the first one.
        string bad = File("bad.json", """{ "methods": { "authorizeQQ": {} }, "wcInstalled": 3 }""");

        var (code, lines, err) = Run("--frames", "2", "--device", bad);

        Assert.True(code == 0, err);
        Assert.Contains(lines, l => l.StartsWith($"[Error] Device profile: {bad}: $.methods.authorizeQQ names no Java method of the phone"));
        // Compares a whole line, while the check above matches only the start of its line.
        Assert.Contains($"[Error] Device profile: {bad}: $.wcInstalled must be true or false, not 3", lines);
    }

    [Theory]
    [InlineData(new string[0], "[Log] [Phone] Desktop phone as android, answers from device.json")]
    [InlineData(new[] { "--platform", "ios" }, "[Log] [Phone] Desktop phone as ios, answers from device.json")]
    public void WithoutADeviceFileTheGamesOwnProfileAnswers(string[] args, string line)
    {
        // No --device is passed, so the profile named in the log is the device.json of the game.
        var (code, lines, err) = Run(["--frames", "1", .. args]);

        Assert.True(code == 0, err);
        Assert.Contains(line, lines);
    }

    [Fact]
    public void AnUnknownPlatformIsABadArgument()
    {
        var (code, _, err) = Run("--platform", "windows");

        // A wrong argument has its own exit code, and the message on the error output quotes the
        // value.
        Assert.Equal(CommandLine.BadArguments, code);
        Assert.StartsWith("tesvalk: Argument 'windows' not recognized.", err);
    }

    public void Dispose() => _work.Delete(recursive: true);
}
