namespace Quillane.Client.Battle;

public partial class Zedazar
{
    int m_SlowCameraType;

    /// <summary>The slow-camera sequence that the unit shows when a hit leaves its side dead; 0 shows none.</summary>
    public int SlowCameraType
    {
        get => m_SlowCameraType;
        set => m_SlowCameraType = value;
    }
}
