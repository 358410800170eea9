using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

public sealed partial class CommonBigPopupScene
{
    public override void Layout() =>
        PopupFrame(this, out _, "", Well(ScrollColumn(m_Text = Paragraph())), Buttons())
            .WithTitle(out m_TitleText)
            .Height(820);
}
