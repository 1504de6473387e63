using System.CommandLine;

namespace Tesvalk.Desktop.Commands;

/// <summary>`--remote-lua URL`: the script server every Lua module is fetched from (sets <c>ResManager.RemotLuaUrl</c> before the first script loads).</summary>
internal static class RemoteLuaOption
{
    public static Option<string> Create()
    {
        var option = new Option<string>("--remote-lua")
        {
            Description = "Fetch every Lua module from this script server (address + \"LuaScripts/...\"), e.g. http://127.0.0.1:8765/.",
        };
        option.Validators.Add(r =>
        {
            string? url = null;
            try
            {
                url = r.GetValueOrDefault<string>();
            }
            catch (InvalidOperationException)
            {
                return;
            }
            if (url is null) return;
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                r.AddError($"--remote-lua must be an http:// or https:// address, not '{url}'");
        });
        return option;
    }
}
