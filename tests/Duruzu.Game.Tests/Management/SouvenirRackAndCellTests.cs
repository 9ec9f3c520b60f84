/*
 * Checks which souvenirs the display racks choose and how a souvenir cell draws each of its
 * states. The rack tests write developed and favourite states into the status, build the racks,
 * and read the result through OnShelves, which turns the sprite names on visible places back into
 * souvenir numbers. The cell tests build one list row and feed its first cell one number after
 * another, so they also show that a cell drops what the previous souvenir left on it. The host is
 * stepped after each build, before the nodes are read.
 */
using Duruzu.Engine.Drawing;
using Duruzu.Game.Management;
using Duruzu.Game.State;
using Xunit;

namespace Duruzu.Game.Tests.Management;

public class SouvenirRackAndCellTests
{
    /// <summary>The souvenirs on the shelves, one per shelf (each shelf shows one souvenir in all its places).</summary>
    static List<int> OnShelves(MiyageRackManager racks)
    {
        // A shelf reveals only a sprite name, so the number is looked up backwards. Grouping
        // tolerates souvenirs that share a sprite, with the lowest number standing for them;
        // ToDictionary alone would throw on the repeated key.
        var byName = Enumerable.Range(1, Pro.BONUS_ITEM_NUM).GroupBy(MiyageArt.SpriteName).ToDictionary(g => g.Key, g => g.First());
        var shown = new List<int>();
        foreach (var rack in racks.Racks)
            foreach (var shelf in new[] { rack.Rack1Items, rack.Rack2Items })
            {
                var names = shelf.Where(v => v.Node.ActiveSelf).Select(v => v.SpriteName!).Distinct().ToList();
                Assert.True(names.Count <= 1);
                if (names.Count == 1) shown.Add(byName[names[0]]);
            }
        return shown;
    }

    /// <summary>
    /// There is room for four souvenirs: none leave the shelves empty, two favourites leave two
    /// shelves for developed ones, and four favourites leave no room for others.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 3, 9 }, new[] { 1, 2, 5, 6, 7 })]
    [InlineData(new[] { 3, 9, 40, 77 }, new[] { 1, 2, 5, 6, 7 })]
    public void The_racks_show_the_favourites_first_and_fill_the_rest_from_the_developed_ones(int[] favourites, int[] developed)
    {
        using var f = new ManagementFixture();
        var sm = f.Status;
        foreach (int i in developed.Concat(favourites)) sm.SetBonusItemStat(i, 1);
        foreach (int i in favourites) sm.SetBonusItemFav(i, 1);
        var racks = Souvenirs.BuildRacks(f.Canvas);
        f.Host.Step(3);
        Assert.True(racks.isInit);

        var shown = OnShelves(racks);
        Assert.Equal(Math.Min(4, favourites.Length + developed.Length), shown.Count);
        // Subset expects its second set to lie within the first: here the favourites within what
        // is shown, then what is shown within the favourites and developed ones together.
        Assert.Subset(shown.ToHashSet(), favourites.ToHashSet());
        Assert.Subset(favourites.Concat(developed).ToHashSet(), shown.ToHashSet());
        Assert.Equal(shown.Count, shown.Distinct().Count());
    }

    [Fact]
    public void A_fifth_favourite_returns_the_lowest_numbered_one_and_the_racks_follow()
    {
        using var f = new ManagementFixture();
        var sm = f.Status;
        int[] favourites = [3, 9, 40, 77];
        foreach (int i in favourites.Append(50)) sm.SetBonusItemStat(i, 1);
        foreach (int i in favourites) sm.SetBonusItemFav(i, 1);
        var racks = Souvenirs.BuildRacks(f.Canvas);
        f.Host.Step(3);
        Assert.Equal(favourites, OnShelves(racks).Order());

        // The four shelves are taken, so starring 50 pushes out 3, which falls back to plain
        // developed. The racks are read without a further step.
        sm.SetBonusItemFav(50, 1);
        Assert.Equal(1, sm.GetBonusItemStat(3));
        Assert.Equal([9, 40, 50, 77], OnShelves(racks).Order());
    }

