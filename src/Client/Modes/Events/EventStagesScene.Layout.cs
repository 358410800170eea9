using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class EventStagesScene : ILayout
{
    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    Label m_CharacterMessageText = null!;
    Label m_TitleText = null!;
    Label m_CurrentPlayCountText = null!;
    Label m_MaxPlayCountText = null!;

    public void Layout()
    {
        ScreenFrame(
                this,
                "ui_event",
                OnBack,
                Row(Space.Medium, Icon("menu_event", 72), m_TitleText = Title().Tint(Palette.Gold).Outlined().Fill())
                    .On("ui_panel")
                    .Pad(Space.Medium, Space.Small)
                    .Fill()
                    .Named("EventTitle"),
                BonusStagesScene.GuideLine(out m_CharacterMessageText, "rosavelle"),
                Row(
                        Space.Small,
                        Icon("ticket", 40),
                        Caption("event_plays").Bold(),
                        m_CurrentPlayCountText = Number("0").Tint(Palette.Gold),
                        Caption("/"),
                        m_MaxPlayCountText = Number("0")
                    )
                    .On("ui_well")
                    .Pad(Space.Medium, Space.Small)
                    .Fill()
                    .Named("Plays"),
                RecyclingRows(out m_WrapContent, BonusStagesScene.RowHeight, () => Build<EventModeItem>())
                    .As(out m_ScrollView)
            )
            .Do(frame => frame.Backdrop.Texture = TextureLookup("Backdrops/city_night"))
            .WithTools(
                IconButton("HelpButton", "glyph_help", OnHelpButton),
                IconButton("HomeButton", "glyph_home", OnGoMain)
            )
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame => frame.Root.Named("SceneBase"));
        m_CloseSceneKeyBinding = backKey;
    }
}
