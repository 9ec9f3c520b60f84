namespace Duruzu.Game.State;

/// <summary>A book entry, a line of "CollectionData": a fish, or a big-tank creature when isBig.</summary>
public sealed class CollectionData
{
    readonly int colIndex;
    readonly bool isBig;
    readonly int fishIndex;
    readonly int minSize;
    readonly int maxSize;
    readonly string engName;
    readonly string description;

    public CollectionData(TableLine line)
    {
        colIndex = line.Int(0);
        isBig = line.Int(1) == 1;
        fishIndex = line.Int(2);
        minSize = line.Int(3);
        maxSize = line.Int(4);
        engName = line.Text(5);
        description = line.MultiLine(6);
    }

    public int GetColIndex() => colIndex;
    public bool GetIsBig() => isBig;
    public int GetFishIndex() => fishIndex;

    /// <summary>Smallest size of a caught fish, in centimetres.</summary>
    public int GetMinSize() => minSize;

    /// <summary>Largest size of a caught fish, in centimetres.</summary>
    public int GetMaxSize() => maxSize;

    public string GetEngName() => engName;
    public string GetDescription() => description;
}

/// <summary>The collection book: every line of "CollectionData", and which line holds each fish and creature.</summary>
public sealed class CollectionDataMaster
{
    readonly int limit;
    readonly List<CollectionData> mydata;

    /// <summary>Fish index → position in mydata; a fish no line names maps to position 0, the first line.</summary>
    readonly List<int> normalIndexList = [];

    /// <summary>Creature index → position in mydata, the same way.</summary>
    readonly List<int> bIndexList = [];

    public CollectionDataMaster(TableLines lines)
    {
        normalIndexList.Resize(Pro.FISH_NUM + 1, 0);
        bIndexList.Resize(Pro.BFISH_NUM + 1, 0);
        mydata = new List<CollectionData>(lines.Count);
        for (int n = 1; n <= lines.Count; n++)
        {
            var line = lines[n];
            var entry = new CollectionData(line);
            // A later line with the same index wins.
            if (entry.GetIsBig()) bIndexList[line.Index(2, 0, Pro.BFISH_NUM)] = mydata.Count;
            else normalIndexList[line.Index(2, 0, Pro.FISH_NUM)] = mydata.Count;
            mydata.Add(entry);
        }
        limit = mydata.Count;
    }

    /// <summary>Line <paramref name="index"/> of the book, 1-based.</summary>
    public CollectionData getData(int index) => mydata[index - 1];

    public CollectionData getNCharaData(int fishIndex) => mydata[normalIndexList[fishIndex]];
    public CollectionData getBCharalData(int creatureIndex) => mydata[bIndexList[creatureIndex]];
    public int GetCount() => mydata.Count;
    public int getLimit() => limit;
}
