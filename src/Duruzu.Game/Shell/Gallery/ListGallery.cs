using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell.Lists;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>
/// A recycling list of forty fish with its depth meter, scrolled a third of the way down, in a window: the rows that
/// scrolled out have moved to the other end, and the marker stands where the list is.
/// </summary>
public sealed class ListMeterGallery : WindowGallery
{
    public override string Name => "shell-list-meter";

    const float RowHeight = 110, ViewWidth = 460, ViewHeight = 720;

    protected override void Open(World world)
    {
        var items = Kit.Window(out var pop, out var bg, "リスト", (580, 900), "ListWindow");
        items.With(Kit.Sliced("panel_inner", ViewWidth, ViewHeight, "ListGround").At(-30, -20));
        var list = ListLayout.Build<MyInfiniteScroll>(items, "List", ViewWidth, ViewHeight, FishRow.Build);
        list.Node.At(-30, -20);
        list.Range = 40;
        DepthMeterLayout.Build(list, items, 250, ViewHeight);
        OnPop(world, pop);
        var window = pop.Add<PlainPop>();
        (window.Pop, window.BG, window.PopItems) = (pop, bg, items);
        window.ShowWindow();
        world.Routines.Start(list, ScrollAThird(list));
    }

    static IEnumerator<object?> ScrollAThird(MyInfiniteScroll list)
    {
        yield return null;
        list.orderDepth(1 / 3f);
    }

    /// <summary>A row of the list: the fish's picture and its name, hidden outside the list's range.</summary>
    sealed class FishRow : Component, INode
    {
        Image picture = null!;
        Label name = null!;

        public static Node Build(Node content)
        {
            var row = Kit.Sliced("plate_light", ViewWidth - 20, RowHeight - 10, "Row");
            row.Require<UiRect>().Pivot = new Vector2(0.5f, 1);
            var pic = Kit.Picture("coin", 90, 70, "Picture").At(-150, -50);
            var text = Kit.Text("", 26, 260, 40, align: TextAlign.MiddleLeft, name: "Name").At(60, -50);
            row.With(pic, text);
            content.With(row);
            var r = row.Add<FishRow>();
            r.picture = pic.Require<Image>();
            r.name = text.Require<Label>();
            return row;
        }

        public void OnUpdateData(int index, int Range)
        {
            Node.SetActive(index >= 1 && index <= Range);
            if (index < 1 || index > Range) return;
            picture.SpriteName = Pro.Instance.GetFishSpriteNames(index)[0];
            name.Text = index + ". " + Pro.Instance.charDatas.getData(index).getName();
        }
    }
}

/// <summary>Any window as the gallery opens it: a plain pop-in over the ground.</summary>
sealed class PlainPop : PopWindow;
