using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>The scene "TutorialBattle": a story battle that a tutorial step begins, shown on the tutorial display.</summary>
public sealed class TutorialBattleScene : BattleScene, ILayout
{
    public new const string SceneName = "TutorialBattle";

    public new void Layout()
    {
        UserScreen =
            this.Holding(Build<TutorialUserScreen>()).Get<TutorialUserScreen>()
            ?? Object.GetInChildren<TutorialUserScreen>();
        m_ZoomStep = UserScreen?.ZoomStepText;
    }
}
