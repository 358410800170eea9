/*
 * Holds the values that ObjectShakeAction.Set copies when the controller reaches DelayTime.
 */
namespace Quillane.Client.Core;

/// <summary>Describes one shake of a sequence.</summary>
[Copied]
public sealed class ShakeObjectActionStruct : IObjectActionStruct
{
    public float Duration = 2;
    public Vector3 Strength = Vector3.One;
    public int Vibration = 30;

    public eObjectActionType ObjectActionType => eObjectActionType.Shake;
    public float DelayTime { get; set; }
    /// <summary>
    /// Stays true after firing, so re-enabling the controller replays nothing.
    /// </summary>
    public bool Started { get; set; }
}
