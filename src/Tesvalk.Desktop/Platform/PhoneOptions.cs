/*
 * Declares the phone's command-line options and turns a parsed command line into the settings that
 * PhoneSession.Start takes. AddTo must run before the command is parsed, and Read looks values up
 * by the same option objects, so one instance has to serve both.
 */
using System.CommandLine;

namespace Tesvalk.Desktop.Platform;

/// <summary>What the simulated phone was asked to be: its profile, its platform and whether it may open addresses.</summary>
internal sealed record PhoneSettings(string? Device = null, string Platform = "android", bool AllowOpenUrl = false)
{
    /// <summary>
    /// Equals what Read gives when no option is passed; keep both sets of defaults in step.
    /// </summary>
    public static PhoneSettings Default { get; } = new();
}

/// <summary>`--device FILE`, `--platform android|ios` and `--allow-open-url`, shared by `play` and `run`.</summary>
internal sealed class PhoneOptions
{
    public Option<string> Device { get; } = new("--device")
    {
        HelpName = "FILE",
        Description = "The simulated phone's profile (JSON): its answers, delays and outcomes (default: the game's device.json).",
    };

    public Option<string> Platform { get; } = new("--platform")
    {
        HelpName = "android|ios",
        Description = "The platform flavour the scripts' bridge takes (default: android).",
        DefaultValueFactory = _ => "android",
    };

    public Option<bool> AllowOpenUrl { get; } = new("--allow-open-url")
    {
        Description = "Let the game open http and https addresses in the browser (otherwise they are only logged).",
    };

    /// <summary>
    /// Other values become parse errors, since PhoneSession.IsAndroid compares with the exact
    /// string "android".
    /// </summary>
    public PhoneOptions() => Platform.AcceptOnlyFromAmong("android", "ios");

    public void AddTo(Command command)
    {
        command.Options.Add(Device);
        command.Options.Add(Platform);
        command.Options.Add(AllowOpenUrl);
    }

    /// <summary>
    /// Without --device the first value is null, which sends PhoneSession.Start to the game
    /// folder's device.json.
    /// </summary>
    public PhoneSettings Read(ParseResult parsed) =>
        new(parsed.GetValue(Device), parsed.GetValue(Platform) ?? "android", parsed.GetValue(AllowOpenUrl));
}
