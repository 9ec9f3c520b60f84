using Duruzu.Game.Shell;
using Duruzu.Game.State;

namespace Duruzu.Game.Fishing;

/// <summary>A book entry as the cards and the detail page read it: its kind, its name, its picture and whether it is owned.</summary>
public readonly record struct BookEntry(int Index, bool IsBig, int Type)
{
    public static BookEntry Of(int collectionIndex)
    {
        var data = Pro.Instance.collectionData.getData(collectionIndex);
        return new BookEntry(collectionIndex, data.GetIsBig(), data.GetFishIndex());
    }

    /// <summary>
    /// The book draws its pictures larger than the tanks do: a card at 2.5 times, the detail page at 4 times their
    /// tank size, still fitted to their boxes and never beyond that.
    /// </summary>
    public const float CardPictureScale = 2.5f, DetailPictureScale = 4f;

    public string Name => IsBig ? Pro.Instance.GetBFishName(Type) : Pro.Instance.GetCharaName(Type);

    /// <summary>The first frame; three creatures show their third, the one that faces the visitor.</summary>
    public string Sprite => IsBig
        ? Pro.Instance.GetBFishSpriteNames(Type)[Type is 5 or 12 or 18 ? 2 : 0]
        : Pro.Instance.GetFishSpriteNames(Type)[0];

    public int Owned
    {
        get
        {
            var sm = MainEngine.Instance.statusManager;
            return IsBig ? sm.getBCharStock(Type) : sm.getCharStock(Type);
        }
    }

    /// <summary>"No." and the book number in three digits.</summary>
    public static string NoText(int index) => "No." + index.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
}
