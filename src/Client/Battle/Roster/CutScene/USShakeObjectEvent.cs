using Quillane.Client.Core;
using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>Shakes an object for as long as the event lasts on the timeline, dying down towards its end.</summary>
[EventMenu("QuillaneCustom/Shake Object")]
public sealed class USShakeObjectEvent : BattleCutSceneEvent
{
    /// <summary>"Shake Property": on each of the three axes.</summary>
    public float Strength;
    public int Vibration = 30;
    public SceneObject? ShakeObject;

    public USShakeObjectEvent() => Duration = 0;

    public override void Fire()
    {
        if (!ShakeObject.Exists())
        {
            Debug.LogWarning("The shake event has no object to shake.");
            return;
        }
        Tween.Shake(ShakeObject, Math.Max(Duration, 0), new Vector3(Strength), Vibration, 90, fadeOut: true);
    }
}
