/*
 * Moves one pond fish along an ellipse. InterAdMC sets its type, tilt and starting angle and calls
 * StartAnimation; from then on onFrame advances nDegree and Place turns it into a position and a
 * body angle until StopAnimation.
 */
using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Ads;

/// <summary>One fish of the fortune pond: it swims anticlockwise on an ellipse, its body turned to its angle.</summary>
public sealed class InterFish : Component
{
    public float nDegree;
    public float nSpeed = 5;
    public const float nDegreeToRadian = 0.017453292f;
    public float nRadian;
    public float nCenterX, nCenterY;
    public float nRadiusX = 200, nRadiusY = 100;
    public Node PosObj = null!;
    public Image Hontai = null!;
    public int type;
    public bool isAnimation;

    public void SetFishType(int n)
    {
        type = n;
        Hontai.SpriteName = "InterFish" + n + "c";
        Hontai.SetNativeSize();
    }

    public int GetFishType() => type;

    /// <summary>Turns the whole fish object.</summary>
    public void SetBaseRotate(float degrees) => Node.LocalAngle = degrees;

    public void SetStartRotate(float degrees) => nDegree = degrees;

    public void StartAnimation()
    {
        isAnimation = true;
        Place();
    }

    public void StopAnimation() => isAnimation = false;

    protected override void onFrame()
    {
        if (!isAnimation) return;
        // Scaling by DeltaTime keeps the speed at 5 degrees a second, a lap in 72 s. The double
        // remainder keeps the angle from 0 up to 360 for a negative speed too: -10 becomes 350.
        nDegree = ((nDegree + nSpeed * World.Time.DeltaTime) % 360 + 360) % 360;
        Place();
    }

    void Place()
    {
        nRadian = nDegree * nDegreeToRadian;
        PosObj.LocalPosition = new Vector3(nCenterX + MathF.Cos(nRadian) * nRadiusX, nCenterY + MathF.Sin(nRadian) * nRadiusY, 0);
        Hontai.Node.LocalAngle = nDegree;
    }
}
