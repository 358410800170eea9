/*
 * Looks up who stands on the place only when the event fires; an unset or empty place, or a dead
 * heroine, means no cheer.
 */
using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>The heroine standing on one place cheers.</summary>
[EventMenu("QuillaneCustom/Victory Actor")]
public sealed class USVictoryActor : BattleCutSceneEvent
{
    public ActorPlace? m_TargetActorPlace;

    public override void Fire()
    {
        if (m_TargetActorPlace.OrNull()?.LocatedActor is Zedazar { IsAlive: true } heroine)
            heroine.MakeVictory();
    }
}
