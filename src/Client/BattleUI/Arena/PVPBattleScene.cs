using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>The camera modes of the arena's battle display.</summary>
public enum eAutoCameraType
{
    Base = 0,
    Back = 1,
    Free = 2,
}

/// <summary>
/// The scene "PVPBattle": the battle display of the arena, whose camera button goes round three modes and whose round
/// banner sets the two players side by side.
/// </summary>
public sealed class PVPBattleScene : BattleScene, ILayout
{
    public new const string SceneName = "PVPBattle";

    /// <summary>The formation screen has begun the battle already.</summary>
    public static new SceneInfo Info = null!;

    static PVPBattleScene() => Runtime.Defaults(() => Info = new());

    eAutoCameraType m_AutoCameraType = eAutoCameraType.Base;
    bool m_CanClick = true;

    public eAutoCameraType AutoCameraType => m_AutoCameraType;

    public new void Layout()
    {
        UserScreen = this.Holding(Build<PVPUserScreen>()).Get<PVPUserScreen>() ?? Object.GetInChildren<PVPUserScreen>();
        m_ZoomStep = UserScreen?.ZoomStepText;
    }

    /// <summary>Base, then Back, then Free, then Base again; a second tap within a second is ignored.</summary>
    public override void OnClickAutoCamera()
    {
        if (!m_CanClick)
            return;
        StartRoutine(DelayCanClick());
        var next = (int)m_AutoCameraType + 1;
        m_AutoCameraType = next > (int)eAutoCameraType.Free ? eAutoCameraType.Base : (eAutoCameraType)next;
        if (UserScreen is PVPUserScreen screen)
            screen.SelectAutoCamera = m_AutoCameraType;
    }

    public IEnumerator DelayCanClick()
    {
        m_CanClick = false;
        yield return Wait.Seconds(1.0f);
        m_CanClick = true;
    }
}
