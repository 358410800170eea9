using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>The scene "RaidBattle": the battle display of a raid, whose boss stands on the raid panel.</summary>
public sealed class RaidBattleScene : BattleScene, ILayout
{
    public new const string SceneName = "RaidBattle";

    /// <summary>The formation screen has begun the battle already.</summary>
    public static new SceneInfo Info = null!;

    static RaidBattleScene() => Runtime.Defaults(() => Info = new());

    public new void Layout()
    {
        UserScreen =
            this.Holding(Build<RaidUserScreen>()).Get<RaidUserScreen>() ?? Object.GetInChildren<RaidUserScreen>();
        m_ZoomStep = UserScreen?.ZoomStepText;
    }
}
