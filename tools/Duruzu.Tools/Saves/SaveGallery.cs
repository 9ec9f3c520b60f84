using Duruzu.Game.Aquarium;
using Duruzu.Game.State;

namespace Duruzu.Tools.Saves;

/// <summary>The main screen of a game at one of the stages ./dev save writes, with no window open.</summary>
public abstract class SavedGameGallery : AquariumGalleryScreen
{
    protected abstract string Preset { get; }

    protected override void Prepare(StatusManager status) => SavePresets.All[Preset](status);
}

public sealed class AquariumMidGallery : SavedGameGallery
{
    public override string Name => "aquarium-mid";
    protected override string Preset => "mid";
}

public sealed class AquariumFinishedGallery : SavedGameGallery
{
    public override string Name => "aquarium-finished";
    protected override string Preset => "finished";
}
