namespace Duruzu.Game.Services;

/// <summary>Addresses of the game's servers.</summary>
public static class ServiceHosts
{
    /// <summary>
    /// "https://" + host, except that a server on this machine (localhost, 127.x.x.x, [::1], with or without a port)
    /// is reached over plain http: a local test server has no certificate, and certificates are never ignored.
    /// </summary>
    public static string Secure(string host) => (IsLoopback(host) ? "http://" : "https://") + host;

    public static bool IsLoopback(string host)
    {
        string name = host.StartsWith('[') ? host[1..Math.Max(1, host.IndexOf(']'))] : host.Split(':')[0];
        return name == "localhost" || (System.Net.IPAddress.TryParse(name, out var ip) && System.Net.IPAddress.IsLoopback(ip));
    }
}
