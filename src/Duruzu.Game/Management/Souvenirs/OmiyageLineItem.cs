using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Management;

/// <summary>One row of the souvenir list: three cells, row r holding souvenirs 3r − 2 … 3r; cells past 100 are hidden.</summary>
public sealed class OmiyageLineItem : Component, INode
{
    public const float Height = OmiyageItem.Height + 12;

    public OmiyageItem[] items = [];

    public static Node Build(Node parent)
    {
        // The row hangs from its top edge, as the recycling list places rows.
        var n = Kit.Group("OmiyageLineItem", UpGradeWindowMng.BodyWidth, Height);
        n.Require<UiRect>().Pivot = new Vector2(0.5f, 1);
        n.SetParent(parent, keepWorldPose: false);
        var row = n.Add<OmiyageLineItem>();
        row.items = new OmiyageItem[3];
        for (int k = 0; k < 3; k++)
        {
            row.items[k] = OmiyageItem.Build(n, "Item" + k);
            row.items[k].Node.LocalPosition2 = new Vector2((k - 1) * (OmiyageItem.Width + 6), -Height / 2);
        }
        return n;
    }

    public void OnUpdateData(int index, int Range)
    {
        if (ListRows.Show(Node, index, Range)) SetMyData(index);
    }

    public void SetMyData(int index)
    {
        for (int k = 0; k < items.Length; k++)
        {
            int souvenir = (index - 1) * 3 + 1 + k;
            bool shown = souvenir <= Pro.BONUS_ITEM_NUM;
            items[k].Node.SetActive(shown);
            if (shown) items[k].SetItemIndex(souvenir);
        }
    }
}
