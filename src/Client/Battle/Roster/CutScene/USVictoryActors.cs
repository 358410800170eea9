using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>Every living heroine of the player's side cheers.</summary>
[EventMenu("QuillaneCustom/Victory Actors")]
public sealed class USVictoryActors : BattleCutSceneEvent
{
    public override void Fire() => BattleExecutor.InGameController?.VictoryPlayers();
}
