/*
 * Lays out the save notice and words it for each kind of SaveTrouble. SaveNotice.Open registers
 * Build as the scene's builder, loads the scene, then sets Problem and shows the window; only then
 * does OnShowStarted fill the empty labels from What and Advice. In both switches the last arm
 * covers the remaining kinds, so a new SaveTrouble value would silently take its text.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

public sealed partial class SaveNotice
{
    public const string SceneName = "SaveNoticeScene";

    /// <summary>The notice on the title's water, as the only thing in its scene.</summary>
    static SaveNotice Build(Scene scene)
    {
        var sea = scene.CreateRoot("NoticeSea");
        sea.Add<Canvas>().SortingLayer = "Background";
        sea.With(Kit.Sliced("title_water", 1600, 1600, "Water"));

        var layer = scene.CreateRoot("popLayer");
        layer.Add<Canvas>().SortingLayer = "Pop";
        var items = Kit.Window(out var pop, out var bg, "セーブデータ", (580, 720), "SaveNotice");
        // Positions count from the window's centre, upwards positive: this text is near the top at
        // 232, the quit button near the bottom at -272.
        var what = Kit.Paragraph("", 500, 100, 26, "What").At(0, 232);
        // 520 wide against the path's 484, which leaves a margin of 18 on either side.
        var pathInset = Kit.Inset(520, 100, "PathInset").At(0, 116);
        var path = Kit.Paragraph("", 484, 80, 19, "Path").At(0, 114);
        var kept = Kit.Text("ファイルはそのまま残してあります。", 22, 500, 36, Palette.Pink, name: "Kept").At(0, 38);
        var advice = Kit.Paragraph("", 500, 110, 21, "Advice").At(0, -50);
        // Built for every kind of trouble; OnShowStarted hides it when the file cannot be set
        // aside.
        var newGame = Kit.Button("はじめからあそぶ", ButtonColor.Pink, 400, 84, textSize: 32, name: "NewGameButton").At(0, -172);
        var quit = Kit.Button("ゲームをおわる", ButtonColor.White, 400, 76, name: "QuitButton").At(0, -272);
        items.With(what, pathInset, path, kept, advice, newGame, quit);
        layer.With(pop);

        // The fields must be filled before Open calls ShowWindow, since OnShowStarted writes to
        // these labels and buttons.
        var n = pop.Add<SaveNotice>();
        n.Pop = pop;
        n.BG = bg;
        n.PopItems = items;
        (n.WhatText, n.PathText, n.KeptText, n.AdviceText) = (what, path, kept, advice);
        (n.NewGameButton, n.QuitButton) = (newGame, quit);
        return n;
    }

    /// <summary>What the notice says first, by what is wrong with the save.</summary>
    static string What(SaveTrouble trouble) => trouble switch
    {
        SaveTrouble.Damaged => "セーブデータがこわれていて、読みこめません。",
        SaveTrouble.NotASave => "このファイルは、このゲームのセーブデータではないため、読みこめません。",
        SaveTrouble.InUse => "セーブデータがほかのプログラムに使われていて、開けません。",
        _ => "セーブデータのある場所に書きこめないため、あそんだ記録を残せません。",
    };

    /// <summary>What the player can do about it.</summary>
    static string Advice(SaveTrouble trouble) => trouble switch
    {
        SaveTrouble.InUse => "そのプログラムをとじてから、もう一度ゲームをはじめてください。",
        SaveTrouble.ReadOnly => "ファイルとフォルダに書きこめるようにしてから、もう一度ゲームをはじめてください。",
        _ => "「はじめからあそぶ」を選ぶと、このファイルは名前に日付をつけてそのまま残し、新しいゲームをはじめます。",
    };

    /// <summary>
    /// Replaces the advice when renaming the file fails; the new-game button is then hidden and
    /// only quitting remains.
    /// </summary>
    const string CouldNotMove = "ファイルの名前を変えられなかったため、新しいゲームをはじめられませんでした。";
}
