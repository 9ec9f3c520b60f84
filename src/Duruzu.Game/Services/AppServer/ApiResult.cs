/*
 * Names the ways a server call can end and gives each a three-letter code through ShortCode. A new
 * outcome needs its own line in the switch, or it shows as ??? without any error.
 */
namespace Duruzu.Game.Services;

/// <summary>The outcome of one app-server call.</summary>
public enum ApiResult
{
    None,
    NetworkError,
    InvalidResponse,
    OtherError,
    NoUpdate,
    Success,
    InvalidParams,
    Maintenance,
    RebootRequest,
}

public static class ApiResultExtension
{
    public static string ShortCode(this ApiResult r) => r switch
    {
        ApiResult.None => "NON",
        ApiResult.NetworkError => "NET",
        ApiResult.InvalidResponse => "IVR",
        ApiResult.OtherError => "OTH",
        ApiResult.NoUpdate => "NUP",
        ApiResult.Success => "SUC",
        ApiResult.InvalidParams => "IVP",
        ApiResult.Maintenance => "MNT",
        ApiResult.RebootRequest => "REB",
        _ => "???",
    };
}
