using Duruzu.Engine;
using Duruzu.Engine.Tweens;

namespace Duruzu.Game.Ui;

/// <summary>
/// A window's page of cells in columns, as the collection book and the accessory shop lay theirs out. A cell enters
/// from 20 units left of its column, sliding there and fading in over 0.25 s (linear), each 0.05 s after the one
/// before in reading order. A page turn fades every cell out over 0.25 s, refills the ones the new page has and lets
/// them enter from 0.3 s.
/// </summary>
public static class CellPage
{
    const float SlideIn = 20, CellSeconds = 0.25f, Apart = 0.05f, TurnEnter = 0.3f;

    /// <summary>The opening: every cell put at opacity 0 left of its column, entering from <paramref name="start"/> seconds.</summary>
    public static void Enter(Sequence seq, IReadOnlyList<Node> cells, IReadOnlyList<float> columns, float start)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            float x = columns[i % columns.Count];
            PopAnimation.Group(cell).Alpha = 0;
            cell.X = x - SlideIn;
            SlideTo(seq, cell, x, start + Apart * i);
        }
    }

    /// <summary>
    /// A page turn: cell i shows entry <paramref name="firstEntry"/> + i while that is at most <paramref name="lastEntry"/>
    /// and is hidden otherwise; <paramref name="fill"/> (cell, entry) refills a shown cell once it has faded out.
    /// </summary>
    public static void Turn(Sequence seq, IReadOnlyList<Node> cells, IReadOnlyList<float> columns, int firstEntry, int lastEntry, Action<int, int> fill)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            var group = PopAnimation.Group(cell);
            int index = i, entry = firstEntry + i;
            // A cell hidden on the last page comes back from nothing rather than flashing its old contents.
            if (!cell.ActiveSelf) group.Alpha = 0;
            bool shown = entry <= lastEntry;
            cell.SetActive(shown);
            float x = columns[i % columns.Count];
            seq.Insert(0, group.FadeTo(0, CellSeconds, Ease.Linear).OnComplete(() =>
            {
                if (!shown) return;
                fill(index, entry);
                cell.X = x - SlideIn;
            }));
            SlideTo(seq, cell, x, TurnEnter + Apart * i);
        }
    }

    static void SlideTo(Sequence seq, Node cell, float x, float at) =>
        seq.Insert(at, PopAnimation.Group(cell).FadeTo(1, CellSeconds, Ease.Linear)).Insert(at, cell.MoveXTo(x, CellSeconds, Ease.Linear));
}
