/*
 * Builds the settings window from top to bottom: the music box with its two arrows, the mute
 * button, two rows of link buttons, then share and close. The nodes are created and nested first,
 * then copied into the fields of a SettingPop added to the window, whose handlers work through
 * them. linePop, howToPop, unitPop and sharePop are not set here and must be filled in before
 * their buttons are tapped.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

public sealed partial class SettingPop
{
    public static SettingPop Build()
    {
        var items = Kit.Window(out var pop, out var bg, "せってい", (580, 920), "SettingPop");
        var music = Kit.Inset(520, 250, "Music").At(0, 250);
        var left = Kit.IconButton("arrow_left", 72, "BGMLeftButton").At(-200, -20);
        var right = Kit.IconButton("arrow_right", 72, "BGMRightButton").At(200, -20);
        var picture = Kit.PictureFrame(140, 140, "BGMFrame").At(0, 10).With(Kit.Picture("title_logo_fish", 100, 68, "BGMIMg"));
        // Starts empty; SetBGMName writes the track's name when the window is shown.
        var name = Kit.Text("", 28, 300, 44, name: "BGMNameText").At(0, -90);
        music.With(Kit.Text("BGM", 26, 200, 40, Palette.Muted, name: "Label").At(0, 100), left, right, picture, name);

        var mute = Kit.Button("", ButtonColor.White, 440, 76, name: "MuteButton").At(0, 60);
        // Separate from the box, so that hiding the mark leaves the box; its active state is also
        // what OnMuteButton reads.
        var check = Kit.Picture("check", 44, 44, "MuteCheck").At(-170, 0);
        mute.With(Kit.Picture("checkbox", 48, 48, "Box").At(-170, 4), check,
            Kit.Text("サウンドをすべてオフ", 26, 320, 44, name: "MuteText").At(30, 4));

        var line = Kit.Button("LINE", ButtonColor.Green, 220, 72, textSize: 26, name: "LineButton").At(-120, -40);
        var howTo = Kit.Button("あそびかた", ButtonColor.Aqua, 220, 72, textSize: 26, name: "HowToButton").At(120, -40);
        var unit = Kit.Button("単位のせつめい", ButtonColor.Yellow, 220, 72, textSize: 24, name: "UnitButton").At(-120, -130);
        var review = Kit.Button("レビュー", ButtonColor.Orange, 220, 72, textSize: 26, name: "ReviewButton").At(120, -130);
        var share = Kit.ShareButton(220, 72).At(0, -220);
        var close = Kit.CloseButton(220, 80).At(0, -360);
        items.With(music, mute, line, howTo, unit, review, share, close);

        var w = pop.Add<SettingPop>();
        w.Pop = pop;
        w.BG = bg;
        w.PopItems = items;
        w.CloseButton = close;
        w.ShareButton = share;
        w.LineButton = line;
        w.HowToButton = howTo;
        w.UnitButton = unit;
        w.ReviewButton = review;
        w.MuteButton = mute;
        w.MuteCheck = check;
        w.BGMLeftButton = left;
        w.BGMRightButton = right;
        w.BGMNameText = name.Get<Label>()!;
        // Found by the name given to the picture above, so the two strings must stay equal.
        w.BGMIMg = picture.Find("BGMIMg")!.Get<Image>()!;
        return w;
    }
}
