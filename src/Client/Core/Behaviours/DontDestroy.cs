namespace Quillane.Client.Core;

/// <summary>Keeps its object alive across scene changes, from its first frame on.</summary>
public sealed class DontDestroy : Script
{
    protected override void OnFirstFrame() => Object.KeepAcrossScenes();
}