    [Fact]
    public void Cells_show_each_state_and_the_last_row_holds_souvenir_100_alone()
    {
        using var f = new ManagementFixture();
        var sm = f.Status;
        int withFish = Enumerable.Range(1, Pro.BONUS_ITEM_NUM).First(i => Pro.Instance.bonusItems[i]!.GetFishIndex() != 0);
        sm.SetBonusItemStat(withFish, 0);
        sm.SetBonusItemStat(100, 1);
        var row = OmiyageLineItem.Build(f.Canvas).Get<OmiyageLineItem>()!;
        f.Host.Step();

        // Rows hold three cells, so row 34 starts at 33 × 3 + 1 = 100 and its other two cells have
        // nothing to show.
        row.OnUpdateData(34, 34);
        Assert.Equal([true, false, false], row.items.Select(c => c.Node.ActiveSelf));
        var developed = row.items[0];
        Assert.Equal(100, developed.index);
        Assert.Equal(MiyageArt.TwoLineName(Pro.Instance.bonusItems[100]!), developed.TitleText.Text);
        Assert.True(developed.RelObj.ActiveSelf && developed.Base.ActiveSelf && !developed.DevButton.ActiveSelf);

        var cell = row.items[0];
        cell.SetItemIndex(withFish); // available
        var picture = cell.CharaImage.Require<Image>();
        Assert.Equal(Pro.Instance.GetFishSpriteNames(Pro.Instance.bonusItems[withFish]!.GetFishIndex())[0], picture.SpriteName);
        Assert.Equal(("？？？？？", true, true, false, 32f), (cell.TitleText.Text, cell.DevButton.ActiveSelf, cell.AbiObj.ActiveSelf, cell.LockObj.ActiveSelf, cell.CharaImageBase.Y));
        Assert.Equal(Color.White, picture.Color);
        Assert.Equal("売上 " + Pro.Instance.bonusItems[withFish]!.GetBonusPer() + "%UP", cell.AbiText.Text);

        // Range(2, 98) covers 2 to 99 and so leaves out 100, developed above; -1 is the locked
        // state.
        int locked = Enumerable.Range(2, 98).First(i => sm.GetBonusItemStat(i) == -1);
        cell.SetItemIndex(locked);
        Assert.Equal(("？？？？？", false, false, true, 0f), (cell.TitleText.Text, cell.DevButton.ActiveSelf, cell.AbiObj.ActiveSelf, cell.LockObj.ActiveSelf, cell.CharaImageBase.Y));
        Assert.Equal(Color.Black, picture.Color);
    }

    [Fact]
    public void Every_cell_picture_stays_inside_its_cell_and_small_ones_keep_their_own_size()
    {
        using var f = new ManagementFixture();
        var row = OmiyageLineItem.Build(f.Canvas).Get<OmiyageLineItem>()!;
        f.Host.Step();
        var cell = row.items[0];
        int native = 0;
        for (int i = 1; i <= Pro.BONUS_ITEM_NUM; i++)
        {
            cell.SetItemIndex(i);
            var picture = cell.CharaImage.Require<Image>();
            // Scaling leaves the rectangle's own size alone, so the product is what appears in the
            // cell. The shadow must sit at the foot of the drawn picture: at -32 for one 64 high.
            var drawn = picture.Rect.Size * cell.CharaImage.LocalScale;
            Assert.True(drawn.X <= 120.01f && drawn.Y <= 64.01f, $"souvenir {i} is drawn {drawn.X} × {drawn.Y}");
            Assert.Equal(-0.5f * drawn.Y, cell.Shadow.Y, 3);
            if (cell.CharaImage.LocalScale.X == 1) native++;
        }
        // At least one picture must keep a scale of exactly 1, or the fitting would be resizing
        // small pictures too.
        Assert.True(native > 0);
    }
}
