using Duruzu.Game.State;

namespace Duruzu.Game.Aquarium;

/// <summary>The tank's object, a decoration won in fishing: it stands on one or two display spots, 20 above them.</summary>
public sealed partial class TankManager
{
    /// <summary>One spot's width: wider objects at an end grow outwards, wider two-spot objects grow towards the middle.</summary>
    const float SpotWidth = 43;

    void PlaceObject()
    {
        Obje27.SetActive(false);
        int index = StatusManager.Instance.GetObjeIndex(tankID);
        var row = index >= 0 ? Pro.Instance.objeDatas[index] : null;
        if (row is null)
        {
            ObjeSR.Node.SetActive(false);
            return;
        }
        if (row.GetPosIndex() == 20)
        {
            Obje27.SetActive(true);
            ObjeSR.Node.SetActive(false);
            return;
        }
        ObjeSR.SpriteName = "オブジェ" + index.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
        int at = row.GetPosIndex() - 1;
        var first = GetEmptyPos(at);
        TakePosListAt(at);
        DispPosition? second = null;
        if (row.GetSize() == 2)
        {
            second = GetEmptyPos(at);
            TakePosListAt(at);
        }
        var size = ObjeSR.Sprite?.Size ?? default;
        float over = size.X - SpotWidth;
        var sr = ObjeSR.Node;
        sr.LocalPosition = sr.LocalPosition with { X = 0, Y = size.Y / 2 };
        if (over > 0 && first.dir == (int)MyUtil.DIR.LEFT) sr.X = over * -0.5f;
        else if (over > 0 && first.dir == (int)MyUtil.DIR.RIGHT) sr.X = over * 0.5f;
        float x = first.position_x;
        if (second is not null && first.dir == (int)MyUtil.DIR.BOTTOM)
            x = first.position_x < 0 ? first.position_x + over * 0.5f : second.position_x - over * 0.5f;
        ObjeHolder.LocalPosition = new(x, first.position_y + 20, 0);
        sr.SetActive(true);
    }

    void TakePosListAt(int at)
    {
        if (posList is not null && at >= 0 && at < posList.Count) posList.RemoveAt(at);
    }

    /// <summary>The holder of the tank's object, when one is shown; the visitors sort it among themselves by depth.</summary>
    public Engine.Node? ShownObjectHolder => ObjeSR.Node.ActiveSelf ? ObjeHolder : Obje27.ActiveSelf ? Obje27 : null;
}
