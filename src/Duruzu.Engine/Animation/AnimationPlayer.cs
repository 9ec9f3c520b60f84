using Duruzu.Engine.Assets;
using Duruzu.Engine.Drawing;

namespace Duruzu.Engine.Animation;

/// <summary>
/// Plays the animations of one animation file on a tree of part nodes under its own node, sorted as one unit by the
/// <see cref="SortingGroup"/> beside it. Time advances in its frame hook with game time, so a hidden player waits.
/// A play runs the animation a number of times; when the last ends the player holds the last frame and reports it.
/// Playing then stopping at once rests it on frame 0.
/// </summary>
public sealed class AnimationPlayer : Component
{
    /// <summary>Play count that leaves the player's count as it is (at first, the animation's own count).</summary>
    public const int KeepCount = -1;

    /// <summary>Play count that takes the animation's own count from the file.</summary>
    public const int OwnCount = -2;

    AnimationFile file = null!;
    AnimationPart[] parts = [];
    readonly Dictionary<string, CellMap> cellMaps = new(StringComparer.Ordinal);
    ClipData clip = null!;
    double time;
    int playCount;
    int playsDone;
    int lastFrame;
    int generation; // counts plays, selections and stops, so that a handler that plays or stops ends the step's work
    bool playing, paused;

    public AnimationFile File => file;
    public IReadOnlyList<AnimationPart> Parts => parts;
    public SortingGroup SortingGroup => Node.Require<SortingGroup>();

    /// <summary>The animation shown.</summary>
    public string AnimationName => clip.Name;

    /// <summary>Plays asked for by the last play; 0 plays without end.</summary>
    public int PlayCount => playCount;

    /// <summary>The frame shown.</summary>
    public int Frame => Math.Max(0, lastFrame);

    /// <summary>True from the call that plays until the last play ends or a stop; it stays true while paused.</summary>
    public bool IsPlaying => playing;
    public bool IsPaused => paused;

    /// <summary>A text on a frame was reached; once for every frame crossed, frame 0 included when a play begins.</summary>
    public event Action<FrameText>? UserData;

    /// <summary>The last play ended by itself (not by a stop).</summary>
    public event Action<AnimationPlayer>? PlayEnded;

    internal static void Build(Node node, AnimationFile file)
    {
        node.Add<SortingGroup>();
        node.Add<AnimationPlayer>().Setup(file);
    }

    void Setup(AnimationFile f)
    {
        file = f;
        parts = new AnimationPart[f.Parts.Count];
        for (int i = 0; i < parts.Length; i++)
        {
            var data = f.Parts[i];
            var parentNode = data.Parent < 0 ? Node : parts[data.Parent].Node;
            var part = parts[i] = new AnimationPart(data, parentNode.AddChild(data.Name));
            if (data.Instance is not null) MakeInstance(part, data.Instance, data.InstanceClip);
        }
        clip = f.Clips[0];
        playCount = clip.Loops;
        ShowStart();
    }

    // ---------------------------------------------------------------- playing

    /// <summary>Plays the current animation from frame 0: <paramref name="count"/> times, 0 without end, or a constant.</summary>
    public void Play(int count = KeepCount)
    {
        if (count == OwnCount) playCount = clip.Loops;
        else if (count >= 0) playCount = count;
        playsDone = 0;
        playing = true;
        paused = false;
        generation++;
        ShowStart();
        foreach (var p in parts) p.Instance?.Play(OwnCount);
        Cross(-1, 0);
    }

    /// <summary>Plays an animation by name; false (and recorded as missing) when the file has none such.</summary>
    public bool Play(string animation, int count = OwnCount)
    {
        if (!Select(animation)) return false;
        Play(count);
        return true;
    }

    /// <summary>Makes an animation the current one and rests on its frame 0 without playing.</summary>
    public bool Select(string animation)
    {
        var c = file.Clip(animation);
        if (c is null)
        {
            World.RecordMissing($"animations/{file.Name}.json:{animation}");
            return false;
        }
        clip = c;
        playCount = c.Loops;
        playing = paused = false;
        generation++;
        ShowStart();
        return true;
    }

    /// <summary>Stops where it is (right after a play, that is frame 0).</summary>
    public void Stop()
    {
        playing = paused = false;
        generation++;
        foreach (var p in parts) p.Instance?.Stop();
    }

    public void Pause()
    {
        if (!playing) return;
        paused = true;
        foreach (var p in parts) p.Instance?.Pause();
    }

    public void Resume()
    {
        paused = false;
        foreach (var p in parts) p.Instance?.Resume();
    }

