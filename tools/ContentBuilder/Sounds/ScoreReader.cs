/*
 * Turns the lines of a score file into scores whose notes have times in seconds and pitches in
 * semitones. Read hands each line to ReadLine, which defines an instrument or speaker, opens a
 * draft, or appends notes to the latest draft; finished drafts are then copied for each speaker if
 * their path asks for it. Instruments and speakers stay in the reader between calls, so a file
 * that defines them must be read before the files that use them.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Quillane.ContentBuilder.Sounds;

/// <summary>Reads score files; content/sounds/README.md describes them.</summary>
sealed partial class ScoreReader
{
    const string SpeakerMark = "*";

    readonly Dictionary<string, Instrument> _instruments = [];
    readonly List<(string Name, Instrument Voice, float Transpose)> _speakers = [];

    public List<Score> Read(SourceFile file)
    {
        var drafts = new List<Draft>();
        foreach (var (index, line) in file.Text.Split('\n').Index())
        {
            try
            {
                if (!line.TrimStart().StartsWith('#'))
                    ReadLine(line, drafts);
            }
            catch (FormatException exception)
            {
                // The parsing helpers throw a plain FormatException; the file and the line,
                // counted from 1, are added here.
                throw file.Error(index + 1, exception.Message);
            }
        }
        // Speakers are applied after the last line, so one declared below a sound still speaks it.
        return [.. drafts.Select(draft => draft.Finish()).SelectMany(ForEachSpeaker)];
    }

    void ReadLine(string line, List<Draft> drafts)
    {
        switch (Words(line))
        {
            case []:
                break;
            case ["instrument", var name, .. var settings]:
                _instruments[name] = Configure(new Instrument(), settings);
                break;
            case ["speaker", var name, var voice, var transpose]:
                _speakers.Add((name, InstrumentNamed(voice), Number(transpose)));
                break;
            case ["sound", var path, .. var settings]:
                drafts.Add(Configure(new Draft(path), settings));
                break;
            // Matches a line such as "flute 0.5: C4 - E4": an instrument, the beats per step with
            // a colon, and the steps. Notes before the first sound fall through to the error.
            case [var name, [.. var beats, ':'], ..] when drafts is [.., var draft]:
                draft.Append(InstrumentNamed(name), Number(beats), Words(Unroll(line[(line.IndexOf(':') + 1)..])));
                break;
            default:
                throw new FormatException("expected an instrument, a speaker, a sound or a line of its notes");
        }
    }

    /// <summary>
    /// A path with the mark yields one copy per speaker, in the speaker's voice whatever instrument
    /// was written, and nothing if there are no speakers.
    /// </summary>
    IEnumerable<Score> ForEachSpeaker(Score score) =>
        !score.Path.Contains(SpeakerMark)
            ? [score]
            : _speakers.Select(speaker =>
                score with
                {
                    Path = score.Path.Replace(SpeakerMark, speaker.Name),
                    Notes =
                    [
                        .. score.Notes.Select(note =>
                            note with
                            {
                                Instrument = speaker.Voice,
                                Pitch = note.Pitch + speaker.Transpose,
                                EndPitch = note.EndPitch + speaker.Transpose,
                            }
                        ),
                    ],
                }
            );

    Instrument InstrumentNamed(string name) =>
        _instruments.GetValueOrDefault(name) ?? throw new FormatException($"there is no instrument \"{name}\"");

    static T Configure<T>(T target, string[] settings)
    {
        foreach (var setting in settings)
        {
            // A bare word such as "loop" counts as a name with an empty value, which is enough to
            // switch a bool on.
            var (name, value) = setting.Split('=') is [var key, var text] ? (key, text) : (setting, "");
            var property =
                typeof(T).GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)
                ?? throw new FormatException($"there is no setting \"{name}\"");
            property.SetValue(
                target,
                property.PropertyType == typeof(bool) ? true
                    : property.PropertyType == typeof(float) ? Number(value)
                    : Enum.TryParse<Wave>(value, ignoreCase: true, out var wave) ? wave
                    : throw new FormatException($"there is no wave \"{value}\"")
            );
        }
        return target;
    }

    /// <summary>
    /// Expands the innermost repeats first and recurses until none is left: "[C4 [D4]x2]x2" becomes
    /// C4 D4 D4 C4 D4 D4. Bar lines turn into spaces at the end.
    /// </summary>
    static string Unroll(string notes) =>
        Repeat().IsMatch(notes)
            ? Unroll(
                Repeat()
                    .Replace(
                        notes,
                        match =>
                            string.Concat(Enumerable.Repeat($" {match.Groups[1]} ", int.Parse(match.Groups[2].Value)))
                    )
            )
            : notes.Replace('|', ' ');

    static string[] Words(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The letter's index in the text is its distance from C in semitones: A4 gives 9 + 12 * 5 =
    /// 69, and Bb3 gives 11 - 1 + 12 * 4 = 58.
    /// </summary>
    static float PitchOf(string name) =>
        NoteName().Match(name) is { Success: true, Groups: var parts }
            ? "C D EF G A B".IndexOf(name[0])
                + parts[1].Value switch
                {
                    "#" => 1,
                    "b" => -1,
                    _ => 0,
                }
                + 12 * (int.Parse(parts[2].Value) + 1)
            : throw new FormatException($"\"{name}\" is not a note");

    [GeneratedRegex(@"\[([^\[\]]*)\]x(\d+)")]
    private static partial Regex Repeat();

    [GeneratedRegex(@"^[A-G]([#b]?)(\d)$")]
    private static partial Regex NoteName();

    sealed class Draft(string path)
    {
        readonly List<Note> _notes = [];
        /// <summary>
        /// Where each instrument's next line begins, in seconds. Lines of one instrument follow
        /// each other, while different instruments each start at 0 and so sound together.
        /// </summary>
        readonly Dictionary<Instrument, double> _ends = [];

        public float Tempo { get; set; } = 60;
        public float Peak { get; set; } = 0.5f;
        public bool Loop { get; set; }
        public bool Stereo { get; set; }

        public void Append(Instrument instrument, float beats, string[] steps)
        {
            // At tempo 120, half a beat makes a step of 0.5 * 60 / 120 = 0.25 seconds.
            var (time, seconds) = (_ends.GetValueOrDefault(instrument), beats * 60.0 / Tempo);
            for (var i = 0; i < steps.Length; i++)
            {
                if (steps[i] is "." or "-")
                    continue;
                // A note lasts through the dashes right after it: in "C4 - - ." it holds 3 steps.
                var held = 1 + steps.Skip(i + 1).TakeWhile(step => step == "-").Count();
                // "C4+E4" is a chord of two notes and "C4>G4" one note that glides; without ">"
                // both pitches are the same.
                foreach (var glide in steps[i].Split('+').Select(note => note.Split('>')))
                    _notes.Add(
                        new(
                            instrument,
                            (float)(time + i * seconds),
                            (float)(held * seconds),
                            PitchOf(glide[0]),
                            PitchOf(glide[^1])
                        )
                    );
            }
            _ends[instrument] = time + steps.Length * seconds;
        }

        /// <summary>
        /// The length reaches to the latest end of any instrument, closing rests included, and is 0
        /// without notes.
        /// </summary>
        public Score Finish() => new(path, _notes, (float)_ends.Values.DefaultIfEmpty().Max(), Loop, Stereo, Peak);
    }
}
