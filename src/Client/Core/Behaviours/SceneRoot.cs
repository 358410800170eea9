namespace Quillane.Client.Core;

/// <summary>Names the group that a scene's root belongs to.</summary>
public sealed class SceneRoot : Script
{
    public string GroupName = "";
}
