using System.Text.Json;

namespace Duruzu.Game.Services;

/// <summary>
/// An app-server reply: a JSON object, or key=value pairs joined by "&amp;". Anything else (an item without "=", a
/// repeated key, a "result" that is not text or not one of the four codes) is unreadable, and the call then ends as
/// <see cref="ApiResult.InvalidResponse"/>.
/// </summary>
public static class ServerReply
{
    /// <summary>The values as texts (JSON numbers in their written form), or null when the reply is unreadable.</summary>
    public static Dictionary<string, string>? Parse(string text)
    {
        var trimmed = text.Trim();
        if (trimmed.StartsWith('{')) return ParseJson(trimmed);
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var item in trimmed.Split('&'))
        {
            int eq = item.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0) return null;
            if (!map.TryAdd(item[..eq], item[(eq + 1)..])) return null;
        }
        return map;
    }

    static Dictionary<string, string>? ParseJson(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var map = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Name == "result" && p.Value.ValueKind != JsonValueKind.String) return null;
                string value = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() ?? "" : p.Value.GetRawText();
                if (!map.TryAdd(p.Name, value)) return null;
            }
            return map;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The result code of a reply; null for a "result" outside the four codes.</summary>
    public static ApiResult? GetApiResultFromResponse(ServerAccessManager.Api api, IReadOnlyDictionary<string, string> reply)
    {
        if (api == ServerAccessManager.Api.GetServerTime) return ApiResult.Success;
        if (!reply.TryGetValue("result", out var code)) return ApiResult.InvalidResponse;
        return code switch
        {
            "OK1" => ApiResult.Success,
            "NG0" => ApiResult.InvalidParams,
            "NG5" => ApiResult.Maintenance,
            "NG8" => ApiResult.RebootRequest,
            _ => null,
        };
    }
}
