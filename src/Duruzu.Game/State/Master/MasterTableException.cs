namespace Duruzu.Game.State;

/// <summary>A packaged master table that is missing, too short or holds a field that does not parse.</summary>
public sealed class MasterTableException(string table, int line, int column, string problem)
    : Exception(Describe(table, line, column, problem))
{
    public string Table { get; } = table;

    /// <summary>1-based line of the file; 0 when the fault is the table as a whole.</summary>
    public int Line { get; } = line;

    /// <summary>0-based field of the line; meaningful only with a line.</summary>
    public int Column { get; } = column;

    static string Describe(string table, int line, int column, string problem) =>
        line <= 0 ? $"master table {table}: {problem}" : $"master table {table}, line {line}, column {column}: {problem}";
}
