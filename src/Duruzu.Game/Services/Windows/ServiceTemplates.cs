using Duruzu.Engine;
using Duruzu.Engine.Assets;

namespace Duruzu.Game.Services;

/// <summary>
/// The templates of the services' overlays and windows. They belong to the "resources" bundle; the services add
/// them to it when they first make one, so the bundle holds them whether or not the root object defined it yet.
/// </summary>
public static class ServiceTemplates
{
    public const string BundleName = "resources";

    public static readonly Template Connecting = new("Connecting", Services.Connecting.Build);
    public static readonly Template ServerErrorPop = new("ServerErrorPop", Services.ServerErrorPop.Build);
    public static readonly Template DownloadConfirmPop = new("DownloadConfirmPop", Services.DownloadConfirmPop.Build);
    public static readonly Template DownloadProgress = new("DownloadProgress", Services.DownloadProgress.Build);

    /// <summary>Adds the four templates to the bundle (idempotent).</summary>
    public static Bundle AddTo(Bundle resources) =>
        resources.Add(Connecting).Add(ServerErrorPop).Add(DownloadConfirmPop).Add(DownloadProgress);

    /// <summary>Makes a template of the "resources" bundle under a parent (null: a root of the active scene).</summary>
    public static Node Make(World world, Template template, Node? parent)
    {
        var bundle = AddTo(world.Bundles.Define(BundleName));
        return world.Instantiate(bundle.Template(template.Name) ?? template, parent);
    }
}
