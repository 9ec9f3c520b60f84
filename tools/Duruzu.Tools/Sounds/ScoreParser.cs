/*
 * Turns score text into checked Score objects, and supplies the readers for numbers, pitches,
 * chords and note tokens. Parse walks the lines with two pieces of state, the current clip and the
 * open section: without a section a line goes to ReadHeader, and with one it adds chords or a
 * part's bars until "end". Bars of parts stay as text in the section; written notes are parsed on
 * the way only to catch mistakes. Once the lines are read, Validate fills in what a clip may leave
 * out and checks its form and bar lengths.
 */
using System.Globalization;

namespace Duruzu.Tools.Sounds;

/// <summary>Reads score files: one or more clips, each a header, parts, sections and a form. See assets/sounds-src/README.md.</summary>
public static class ScoreParser
{
    public static List<Score> ParseFile(string path) => Parse(File.ReadAllLines(path), Path.GetFileName(path));

    public static List<Score> Parse(IReadOnlyList<string> lines, string file)
    {
        var scores = new List<Score>();
        Score? score = null;
        // Null while header lines are expected; ReadHeader sets it on "section" and "end" clears
        // it.
        Section? section = null;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = StripComment(lines[i]);
            if (line.Length == 0) continue;
            var where = $"{file}:{i + 1}";
            try
            {
                var (head, rest) = SplitHead(line);
                if (head == "clip")
                {
                    // "clip" is tested ahead of the section branch, so a forgotten "end" is
                    // reported here and not as an unknown part.
                    if (section is not null) throw new FormatException("section not closed with 'end'");
                    score = new Score { Clip = rest, SourceFile = file };
                    scores.Add(score);
                    continue;
                }
                if (score is null) throw new FormatException("a score starts with 'clip NAME'");
                if (section is not null)
                {
                    // "end" and unquoted "chords" win over part names. A quoted pattern after
                    // "chords" falls through to the next test, so a part may bear that name. Parts
                    // must be declared before the sections that use them, since the lookup sees
                    // only those read so far.
                    if (head == "end") section = null;
                    else if (head == "chords" && !rest.StartsWith('"')) section.Bars.AddRange(Bars(rest).Select(ParseBarChords));
                    else if (score.Parts.Exists(p => p.Name == head))
                    {
                        // Further lines for the same part append to its list, so a long section
                        // can be written over several lines.
                        if (!section.Lines.TryGetValue(head, out var list)) section.Lines[head] = list = [];
                        var bars = (rest.StartsWith('"') ? Bars(Unquote(rest)) : Bars(rest)).ToList();
                        // Written notes are read here, so that a wrong one is reported on its own line.
                        if (score.Parts.Find(p => p.Name == head)!.Mode == PartMode.Notes) bars.ForEach(b => NoteToken.ParseBar(b));
                        list.AddRange(bars);
                    }
                    else throw new FormatException($"unknown part '{head}'");
                    continue;
                }
                ReadHeader(score, head, rest, ref section);
            }
            catch (FormatException e)
            {
                // Adds the position to messages from the small readers, which know only their own
                // piece of text; the inner exception is kept.
                throw new FormatException($"{where}: {e.Message}", e);
            }
        }
        if (section is not null) throw new FormatException($"{file}: section '{section.Name}' not closed with 'end'");
        // Validation waits for the whole input because a form may name sections written after it,
        // and the meter may follow the sections it governs.
        foreach (var s in scores) Validate(s);
        return scores;
    }

    /// <summary>
    /// Handles a line outside any section. The section is passed by reference because opening one
    /// changes how Parse reads the lines that follow.
    /// </summary>
    static void ReadHeader(Score score, string head, string rest, ref Section? section)
    {
        var words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (head)
        {
            case "bundle": score.Bundle = rest; break;
            case "gain": score.Gain = (float)Number(rest); break;
            case "loop": score.Loop = rest == "yes"; break;
            case "tempo": score.Tempo = Number(rest); break;
            case "meter": score.Meter = Number(rest); break;
            case "swing": score.Swing = Number(rest); break;
            case "room":
                score.RoomSend = Number(words[0]);
                // With one number, only the send changes and the size keeps its earlier value.
                if (words.Length > 1) score.RoomSize = Number(words[1]);
                break;
            case "loudness": score.Loudness = Number(rest); break;
            case "tail": score.Tail = Number(rest); break;
            case "seed": score.Seed = (int)Number(rest); break;
            // Repeated form lines append, so a long order can be split.
            case "form": score.Form.AddRange(words); break;
            case "part": score.Parts.Add(ParsePart(words)); break;
            case "section":
                section = new Section { Name = rest };
                // Registered while still empty; Parse fills the same object afterwards. A second
                // section of the same name replaces the first.
                score.Sections[rest] = section;
                break;
            default: throw new FormatException($"unknown word '{head}'");
        }
    }

    static PartSpec ParsePart(string[] w)
    {
        if (w.Length < 2) throw new FormatException("part NAME PATCH [mode M] [vol V] [pan P] [centre NOTE] [gate G] [room R] [human H]");
        var part = new PartSpec { Name = w[0], Patch = w[1] };
        // After name and patch the words go in pairs, in any order: "vol 0.4 centre c4" sets the
        // volume to 0.4 and the centre to 60.
        for (int k = 2; k + 1 < w.Length; k += 2)
        {
            var v = w[k + 1];
            switch (w[k])
            {
                case "mode": part.Mode = Enum.Parse<PartMode>(v, ignoreCase: true); break;
                case "vol": part.Volume = Number(v); break;
                case "pan": part.Pan = Number(v); break;
                case "centre": part.Centre = (int)Math.Round(Pitch(v)); break;
                case "gate": part.Gate = Number(v); break;
                case "room": part.Room = Number(v); break;
                case "human": part.Humanise = Number(v); break;
                default: throw new FormatException($"unknown part setting '{w[k]}'");
            }
        }
        return part;
    }

    /// <summary>
    /// The order matters: the form is settled first, then chordless sections get their bars, and
    /// only then are bar counts compared. Find cannot return null here, because Parse stores lines
    /// under declared part names only.
    /// </summary>
    static void Validate(Score s)
    {
        if (s.Bundle.Length == 0) throw new FormatException($"{s.SourceFile}: clip {s.Clip} names no bundle");
        // A clip of one section needs no form, and a section without chords (most effects) has none.
        if (s.Form.Count == 0 && s.Sections.Count == 1) s.Form.Add(s.Sections.Keys.First());
        if (s.Form.Count == 0) throw new FormatException($"{s.SourceFile}: clip {s.Clip} has no form");
        foreach (var sec in s.Sections.Values.Where(sec => sec.Bars.Count == 0))
        {
            // Takes the longest written part: parts of 2 and 4 bars give 4 empty chord bars. A
            // section with patterns alone gets one.
            int bars = sec.Lines.Where(l => s.Parts.Find(p => p.Name == l.Key)!.Mode == PartMode.Notes).Select(l => l.Value.Count).DefaultIfEmpty(1).Max();
            for (int b = 0; b < bars; b++) sec.Bars.Add([Chord.None]);
        }
        foreach (var name in s.Form)
        {
            if (!s.Sections.TryGetValue(name, out var sec)) throw new FormatException($"{s.SourceFile}: clip {s.Clip}: form names unknown section '{name}'");
            foreach (var (part, bars) in sec.Lines)
            {
                var spec = s.Parts.Find(p => p.Name == part)!;
                // Pattern bars cycle over the section, so neither their number nor their beats are
                // checked.
                if (spec.Mode != PartMode.Notes) continue;
                // Fewer written bars than the section has are accepted; only a surplus is an
                // error.
                if (bars.Count > sec.Bars.Count) throw new FormatException($"{s.SourceFile}: clip {s.Clip}: part {part} has {bars.Count} bars in section {name}, which has {sec.Bars.Count}");
                for (int b = 0; b < bars.Count; b++)
                {
                    var beats = NoteToken.ParseBar(bars[b]).Sum(t => t.Beats);
                    // The tolerance absorbs rounding in lengths such as 1/3. At meter 4, "e5*2 g5
                    // r" sums to 2 + 1 + 1 and passes, while "e5*2 g5" has 3 beats and is refused.
                    if (Math.Abs(beats - s.Meter) > 1e-6) throw new FormatException($"{s.SourceFile}: clip {s.Clip}: part {part}, section {name}, bar {b + 1} has {beats:0.######} beats, not {s.Meter:0.######}");
                }
            }
        }
    }

    static Chord[] ParseBarChords(string bar) =>
        bar.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParseChord).ToArray();

    /// <summary>
    /// Semitones above the root; 14 is the ninth, an octave above the second. Matching is
    /// case-sensitive. Chords of one quality share the same array, so it must not be modified.
    /// </summary>
    static readonly Dictionary<string, int[]> Qualities = new(StringComparer.Ordinal)
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["sus4"] = [0, 5, 7],
        ["sus2"] = [0, 2, 7],
        ["7sus4"] = [0, 5, 7, 10],
        ["add9"] = [0, 4, 7, 14],
        ["madd9"] = [0, 3, 7, 14],
        ["9"] = [0, 4, 7, 10, 14],
        ["maj9"] = [0, 4, 7, 11, 14],
        ["m9"] = [0, 3, 7, 10, 14],
        ["dim"] = [0, 3, 6],
        ["m7b5"] = [0, 3, 6, 10],
        ["aug"] = [0, 4, 8],
        ["69"] = [0, 4, 7, 9, 14],
    };

    /// <summary>
    /// Reads root, quality and an optional bass after a slash; without one the bass is the root.
    /// "Bbm7/F" splits into "Bbm7" and "F", giving root 10, intervals 0 3 7 10 and bass 5.
    /// </summary>
    public static Chord ParseChord(string symbol)
    {
        if (symbol == "-") return Chord.None;
        var slash = symbol.IndexOf('/');
        var main = slash < 0 ? symbol : symbol[..slash];
        // A '#' or 'b' counts as an accidental only as the second character, so the flat in
        // "F#m7b5" stays with the quality.
        int len = main.Length > 1 && (main[1] == '#' || main[1] == 'b') ? 2 : 1;
        int root = PitchClass(main[..len]);
        if (!Qualities.TryGetValue(main[len..], out var intervals)) throw new FormatException($"unknown chord '{symbol}'");
        int bass = slash < 0 ? root : PitchClass(symbol[(slash + 1)..]);
        return new Chord(root, intervals, bass);
    }

    static int PitchClass(string name)
    {
        int pc = char.ToLowerInvariant(name[0]) switch
        {
            'c' => 0,
            'd' => 2,
            'e' => 4,
            'f' => 5,
            'g' => 7,
            'a' => 9,
            'b' => 11,
            _ => throw new FormatException($"not a note name: '{name}'"),
        };
        foreach (var c in name[1..]) pc += c == '#' ? 1 : c == 'b' ? -1 : throw new FormatException($"not a note name: '{name}'");
        // Adding 12 before the remainder brings flats below c back into range: "cb" is -1 and
        // becomes 11, while "b#" is 12 and becomes 0.
        return (pc + 12) % 12;
    }

    /// <summary>A note name with octave ("f#4", "bb3") as a MIDI number; c4 is 60.</summary>
    public static double Pitch(string name)
    {
        // Walks back over the octave's digits and minus sign, stopping on the last character of
        // the note name. "f#4" stops on '#', so the octave is 4 and the result 12 * 5 + 6 = 66.
        int k = name.Length - 1;
        while (k > 0 && (char.IsDigit(name[k]) || name[k] == '-')) k--;
        if (k == name.Length - 1) throw new FormatException($"note '{name}' has no octave");
        int octave = int.Parse(name[(k + 1)..], CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + PitchClass(name[..(k + 1)]);
    }

    /// <summary>
    /// Accepts a decimal or a fraction, with a point as the decimal sign whatever the machine's
    /// culture. It splits at the first slash and recurses, so "1/2/4" means 1 / (2/4) = 2.
    /// </summary>
    public static double Number(string text)
    {
        var slash = text.IndexOf('/');
        if (slash > 0) return Number(text[..slash]) / Number(text[(slash + 1)..]);
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) throw new FormatException($"not a number: '{text}'");
        return v;
    }

    /// <summary>
    /// Blank bars vanish, so a leading or trailing '|' does no harm, but a silent bar of written
    /// notes must be spelled out, as in "r*4".
    /// </summary>
    static IEnumerable<string> Bars(string text) =>
        text.Split('|').Select(b => b.Trim()).Where(b => b.Length > 0);

    static string Unquote(string text)
    {
        // The caller has seen the opening quote at index 0, so a last quote found there means the
        // closing one is missing. Text after the closing quote is ignored.
        var end = text.LastIndexOf('"');
        if (end <= 0) throw new FormatException("pattern without its closing quote");
        return text[1..end];
    }

    static (string Head, string Tail) SplitHead(string line)
    {
        // Only a space ends the first word, not a tab. A bare word such as "end" gets an empty
        // tail.
        var space = line.IndexOf(' ');
        return space < 0 ? (line, "") : (line[..space], line[(space + 1)..].Trim());
    }

    static string StripComment(string line)
    {
        var hash = line.IndexOf('#');
        // A '#' right after a note letter is a sharp, not a comment: comments start at a '#' after a blank or at the line's start.
        while (hash > 0 && line[hash - 1] != ' ' && line[hash - 1] != '\t') hash = line.IndexOf('#', hash + 1);
        return (hash < 0 ? line : line[..hash]).Trim();
    }
}

