using Duruzu.Engine;
using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Management;

/// <summary>
/// The racks by the entrance show up to four developed souvenirs: the favourites first, the rest of the places drawn
/// at random from the other developed ones, each chosen souvenir on a random shelf. They are chosen anew one frame
/// after start, on every souvenir change and after every development.
/// </summary>
public sealed class MiyageRackManager : Component
{
    const int Shown = 4;

    public List<MiyageRack> Racks = [];
    public List<Node> Objes = [];
    public bool isInit;

    protected override void onStarted() => World.Routines.Start(this, Init());

    IEnumerator<object?> Init()
    {
        yield return null;
        SetMiyage();
        var sm = MainEngine.Instance.statusManager;
        sm.BonusItemChanged += SetMiyage;
        bool entrance = sm.GetEntranceObjeAvail() == 1;
        foreach (var o in Objes) o.SetActive(entrance);
        isInit = true;
    }

    protected override void onEnabled()
    {
        if (isInit) MainEngine.Instance.statusManager.BonusItemChanged += SetMiyage;
    }

    protected override void onDisabled()
    {
        if (MainEngine.Instance.statusManager is { } sm) sm.BonusItemChanged -= SetMiyage;
    }

    public void ResetMiyage() => SetMiyage();

    public void SetMiyage()
    {
        var sm = MainEngine.Instance.statusManager;
        var chosen = new List<int>();
        var developed = new List<int>();
        for (int i = 1; i <= Pro.BONUS_ITEM_NUM && chosen.Count < Shown; i++)
        {
            int stat = sm.GetBonusItemStat(i);
            if (stat == 2) chosen.Add(i);
            else if (stat == 1) developed.Add(i);
        }
        var random = World.Random;
        while (chosen.Count < Shown && developed.Count > 0)
        {
            int k = random.Next(developed.Count);
            chosen.Add(developed[k]);
            developed.RemoveAt(k);
        }
        foreach (var rack in Racks)
        {
            for (int shelf = 0; shelf < 2; shelf++)
            {
                int souvenir = -1;
                if (chosen.Count > 0)
                {
                    int k = random.Next(chosen.Count);
                    souvenir = chosen[k];
                    chosen.RemoveAt(k);
                }
                rack.SetTypes(shelf, souvenir);
            }
        }
    }
}
