using Duruzu.Engine.Hosting;
using Duruzu.Game.State;

// Saves one growing generation after another into save.db in the given data folder, and prints
// "flushed N" after each flush has returned. Every key of generation N is derived from N, so a reader can
// tell a whole generation from a mixture. Runs until it is killed.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Duruzu.Game.SaveLoop DATA_FOLDER");
    return 2;
}

var host = new HeadlessHost(new HeadlessOptions { DataFolder = args[0], AssetsRoot = args[0] });
host.World.CreatePersistentNode("SQLManager").Add<SqliteManager>();
var so = MySqlLiteManager.getLocal(SaveNames.ManagerTag, SaveNames.MainStoreName)!;

int gen = so.data.GetValueOrDefault("gen") is { } g && g.TryToInt32(out int stored) ? stored : 0;
while (true)
{
    gen++;
    so.data["gen"] = gen;
    so.data["money"] = gen * 10.5;
    so.data["text"] = "g" + gen;
    for (int k = 0; k < SaveLoopShape.Lists; k++) so.data["list" + k] = Enumerable.Repeat(gen, SaveLoopShape.Length).ToList();
    // One key comes and goes, so that deletes and inserts are part of the flushes too.
    if (gen % 2 == 0) so.data["even"] = gen;
    else so.data.Remove("even");
    if (!so.flush())
    {
        Console.Error.WriteLine("flush failed at " + gen);
        return 1;
    }
    Console.WriteLine("flushed " + gen);
}

static class SaveLoopShape
{
    public const int Lists = 20;
    public const int Length = 500;
}
