using Duruzu.Engine.Assets;
using Duruzu.Game.State;

namespace Duruzu.Tools.Check;

/// <summary>
/// Loads the master tables as the game does and proves what the code relies on: every species can be caught and has a
/// tank, every tank can open, small tanks pair up, every creature and theme can be drawn, names are unique, and the
/// indexes that code treats specially hold what it expects.
/// </summary>
public sealed partial class TablesCheck : ICheck
{
    public string Name => "tables";

    public void Run(CheckContext context, List<string> problems)
    {
        var pro = new Pro();
        try
        {
            pro.LoadMasterTables(new TextLoader(new FileAssetSource(context.AssetsRoot)));
        }
        catch (MasterTableException e)
        {
            problems.Add(e.Message);
            return;
        }
        var t = new Tables(pro, problems);
        t.Fish();
        t.Stages();
        t.Tanks();
        t.Economy();
        t.Souvenirs();
        t.Creatures();
        t.Themes();
        t.Book();
        t.Objects();
        t.Accessories();
        t.Fortunes();
        t.PictureNames();
    }

    sealed partial class Tables(Pro pro, List<string> problems)
    {
        void Expect(bool holds, string problem)
        {
            if (!holds) problems.Add(problem);
        }

        void Unique(string table, IEnumerable<string> names)
        {
            foreach (var g in names.GroupBy(n => n, StringComparer.Ordinal).Where(g => g.Count() > 1))
                problems.Add($"{table}: the name \"{g.Key}\" is used {g.Count()} times");
        }

        IEnumerable<CharData> AllFish => Enumerable.Range(1, Pro.FISH_NUM).Select(pro.charDatas.getData);
        IEnumerable<FStageData> AllStages => pro.fStageDataList.Skip(1).Select(s => s!);
        IEnumerable<TankData> AllTanks => pro.tankDataList.Skip(1).Select(t => t!);
        IEnumerable<BCharaData> AllCreatures => pro.bCharaDatas.Skip(1).Select(c => c!);

        static bool Rising(IReadOnlyList<double> values, bool strictly) =>
            values.Zip(values.Skip(1)).All(p => strictly ? p.First < p.Second : p.First <= p.Second);
    }
}
