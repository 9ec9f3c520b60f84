namespace Duruzu.Game.Shell;

/// <summary>
/// What a player or operator may set in the settings file: the servers the game talks to. With no content host set,
/// the game answers itself from a built-in content server and nothing leaves the machine.
/// </summary>
public sealed record GameSettings
{
    /// <summary>Host of the maker's content and API server; a port may follow (host:port).</summary>
    public string Domain { get; init; } = "";

    /// <summary>Host of the push-registration service.</summary>
    public string PushDomain { get; init; } = "";

    /// <summary>The push service's numeric sender id.</summary>
    public string GoogleProjectId { get; init; } = "";

    /// <summary>Hosts of the app server, production and development; the content host when empty.</summary>
    public string AppServerDomain { get; init; } = "";
    public string AppServerDomainDev { get; init; } = "";

    /// <summary>Host that serves downloadable assets.</summary>
    public string ContentDeliveryHost { get; init; } = "";

    /// <summary>The install-attribution key; empty by default, which keeps attribution off.</summary>
    public string AttributionKey { get; init; } = "";

    /// <summary>Scheme, host and port of the push-token server (http://host:port); the content host when empty.</summary>
    public string PushTokenServer { get; init; } = "";

    /// <summary>Outside pages the game opens: the privacy policy, the messaging-app friend link, the social account.</summary>
    public string PrivacyPolicyUrl { get; init; } = "";
    public string LineFriendUrl { get; init; } = "";
    public string OfficialTwitterUrl { get; init; } = "";

    /// <summary>Development switch: 0 lets the balance simulator pay rewards and simulate fishing.</summary>
    public int TimeOnlyTest { get; init; } = 1;

    public static GameSettings Default { get; } = new();
}
