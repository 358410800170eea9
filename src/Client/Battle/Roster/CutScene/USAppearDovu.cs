using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>Starts the entrance animation of the unit on the track.</summary>
[EventMenu("QuillaneCustom/AppearDovu")]
public sealed class USAppearDovu : BattleCutSceneEvent
{
    public override void Fire() => First<Player>()?.Animator?.SetTrigger("Appear");
}
