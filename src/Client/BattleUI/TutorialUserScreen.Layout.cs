using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.BattleUI;

public partial class TutorialUserScreen : ILayout
{
    /// <summary>The display of every battle, with auto play kept back until the lesson brings it in.</summary>
    public new void Layout()
    {
        base.Layout();
        m_AutoPlayButton = Object.Tree().FirstOrDefault(member => member.Name == "AutoPlayButton");
        m_AutoPlayButton.Deactivate();
    }
}
