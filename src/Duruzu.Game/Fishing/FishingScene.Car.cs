using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The delivery car of the stage selection: it brings the five normal rods back, dropping their icons into the rod
/// row one after another. The express look comes after a video, the plain one when the cool time is over.
/// </summary>
public sealed partial class FishingScene
{
    public OpacityGroup RodCarryCar = null!;
    public List<Node> RodCntrList_Over = [];

    /// <summary>The rod row's icons: one per normal rod, the extra row for rods beyond five.</summary>
    void ShowRodIcons(int n)
    {
        for (int i = 0; i < RodCntrList.Count; i++) RodCntrList[i].SetActive(i < n);
        for (int i = 0; i < RodCntrList_Over.Count; i++) RodCntrList_Over[i].SetActive(i + State.Pro.ROD_MAX_CNT < n);
    }

    /// <summary>Times are positions in the one sequence, in seconds; y values are the car's local heights.</summary>
    public void StartRodRecoverAnimation(bool isSp)
    {
        var car = RodCarryCar.Node;
        World.Tweens.Kill(car);
        World.Tweens.Kill(RodCarryCar);
        car.Find("Super")!.SetActive(isSp);
        car.Find("Default")!.SetActive(!isSp);
        car.SetActive(true);
        RodCarryCar.Alpha = 0;
        var seq = World.Tweens.Sequence(car);
        float iconsAt;
        if (isSp)
        {
            car.X = 245;
            car.LocalScale = Vector2.One;
            seq.Insert(1.0f, RodCarryCar.FadeTo(1, 0.25f))
                .Insert(1.0f, car.MoveXTo(-150, 0.5f))
                .Insert(1.5f, car.MoveYTo(-418.2f, 0.1f))
                .Insert(1.6f, car.MoveYTo(-426.2f, 0.1f))
                .InsertCallback(1.7f, () => car.LocalScale = new Vector2(-1, 1))
                .Insert(1.7f, car.MoveXTo(400, 0.8f));
            iconsAt = 1.75f;
        }
        else
        {
            car.X = -150;
            car.LocalScale = new Vector2(-1, 1);
            seq.Insert(0, RodCarryCar.FadeTo(1, 0.25f))
                .Insert(1.0f, car.MoveYTo(-388, 0.1f))
                .Insert(1.1f, car.MoveYTo(-396, 0.1f))
                .Insert(1.2f, car.MoveXTo(400, 0.8f));
            iconsAt = 1.15f;
        }
        for (int k = 0; k < RodCntrList.Count; k++)
        {
            var icon = RodCntrList[k];
            var image = icon.Require<Image>();
            float t = iconsAt + 0.05f * k;
            seq.InsertCallback(t, () =>
            {
                icon.SetActive(true);
                image.Color = new Color(1, 1, 1, 0);
                icon.Y = 37;
                icon.LocalScale = Vector2.One;
            })
                .Insert(t, image.FadeTo(1, 0.15f))
                .Insert(t, icon.MoveYTo(54, 0.15f))
                .Insert(t, icon.MoveYTo(19, 0.2f))
                .Insert(t, icon.ScaleYTo(0.92f, 0.35f))
                .Insert(t + 0.35f, icon.ScaleYTo(1, 0.05f));
        }
    }

    /// <summary>The car in both looks, resting at the selection's foot; it starts hidden.</summary>
    internal static Node CarLayout()
    {
        var car = Kit.Group("RodCarryCar", 130, 70).At(-150, -396).Hidden().With(
            Kit.Picture("rod_car_super", name: "Super").Hidden(),
            Kit.Picture("rod_car_default", name: "Default"));
        car.Add<OpacityGroup>();
        return car;
    }
}
