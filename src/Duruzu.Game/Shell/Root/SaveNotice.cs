using Duruzu.Engine;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>
/// Shown in place of the title when the save cannot be played on: what is wrong, the file's path, that it was left
/// as it was, and the way on. A damaged or foreign file can be set aside (renamed with the date, never deleted) for a
/// new game; a file in use or that cannot be written leaves only quitting. The game's root object is not created
/// until a new game begins, so nothing touches the file before the player chooses.
/// </summary>
public sealed partial class SaveNotice : PopWindow
{
    public Node WhatText = null!, PathText = null!, KeptText = null!, AdviceText = null!;
    public Node NewGameButton = null!, QuitButton = null!;
    public SaveDatabaseException Problem = null!;
    Action beginGame = () => { };
    bool listening;

    /// <summary>Replaces whatever scene runs by the notice; <paramref name="beginGame"/> starts the game once the file is set aside.</summary>
    public static SaveNotice Open(World world, SaveDatabaseException problem, Action beginGame)
    {
        SaveNotice? notice = null;
        world.Scenes.Register(SceneName, s => notice = Build(s));
        world.Scenes.Load(SceneName);
        notice!.Problem = problem;
        notice.beginGame = beginGame;
        notice.ShowWindow();
        return notice;
    }

    protected override void OnShowStarted()
    {
        WhatText.Require<Engine.Drawing.Label>().Text = What(Problem.Trouble);
        PathText.Require<Engine.Drawing.Label>().Text = Problem.FilePath;
        AdviceText.Require<Engine.Drawing.Label>().Text = Advice(Problem.Trouble);
        NewGameButton.SetActive(Problem.CanSetAside);
        var click = MyClickManager.Instance;
        if (Problem.CanSetAside) click.addEventListener(NewGameButton, OnNewGameButton);
        click.addEventListener(QuitButton, OnQuitButton);
        listening = true;
    }

    public void OnQuitButton(MouseEvent e)
    {
        RemoveListeners();
        World.Application.RequestExit();
    }

    public void OnNewGameButton(MouseEvent e)
    {
        string moved;
        try
        {
            moved = SaveSetAside.Move(Problem.FilePath, World.Time.Now);
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException)
        {
            World.Log.Warn($"the save file {Problem.FilePath} could not be set aside ({x.Message.TrimEnd('.')}); it was left as it is");
            MyClickManager.Instance.removeEventListener(NewGameButton);
            NewGameButton.SetActive(false);
            AdviceText.Require<Engine.Drawing.Label>().Text = CouldNotMove;
            return;
        }
        World.Log.Warn($"the save file {Problem.FilePath} was set aside as {moved}; a new game begins");
        RemoveListeners();
        beginGame();
    }

    void RemoveListeners()
    {
        if (!listening) return;
        listening = false;
        var click = MyClickManager.Instance;
        click.removeEventListener(NewGameButton);
        click.removeEventListener(QuitButton);
    }

    protected override void onDestroyed() => RemoveListeners();
}
