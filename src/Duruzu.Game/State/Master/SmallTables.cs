namespace Duruzu.Game.State;

/// <summary>A big-tank creature, a line of "BCharDataMaster".</summary>
public sealed class BCharaData(TableLine line)
{
    readonly int index = line.Int(0);
    readonly string name = line.Text(1);
    readonly int relFishNum = line.Int(2);
    readonly int bonusPer = line.Int(3);
    readonly int getLine = line.Int(4);

    public int GetIndex() => index;

    /// <summary>Shown to the player; also the stem of its sprite names.</summary>
    public string GetName() => name;

    /// <summary>Fish kinds that must be owned before it can be drawn.</summary>
    public int GetRelFishNum() => relFishNum;

    public int GetBonusPer() => bonusPer;

    /// <summary>Ticket-capsule play count from which it can be drawn.</summary>
    public int GetLine() => getLine;
}

/// <summary>A tank theme, a line of "ThemeData" (kept by position; the table has no id column).</summary>
public sealed class ThemeData(TableLine line)
{
    readonly int tankType = line.Int(0);
    readonly int themeNo = line.Int(1);
    readonly int reqFSNum = line.Int(2);
    readonly string themeName = line.Text(3);

    /// <summary>0 a small-tank theme, 1 a big-tank theme.</summary>
    public int GetTankType() => tankType;

    public int GetThemeNo() => themeNo;

    /// <summary>The fishing stage that, released with all before it, unlocks the theme.</summary>
    public int GetReqFSNum() => reqFSNum;

    public string GetThemeName() => themeName;
}

/// <summary>A fortune, a line of "OmikujiData".</summary>
public sealed class OmikujiData(TableLine line)
{
    readonly int index = line.Int(0);
    readonly int type = line.Int(1);
    readonly string content = line.MultiLine(2);

    public int GetIndex() => index;
    public int GetResultType() => type;
    public string GetContentText() => content;
}

/// <summary>A tank object, a line of "ObjeData".</summary>
public sealed class ObjeData(TableLine line)
{
    readonly int index = line.Int(0);
    readonly string name = line.Text(1);
    readonly int tankID = line.Int(2);
    readonly int posInidex = line.Int(3);
    readonly int size = line.Int(4);
    readonly string expText = line.MultiLine(5);

    public int GetIndex() => index;
    public string GetName() => name;

    /// <summary>The tank it stands in; −1 the entrance.</summary>
    public int GetTankIndex() => tankID;

    /// <summary>1-based display slot; 20 is a fixed place of its own.</summary>
    public int GetPosIndex() => posInidex;

    /// <summary>Display slots taken, 1 or 2.</summary>
    public int GetSize() => size;

    public string GetExpText() => expText;
}

/// <summary>A big-tank accessory, a line of "AcceData".</summary>
public sealed class AcceData(TableLine line)
{
    readonly int index = line.Int(0);
    readonly string name1 = line.Text(1);
    readonly string name2 = line.Text(2); // a single blank for a one-line name
    readonly int condi = line.Int(3);
    readonly int fishIndex = line.Int(4);

    public int GetIndex() => index;

    /// <summary>The two name lines; a new array.</summary>
    public string[] GetName() => [name1, name2];

    /// <summary>Number of fish kinds found that unlocks it.</summary>
    public int GetCondi() => condi;

    public int GetFishIndex() => fishIndex;
}