    protected override void onFrame() => Advance(World.Time.DeltaTime);

    internal void Advance(float dt)
    {
        if (!playing || paused) return;
        int current = generation;
        time += dt;
        double length = clip.Seconds;
        while (time >= length - 1e-9)
        {
            Cross(lastFrame, clip.Frames - 1);
            if (generation != current) return;
            playsDone++;
            if (playCount != 0 && playsDone >= playCount)
            {
                time = length;
                ShowFrame(clip.Frames - 1);
                playing = false;
                foreach (var p in parts) p.Instance?.Stop();
                if (PlayEnded is { } ended) World.Guard(this, "play ended", () => ended(this));
                return;
            }
            time -= length;
            lastFrame = -1;
        }
        float f = Math.Min((float)(time * clip.Fps), clip.Frames - 1);
        Cross(lastFrame, (int)f);
        if (generation == current) ShowFrame(f);
    }

    void ShowStart()
    {
        time = 0;
        foreach (var p in parts) p.ResetPose();
        ShowFrame(0);
    }

    void ShowFrame(float frame)
    {
        lastFrame = (int)frame;
        var tracks = clip.Tracks;
        for (int i = 0; i < parts.Length; i++)
            if (tracks[i] is { } t) parts[i].Apply(t, frame);
    }

    /// <summary>Raises the texts of the frames after <paramref name="from"/> up to <paramref name="to"/>.</summary>
    void Cross(int from, int to)
    {
        lastFrame = to;
        if (UserData is not { } handler) return;
        int current = generation;
        foreach (var u in clip.UserData)
        {
            if (u.Frame <= from) continue;
            if (u.Frame > to || generation != current) break;
            World.Guard(this, "user data", () => handler(u));
        }
    }

    // ---------------------------------------------------------------- parts

    public AnimationPart? FindPart(string name)
    {
        foreach (var p in parts)
            if (p.Name == name) return p;
        return null;
    }

    /// <summary>Hides a part with its children (or shows it again); false when there is no such part.</summary>
    public bool HidePart(string name, bool hidden = true)
    {
        if (FindPart(name) is not { } p) return false;
        if (hidden) p.Hide(); else p.Show();
        return true;
    }

    /// <summary>A drawing whose cells this animation uses or lists; null when it names none such.</summary>
    public CellMap? FindCellMap(string name)
    {
        if (cellMaps.TryGetValue(name, out var map)) return map;
        bool known = file.CellMaps.Contains(name);
        foreach (var p in file.Parts)
            known |= p.Cell is { } c && c.StartsWith(name + "/", StringComparison.Ordinal);
        if (!known) return null;
        return cellMaps[name] = new CellMap(World, name);
    }

    /// <summary>Puts a cell into a part (permanently, by default); false when there is no such part.</summary>
    public bool SetPartCell(string part, Sprite? cell, bool permanent = true)
    {
        if (FindPart(part) is not { Picture: not null } p) return false;
        p.SetCell(cell, permanent);
        return true;
    }

    /// <summary>
    /// Makes an instance part show another animation, of its own file or of another one; it starts at once when this
    /// player is playing (<paramref name="count"/> plays, by default the animation's own) and rests on frame 0
    /// otherwise. False when the part, file or animation does not exist.
    /// </summary>
    public bool SwitchInstance(string part, string animation, string? otherFile = null, int count = OwnCount)
    {
        if (FindPart(part) is not { } p || p.Data.Instance is null && p.Instance is null) return false;
        if (otherFile is not null && p.Instance?.File.Name != otherFile && !MakeInstance(p, otherFile, null)) return false;
        if (p.Instance is not { } inst) return false;
        return playing ? inst.Play(animation, count) : inst.Select(animation);
    }

    bool MakeInstance(AnimationPart part, string fileName, string? clipName)
    {
        int depth = 0;
        for (var n = Node.Parent; n is not null; n = n.Parent)
            if (n.Get<AnimationPlayer>() is not null) depth++;
        // A file that instances itself would never end.
        if (depth > 8)
        {
            World.Log.Error($"animation {file.Name}: instances nest more than 8 deep at part {part.Name}");
            return false;
        }
        if (World.Animations.Template(fileName) is not { } template) return false;
        if (part.Instance is { } old)
        {
            old.Node.SetActive(false);
            old.Node.Destroy();
        }
        var player = World.Instantiate(template, part.Node).Require<AnimationPlayer>();
        player.SortingGroup.Order = part.Data.Order;
        part.Instance = player;
        if (clipName is not null) player.Select(clipName);
        return true;
    }
}
