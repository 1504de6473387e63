namespace Http;

/// <summary>An HTTP proxy requests go through (see <see cref="HttpRequest.Proxy"/> and <see cref="HttpManager.Proxy"/>).</summary>
public sealed class HttpProxy
{
    public HttpProxy(Uri? address)
    {
        if (address is null) throw new Tesvalk.Lua.LuaArgumentException("Http.HttpProxy.new: the address is nil");
        if (!address.IsAbsoluteUri || address.Scheme != Uri.UriSchemeHttp)
            throw new Tesvalk.Lua.LuaArgumentException($"Http.HttpProxy.new: '{address}' is not an http proxy address");
        Address = address;
    }

    public Uri Address { get; }

    /// <summary>Whether addresses on this machine skip the proxy.</summary>
    public bool BypassLocal { get; set; } = true;
}
