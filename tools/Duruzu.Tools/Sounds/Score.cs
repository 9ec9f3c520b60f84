namespace Duruzu.Tools.Sounds;

/// <summary>One clip as written in a score file: header, parts, sections and the order they play in.</summary>
public sealed class Score
{
    public required string Clip { get; init; }
    public required string SourceFile { get; init; }
    public string Bundle { get; set; } = "";

    /// <summary>The sound manager's gain for this clip; a gain above 1 plays no louder than 1.</summary>
    public float Gain { get; set; } = 1;
    public bool Loop { get; set; }
    public double Tempo { get; set; } = 120;
    /// <summary>Beats in a bar; effects written at tempo 60 use it as the bar's length in seconds, so it may be a fraction.</summary>
    public double Meter { get; set; } = 4;

    /// <summary>Fraction of a half beat by which off-beat eighths are late (0 straight, 0.33 a light shuffle).</summary>
    public double Swing { get; set; }
    public double RoomSend { get; set; } = 0.2;
    public double RoomSize { get; set; } = 0.5;

    /// <summary>Target in dB full scale: whole-clip loudness for music, loudest 50 ms for an effect, as heard after the gain.</summary>
    public double Loudness { get; set; } = -20;

    /// <summary>Seconds rendered after the last bar of an effect, for its ring and room.</summary>
    public double Tail { get; set; } = 0.4;
    public int Seed { get; set; } = 1;
    public List<PartSpec> Parts { get; } = [];
    public Dictionary<string, Section> Sections { get; } = new(StringComparer.Ordinal);
    public List<string> Form { get; } = [];

    public double SecondsPerBeat => 60.0 / Tempo;
    public double SecondsPerBar => SecondsPerBeat * Meter;
}

/// <summary>How a part turns its section lines into notes.</summary>
public enum PartMode
{
    /// <summary>Written notes: "e5 g5*0.5".</summary>
    Notes,

    /// <summary>A step pattern striking the whole chord, voiced around the part's centre.</summary>
    Chord,

    /// <summary>A step pattern of chord-tone indices, 1 the lowest at or above the centre.</summary>
    Arp,

    /// <summary>A step pattern of degrees of the chord's root: 1, 3, 5, 7, 8.</summary>
    Bass,

    /// <summary>A step pattern striking the patch at the part's fixed pitch (percussion).</summary>
    Hit,
}

public sealed class PartSpec
{
    public required string Name { get; init; }
    public required string Patch { get; init; }
    public PartMode Mode { get; set; } = PartMode.Notes;
    public double Volume { get; set; } = 0.5;

    /// <summary>-1 left to 1 right.</summary>
    public double Pan { get; set; }

    /// <summary>MIDI note around which chords and arpeggios are voiced, and the pitch of a hit.</summary>
    public int Centre { get; set; } = 60;

    /// <summary>Fraction of each step a pattern note lasts (1 legato).</summary>
    public double Gate { get; set; } = 0.9;

    /// <summary>How much of this part goes into the room, times the clip's send.</summary>
    public double Room { get; set; } = 1;

    /// <summary>Random timing in seconds and velocity spread, seeded, so that the loop does not sound stamped.</summary>
    public double Humanise { get; set; } = 0.006;
}

public sealed class Section
{
    public required string Name { get; init; }
    public List<Chord[]> Bars { get; } = [];

    /// <summary>Per part: written bars (notes mode) or pattern bars that cycle over the section.</summary>
    public Dictionary<string, List<string>> Lines { get; } = new(StringComparer.Ordinal);
}

public readonly record struct Chord(int Root, int[] Intervals, int Bass)
{
    public static readonly Chord None = new(-1, [], -1);
    public bool IsNone => Root < 0;
}

/// <summary>A note to synthesise, in seconds from the clip's start.</summary>
public readonly record struct NoteEvent(double Start, double Length, double Pitch, double PitchTo, double Velocity);
