using System.Globalization;
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.ShowGacha;

/// <summary>
/// The show's multiplier badge on the main screen's money display: each time the multiplier is set it rises 35 units
/// while it flashes in and out (0.51 s, linear), and its "×" number pulses when the multiplier has changed.
/// </summary>
public sealed class FiverAnime : Component
{
    public Node AnimeObj = null!, AnimeObj2 = null!;
    public Label PerText = null!;
    int prevPer = -1;
    Sequence? sequence, sequence2;

    public void SetAnimation()
    {
        sequence?.Kill();
        if (!Node.ActiveSelf) Node.SetActive(true);
        var group = PopAnimation.Group(AnimeObj);
        AnimeObj.Y = 0;
        group.Alpha = 0;
        sequence = World.Tweens.Sequence(this)
            .Insert(0, AnimeObj.MoveYTo(25, 0.2f, Ease.Linear))
            .Insert(0.2f, AnimeObj.MoveYTo(26.5f, 0.01f, Ease.Linear))
            .Insert(0.21f, AnimeObj.MoveYTo(35, 0.3f, Ease.Linear))
            .Insert(0, group.FadeTo(1, 0.2f, Ease.Linear))
            .Insert(0.21f, group.FadeTo(0, 0.3f, Ease.Linear));
        SetPer();
    }

    public void SetPer()
    {
        int p = (int)StatusManager.Instance.curShowBonus;
        if (p == prevPer) return;
        prevPer = p;
        PerText.Text = "×" + p.ToString(CultureInfo.InvariantCulture);
        sequence2?.Kill();
        AnimeObj2.LocalScale = Vector2.One;
        sequence2 = World.Tweens.Sequence(this)
            .Insert(0, AnimeObj2.ScaleTo(1.2f, 0.3f, Ease.Linear))
            .Insert(0.3f, AnimeObj2.ScaleTo(1, 0.3f, Ease.Linear));
    }

    /// <summary>The badge beside the money display: a pink plate with the multiplier.</summary>
    public static FiverAnime Build()
    {
        var n = Kit.Group("fiverAnime", 110, 60);
        var text = Kit.OutlinedText("", 30, 100, 44, name: "PerText");
        var holder = Kit.Group("AnimeObj2", 100, 44).With(text);
        var badge = Kit.Sliced("btn_pink", 104, 52, "AnimeObj").With(holder);
        PopAnimation.Group(badge);
        n.With(badge);
        var f = n.Add<FiverAnime>();
        (f.AnimeObj, f.AnimeObj2, f.PerText) = (badge, holder, text.Require<Label>());
        return f;
    }
}
