using System.Globalization;

namespace Duruzu.StandIns.ContentServer;

/// <summary>Inline pictures of the built-in pages, drawn in the game's style: flat shapes with a navy outline.</summary>
static class PageArt
{
    const string Navy = "#0F204A";

    static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>A chubby fish facing left, in a box of the given width (height is 0.7 of it).</summary>
    public static string Fish(float width, string body, string fin, string stripe = "#FFFDF5")
    {
        float h = width * 0.7f;
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{F(width)}" height="{F(h)}" viewBox="0 0 100 70">
              <path d="M78 35 L98 16 Q94 35 98 54 Z" fill="{fin}" stroke="{Navy}" stroke-width="3" stroke-linejoin="round"/>
              <ellipse cx="45" cy="35" rx="38" ry="27" fill="{body}" stroke="{Navy}" stroke-width="3"/>
              <path d="M52 9 Q60 35 52 61" fill="none" stroke="{stripe}" stroke-width="7"/>
              <path d="M40 8 Q30 0 20 8 Q30 10 40 12 Z" fill="{fin}" stroke="{Navy}" stroke-width="3" stroke-linejoin="round"/>
              <circle cx="24" cy="30" r="5.5" fill="{Navy}"/>
              <circle cx="22.5" cy="28.5" r="1.8" fill="#FFFDF5"/>
              <path d="M12 42 Q16 45 20 42" fill="none" stroke="{Navy}" stroke-width="2.5" stroke-linecap="round"/>
              <ellipse cx="30" cy="44" rx="5" ry="3" fill="#F42867" opacity="0.35"/>
            </svg>
            """;
    }

    /// <summary>A round can of soda with bubbles, for the invented drink of the web ads.</summary>
    public static string Soda(float width)
    {
        float h = width * 1.4f;
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{F(width)}" height="{F(h)}" viewBox="0 0 50 70">
              <rect x="8" y="10" width="34" height="56" rx="8" fill="#34CEDB" stroke="{Navy}" stroke-width="3"/>
              <rect x="12" y="4" width="26" height="8" rx="3" fill="#FFFDF5" stroke="{Navy}" stroke-width="3"/>
              <rect x="8" y="28" width="34" height="18" fill="#F42867" stroke="{Navy}" stroke-width="3"/>
              <circle cx="18" cy="22" r="2.5" fill="#FFFDF5"/><circle cx="30" cy="18" r="1.8" fill="#FFFDF5"/>
              <circle cx="26" cy="56" r="2.2" fill="#FFFDF5"/><circle cx="16" cy="52" r="1.5" fill="#FFFDF5"/>
            </svg>
            """;
    }

    /// <summary>Rising bubbles, placed absolutely behind a page's content.</summary>
    public static string Bubbles() => """
        <div class="bubbles"><i style="left:8%;width:14px;height:14px;animation-delay:0s"></i><i style="left:22%;width:8px;height:8px;animation-delay:1.2s"></i>
        <i style="left:67%;width:12px;height:12px;animation-delay:.6s"></i><i style="left:85%;width:9px;height:9px;animation-delay:2s"></i></div>
        """;
}
