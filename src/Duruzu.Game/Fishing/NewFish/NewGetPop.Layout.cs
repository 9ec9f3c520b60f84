/*
 * Builds the new-fish window's node tree, hands its nodes to the NewGetPop component and returns
 * that component with the window hidden. Pictures, scales and empty texts set here hold only until
 * SetType fills in a species, while positions are mostly the resting places the animations return
 * to. The fields fs and sharePop are not set here: the owner has to assign fs before the window
 * closes, and without sharePop the share button does nothing.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>The new-fish window's objects: the print panel with the fish above, the detail card and the buttons.</summary>
public sealed partial class NewGetPop
{
    public static NewGetPop Build()
    {
        var pop = Kit.Group("NewGetPop", 640, 1120);
        var bg = Kit.Block(new Color(0.06f, 0.13f, 0.29f, 0.8f), 1600, 1600, "BG");
        // Holds everything but the background, so that the contents can fade out between two
        // species while the dimmed ground stays.
        var items = Kit.Group("PopItems", 640, 1120);
        var focus = Kit.Picture("newget_focus", 1500, 1500, "Shuchusen").At(0, 300);
        var gyotaku = Kit.Sliced("newget_print_panel", 400, 240, "Gyotaku");
        var print = Kit.Picture("newget_ripple", 100, 100, "NewItem_B").Scaled(2.5f);
        // SetType changes only the sprite and scale of the print, so this dark colour stays and
        // turns each species' picture into an ink print.
        print.Require<Image>().Color = new Color(0.06f, 0.13f, 0.29f, 0.85f);
        gyotaku.With(print);
        var ripple = Kit.Picture("newget_ripple", 120, 60, "Hamon").At(0, -20);
        // The fish and its print take their size from the species (DrawScale).
        var fish = Kit.Group("NewItem", 200, 200).Scaled(2.5f);
        // Three nested nodes share the motion: NewItem is moved and scaled, NewItem_Sub is
        // squashed, and NewItem_Img carries the picture.
        var sub = Kit.Group("NewItem_Sub", 200, 200);
        var img = Kit.Picture("newget_ripple", 100, 100, "NewItem_Img");
        sub.With(img);
        fish.With(sub);
        // Groups the panel, ripple and fish so that the entrance can lift them together by 300,
        // making room for the detail card.
        var itemSet = Kit.Group("ItemSet", 400, 260).With(gyotaku, ripple, fish);
        var title = Kit.Ribbon("新しい生き物！", 460).Named("Title").At(0, 500);
        var details = Kit.Sliced("panel", 560, 330, "Details").At(0, -120).With(
            // The class badge with its letters, as the management rows show it.
            Management.RankBadge.Build(64).At(-234, 114),
            Kit.Text("", 36, 320, 50, align: TextAlign.MiddleLeft, name: "Details_NameText").At(-30, 120),
            Kit.Text("", 20, 320, 28, Palette.Navy with { A = 0.6f }, TextAlign.MiddleLeft, name: "EngNameText").At(-30, 84),
            Kit.Text("", 24, 200, 40, align: TextAlign.MiddleRight, name: "Details_PerSText").At(150, 30),
            Kit.Paragraph("", 500, 150, 22, "DetailText").At(0, -70));
        var hanko = Kit.Picture("newget_seal", 110, 110, "Hanko").At(210, 10);
        var subUi = Kit.Group("SubUI", 600, 90).At(0, -380).With(
            Kit.Button("魚拓", ButtonColor.Yellow, 170, 76, name: "GyotakuButton").At(-200, 0),
            Kit.ShareButton(170, 76).At(0, 0),
            Kit.CloseButton(170, 76).At(200, 0));
        items.With(focus, itemSet, title, details, hanko, subUi);
        pop.With(bg, items);
        var c = pop.Add<NewGetPop>();
        (c.Pop, c.BG, c.PopItems, c.Gyotaku, c.NewItem, c.NewItem_Sub, c.Hamon, c.ItemSet) = (pop, bg, items, gyotaku, fish, sub, ripple, itemSet);
        (c.Title, c.Details, c.Hanko, c.SubUI, c.Shuchusen) = (title, details, hanko, subUi, focus);
        (c.CloseButton, c.GyotakuButton, c.ShareButton) = (subUi.FindDeep("CloseButton")!, subUi.FindDeep("GyotakuButton")!, subUi.FindDeep("ShareButton")!);
        (c.NewItem_Img, c.NewItem_B, c.RankMark) = (img.Require<Image>(), print.Require<Image>(), details.FindDeep("RankMark")!.Require<Image>());
        // These names must match the ones given to the texts above. FindDeep yields null for an
        // unknown name, and the exclamation mark only quiets the compiler, so a mismatch fails
        // here while building.
        c.Details_NameText = details.FindDeep("Details_NameText")!.Require<Label>();
        c.Details_PerSText = details.FindDeep("Details_PerSText")!.Require<Label>();
        c.DetailText = details.FindDeep("DetailText")!.Require<Label>();
        c.EngNameText = details.FindDeep("EngNameText")!.Require<Label>();
        pop.SetActive(false);
        return c;
    }
}
