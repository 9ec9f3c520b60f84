/*
 * Gives each creature number a scaled-down cell with its own player of one shared animation, which
 * CapsuleReveal dresses from the creature's template before play starts and switches by number
 * after.
 */
using Duruzu.Engine;
using Duruzu.Engine.Animation;
using Duruzu.Game.Management;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>All 35 reveals side by side, five to a row, each creature in its own entrance.</summary>
public sealed class CapsuleRevealsGallery : ManageGallery
{
    public override string Name => "capsule-reveals";

    protected override void Arrange(Node canvas, StatusManager sm)
    {
        canvas.With(Kit.Block(Palette.NavyLight, 640, 1136, "Ground"));
        var templates = CapsuleReveal.Templates();
        for (int k = 1; k <= Pro.BFISH_NUM; k++)
        {
            // Creature 7 gives column 1, row 1, so its cell lands at x -128, y 312.
            int col = (k - 1) % 5, row = (k - 1) / 5;
            var cell = Kit.Group("Reveal" + k, 128, 160).At(-256 + col * 128, 470 - row * 158);
            cell.LocalScale = new(0.36f, 0.36f);
            canvas.With(cell);
            var player = canvas.World.Animations.Instantiate("capsule/dx_new2", cell);
            // Without a player the cell stays empty, name included; the others keep their places.
            if (player is null) continue;
            player.Node.Y = -200;
            CapsuleReveal.Put(player, templates[k - 1]);
            player.Play();
            CapsuleReveal.SwitchNamed(player, k);
            cell.With(Kit.OutlinedText(Pro.Instance.GetBFishName(k), 44, 340, 60).At(0, -230));
        }
    }
}
