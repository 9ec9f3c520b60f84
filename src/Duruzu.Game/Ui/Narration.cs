using Duruzu.Engine;
using Duruzu.Engine.Drawing;
using Duruzu.Engine.Tweens;
using Duruzu.Game.Shell;

namespace Duruzu.Game.Ui;

/// <summary>
/// The typing of a narrator's message, one character per tick. The tick clock gains the frame time; the wait clock
/// gains the tick clock's value each frame, so it runs faster than real time and the tap sign comes after a fixed
/// number of ticks. "TextSE" loops from the second tick of a message until it is fully shown.
/// </summary>
public sealed class TypedMessage(Label text, float charInterval = 0.05f)
{
    /// <summary>−1 before the first message, 0 typing, 1 typed and waiting, 2 waiting for the player.</summary>
    public int State { get; private set; } = -1;

    public string Message { get; private set; } = "";
    public int CharNum { get; private set; }

    float deltaTime, waitTime;

    /// <summary>On the second tick of a message, when its picture or sound cue belongs.</summary>
    public event Action? SecondTick;

    /// <summary>When the last character is shown.</summary>
    public event Action? Typed;

    /// <summary>When the wait after a typed message is over: the window offers its tap.</summary>
    public event Action? Ready;

    public void Start(string message)
    {
        Message = message;
        State = 0;
        CharNum = 0;
        SoundManager.Instance.stopSE("TextSE");
    }

    /// <summary>Clears the text and waits for the next <see cref="Start"/>.</summary>
    public void Clear()
    {
        State = -1;
        text.Text = "";
    }

    /// <summary>One frame of the clocks; a tick runs when the tick clock reaches the interval.</summary>
    public void Step(float frameSeconds)
    {
        deltaTime += frameSeconds;
        waitTime += deltaTime;
        if (deltaTime < charInterval) return;
        deltaTime = 0;
        if (State == 0) Tick();
        else if (State == 1 && waitTime >= 0.5f)
        {
            State = 2;
            Ready?.Invoke();
        }
    }

    void Tick()
    {
        if (CharNum == 1)
        {
            SoundManager.Instance.playSE("TextSE", 10000);
            SecondTick?.Invoke();
        }
        text.Text = Message[..CharNum];
        if (CharNum == Message.Length)
        {
            State = 1;
            waitTime = 0;
            SoundManager.Instance.stopSE("TextSE");
            Typed?.Invoke();
        }
        else CharNum++;
    }
}

/// <summary>The narrator windows' shared motions: the blinking tap sign and the bobbing arrow.</summary>
public static class Narration
{
    /// <summary>The tap sign: fades in over 0.5 s, from 1 s out over 0.5 s, linear, for ever.</summary>
    public static Sequence Pulse(Node tapMark, Sequence? previous)
    {
        previous?.Kill();
        var group = PopAnimation.Group(tapMark);
        group.Alpha = 0;
        tapMark.SetActive(true);
        return tapMark.World.Tweens.Sequence(tapMark)
            .Insert(0, group.FadeTo(1, 0.5f, Ease.Linear))
            .Insert(1, group.FadeTo(0, 0.5f, Ease.Linear))
            .Repeat();
    }

    /// <summary>The arrow's picture rises 10 over 1 s and sinks back over 1 s, for ever.</summary>
    public static Sequence Bob(Node arrowImage) =>
        arrowImage.World.Tweens.Sequence(arrowImage)
            .Append(arrowImage.MoveYTo(10, 1, Ease.OutQuad))
            .Append(arrowImage.MoveYTo(0, 1, Ease.InQuad))
            .Repeat();

    /// <summary>Shows a faded part at opacity 0 and fades it in, linear.</summary>
    public static Tween FadeIn(Node part, float seconds)
    {
        var group = PopAnimation.Group(part);
        part.SetActive(true);
        group.Alpha = 0;
        return group.FadeTo(1, seconds, Ease.Linear);
    }
}
