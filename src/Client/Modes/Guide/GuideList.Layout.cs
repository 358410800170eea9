/*
 * Builds the recycled rows, each a GuideListItem of m_ItemHeight, and places the scroll view
 * through its parent object.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class GuideList : ILayout
{
    public void Layout()
    {
        m_ScrollView = RecyclingRows(out m_WrapContent, m_ItemHeight, () => Build<GuideListItem>());
        this.Holding(Widget.Of(m_ScrollView.Object.Parent!).FillBoth().Named("GuideList"));
    }
}
