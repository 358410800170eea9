using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>Starts the result display of a won battle.</summary>
[EventMenu("QuillaneCustom/Display GameResult")]
public sealed class USDisplayGameResult : BattleCutSceneEvent
{
    public InGameController? m_InGameController;

    public override void Fire() => m_InGameController.OrNull()?.DisplayGameResult();
}
