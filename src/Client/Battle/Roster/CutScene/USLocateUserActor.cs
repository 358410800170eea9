using Quillane.Client.BattleUI;
using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>Puts the party member of one field slot on the track's object.</summary>
[EventMenu("QuillaneCustom/Locate User Actor")]
public sealed class USLocateUserActor : BattleCutSceneEvent
{
    /// <summary>A field slot, 0 to 4.</summary>
    public int UserActorIndex;

    public override void Fire() => Locate();

    public override void Process(float runningTime) => Locate();

    public override void Undo() => ReleaseChildren();

    void Locate()
    {
        if (!AffectedObject.Exists() || UserInventory.Inst is not { } inventory)
            return;
        var actors = inventory.UserActors;
        int index = Array.IndexOf(FieldFormations.FindFormationByCount(actors.Length), UserActorIndex);
        if (index >= 0 && index < actors.Length && actors[index] is { IsAlive: true } actor)
            Place(actor);
    }
}
