/*
 * Builds the guide's popup, with the billboard, level part and gauge above the tabs and the list.
 * It fills the fields that OnStart and Reset use, so it must run before them.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class GuideScene : ILayout
{
    public void Layout()
    {
        m_Level = Build<GuideLevel>();
        m_Tabs = Build<GuideTaps>();
        m_Mileage = Build<GuideMileage>();
        m_List = Build<GuideList>();
        var billboard = Art(fit: ImageFit.Cover).Size(132, 104).Named("Billboard");
        billboard.Object.Add(new GuideBillboard { m_Billboard = billboard, m_TexturePaths = [.. BillboardPictures] });
        PopupFrame(
                this,
                out m_Camera,
                "ui_guide",
                Row(CardFrame(140, 112, billboard), Lines(m_Level, m_Mileage).Fill()).Fill(),
                m_Tabs,
                m_List
            )
            .WithClose(OnClickClose)
            .Width(680)
            .Height(1030);
        // The same array as the level part's own, from which Reset activates the first few.
        m_LevelButtons = m_Level.m_LevelButtons;
    }
}
