using Duruzu.Engine;
using Duruzu.Engine.Animation;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>The two draws: what a press takes and what the draw gives.</summary>
public sealed partial class GachaPop
{
    /// <summary>The prize cells of the cell map "gatya", put into the capsule's part "gatyaticket".</summary>
    public const string CellMap = "gatya", PrizePart = "gatyaticket";
    public const string HeartCell = "heart", GoldRodCell = "gatya_金つり", TicketCell = "gatyaticket", ThemeCell = "gatya_水槽模様替え";

    /// <summary>The one capsule of every creature already owned; the result window tells which it was.</summary>
    public const string DuplicateCell = "DXfish_";

    /// <summary>Places a prize cell in the capsule; it stays there until the next prize.</summary>
    static void PutPrize(AnimationPlayer capsule, string cell) => capsule.SetPartCell(PrizePart, capsule.FindCellMap(CellMap)?.Cell(cell));

    public enum MiniPrize { Heart, GoldRod, Ticket }

    /// <summary>The mini prize of the last draw, and how many.</summary>
    public MiniPrize lastMiniPrize;
    public int lastMiniAmount;

    void PlayMiniPress()
    {
        if (isPlaying || isPopAnimationNow || ssRoot_Mini.IsPlaying || Sm.gachaCnt <= 0) return;
        if (Pro.TIME_ONLY_TEST == 0 && Sm.testHouchiCnt > 0) return;
        Hontai.SetActive(false);
        Hontai_Anime.SetActive(true);
        Sm.AddAchievementValue(1, (int)Pro.ACHIEVEMENT_TYPE.DAILY_MINI_GACHA);
        Sm.AddAchievementValue(1, (int)Pro.ACHIEVEMENT_TYPE.MINI_GACHA);
        playMini();
        ssRoot_Mini.Play();
        isPlaying = true;
        // The third draw empties the machine; its rest is set only once the capsule has landed (the frame step), so
        // a save in between keeps no rest and the next start finds the machine refilled.
        Sm.gachaCnt -= 1;
        FadeOutIfShown(Mini_ExpImg);
    }

    static void FadeOutIfShown(Node node)
    {
        var group = PopAnimation.Group(node);
        if (group.Alpha >= 1) group.FadeTo(0, 0.3f);
    }

    /// <summary>One mini draw: pays the prize and shows it in the capsule.</summary>
    public void playMini()
    {
        var (prize, amount) = GiveMini(Sm, (float)World.Random.NextDouble());
        int shown;
        string cell;
        if (prize == MiniPrize.Heart)
        {
            (lastMiniPrize, lastMiniAmount, cell, shown) = (MiniPrize.Heart, amount, HeartCell, 1);
            World.Log.Info("ミニガチャ：ハートコイン");
        }
        else if (prize == MiniPrize.GoldRod)
        {
            (lastMiniPrize, lastMiniAmount, cell, shown) = (MiniPrize.GoldRod, 1, GoldRodCell, 2);
            World.Log.Info("ミニガチャ：金つり");
        }
        else
        {
            (lastMiniPrize, lastMiniAmount, cell, shown) = (MiniPrize.Ticket, 1, TicketCell, 0);
            World.Log.Info("ミニガチャ：チケット");
        }
        PutPrize(ssRoot_Mini, cell);
        MiniResultCnt.Text = "× " + lastMiniAmount + "\nGET!";
        MiniResultObj.SetActive(false);
        for (int i = 0; i < MiniResultImgs.Length; i++) MiniResultImgs[i].SetActive(i == shown);
    }

    /// <summary>
    /// The mini machine's prize table, for a uniform r in [0, 1): below 0.65 heart coins worth two minutes of their
    /// rate, below 0.9 a gold rod, else a ticket. Pays it and tells what and how many. The balance panel draws here too.
    /// </summary>
    public static (MiniPrize Prize, int Amount) GiveMini(StatusManager sm, float r)
    {
        if (r < 0.65f)
        {
            int amount = (int)(sm._PERSEC_SMONEY * 2f * 60f);
            sm.smoney += amount;
            return (MiniPrize.Heart, amount);
        }
        if (r < 0.9f)
        {
            sm.SetSpRodCnt(sm.GetSpRodCnt() + 1);
            return (MiniPrize.GoldRod, 1);
        }
        sm.chicket += 1;
        return (MiniPrize.Ticket, 1);
    }

