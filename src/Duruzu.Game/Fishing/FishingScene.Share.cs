using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Game.Services;
using Duruzu.Game.Ui;

namespace Duruzu.Game.Fishing;

/// <summary>
/// The trip's share picture: the rod, with the boat, the angler and the bucket full of the catch, is moved into
/// <see cref="ShareObj"/>, where <see cref="ArCam"/> frames it on the stage's own sky and sea, and no window.
/// </summary>
public sealed partial class FishingScene
{
    /// <summary>Size of the share capture, in stage units.</summary>
    public const int ShareCaptureWidth = 372, ShareCaptureHeight = 336;

    /// <summary>Where the rod rests in <see cref="ShareObj"/> for the capture.</summary>
    public static readonly Vector2 RodInShareObj = new(138, -78);

    /// <summary>The middle of the boat and its bucket above the rod's origin.</summary>
    static readonly Vector2 BoatInRod = new(50, 330);

    /// <summary>Holder of the rod during the capture; it draws over the field as one unit.</summary>
    public Node ShareObj = null!;

    /// <summary>The capture's camera: its frame is <see cref="ShareCaptureWidth"/> × <see cref="ShareCaptureHeight"/> around it.</summary>
    public Node ArCam = null!;

    /// <summary>The stage's sky and sea behind the boat, shown for the capture's frame only.</summary>
    public Node ShareBackdrop = null!;

    SpriteView shareSky = null!, shareWave = null!;

    /// <summary>The share stage under the scene's root, which lies at the world origin: the frame is the screen's middle.</summary>
    void BuildShareStage(Node root)
    {
        var frameCentre = RodInShareObj + BoatInRod;
        ShareObj = root.AddChild("ShareObj").At(-frameCentre.X, -frameCentre.Y);
        var group = ShareObj.Add<SortingGroup>();
        // Above every picture of the field (its highest order is the bucket front's 82), so the field stays behind.
        (group.SortingLayer, group.Order) = ("BG", 90);
        ArCam = ShareObj.AddChild("ArCam").At(frameCentre.X, frameCentre.Y);
        // The backdrop lies under the rod as the field's backdrop and waves lie under it on the field.
        ShareBackdrop = ShareObj.AddChild("ShareBackdrop").At(RodInShareObj.X, RodInShareObj.Y).Hidden();
        shareSky = Picture(ShareBackdrop.AddChild("Sky"), 0);
        shareWave = Picture(ShareBackdrop.AddChild("Wave").At(41, 320), 5);
    }

    static SpriteView Picture(Node at, int order)
    {
        var view = at.Add<SpriteView>();
        (view.SortingLayer, view.Order) = ("BG", order);
        return view;
    }

    /// <summary>The frame <see cref="ArCam"/> sees, in world units.</summary>
    public Vector4 ShareFrame
    {
        get
        {
            var c = ArCam.Position2;
            var half = new Vector2(ShareCaptureWidth, ShareCaptureHeight) / 2;
            return new Vector4(c.X - half.X, c.Y - half.Y, c.X + half.X, c.Y + half.Y);
        }
    }

    /// <summary>
    /// The capture, once a trip; a second share shows the same picture. The rod and the fish field are not put back:
    /// the trip is over, and the result window leaves the scene or starts it again.
    /// </summary>
    public void ShowResultSharePop()
    {
        if (isRecording) return;
        ADStop_ResultPop();
        if (texture_sprite is not null)
        {
            resultSharePop.ShowWindow();
            return;
        }
        isRecording = true;
        fm.FishField.SetActive(false);
        fm.Rod.SetParent(ShareObj, keepWorldPose: false);
        fm.Rod.LocalPosition2 = RodInShareObj;
        shareSky.SpriteName = fm.BGSR.SpriteName;
        shareWave.SpriteName = fm.Nami1SR.SpriteName;
        RecordFrame(resultSharePop);
    }

    /// <summary>Takes the share frame (the rod before the stage's sky and waves) and opens the share window with it.</summary>
    void RecordFrame(Shell.ResultSharePop pop)
    {
        ScreenCaptureUtil.Capture(shot =>
        {
            isRecording = false;
            if (shot is null)
            {
                // No share window opens, so none closes to bring the result's rectangle back: it comes back now.
                ADStart_ResultPop();
                return;
            }
            screenShot = shot;
            pop.SetData(shot, fm.hitTransListTotal.Count);
            texture_sprite = pop.shareSprite;
            pop.ShowWindow();
        }, new CaptureCamera(ShareFrame, 1), shareHidden, [ShareBackdrop]);
    }

    void OnResultShareClosed() => ADStart_ResultPop();
}
