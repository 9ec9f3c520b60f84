namespace Duruzu.Tools.Monkey;

/// <summary>
/// A fault put into a run on purpose, to prove that the monkey finds it and fails with its seed. The monkey calls it
/// at every start of the game on the folder and between a quit and the start after it.
/// </summary>
public abstract class MonkeyFault
{
    /// <summary>After the game has started on the folder: at the beginning and after every restart.</summary>
    public virtual void Started(MonkeySession s) { }

    /// <summary>At a restart, with the game quit and its save closed, before it starts again.</summary>
    public virtual void Quit(string folder) { }

    /// <summary>True when the monkey's next action is to be a restart.</summary>
    public virtual bool RestartNow(MonkeySession s) => false;
}
