using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public partial class BattleScene : ILayout
{
    public UserScreen? UserScreen;

    /// <summary>The label of the zoom step, on the display's zoom button.</summary>
    public Label? m_ZoomStep;

    public void Layout()
    {
        UserScreen = this.Holding(Build<UserScreen>()).Get<UserScreen>() ?? Object.GetInChildren<UserScreen>();
        m_ZoomStep = UserScreen?.ZoomStepText;
    }
}
