namespace Duruzu.Engine;

public sealed partial class World
{
    Assets.BundleRegistry? bundles;
    Animation.AnimationLibrary? animations;

    /// <summary>The game's bundles of templates, atlases and clips.</summary>
    public Assets.BundleRegistry Bundles => bundles ??= new Assets.BundleRegistry(this);

    /// <summary>Part animations read from assets/animations/, each file once.</summary>
    public Animation.AnimationLibrary Animations => animations ??= new Animation.AnimationLibrary(this);
}
