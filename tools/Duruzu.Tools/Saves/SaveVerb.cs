using Duruzu.Engine.Hosting;
using Duruzu.Game;
using Duruzu.Game.Shell;
using Duruzu.Game.State;
using Duruzu.Tools.Check;

namespace Duruzu.Tools.Saves;

/// <summary>
/// ./dev save new|mid|finished DIR: starts the game headless on DIR as its data folder, sets the state to the chosen
/// stage of play and saves, so that ./play --data-dir DIR opens that game. The save is stamped with the present time,
/// so it opens without time away.
/// </summary>
public sealed class SaveVerb : IVerb
{
    public string Name => "save";
    public string Usage => "new|mid|finished DIR  writes a save of a new, a half-played or a finished game into DIR";

    public int Run(string[] args)
    {
        if (args.Length != 2 || !SavePresets.All.TryGetValue(args[0], out var preset))
        {
            Console.Error.WriteLine("usage: ./dev save new|mid|finished DIR");
            return 2;
        }
        var folder = Path.GetFullPath(args[1]);
        if (File.Exists(Path.Combine(folder, "save.db")))
        {
            Console.Error.WriteLine($"save: {folder} already holds a save; choose an empty folder");
            return 1;
        }
        Directory.CreateDirectory(folder);
        var host = new HeadlessHost(new HeadlessOptions
        {
            DataFolder = folder,
            AssetsRoot = CheckVerb.FindAssets(),
            Start = DateTime.Now,
        });
        host.World.MakeCurrent();
        new DuruzuGame().Start(host.World, GameLaunch.Default);
        host.StepUntil(() => MainEngine.Instance.statusManager is { isAwaken: true }, 10, "the game state");
        var status = MainEngine.Instance.statusManager;
        preset(status);
        status.calcTotalSpec();
        status._save("dev save " + args[0]);
        host.World.FindObject<SqliteManager>()?.Close();
        Console.WriteLine($"save: {args[0]} game in {folder}: {status.GetFishFindNum()} species, {OwnedTanks(status)} tanks");
        return 0;
    }

    static int OwnedTanks(StatusManager s)
    {
        int n = 0;
        for (int t = 1; t <= Pro.TANK_NUM; t++) if (s.GetTankLevel(t) > 0) n++;
        return n;
    }
}
