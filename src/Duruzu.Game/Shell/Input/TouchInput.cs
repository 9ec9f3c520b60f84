using System.Numerics;
using Duruzu.Engine;
using Duruzu.Game.State;

namespace Duruzu.Game.Shell.Input;

/// <summary>The state of the first touch in one frame.</summary>
public enum TouchState
{
    None = 0,
    Started = 1,
    Moved = 2,
    Ended = 3,
}

/// <summary>The one record every touch event carries; listeners copy what they keep.</summary>
public sealed class TouchInfo
{
    /// <summary>Position in screen pixels, origin bottom-left, y up.</summary>
    public Vector2 screenPoint;

    /// <summary>Pixels moved since the previous event of the same touch; zero on <see cref="TouchState.Started"/>.</summary>
    public Vector2 deltaScreenPoint;

    public Vector2 _viewportPoint;
    public Vector2 _deltaViewportPoint;

    public Vector2 ViewportPoint
    {
        get
        {
            var (w, h) = ScreenPixels();
            _viewportPoint = new Vector2(screenPoint.X / w, screenPoint.Y / h);
            return _viewportPoint;
        }
    }

    public Vector2 DeltaViewportPoint
    {
        get
        {
            var (w, h) = ScreenPixels();
            _deltaViewportPoint = new Vector2(deltaScreenPoint.X / w, deltaScreenPoint.Y / h);
            return _deltaViewportPoint;
        }
    }

    static (float, float) ScreenPixels()
    {
        var s = World.Current.Screen;
        return (s.Size.X * s.PixelsPerUnit, s.Size.Y * s.PixelsPerUnit);
    }
}

/// <summary>
/// Turns the engine's touches into a single-pointer stream: each frame it looks at the first touch only and raises
/// one of <see cref="Started"/>, <see cref="Moved"/> or <see cref="Ended"/>. A finger resting still moves every frame.
/// </summary>
public sealed class TouchInput : Singleton<TouchInput>
{
    readonly TouchInfo _info = new();
    Action<TouchInfo>? _started, _moved, _ended;

    public static event Action<TouchInfo> Started
    {
        add => Instance._started += value;
        remove => Instance._started -= value;
    }

    public static event Action<TouchInfo> Moved
    {
        add => Instance._moved += value;
        remove => Instance._moved -= value;
    }

    public static event Action<TouchInfo> Ended
    {
        add => Instance._ended += value;
        remove => Instance._ended -= value;
    }

    public TouchState State
    {
        get
        {
            var t = World.Pointer.Primary;
            if (t is null) return TouchState.None;
            if (t.Began) return TouchState.Started;
            return t.Ended ? TouchState.Ended : TouchState.Moved;
        }
    }

    protected override void onFrame()
    {
        var touch = World.Pointer.Primary;
        switch (State)
        {
            case TouchState.Started:
                _info.screenPoint = ToScreen(touch!.Position);
                _info.deltaScreenPoint = Vector2.Zero;
                _started?.Invoke(_info);
                break;
            case TouchState.Moved:
            case TouchState.Ended:
                var p = ToScreen(touch!.Position);
                _info.deltaScreenPoint = p - _info.screenPoint;
                _info.screenPoint = p;
                if (State == TouchState.Moved) _moved?.Invoke(_info);
                else _ended?.Invoke(_info);
                break;
            default:
                _info.screenPoint = Vector2.Zero;
                _info.deltaScreenPoint = Vector2.Zero;
                break;
        }
    }

    /// <summary>Stage units from the centre (y up) to screen pixels from the bottom-left.</summary>
    Vector2 ToScreen(Vector2 stage)
    {
        var s = World.Screen;
        return (stage + s.Size / 2) * s.PixelsPerUnit;
    }
}
