/*
 * Reads motion files into tables of channels, poses and clips, then expands the clips into key
 * poses. The constructor fills the tables through Read, which follows each "use" at once; Clips
 * then runs Resolve on every clip, and Apply on each of its keys. Poses stay unexpanded lines
 * until then, so one may be named before it is defined, and the definition read last counts for
 * all clips.
 */
using System.Globalization;
using System.Numerics;
using Quillane.Engine.Animation;

namespace Quillane.ContentBuilder.Figures;

/// <summary>
/// The poses and clips of ".motion" files (docs/figures.md has the format). A later definition replaces an earlier
/// one of its name everywhere, so a weapon's file restyles the common clips by redefining their poses.
/// </summary>
sealed class MotionScript
{
    sealed record Line(SourceFile File, int Number, string[] Words)
    {
        public ContentException Error(string reason) => File.Error(Number, reason);

        /// <summary>
        /// The message quotes the word before the gap, so the index must be at least 1. Invariant
        /// culture keeps the decimal point the same on every machine.
        /// </summary>
        public float NumberAt(int index) =>
            index < Words.Length && float.TryParse(Words[index], CultureInfo.InvariantCulture, out float value)
                ? value
                : throw Error($"a number must follow \"{Words[index - 1]}\"");
    }

    /// <summary>
    /// A key's own line has depth 0, so poses may nest 16 deep; a pose that leads back to itself
    /// passes that and is reported instead of overflowing the stack.
    /// </summary>
    const int DeepestPose = 16;

    readonly IReadOnlyList<SourceFile> _files;
    readonly HashSet<string> _read = [];
    readonly HashSet<string> _channels = [];
    readonly Dictionary<string, Line> _poses = [];
    /// <summary>
    /// Ordered, so a redefined clip keeps the place of its first definition.
    /// </summary>
    readonly OrderedDictionary<string, (Line Head, List<Line> Keys)> _clips = [];

    public MotionScript(IReadOnlyList<SourceFile> files, params string[] names)
    {
        _files = files;
        foreach (string name in names)
            Read(files.Single(file => file.Name == name));
    }

    /// <summary>
    /// Lazy: each enumeration resolves the clips anew, and errors in poses or keys surface only
    /// then.
    /// </summary>
    public IEnumerable<KeyedClip> Clips => _clips.Select(clip => Resolve(clip.Value.Head, clip.Value.Keys));

    void Read(SourceFile file)
    {
        // The name is noted before the lines are read, so files that use each other come to an end
        // and a shared file counts only where it is first used.
        if (!_read.Add(file.Name))
            return;
        List<Line>? keys = null;
        foreach (var (index, text) in file.Text.Split('\n').Index())
        {
            // Splitting at any white space also drops the carriage return of Windows line ends.
            var line = new Line(
                file,
                index + 1,
                text.Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
            );
            switch (line.Words)
            {
                case []:
                    break;
                case ["use", var name]:
                    Read(
                        _files.FirstOrDefault(other => other.Name == name)
                            ?? throw line.Error($"there is no {name}.motion")
                    );
                    break;
                case ["channels", .. var names]:
                    _channels.UnionWith(names);
                    break;
                case ["pose", var name, ..]:
                    _poses[name] = line;
                    break;
                case ["clip", _] or ["clip", _, "loop"]:
                    // The fresh list discards the keys of an earlier clip of this name; "at" lines
                    // go to it until the next clip.
                    _clips[line.Words[1]] = (line, keys = []);
                    break;
                case ["at", ..] when keys is not null:
                    keys.Add(line);
                    break;
                default:
                    throw line.Error("a line is a use, channels, pose or clip, or an at within a clip");
            }
        }
    }

    KeyedClip Resolve(Line head, List<Line> lines)
    {
        var clip = new KeyedClip(head.Words[1], head.Words is [.., "loop"]);
        foreach (var line in lines)
        {
            var key = new KeyedClip.Key(line.NumberAt(1));
            // Rising times leave a span above zero between neighbouring keys, by which
            // KeyedClip.At finds its fraction.
            if (clip.Keys is [] ? key.Time != 0 : key.Time <= clip.Keys[^1].Time)
                throw line.Error("a clip's times start at 0 and rise");
            Apply(line, key, clip.Markers, depth: 0);
            clip.Keys.Add(key);
        }
        if (clip.Keys.Count < 2)
            throw head.Error("a clip needs two keys");
        var hits = clip.Markers.FindAll(marker => marker.Name == "hit");
        // The tolerance forgives rounding: three shares of 0.3333 pass, three of 0.33 do not. A
        // clip without hits is not checked.
        if (hits.Count > 0 && Math.Abs(hits.Sum(hit => hit.Value) - 1) > 0.001f)
            throw head.Error("the shares of a clip's hits must add up to 1");
        return clip;
    }

    void Apply(Line line, KeyedClip.Key key, List<ClipMarker> markers, int depth)
    {
        if (depth > DeepestPose)
            throw line.Error("the pose contains itself");
        // Both "at 0.5" and "pose name" take up two words, so the content starts at the third.
        for (int i = 2; i < line.Words.Length; i++)
        {
            string word = line.Words[i];
            string channel = word.TrimStart('+');
            // Words act from left to right: a plain channel replaces what earlier words or poses
            // set, and "+" adds to it. "chest 10 0 0 +chest 5 0 0" ends at 15 0 0.
            if (_channels.Contains(channel))
                key.Pose[channel] =
                    (word[0] == '+' ? key.Pose[channel] : default)
                    + new Vector3(line.NumberAt(++i), line.NumberAt(++i), line.NumberAt(++i));
            else if (_poses.TryGetValue(word, out var pose))
                Apply(pose, key, markers, depth + 1);
            else if (word[0] == '@')
                markers.Add(new(word[1..], key.Time, line.NumberAt(++i)));
            else if (word[0] == '~' && Enum.TryParse(word[1..], ignoreCase: true, out KeyedClip.Ease ease))
                key.Ease = ease;
            else
                throw line.Error($"\"{word}\" is neither a pose nor a channel");
        }
    }
}
