using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Audio;
using Duruzu.Engine.Drawing;
using Duruzu.Game.State;
using Duruzu.Game.Tests.Shell;

namespace Duruzu.Game.Tests.Management;

/// <summary>
/// The game started to its title with a fresh save, and a canvas over everything to put management pieces on.
/// Species are owned and levelled through the state itself, as fishing and earlier purchases leave them.
/// </summary>
sealed class ManagementFixture : IDisposable
{
    public ShellFixture Shell { get; }
    public Node Canvas { get; }

    public ManagementFixture()
    {
        Shell = new ShellFixture();
        Shell.StartToTitle();
        Canvas = Shell.World.CreateNode("ManageTestCanvas");
        var canvas = Canvas.Add<Engine.Drawing.Canvas>();
        canvas.SortingLayer = "Pop";
        canvas.Order = 1000;
        Canvas.Add<UiRect>().Size = new Vector2(640, 1120);
    }

    public Engine.Hosting.HeadlessHost Host => Shell.Host;
    public StatusManager Status => Shell.Status;
    public SilentAudio Audio => (SilentAudio)Host.Audio;

    /// <summary>Owns <paramref name="count"/> of a species at a level, in its own tank as a catch puts it.</summary>
    public void Own(int fishType, int level, int count = 1)
    {
        Status.setCharStock(fishType, count);
        Status.setCharSteps(fishType, level);
        if (Status.GetFishSetTank(fishType) < 0) Status.SetFishSetTank(fishType, Pro.Instance.GetDefaultFishSetTankID(fishType));
    }

    public static double Cost(int fishType, int level) => Pro.Instance.charDatas.getData(fishType).getCost(level);

    /// <summary>Money left after paying the next <paramref name="levels"/> levels from <paramref name="from"/>, one by one.</summary>
    public static double AfterPaying(double money, int fishType, int from, int levels)
    {
        for (int l = from + 1; l <= from + levels; l++) money -= Cost(fishType, l);
        return money;
    }

    /// <summary>
    /// Reads the state of the same save as a new start of the game finds it: the store is closed, the game started
    /// again on the same data folder to its title, read, and closed.
    /// </summary>
    public T AfterRestart<T>(Func<StatusManager, T> read) => AfterRestart(Shell, read);

    public static T AfterRestart<T>(ShellFixture shell, Func<StatusManager, T> read) => AfterRestart(shell.World, shell.Folder, read);

    /// <summary>The state as the next start of the game in <paramref name="folder"/> finds it.</summary>
    public static T AfterRestart<T>(Engine.World world, string folder, Func<StatusManager, T> read)
    {
        world.FindObject<SqliteManager>()?.Close();
        var again = new ShellFixture(folder);
        again.StartToTitle();
        var value = read(again.Status);
        again.World.FindObject<SqliteManager>()?.Close();
        world.MakeCurrent();
        return value;
    }

    public void Dispose() => Shell.Dispose();
}
