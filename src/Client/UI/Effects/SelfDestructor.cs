namespace Quillane.Client.UI;

/// <summary>Destroys its object a while, in game time, after its first frame.</summary>
public sealed class SelfDestructor : Script
{
    /// <summary>Destruction Delay Offset.</summary>
    public float Delay = 3;

    protected override void OnFirstFrame() => Object.Destroy(Delay);
}
