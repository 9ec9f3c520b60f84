using Duruzu.Engine;
using Duruzu.Game.Ads;

namespace Duruzu.StandIns.AdNetwork;

/// <summary>
/// A drawn banner view: the footer banner (640 × 100 at the bottom of the screen) or the rectangle (600 × 500,
/// centred, moved by <see cref="SetPosition"/>). Each load shows the next product.
/// </summary>
sealed class StandInBannerView(StandInAdSdk sdk, bool known, bool rectangle) : IAdBannerView
{
    const float FooterWidth = 640, FooterHeight = 100, RectWidth = 600, RectHeight = 500;

    Node? layer;
    Node? scene;
    bool shown = true;
    bool destroyed;

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public AdResponseInfo? ResponseInfo { get; private set; }

    /// <summary>The drawn ad, for tests and the gallery; null before the first load.</summary>
    public Node? Drawn => scene;

    public void Load() => sdk.After(StandInAdSdk.LoadSeconds, () =>
    {
        if (destroyed) return;
        if (!known) { LoadFailed?.Invoke(new AdError(3, "No fill.", "duruzu.standin")); return; }
        Build();
        ResponseInfo = sdk.NextResponse();
        Loaded?.Invoke();
    });

    void Build()
    {
        var world = sdk.World;
        layer ??= AdArt.Layer(world, rectangle ? "__AdRectangle" : "__AdFooter", rectangle ? 950 : 900);
        scene?.Destroy();
        var product = sdk.NextProduct();
        scene = rectangle
            ? AdArt.Scene(product, RectWidth, RectHeight, large: true)
            : AdArt.Scene(product, FooterWidth, FooterHeight, large: false);
        scene.SetParent(layer, keepWorldPose: false);
        if (!rectangle && !anchored)
        {
            // A resized window moves the bottom of the screen; the footer stays on it.
            world.Screen.Changed += AnchorFooter;
            anchored = true;
        }
        AnchorFooter();
        layer.SetActive(shown);
    }

    bool anchored;

    void AnchorFooter()
    {
        if (!rectangle && scene is not null) scene.LocalPosition2 = new(0, -sdk.World.Screen.Size.Y / 2 + FooterHeight / 2);
    }

    public void Show()
    {
        shown = true;
        layer?.SetActive(true);
    }

    public void Hide()
    {
        shown = false;
        layer?.SetActive(false);
    }

    public void Destroy()
    {
        destroyed = true;
        if (anchored) sdk.World.Screen.Changed -= AnchorFooter;
        layer?.Destroy();
        layer = null;
        scene = null;
    }

    public void SetPosition(int width, int centerX, int centerY)
    {
        if (scene is null || width <= 0) return;
        float ppu = sdk.World.Screen.PixelsPerUnit;
        scene.LocalPosition2 = AdArt.FromScreenPixels(sdk.World, centerX, centerY);
        scene.LocalScale = new System.Numerics.Vector2(width / ppu / RectWidth);
    }
}
