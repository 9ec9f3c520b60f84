namespace Duruzu.Engine.Drawing;

/// <summary>
/// A pressable interface element. The engine keeps its state from the pointer (pressed while a touch that began on it
/// is held over it) and shows it on its target graphic as a tint and, when set, a pressed or disabled picture.
/// What a press does is the game's business: the button only knows whether it can be used.
/// </summary>
public sealed class Button : Component
{
    Drawable? target;

    /// <summary>The graphic that is hit and tinted; by default the first drawable on the node.</summary>
    public Drawable? TargetGraphic
    {
        get => target ??= Node.Get<Drawable>();
        set => target = value;
    }

    public bool Interactable { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(200 / 255f, 200 / 255f, 200 / 255f);
    public Color SelectedColor { get; set; } = Color.White;
    public Color DisabledColor { get; set; } = new(200 / 255f, 200 / 255f, 200 / 255f, 0.5f);
    public float ColorMultiplier { get; set; } = 1;

    /// <summary>Seconds a tint takes to change.</summary>
    public float FadeDuration { get; set; } = 0.1f;

    /// <summary>Pictures shown instead of the target's own while pressed or disabled (images only).</summary>
    public string? PressedSprite { get; set; }
    public string? DisabledSprite { get; set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Interactable, and not inside an opacity group that turns interaction off.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable) return false;
            // Every button asks every frame; the groups above it change only with the tree (which the version counts,
            // with the groups' own switches), so the walk up is made again only then.
            int version = World.TreeVersion;
            if (groupsVersion != version)
            {
                groupsAllow = true;
                for (var n = Node; n is not null && groupsAllow; n = n.Parent)
                    if (n.Get<OpacityGroup>() is { IsLive: true, Interactable: false }) groupsAllow = false;
                groupsVersion = version;
            }
            return groupsAllow;
        }
    }

    int groupsVersion = -1;
    bool groupsAllow;

    string? restSprite;
    Color shown = Color.White;

    protected override void onCreated()
    {
        if (TargetGraphic is Image img) restSprite = img.SpriteName;
    }

    protected override void onDisabled()
    {
        IsPressed = false;
        Apply(instant: true);
    }

    protected override void onLateFrame() => Apply(instant: false);

    /// <summary>The target's own picture when not pressed, for screens that change it.</summary>
    public void SetRestSprite(string? sprite)
    {
        restSprite = sprite;
        Apply(instant: true);
    }

    void Apply(bool instant)
    {
        if (TargetGraphic is not { } g) return;
        bool usable = IsInteractable;
        var want = (usable ? IsPressed ? PressedColor : NormalColor : DisabledColor) * new Color(ColorMultiplier, ColorMultiplier, ColorMultiplier, ColorMultiplier);
        if (instant || FadeDuration <= 0) shown = want;
        else
        {
            float k = Math.Min(1, World.Time.UnscaledDeltaTime / FadeDuration);
            shown = new Color(Lerp(shown.R, want.R, k), Lerp(shown.G, want.G, k), Lerp(shown.B, want.B, k), Lerp(shown.A, want.A, k));
        }
        g.StateTint = new Color(Math.Min(1, shown.R), Math.Min(1, shown.G), Math.Min(1, shown.B), Math.Min(1, shown.A));
        if (g is Image img && restSprite is not null)
        {
            var sprite = !usable && DisabledSprite is not null ? DisabledSprite : usable && IsPressed && PressedSprite is not null ? PressedSprite : restSprite;
            if (img.SpriteName != sprite) img.SpriteName = sprite;
            img.NextSprite = usable && !IsPressed ? PressedSprite : null;
        }
    }

    static float Lerp(float a, float b, float k) => a + (b - a) * k;
}

/// <summary>Keeps every button's pressed state from the first touch: one hit test per step while a finger is down.</summary>
public sealed class ButtonPresses(World world)
{
    readonly List<Drawable> hits = [];
    Button? pressed;

    internal void Step()
    {
        var touch = world.Pointer.Primary;
        if (touch is null)
        {
            Release();
            return;
        }
        if (touch.Began)
        {
            Release();
            world.HitTest(touch.Position, hits);
            pressed = hits.Count > 0 ? FindButton(hits[0].Node) : null;
        }
        if (pressed is null) return;
        if (pressed.IsDestroyed || !pressed.IsLive) { pressed = null; return; }
        bool over = touch.Began || IsOver(pressed, touch.Position);
        pressed.IsPressed = !touch.Ended && over && pressed.IsInteractable;
        if (touch.Ended) Release();
    }

    bool IsOver(Button b, System.Numerics.Vector2 point)
    {
        world.HitTest(point, hits);
        return hits.Count > 0 && FindButton(hits[0].Node) == b;
    }

    void Release()
    {
        if (pressed is not null && !pressed.IsDestroyed) pressed.IsPressed = false;
        pressed = null;
    }

    static Button? FindButton(Node hit)
    {
        for (var n = hit; n is not null; n = n.Parent)
            if (n.Get<Button>() is { IsLive: true } b) return b;
        return null;
    }
}
