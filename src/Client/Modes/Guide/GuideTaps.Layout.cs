/*
 * Builds GuideDefine.Divide tabs in a row; ChangeLevel later gives each its group id by its array
 * position.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class GuideTaps : ILayout
{
    public void Layout()
    {
        m_GuidTap = Repeat(GuideDefine.Divide, i => Build<GuideTap>().Named($"Tab{i + 1}"));
        this.Holding(Row(6, [.. m_GuidTap.Select(tab => (Piece)tab)]).Named("GuideTabs"));
    }
}
