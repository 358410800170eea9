namespace Quillane.Client.Battle;

// The slow-camera sequence that the heroine shows if a blow fells her side.
public partial class Zedazar
{
    public int SlowCameraType { get; set; }
}
