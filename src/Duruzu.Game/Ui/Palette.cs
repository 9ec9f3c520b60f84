using Duruzu.Engine.Drawing;

namespace Duruzu.Game.Ui;

/// <summary>The game's colours, by what they are for.</summary>
public static class Palette
{
    public static readonly Color Navy = Color.Navy;
    public static readonly Color NavyLight = Color.NavyLight;
    public static readonly Color Pink = Color.Pink;
    public static readonly Color Yellow = Color.Yellow;
    public static readonly Color Aqua = Color.Aqua;
    public static readonly Color Paper = Color.Paper;
    public static readonly Color White = Color.White;

    /// <summary>The ground behind an open window.</summary>
    public static readonly Color Dim = new(0.04f, 0.08f, 0.2f, 0.55f);

    /// <summary>Secondary text: English names, hints.</summary>
    public static readonly Color Muted = Color.FromHex("#6A7A99");

    /// <summary>Level numbers and links.</summary>
    public static readonly Color Blue = Color.FromHex("#2A8CD8");
}
