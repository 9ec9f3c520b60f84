using System.Numerics;
using Duruzu.Engine;
using Duruzu.Game.State;
using Duruzu.Game.Ui;
using R3;

namespace Duruzu.Game.Management;

/// <summary>
/// Both signs in one badge beside the main screen's list button: the two-sign background with the signs offset when
/// both show, the one-sign background with the sign centred when one does, hidden when none.
/// </summary>
public sealed class AttentionMarkMS : AttentionMarkBase
{
    public Node Base1 = null!, Base2 = null!, MarkM = null!, MarkS = null!;

    protected override bool LogsInit => false;

    public void SetAMarkM()
    {
        MarkM.SetActive(sm is not null && AttentionRules.CanDevelopSouvenir(sm));
        SetMarks();
    }

    public void SetAMarkS()
    {
        MarkS.SetActive(sm is not null && AttentionRules.CanTrainClass(sm));
        SetMarks();
    }

    public void SetMarks()
    {
        bool m = MarkM.ActiveSelf, s = MarkS.ActiveSelf;
        if (!m && !s)
        {
            Node.SetActive(false);
            return;
        }
        Node.SetActive(true);
        Base1.SetActive(!(m && s));
        Base2.SetActive(m && s);
        if (m && s)
        {
            MarkM.LocalPosition = new Vector3(-6.3f, -2, 0);
            MarkS.LocalPosition = new Vector3(6.8f, 5, 0);
        }
        else (m ? MarkM : MarkS).LocalPosition = Vector3.Zero;
    }

    protected override void SubscribeBalances(StatusManager state, List<IDisposable> into)
    {
        into.Add(state.smoneyRp.Subscribe(_ => SetAMarkS()));
        into.Add(state.moneyRp.Subscribe(_ => SetAMarkM()));
    }

    protected override void ToggleEvents(StatusManager state, bool on)
    {
        if (on)
        {
            state.BonusItemChanged += SetAMarkM;
            state.GradeChanged += SetAMarkS;
        }
        else
        {
            state.BonusItemChanged -= SetAMarkM;
            state.GradeChanged -= SetAMarkS;
        }
    }

    protected override void Evaluate()
    {
        SetAMarkS();
        SetAMarkM();
    }

    /// <summary>The badge: a round plate for one sign, a wide one for two; the coin sign and the heart sign.</summary>
    public static AttentionMarkMS Build(Node parent)
    {
        var n = Kit.Group("AttentionMarkMS", 48, 40);
        n.SetParent(parent, keepWorldPose: false);
        n.SetActive(false);
        var mark = n.Add<AttentionMarkMS>();
        mark.Base1 = Kit.Picture("badge_alert", 34, 34, "Base1");
        mark.Base2 = Kit.Sliced("plate_light", 46, 34, "Base2").Hidden();
        mark.MarkM = Kit.Picture("coin", 20, 20, "MarkM");
        mark.MarkS = Kit.Picture("heart", 20, 20, "MarkS");
        n.With(mark.Base1, mark.Base2, mark.MarkM, mark.MarkS);
        n.SetActive(true);
        return mark;
    }
}
