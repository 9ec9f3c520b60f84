/*
 * Writes the given kind of save into a temporary folder, starts a MonkeySession over it five
 * seconds after the save's start time and takes that one session through the title, main, fishing
 * and interstitial scenes in turn. What SceneWiring.Missing reports for each scene is prefixed
 * with the scene's name and collected, and the single assertion at the end prints the whole list.
 */
using Duruzu.Game.Shell;
using Duruzu.Tools.Check;
using Duruzu.Tools.Monkey;
using Duruzu.Tools.Saves;

namespace Duruzu.Tools.Tests.Scenes;

public class SceneWiringTests
{
    /// <summary>
    /// Every scene, loaded as play loads it over each kind of save, has built every window and layer its code reaches:
    /// the title, the aquarium, the fishing ground and the interstitial scene.
    /// </summary>
    [Theory]
    [InlineData("new")]
    [InlineData("mid")]
    [InlineData("finished")]
    public void EveryScenesWindowsAndLayersAreBuilt(string save)
    {
        var folder = Directory.CreateTempSubdirectory("duruzu-wiring-").FullName;
        try
        {
            var start = new DateTime(2026, 4, 1, 9, 0, 0, DateTimeKind.Local);
            SaveWriter.Write(folder, save, start);
            var s = new MonkeySession(folder, 1, start.AddSeconds(5));
            var scenes = SceneController.Instance;
            var missing = new List<string>();
            void Check(string name)
            {
                // Both conditions are needed: the expected scene must be active and the controller
                // must have finished changing. The scene then runs one more second before it is
                // examined.
                s.Host.StepUntil(() => !scenes.IsSceneChanging && s.World.Scenes.Active?.Name == name, 20, name);
                s.StepSeconds(1);
                missing.AddRange(SceneWiring.Missing(s.World.Scenes.Active!).Select(f => name + ": " + f));
            }
            s.Host.StepUntil(() => scenes.checkStartUp >= 1, 5, "the start-up gate");
            Check(MainEngine.TitleSceneName);
            scenes.toScene("MainScene");
            Check("MainScene");
            scenes.toScene("FishingScene");
            Check("FishingScene");
            s.World.Scenes.Load("InterstitialScene");
            Check("InterstitialScene");
            Assert.True(missing.Count == 0, string.Join("\n", missing));
        }
        finally
        {
            // Pooled SQLite connections can hold the save's database file open, and some systems
            // refuse to delete an open file, so the pools are emptied before the folder goes.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
