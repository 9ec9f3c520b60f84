using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Shell.Input;
using Duruzu.Game.State;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Shell;

/// <summary>
/// The share windows that compose their picture: a background, the shared thing and often a stamp, each layer at an
/// offset from the background's centre. The window shows the same layers as pictures and shares the composition.
/// </summary>
public abstract partial class ItemSharePop : ShareWindow
{
    public Node ShareImage = null!;
    public Label ShareText = null!;
    public string shareStr = "";
    public CapturedImage? texture;
    event Action? _startClose;

    /// <summary>Raised when closing begins, by the windows whose openers show their ads or animations again.</summary>
    public event Action? StartClose { add => _startClose += value; remove => _startClose -= value; }

    protected virtual bool RaisesStartClose => false;

    /// <summary>The windows whose picture is shown at its own size; the others fit it to the window's picture box.</summary>
    protected virtual bool ShownAtOwnSize => false;

    /// <summary>
    /// One layer over the background: its offset, or its lower edge on the background's middle row. A layer with a
    /// side is drawn at the size the card was laid out for, its longer side that many pixels; 0 keeps its own size.
    /// </summary>
    public sealed record Layer(string Sprite, int Dx, int Dy, bool LowerEdgeOnMiddle = false, float Side = 0);

    /// <summary>Pixels of a creature's longer side on a card.</summary>
    public const float CreatureSide = 200;

    /// <summary>Pixels of the longer side of a tank object or a souvenir on a card.</summary>
    public const float ItemSide = 170;

    /// <summary>The largest picture the window shows, in stage units, when it fits the picture.</summary>
    const float PictureBox = 420;

    float ScaleOf(Layer layer) =>
        layer.Side > 0 && World.Sprites.Find(layer.Sprite) is { } sp ? layer.Side / Math.Max(1, Math.Max(sp.Size.X, sp.Size.Y)) : 1;

    /// <summary>Caption, share text and picture of a prepared window.</summary>
    protected void Prepare(string caption, string background, IReadOnlyList<Layer> layers, float displayScale = 1)
    {
        ShareText.Text = caption;
        shareStr = MyUtil.ShareTextWith(caption);
        texture = CreateShareImage(background, layers);
        Show(background, layers, displayScale);
    }

    /// <summary>Composes the layers over the whole background; null where the platform reads no pixels.</summary>
    public CapturedImage? CreateShareImage(string background, IReadOnlyList<Layer> layers)
    {
        if (World.Sprites.Find(background)?.GetTextureSameSizeAsSprite() is not { } bg) return null;
        var textures = new List<CapturedImage> { bg };
        var points = new List<(int, int)> { (0, 0) };
        foreach (var layer in layers)
        {
            if (World.Sprites.Find(layer.Sprite)?.GetTextureSameSizeAsSprite(ScaleOf(layer)) is not { } t) continue;
            int x = bg.Width / 2 - t.Width / 2 + layer.Dx;
            int y = layer.LowerEdgeOnMiddle ? bg.Height / 2 : bg.Height / 2 - t.Height / 2 + layer.Dy;
            textures.Add(t);
            points.Add((x, y));
        }
        return MyUtil.CreateTextureBlend(bg.Width, bg.Height, textures, points);
    }

    void Show(string background, IReadOnlyList<Layer> layers, float displayScale)
    {
        foreach (var c in ShareImage.Children.ToList()) c.Destroy();
        var bgSize = World.Sprites.Find(background)?.Size ?? new Vector2(PictureBox);
        float fit = (ShownAtOwnSize ? 1 : MathF.Min(PictureBox / bgSize.X, PictureBox / bgSize.Y)) * displayScale;
        var holder = Kit.Group("Layers").Scaled(fit);
        holder.With(Kit.Picture(background, name: "Background"));
        foreach (var layer in layers)
        {
            float scale = ScaleOf(layer);
            var size = (World.Sprites.Find(layer.Sprite)?.Size ?? Vector2.Zero) * scale;
            float dy = layer.LowerEdgeOnMiddle ? size.Y / 2 : layer.Dy;
            holder.With(Kit.Picture(layer.Sprite).At(layer.Dx, dy).Scaled(scale));
        }
        // Above the background's own top edge nothing shows, as in the composed picture.
        holder.Add<Clip>();
        holder.Require<UiRect>().Size = bgSize;
        ShareImage.With(holder);
    }

    protected override void OnCloseStarted()
    {
        if (RaisesStartClose) _startClose?.Invoke();
    }

    public override void OnShareButton(MouseEvent e)
    {
        if (isPopAnimationNow || texture is null) return;
        Pro.Instance.Share(shareStr, texture, "myImage.png");
    }
}
