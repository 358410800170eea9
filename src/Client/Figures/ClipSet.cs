namespace Quillane.Client.Figures;

/// <summary>A figure's clips by name.</summary>
public sealed class ClipSet(IReadOnlyDictionary<string, MotionClip> clips) : Asset
{
    /// <summary>Marks where a blow lands or a shot leaves; the values of a clip's marks add up to 1.</summary>
    public const string HitMarker = "hit";

    public IEnumerable<MotionClip> All => clips.Values;

    public MotionClip this[string name] => clips[name];
}
