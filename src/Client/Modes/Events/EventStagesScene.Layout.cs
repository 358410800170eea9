/*
 * Lays out the event's stage list below a gold title panel, a guide line and the plays bar. The
 * title label is kept because UpdateListItem writes the event's name into it once the day's row is
 * read.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class EventStagesScene : ILayout
{
    Label m_TitleText = null!;

    public void Layout() =>
        StagesFrame(
            "ui_event",
            "Backdrops/city_night",
            Row(Space.Medium, Icon("menu_event", 72), m_TitleText = Title().Tint(Palette.Gold).Outlined().Fill())
                .On("ui_panel")
                .Pad(Space.Medium, Space.Small)
                .Fill()
                .Named("EventTitle"),
            GuideLine("rosavelle"),
            PlaysBar("event_plays"),
            StageRows<EventModeItem>()
        );
}
