/*
 * Attaches the living partner to the track's object on Fire and again on each Process call, while
 * Undo detaches every child of that object, not the partner alone.
 */
using Quillane.Client.BattleUI;
using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>Puts the player's partner on the track's object.</summary>
[EventMenu("QuillaneCustom/Locate User Limiter")]
public sealed class USLocateUserLimiter : BattleCutSceneEvent
{
    public override void Fire() => Locate();

    public override void Process(float runningTime) => Locate();

    public override void Undo() => ReleaseChildren();

    void Locate()
    {
        if (AffectedObject.Exists() && UserInventory.Inst?.UserLimiter is { IsAlive: true } limiter)
            Place(limiter);
    }
}
