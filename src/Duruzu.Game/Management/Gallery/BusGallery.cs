using Duruzu.Engine;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>The bus window over the title, offering the bus of an aquarium earning 100 a second (504,000).</summary>
public sealed class BusGallery : ManageGallery
{
    public override string Name => "management-bus";
    public override int Steps => 200;

    /// <summary>The window is given its amount; the state behind it stays the title's.</summary>
    protected override void Seed(StatusManager sm) { }

    protected override void Arrange(Node canvas, StatusManager sm)
    {
        var pop = BusPop.Build(canvas);
        pop.SetMoney(504_000);
        pop.ShowWindow();
    }
}
