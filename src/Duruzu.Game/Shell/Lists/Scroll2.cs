using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Shell.Lists;

/// <summary>
/// The recycling vertical list: <see cref="Range"/> data rows shown through a fixed pool of rows made from one row
/// template. Rows leaving one end move to the other and are told their new data row (with a hysteresis of two rows).
/// Layout: the viewport (this node's rectangle) has its pivot at its centre; the content's origin sits at the
/// viewport's top edge plus its anchored y, so the content's local y is its anchored y plus half the viewport height;
/// rows hang from the content's top.
/// </summary>
public class Scroll2 : DragScroller
{
    public Scroll2() => OUTER_Y = 100;

    /// <summary>The row template: hidden at start; rows are made from <see cref="MakeRow"/>, which builds the same row.</summary>
    public Node? NodeTemplate;

    /// <summary>Builds one row under a parent, as the template is built.</summary>
    public Func<Node, Node>? MakeRow;

    public int instantateItemCount = 9;
    public int Range = 99;
    public readonly LinkedList<Node> itemList = new();
    public float diffPreFramePosition;
    public int currentItemNo;
    float _itemScale = -1;

    public float itemScale
    {
        get
        {
            if (_itemScale < 0) _itemScale = NodeTemplate?.Get<UiRect>()?.Height ?? 0;
            return _itemScale;
        }
    }

    protected float ViewHeight => Node.Get<UiRect>()?.Height ?? 0;

    /// <summary>The content's local y (anchored y + half the viewport height).</summary>
    protected override float ContentY
    {
        get => targetObj?.LocalPosition.Y ?? 0;
        set { if (targetObj is not null) targetObj.Y = value; }
    }

    protected float AnchoredY => ContentY - ViewHeight * 0.5f;

    protected override void onStarted()
    {
        if (targetObj is null || NodeTemplate is null || MakeRow is null) return;
        SetContentHeight(itemScale * Range);
        SetSize();
        NodeTemplate.SetActive(false);
        for (int i = 0; i < instantateItemCount; i++)
        {
            var row = MakeRow(targetObj);
            row.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Place(row, -itemScale * i);
            itemList.AddLast(row);
            row.SetActive(true);
            Notify(row, i + 1);
        }
    }

    void SetContentHeight(float h)
    {
        var rect = targetObj!.Get<UiRect>() ?? targetObj.Add<UiRect>();
        rect.Size = new Vector2(0, h);
    }

    public virtual void SetSize()
    {
        MIN_Y = ViewHeight * 0.5f;
        float contentHeight = targetObj?.Get<UiRect>()?.Height ?? 0;
        MAX_Y = Math.Max(contentHeight - MIN_Y, MIN_Y);
    }

    /// <summary>Rows hang from the content's top, which is its origin.</summary>
    static void Place(Node row, float anchoredY) => row.LocalPosition2 = new Vector2(row.LocalPosition.X, anchoredY);

    void Notify(Node row, int index)
    {
        foreach (var c in row.Components)
            if (c is INode n) { n.OnUpdateData(index, Range); return; }
    }

    public void ResetRange(int range, bool toTop)
    {
        Range = range;
        ReUpdateDatas(toTop);
    }

    public virtual void ReUpdateDatas(bool toTop)
    {
        if (targetObj is null) return;
        if (toTop) ContentY = MIN_Y;
        int count = itemList.Count;
        for (int i = 0; i < count; i++)
        {
            var last = itemList.Last!;
            itemList.RemoveLast();
            itemList.AddFirst(last);
            Notify(last.Value, currentItemNo + count - i);
        }
        SetContentHeight(itemScale * Range);
        SetSize();
    }

    public void SetBottomIndex(int index)
    {
        ContentY = itemScale * index;
        ReUpdateDatas(false);
    }

    protected override void AfterScroll()
    {
        if (itemList.Count == 0) return;
        float p = -AnchoredY;
        float h = itemScale;
        while (p - diffPreFramePosition < -2 * h && currentItemNo + instantateItemCount < Range)
        {
            diffPreFramePosition -= h;
            var first = itemList.First!;
            itemList.RemoveFirst();
            itemList.AddLast(first);
            Place(first.Value, -(h * instantateItemCount + h * currentItemNo));
            Notify(first.Value, instantateItemCount + currentItemNo + 1);
            currentItemNo++;
        }
        while (p - diffPreFramePosition > 0 && currentItemNo > 0)
        {
            diffPreFramePosition += h;
            var last = itemList.Last!;
            itemList.RemoveLast();
            itemList.AddFirst(last);
            currentItemNo--;
            Place(last.Value, -h * currentItemNo);
            Notify(last.Value, currentItemNo + 1);
        }
    }
}
