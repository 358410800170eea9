namespace Quillane.Client.Core;

/// <summary>The music channels; one is heard at a time.</summary>
public enum BGMSnapType
{
    Title,
    Battle,
    Scene,
    Result,
}
