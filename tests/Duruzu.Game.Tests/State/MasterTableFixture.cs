using Duruzu.Engine.Assets;
using Duruzu.Engine.Hosting;
using Duruzu.Game.State;

namespace Duruzu.Game.Tests.State;

/// <summary>A copy of the shipped tables in a temporary assets folder, which a test may damage before loading.</summary>
sealed class MasterTableFixture
{
    public string Root { get; } = TempFolders.Create("duruzu-tables-");

    public MasterTableFixture()
    {
        var csv = Directory.CreateDirectory(Path.Combine(Root, "CSV")).FullName;
        foreach (var file in Directory.EnumerateFiles(ShippedCsv, "*.txt"))
            File.Copy(file, Path.Combine(csv, Path.GetFileName(file)));
    }

    /// <summary>The tables the test project copies next to itself.</summary>
    public static string ShippedCsv => Path.Combine(AppContext.BaseDirectory, "assets", "CSV");

    public string PathOf(string table) => Path.Combine(Root, "CSV", table + ".txt");

    public void Edit(string table, Func<List<string>, List<string>> change)
    {
        var lines = File.ReadAllText(PathOf(table)).Split('\n').SkipLast(1).ToList();
        File.WriteAllText(PathOf(table), string.Concat(change(lines).Select(line => line + "\n")));
    }

    /// <summary>Loads every table into a fresh <see cref="Pro"/> that belongs to no game.</summary>
    public Pro Load()
    {
        var pro = new Pro();
        pro.LoadMasterTables(new TextLoader(new FileAssetSource(Root)));
        return pro;
    }

    public static HeadlessHost Host() => new(new HeadlessOptions { AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets") });
}
