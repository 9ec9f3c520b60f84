/*
 * Builds a popup that names one reward, and refills it for each claim. Build assembles the nodes
 * and leaves them inactive; SetInfo then picks one of the five icons and writes the amount. While
 * the window is enabled its button is tied to CloseWindow. It only displays:
 * AchievementItem.OnGetButton adds the reward to the state itself.
 */
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>What a claimed goal paid: its icon and amount. Closing plays the coin sound as the fade starts.</summary>
public sealed class AchievementGetPop : PopWindow
{
    public Node CloseButton = null!;

    /// <summary>By reward kind: money, heart coin, ticket, gem, gold rod.</summary>
    public Node[] ItemImages = [];
    public Label CountText = null!;

    /// <summary>
    /// The position here is the number of the reward kind, which SetInfo uses as an index.
    /// AchievementItem's RewardIcons puts the rod before the gem, so an index from one array does
    /// not fit the other.
    /// </summary>
    static readonly string[] Icons = ["coin", "heart_coin", "ticket", "gem", "spRodIcon"];

    public static AchievementGetPop Build(Node parent)
    {
        var items = Kit.Window(out var pop, out var bg, "目標達成！", (460, 420), "AchievementGetPop");
        pop.SetParent(parent, keepWorldPose: false);
        var w = pop.Add<AchievementGetPop>();
        (w.Pop, w.BG, w.PopItems) = (pop, bg, items);
        var frame = Kit.PictureFrame(160, 140, "Frame").At(0, 70);
        w.ItemImages = new Node[Icons.Length];
        for (int i = 0; i < Icons.Length; i++) w.ItemImages[i] = Kit.Picture(Icons[i], 96, 96, "ItemImage" + i);
        frame.With(w.ItemImages);
        var count = Kit.Text("", 34, 400, 50, Palette.Navy, weight: FontWeight.ExtraBold, name: "CountText").At(0, -50);
        w.CountText = count.Require<Label>();
        w.CloseButton = Kit.Button("OK", ButtonColor.Aqua, 200, 76, name: "CloseButton").At(0, -140);
        items.With(frame, count, w.CloseButton);
        // CloseButton has to be assigned before the node is next activated, because onEnabled
        // registers a listener on it.
        pop.SetActive(false);
        return w;
    }

    protected override void onEnabled() => MyClickManager.Instance.addEventListener(CloseButton, _ => CloseWindow());

    protected override void onDisabled() => MyClickManager.Instance.removeEventListener(CloseButton);

    public void SetInfo(Pro.ACHIEVEMENT_REWARD_TYPE kind, double amount)
    {
        switch (kind)
        {
            case Pro.ACHIEVEMENT_REWARD_TYPE.MAIN_MONEY:
                CountText.Text = LevelUpPurchase.Rich(amount, LevelUpPurchase.PriceColor);
                break;
            // These kinds are counted in whole units, so the cast drops any fraction: 2.9 shows as
            // ×2.
            case Pro.ACHIEVEMENT_REWARD_TYPE.SUB_MONEY or Pro.ACHIEVEMENT_REWARD_TYPE.CHICKET
                or Pro.ACHIEVEMENT_REWARD_TYPE.DIA or Pro.ACHIEVEMENT_REWARD_TYPE.SP_ROD:
                CountText.Text = "×" + (long)amount;
                break;
        }
        // A kind outside 0 to 4 falls back to the coin icon.
        int shown = (int)kind is >= 0 and < 5 ? (int)kind : 0;
        for (int i = 0; i < ItemImages.Length; i++) ItemImages[i].SetActive(i == shown);
    }

    protected override void OnCloseStarted() => SoundManager.Instance.playSE("CoinSE");
}
