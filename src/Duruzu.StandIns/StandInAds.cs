using Duruzu.Engine;
using Duruzu.StandIns.AdNetwork;
using Duruzu.StandIns.WebView;

namespace Duruzu.StandIns;

/// <summary>Puts our own ad network and in-app web view into a running game; the desktop calls it at start-up.</summary>
public static class StandInAds
{
    public static void Install(World world)
    {
        StandInAdSdk.Install(world);
        StandInWebView.Install(world);
    }
}
