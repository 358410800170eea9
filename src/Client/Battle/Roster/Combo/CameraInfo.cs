namespace Quillane.Client.Battle;

/// <summary>What the combo attack takes from a field camera while it blanks it, to give it back afterwards.</summary>
public struct CameraInfo
{
    public Color BackGroundColor;
    public int CullingMask;

    /// <summary>A camera that clears only depth would not show the white.</summary>
    public ClearMode ClearMode;
}
