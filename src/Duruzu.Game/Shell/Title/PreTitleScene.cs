using Duruzu.Engine;

namespace Duruzu.Game.Shell;

/// <summary>
/// A boot step that moves on to a scene: it makes sure the root object exists, waits one frame and for any fade to
/// end, then changes to <see cref="StartScene"/>. It is not on the start-up path: a change from any scene but the
/// title waits for an opt-in that only leaving the title starts.
/// </summary>
public sealed class PreTitleScene : Component
{
    public string StartScene = MainEngine.TitleSceneName;

    protected override void onCreated() => StartRoutine(MoveOn());

    IEnumerator<object?> MoveOn()
    {
        _ = MainEngine.Instance;
        yield return null;
        while (FadeManager.Instance.isFading) yield return null;
        SceneController.Instance.toScene(StartScene);
    }
}
