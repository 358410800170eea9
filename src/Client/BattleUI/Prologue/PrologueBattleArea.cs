using Quillane.Client.Theme;

namespace Quillane.Client.BattleUI;

/// <summary>Offers the scene of the prologue battle.</summary>
public sealed class PrologueBattleArea : GameArea
{
    public override void Register() => Layouts.Register<PrologueBattleScene>(PrologueBattleScene.SceneName);
}