/// <summary>One written note of a bar: "e5", "f#4*0.5", "c5>g5*2" (glide), "r*2" (rest), "_" (tie), "!" louder, "?" softer.</summary>
public readonly record struct NoteToken(double Pitch, double PitchTo, double Beats, double Velocity, bool Rest, bool Tie)
{
    public static List<NoteToken> ParseBar(string bar) =>
        bar.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToList();

    /// <summary>
    /// Peels the token from its end: loudness marks, then length, then rest, tie or pitch.
    /// "c5&gt;g5*2!" gives velocity 1.25, 2 beats, and a glide from 72 to 79. The marks must come
    /// last; in "e5!*2" the '!' would be left in the note name and refused.
    /// </summary>
    public static NoteToken Parse(string token)
    {
        double velocity = 1;
        // Marks multiply: "!!" gives 1.5625 and "!?" gives 0.875.
        while (token.EndsWith('!') || token.EndsWith('?'))
        {
            velocity *= token[^1] == '!' ? 1.25 : 0.7;
            token = token[..^1];
        }
        double beats = 1;
        var star = token.IndexOf('*');
        if (star >= 0)
        {
            beats = ScoreParser.Number(token[(star + 1)..]);
            token = token[..star];
        }
        // Rests and ties carry pitch 0 and velocity 0 as fillers and drop any marks. Pitch 0 is
        // also a real note, "c-1", so the flags must be tested, not the pitch.
        if (token == "r") return new NoteToken(0, 0, beats, 0, Rest: true, Tie: false);
        if (token == "_") return new NoteToken(0, 0, beats, 0, Rest: false, Tie: true);
        var arrow = token.IndexOf('>');
        var from = ScoreParser.Pitch(arrow < 0 ? token : token[..arrow]);
        // A note without '>' ends on its starting pitch, so equal pitches mean no glide.
        var to = arrow < 0 ? from : ScoreParser.Pitch(token[(arrow + 1)..]);
        return new NoteToken(from, to, beats, velocity, Rest: false, Tie: false);
    }
}
