/*
 * Builds the bonus stage screen and keeps its day banner, which UpdateListItem sets to the current
 * stage group.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class BonusStagesScene : ILayout
{
    /// <summary>
    /// Null until Layout has run; UpdateListItem then skips the banner.
    /// </summary>
    BonusStagesGroup? m_BonusStagesGroup;

    public void Layout() =>
        StagesFrame(
            "ui_bonus",
            "Backdrops/plaza",
            m_BonusStagesGroup = Build<BonusStagesGroup>(),
            GuideLine("gadda"),
            PlaysBar("ui_bonus_plays", OnClickResetButton),
            StageRows<BonusItem>()
        );
}
