using Duruzu.Engine;
using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>The opening of a new game, tapped through to one of its messages as a player would.</summary>
public abstract class OpeningGalleryScreen : AquariumGalleryScreen
{
    /// <summary>The message to stop at, fully typed.</summary>
    protected abstract int Message { get; }

    protected override void Prepare(StatusManager status) { }

    // The opening is the page: it holds the pop-up queue until its last message.
    protected override bool WaitsForQueue => false;

    protected override void Settled(MainScene main)
    {
        var world = main.World;
        var opening = main.openingPop!;
        while (true)
        {
            // The visitor's walk to tank 1 takes the longest: about half a minute.
            StepUntil(world, () => opening.MessageState == 2, 3600);
            if (opening.textIndex >= Message || opening.MessageState != 2) return;
            int index = opening.textIndex;
            if (index == 7) opening.OnYesButton();
            else opening.OnTapArea();
            StepUntil(world, () => opening.textIndex != index, 3600);
        }
    }
}

/// <summary>The first message, over the welcome picture.</summary>
public sealed class OpeningWelcomeGallery : OpeningGalleryScreen
{
    public override string Name => "opening-welcome";
    protected override int Message => 0;
}

public sealed class OpeningAskGallery : OpeningGalleryScreen
{
    public override string Name => "opening-ask";
    protected override int Message => 7;
}

public sealed class OpeningPictureGallery : OpeningGalleryScreen
{
    public override string Name => "opening-pictures";
    protected override int Message => 16;
}

/// <summary>The single fish with its speech bubble, before the hand-over.</summary>
public sealed class OpeningSerifGallery : OpeningGalleryScreen
{
    public override string Name => "opening-serif";
    protected override int Message => 19;
}

/// <summary>The live aquarium, the message box low on the screen, waiting for the first visitor to watch tank 1.</summary>
public sealed class OpeningVisitorGallery : OpeningGalleryScreen
{
    public override string Name => "opening-visitor";
    protected override int Message => 21;
}

public sealed class OpeningArrowGallery : OpeningGalleryScreen
{
    public override string Name => "opening-arrow";
    protected override int Message => 23;
}
