namespace Quillane.Client.Battle;

/// <summary>The slow-camera sequence of a final blow; other numbers are sequences that only the slow camera knows.</summary>
public enum eSlowCameraType
{
    LastAttack = 0,
}
