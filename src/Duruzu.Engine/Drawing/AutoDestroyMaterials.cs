using Duruzu.Engine.Assets;

namespace Duruzu.Engine.Drawing;

/// <summary>
/// Frees the pictures a scene made for its own views when the scene goes. A root (the scene object) marks, when it
/// starts, every active view below it, its own node included; when a marked node is destroyed, a runtime picture its
/// views still show is dropped from the runtime catalogue, unless the name has since been given to another picture.
/// Packaged pictures are shared by all and never freed.
/// </summary>
public class AutoDestroyMaterials : Component
{
    public bool IsRoot = true;

    // The views of this node, taken when it was marked: by the time this goes, they may have gone first.
    Drawable[] views = [];

    protected override void onStarted()
    {
        views = [.. Node.GetAll<Drawable>()];
        if (!IsRoot) return;
        foreach (var view in Node.GetAllInChildren<Drawable>())
        {
            if (view.Node.Get<AutoDestroyMaterials>() is not null) continue;
            var mark = view.Node.Add<AutoDestroyMaterials>();
            mark.IsRoot = false;
            mark.views = [.. view.Node.GetAll<Drawable>()];
        }
    }

    protected override void onDestroyed()
    {
        foreach (var view in views)
        {
            var shown = view switch { Image i => i.Sprite, SpriteView v => v.Sprite, _ => null };
            if (shown is { Atlas: Sprite.RuntimeAtlas }) World.Sprites.Unregister(shown);
        }
    }
}
