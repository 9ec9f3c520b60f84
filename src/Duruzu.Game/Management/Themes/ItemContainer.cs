using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Aquarium;

namespace Duruzu.Game.Management;

/// <summary>
/// The decoration layer of one tank: places its theme's pieces for the tank's size, in list order (the list is the
/// drawing order), reusing the pieces it made and hiding those a shorter theme leaves over.
/// </summary>
public sealed class ItemContainer : Component
{
    public readonly List<ItemSetting> items = [];

    protected override void onCreated()
    {
        // Until a theme is set the layer shows the default small tank's two places.
        Take(0).Node.LocalPosition2 = new Vector2(-50, items[0].Node.LocalPosition.Y);
        Take(1).Node.LocalPosition2 = new Vector2(50, items[1].Node.LocalPosition.Y);
    }

    public void SetTheme(int theme, int tankType)
    {
        var list = ThemeLayouts.For(theme, tankType);
        for (int i = 0; i < list.Count; i++)
        {
            var item = Take(i);
            item.Node.SetActive(true);
            item.Node.LocalPosition = new Vector3(list[i].X, list[i].Y, 0);
            item.setType(list[i].Id);
            item.MainSpriteRenderer.Order = i;
        }
        for (int i = list.Count; i < items.Count; i++) items[i].Node.SetActive(false);
    }

    ItemSetting Take(int i)
    {
        while (items.Count <= i) items.Add(Node.AddChild("Item" + items.Count).Add<ItemSetting>());
        return items[i];
    }

    protected override void onDestroyed()
    {
        foreach (var item in items) item.Node.Destroy();
        items.Clear();
    }

    /// <summary>Dresses every tank as it is given its theme: the decoration layer is made on first need.</summary>
    public static void Install(World world) => TankManager.DressThemesWith(world, (tank, theme) =>
        (tank.itemArea.Get<ItemContainer>() ?? tank.itemArea.Add<ItemContainer>()).SetTheme(theme, tank.TankType));
}

/// <summary>One placed decoration: its picture, layer and mirroring follow from its id.</summary>
public sealed class ItemSetting : Component
{
    public SpriteView MainSpriteRenderer = null!;

    protected override void onCreated()
    {
        MainSpriteRenderer = Node.Add<SpriteView>();
        MainSpriteRenderer.SortingLayer = "Tank/Items";
        MainSpriteRenderer.SpriteName = ThemeLayouts.Placeholder;
        Node.Y = (MainSpriteRenderer.Sprite?.Size.Y ?? 0) / 2;
    }

    public void setType(int id)
    {
        MainSpriteRenderer.SpriteName = ThemeLayouts.SpriteName(id);
        bool front = ThemeLayouts.IsFrontPiece(id);
        MainSpriteRenderer.SortingLayer = front ? "Tank/Items2" : "Tank/Items";
        Node.LocalScale = new Vector2(id == ThemeLayouts.MirroredId ? -1 : 1, 1);
    }
}
