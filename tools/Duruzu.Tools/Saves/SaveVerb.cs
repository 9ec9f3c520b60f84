namespace Duruzu.Tools.Saves;

/// <summary>
/// ./dev save new|mid|finished DIR: starts the game headless on DIR as its data folder, sets the state to the chosen
/// stage of play and saves, so that ./play --data-dir DIR opens that game. The save is stamped with the present time,
/// so it opens without time away.
/// </summary>
public sealed class SaveVerb : IVerb
{
    public string Name => "save";
    public string Usage => "new|mid|finished|damaged|truncated DIR  writes a save of a new, a half-played or a finished game, or a half-played one damaged, into DIR";

    public int Run(string[] args)
    {
        if (args.Length != 2 || !SaveWriter.Presets.Contains(args[0]))
        {
            Console.Error.WriteLine("usage: ./dev save " + string.Join("|", SaveWriter.Presets) + " DIR");
            return 2;
        }
        var folder = Path.GetFullPath(args[1]);
        if (File.Exists(Path.Combine(folder, "save.db")))
        {
            Console.Error.WriteLine($"save: {folder} already holds a save; choose an empty folder");
            return 1;
        }
        var status = SaveWriter.Write(folder, args[0], DateTime.Now);
        Console.WriteLine($"save: {args[0]} game in {folder}: {status.GetFishFindNum()} species, {SaveWriter.OwnedTanks(status)} tanks");
        return 0;
    }
}
