using System.Globalization;

namespace Duruzu.Game.State;

/// <summary>The split lines of one master table, with the table's name for the errors.</summary>
public sealed class TableLines(string table, List<List<string>> lines)
{
    public string Table { get; } = table;
    public int Count => lines.Count;

    /// <summary>Line <paramref name="number"/>, counted from 1.</summary>
    public TableLine this[int number] => new(Table, number, lines[number - 1]);

    /// <summary>Fails unless the table has at least <paramref name="count"/> lines.</summary>
    public TableLines Require(int count)
    {
        if (lines.Count < count)
            throw new MasterTableException(Table, 0, 0, $"has {lines.Count} lines, needs {count}");
        return this;
    }
}

/// <summary>One line of a master table; every read names the table, line and column when it fails.</summary>
public readonly struct TableLine(string table, int number, List<string> fields)
{
    public string Table => table;
    public int Number => number;
    public int FieldCount => fields.Count;

    public string Text(int column) => Field(column);

    /// <summary>A text column in which "@" stands for a line break.</summary>
    public string MultiLine(int column) => Field(column).Replace('@', '\n');

    public int Int(int column)
    {
        var s = Field(column);
        return int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw Fault(column, $"\"{s}\" is not a whole number");
    }

    public double Double(int column)
    {
        var s = Field(column);
        return double.TryParse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
            CultureInfo.InvariantCulture, out var v) && double.IsFinite(v)
            ? v
            : throw Fault(column, $"\"{s}\" is not a number");
    }

    /// <summary>An amount written in thousands.</summary>
    public double Thousands(int column) => Double(column) * 1000;

    /// <summary>An integer column that indexes a list: fails outside <paramref name="min"/>..<paramref name="max"/>.</summary>
    public int Index(int column, int min, int max)
    {
        var v = Int(column);
        return v >= min && v <= max ? v : throw Fault(column, $"{v} is outside {min}..{max}");
    }

    public MasterTableException Fault(int column, string problem) => new(table, number, column, problem);

    string Field(int column) =>
        column < fields.Count ? fields[column] : throw Fault(column, $"the line has only {fields.Count} fields");
}