    void PlayDxPress()
    {
        if (isPlaying || isPopAnimationNow) return;
        if (PlayButton_DX_UnSelImg.ActiveSelf || ssRoot_DX.IsPlaying || Sm.chicket <= 0) return;
        // A draw with no candidate on the side it would take is refused before the ticket is taken.
        if (!CanDraw()) return;
        DX_Hontai.SetActive(false);
        DX_Hontai_Anime.SetActive(true);
        ssRoot_DX_Def.Node.SetActive(true);
        bool isNew = playDX();
        if (isNew)
        {
            ssRoot_DX_New.Node.SetActive(true);
            ssRoot_DX_New.Play();
            DX_Hontai_Anime_New2.SetActive(false);
            ssRoot_DX_Def.Node.SetActive(false);
        }
        else
        {
            ssRoot_DX_New.Node.SetActive(false);
            ssRoot_DX_Def.Node.SetActive(true);
            ssRoot_DX_Def.Play();
        }
        ssRoot_DX.Play();
        isPlaying = true;
        Sm.chicket -= 1;
        Sm.DxGachaPlayCnt += 1;
        Sm._save("dx gacha");
        RefreshTicket(withButtons: true);
        FadeOutIfShown(DX_ExpImg);
        NewPop.SetActive(false);
        PopAnimation.Group(NewPop_PopItems).Alpha = 0;
        SoundManager.Instance.SetBGMClip(0.3f);
    }

    /// <summary>True when some creature or theme can be drawn, so that a ticket never buys nothing.</summary>
    bool CanDraw()
    {
        availThemeList ??= Sm.GetAvailThemeNoList();
        return Sm.GetAvailBFishList(true).Count > 0 || availThemeList.Count > 0;
    }

    /// <summary>
    /// One DX draw on the counts before the press. Creature 1 comes first; then the lowest creature not yet owned
    /// becomes certain two draws after it can be drawn; else a share of |C| : |T| leans to creatures or themes,
    /// and on the creature side 70 % gives one already owned. True when the prize is a new creature.
    /// </summary>
    public bool playDX()
    {
        var pro = Pro.Instance;
        isNewAnimeFlg = false;
        firstFishFlg = false;
        availList = Sm.GetAvailBFishList(true);
        var notOwned = availList.Where(i => Sm.getBCharStock(i) == 0).ToList();
        var owned = availList.Where(i => Sm.getBCharStock(i) > 0).ToList();
        availThemeList ??= Sm.GetAvailThemeNoList();
        var themes = availThemeList;
        int a = (int)World.Random.NextInt64(0, Math.Max(1, availList.Count + themes.Count));
        bool creatureSide = a < availList.Count;
        int pity = notOwned.Count > 0 && Sm.DxGachaPlayCnt >= pro.bCharaDatas[notOwned[0]]!.GetLine() + 2 ? notOwned[0] : 0;
        bool firstOwned = Sm.getBCharStock(1) > 0;

        if (!creatureSide && pity == 0 && firstOwned && themes.Count > 0)
        {
            int pos = (int)World.Random.NextInt64(0, themes.Count);
            int row = themes[pos];
            var theme = pro.themeDatas[row];
            bool big = theme.GetTankType() == 1;
            if (big) Sm.SetBigTankThemesAvail(theme.GetThemeNo(), 1);
            else Sm.SetTankThemesAvail(theme.GetThemeNo(), 1);
            gachaGetPop.SetAInfo(theme.GetThemeNo(), theme.GetThemeName(), big);
            themes.RemoveAt(pos);
            PutPrize(ssRoot_DX_Def, ThemeCell);
            World.Log.Info("テーマ" + row + " 位置" + pos + " / " + (themes.Count + 1));
            return false;
        }

        int chosen;
        if (!firstOwned) chosen = 1;
        else if (pity != 0) chosen = pity;
        else
        {
            float r = (float)World.Random.NextDouble();
            var pool = r < 0.7f && owned.Count > 0 ? owned : notOwned.Count > 0 ? notOwned : availList;
            chosen = pool[(int)World.Random.NextInt64(0, pool.Count)];
        }

        if (Sm.getBCharStock(chosen) > 0)
        {
            firstFishFlg = true;
            PutPrize(ssRoot_DX_Def, DuplicateCell);
            gachaGetPop.SetBInfo(chosen);
            Sm.setBCharStock(chosen, Sm.getBCharStock(chosen) + 1);
            return false;
        }

        Sm.setBCharStock(chosen, 1);
        isNewAnimeFlg = true;
        var row1 = pro.bCharaDatas[chosen]!;
        var entry = pro.collectionData.getBCharalData(chosen);
        NewPop_NameText.Text = row1.GetName();
        NewPop_AbiText.Text = row1.GetBonusPer() + "%";
        NewPop_DetailsText.Text = entry.GetDescription();
        NewPop_SubNameText.Text = entry.GetEngName();
        shareIdx = chosen;
        shareName = row1.GetName();
        Sm.AddAchievementValue(1, (int)Pro.ACHIEVEMENT_TYPE.BIG_FISH_COUNT);
        isFirstGet = true;
        CapsuleReveal.Put(ssRoot_DX_New2, AnimeTemplates[chosen - 1]);
        if (CapsuleReveal.SwitchedAtDraw.Contains(chosen)) CapsuleReveal.SwitchNamed(ssRoot_DX_New2, chosen);
        Sm.AddTestLog(row1.GetName() + "初ゲット");
        return true;
    }
}
