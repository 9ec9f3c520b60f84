using System.Numerics;
using Duruzu.Engine;
using Duruzu.Engine.Tweens;

namespace Duruzu.Game.Shell;

/// <summary>Makes a badge pulse for as long as it exists: up to <see cref="scale"/> over 1 s and back over 1 s.</summary>
public sealed class AttentionMark : Component
{
    public float scale = 1.3f;
    public Sequence? sequence;

    protected override void onStarted()
    {
        sequence = Node.Sequence()
            .Append(Node.ScaleTo(new Vector2(scale, scale), 1, Ease.Linear))
            .Append(Node.ScaleTo(Vector2.One, 1, Ease.Linear))
            .Repeat();
    }

    protected override void onDestroyed() => sequence?.Kill();
}

/// <summary>Fills the placeholders of a label's template from a table; each call starts again from the template.</summary>
public sealed class TextReplace
{
    public readonly Engine.Drawing.Label field;
    public readonly string baseText = "";

    public TextReplace(Engine.Drawing.Label label, string template)
    {
        field = label;
        baseText = template.Length <= 1 ? label.Text : template;
    }

    public void replace(IEnumerable<KeyValuePair<string, string>> table)
    {
        string text = baseText;
        foreach (var (key, value) in table) text = text.Replace(key, value);
        field.Text = text;
    }
}
