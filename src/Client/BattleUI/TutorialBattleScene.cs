namespace Quillane.Client.BattleUI;

/// <summary>The scene "TutorialBattle": a story battle that a tutorial step begins, fought as any other.</summary>
public sealed class TutorialBattleScene : BattleScene
{
    public new const string SceneName = "TutorialBattle";
}
