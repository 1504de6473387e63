using System.CommandLine;

namespace Tesvalk.Desktop.Commands;

/// <summary>`--remote-lua URL`: the script server every Lua module is fetched from (sets <c>ResManager.RemotLuaUrl</c> before the first script loads).</summary>
internal static class RemoteLuaOption
{
    public static Option<string> Create()
    {
        var option = new Option<string>("--remote-lua")
        {
            HelpName = "URL",
            Description = "Fetch every Lua module from this script server (address + \"LuaScripts/...\"), e.g. http://127.0.0.1:8765/.",
            // Module addresses are the plain concatenation address + "LuaScripts/...", so a bare
            // "http://host:port" would glue the port to the path; the "/" is added here, once.
            CustomParser = r =>
            {
                string url = r.Tokens[0].Value;
                if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                {
                    r.AddError($"--remote-lua must be an http:// or https:// address, not '{url}'");
                    return null;
                }
                return url.EndsWith('/') ? url : url + "/";
            },
        };
        return option;
    }

    /// <summary>`--allow-remote-host`: lets `--remote-lua` name a server on the network.</summary>
    public static Option<bool> CreateAllowRemoteHost() => new("--allow-remote-host")
    {
        Description = "Let --remote-lua fetch scripts from a server that is not on this machine (its scripts run in the game).",
    };

    /// <summary>
    /// Refuses a script server off this machine unless allowed: whoever answers on the network
    /// would run code in the game.
    /// </summary>
    public static void Guard(Command command, Option<string> remoteLua, Option<bool> allowRemoteHost)
    {
        command.Validators.Add(r =>
        {
            if (r.GetResult(remoteLua) is not { } given || given.Tokens.Count != 1 || r.GetValue(allowRemoteHost)) return;
            string url = given.Tokens[0].Value;
            if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && !uri.IsLoopback)
                r.AddError($"--remote-lua takes an address on this machine (127.0.0.1, ::1 or localhost), not '{url}'; add --allow-remote-host to fetch scripts from {uri.Host}");
        });
    }
}
