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
        string name = host.StartsWith('[') ? host[..(host.IndexOf(']') + 1)] : host.Split(':')[0];
        return name is "localhost" or "[::1]" || name.StartsWith("127.", StringComparison.Ordinal);
    }
}
