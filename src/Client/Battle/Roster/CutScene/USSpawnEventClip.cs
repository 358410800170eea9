using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>Runs an event clip's events on the unit on the track.</summary>
[EventMenu("QuillaneCustom/SpawnEventClip")]
public sealed class USSpawnEventClip : BattleCutSceneEvent
{
    public SceneObject? EventClip;

    public override void Fire()
    {
        if (EventClip is not null && First<Player>()?.AnimationEventController is { } controller)
            controller.Fire(EventClip);
    }
}
