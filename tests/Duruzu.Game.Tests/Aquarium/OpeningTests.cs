using Duruzu.Engine.Audio;
using Duruzu.Engine.Hosting;
using Duruzu.Game.Aquarium;

namespace Duruzu.Game.Tests.Aquarium;

/// <summary>A new game from an empty data folder, played by clicks alone through the opening into the live aquarium.</summary>
public class OpeningTests
{
    /// <summary>Title, start button and the change into a new game's first main screen, with the opening opening.</summary>
    static (AquariumFixture F, MainScene Main, OpeningPop Opening) NewGame()
    {
        var f = new AquariumFixture();
        var title = f.Shell.StartToTitle();
        f.Host.StepSeconds(0.6f);
        f.Host.Click(title.StartButton);
        f.Shell.SettleChange();
        var main = f.Main;
        var opening = main.openingPop!;
        f.Host.StepUntil(() => opening.textIndex == 0, 5, "the first message");
        return (f, main, opening);
    }

    static void WaitForTap(AquariumFixture f, OpeningPop opening) =>
        f.Host.StepUntil(() => opening.MessageState == 2, 60, "message " + opening.textIndex + " to be typed");

    /// <summary>Taps (or answers) until <paramref name="index"/> is the message shown.</summary>
    static void TapTo(AquariumFixture f, OpeningPop opening, int index)
    {
        while (opening.textIndex < index)
        {
            WaitForTap(f, opening);
            int at = opening.textIndex;
            f.Host.Click(HeadlessHost.CentreOf(at == 7 ? opening.Yes1Button : opening.TapArea));
            f.Host.StepUntil(() => opening.textIndex != at, 60, "the message after " + at);
        }
    }

    [Fact]
    public void A_new_game_is_played_by_clicks_from_the_opening_to_a_picked_up_heart_coin()
    {
        var (f, main, opening) = NewGame();
        using var _ = f;
        var s = f.Status;
        Assert.False(main.uiMng.Node.ActiveSelf);
        Assert.False(main.HitoArea.ActiveSelf);
        TapTo(f, opening, 20);
        WaitForTap(f, opening);
        Assert.True(s.stopMoneyFlg);
        f.Host.Click(HeadlessHost.CentreOf(opening.TapArea));
        f.Host.StepSeconds(1.2f);
        Assert.True(main.HitoArea.ActiveSelf);
        Assert.False(main.uiMng.LowerUI.ActiveSelf);

        // The first visitor walks in; income starts when it stands at tank 1, the next message when it has watched.
        f.Host.StepUntil(() => opening.textIndex == 22, 90, "the first visitor to watch tank 1");
        Assert.False(s.stopMoneyFlg);
        TapTo(f, opening, 26);
        WaitForTap(f, opening);
        f.Host.Click(HeadlessHost.CentreOf(opening.TapArea));
        f.Host.StepSeconds(1.2f);
        Assert.False(opening.Node.ActiveSelf);
        Assert.Equal(1, s.getTutorialFlg());
        Assert.True(main.uiMng.LowerUI.ActiveSelf);
        Assert.Equal(-1, main.tc.GetTankManager(0)!.UIDisableType);
        f.Shell.TakeLoginBonus(main); // the queue goes on with the first login bonus
        // The big tank's cover comes up with the bars; its button answers from the next visit to the hall.
        var bigTank = main.bigTankManager!;
        Assert.True(bigTank.UnrelObj.ActiveSelf);
        f.Host.Click(HeadlessHost.CentreOf(bigTank.UnrelObj_Button));
        f.Host.StepSeconds(0.6f);
        Assert.False(bigTank.unrelPop!.Node.ActiveSelf);

        double money = s.money;
        f.Host.StepSeconds(3);
        Assert.True(s.money > money);
        f.Host.StepUntil(() => main.smoneyM!.Shown.Any(), 120, "a heart coin");
        var coin = main.smoneyM!.Shown.First();
        int hearts = s.smoney, amount = coin.Amount;
        f.Host.Click(HeadlessHost.CentreOf(coin.Picture));
        Assert.Equal(hearts + amount, s.smoney);
    }

    [Fact]
    public void A_message_types_at_twenty_characters_a_second_and_offers_its_tap_after_the_wait()
    {
        var (f, _, opening) = NewGame();
        using var __ = f;
        TapTo(f, opening, 5);
        // "そこのあなた！" has 7 characters: typed on its 8th tick, 0.4 s after it starts.
        f.Host.StepSeconds(0.35f);
        Assert.Equal(0, opening.MessageState);
        f.Host.StepSeconds(0.1f);
        Assert.NotEqual(0, opening.MessageState);
        Assert.Equal("そこのあなた！", opening.MessageText.Text);
        Assert.False(opening.TapArea.ActiveSelf);
        WaitForTap(f, opening);
        Assert.True(opening.TapArea.ActiveSelf);
    }

    [Fact]
    public void Both_answers_pressed_quickly_play_one_sound_and_move_on_once()
    {
        var (f, _, opening) = NewGame();
        using var __ = f;
        var audio = (SilentAudio)f.Host.Audio;
        TapTo(f, opening, 7);
        WaitForTap(f, opening);
        f.Host.StepSeconds(0.3f);
        Assert.False(opening.TapArea.ActiveSelf);
        int before = audio.Played.Count(n => n == "OPSE3");
        f.Host.Click(HeadlessHost.CentreOf(opening.Yes1Button));
        f.Host.Click(HeadlessHost.CentreOf(opening.Yes2Button));
        f.Host.StepSeconds(0.5f);
        Assert.Equal(before + 1, audio.Played.Count(n => n == "OPSE3"));
        Assert.Equal(8, opening.textIndex);
    }

    [Fact]
    public void Taps_retype_the_dots_until_the_visitor_has_watched_and_tank_1_ignores_taps_until_the_end()
    {
        var (f, main, opening) = NewGame();
        using var _ = f;
        TapTo(f, opening, 20);
        WaitForTap(f, opening);
        f.Host.Click(HeadlessHost.CentreOf(opening.TapArea));
        f.Host.StepUntil(() => opening.textIndex == 21, 90, "the first visitor to arrive");
        // One set-up of the visitors: the three of tank 1 are the tutorial's.
        Assert.Equal(3, main.hitoContainer.Visitors.Count());
        WaitForTap(f, opening);
        f.Host.Click(HeadlessHost.CentreOf(opening.TapArea));
        Assert.Equal(21, opening.textIndex);
        Assert.Equal(0, opening.MessageState);

        var tank = main.tc.GetTankManager(0)!;
        Assert.Equal(2, tank.UIDisableType);
        f.Host.StepUntil(() => opening.textIndex == 22, 90, "the visitor to finish watching");
        TapTo(f, opening, 25);
        Assert.Equal(1, tank.UIDisableType);
    }
}
