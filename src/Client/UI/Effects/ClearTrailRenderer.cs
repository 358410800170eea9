namespace Quillane.Client.UI;

/// <summary>Starts the trail of its object afresh, so that a reused effect does not streak from where it was last.</summary>
public sealed class ClearTrailRenderer : Script
{
    protected override void OnFirstFrame() => Get<TrailRenderer>()?.Clear();
}
