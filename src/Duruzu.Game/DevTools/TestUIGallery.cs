using Duruzu.Engine.Hosting;
using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Game.DevTools;

/// <summary>./dev gallery dev-panel: the developer launch on a game played halfway, with the balance panel and the memory overlay.</summary>
public sealed class TestUIGalleryScreen : AquariumGalleryScreen
{
    public override string Name => "dev-panel";

    protected override GameLaunch Launch { get; } = new(new Dictionary<string, string> { ["TimeOnlyTest"] = "0" }, DevMode: true);

    protected override void Prepare(StatusManager status)
    {
        MidGame(status);
        status.UnitTutFlg = 2;
        status.AcceTutFlg = 1;
    }
}
