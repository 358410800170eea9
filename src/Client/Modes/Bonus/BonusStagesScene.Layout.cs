using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class BonusStagesScene : ILayout
{
    public const int RowHeight = 220;

    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    Label m_CharacterMessageText = null!;
    Label m_CurrentPlayCountText = null!;
    Label m_MaxPlayCountText = null!;
    BonusStagesGroup? m_BonusStagesGroup;

    public void Layout()
    {
        ScreenFrame(
                this,
                "ui_bonus",
                OnBack,
                m_BonusStagesGroup = Build<BonusStagesGroup>(),
                GuideLine(out m_CharacterMessageText, "gadda"),
                PlaysBar(out m_CurrentPlayCountText, out m_MaxPlayCountText, "ui_bonus_plays", OnClickResetButton),
                RecyclingRows(out m_WrapContent, RowHeight, () => Build<BonusItem>()).As(out m_ScrollView)
            )
            .Do(frame => frame.Backdrop.Texture = TextureLookup("Backdrops/plaza"))
            .WithTools(
                IconButton("HelpButton", "glyph_help", OnHelpButton),
                IconButton("HomeButton", "glyph_home", OnGoMain)
            )
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame => frame.Root.Named("SceneBase"));
        m_CloseSceneKeyBinding = backKey;
    }

    /// <summary>The guide heroine's line of the day, in a speech bubble beside her portrait.</summary>
    public static Piece GuideLine(out Label line, string heroine) =>
        Row(
                Space.Small,
                CardFrame(88, 88, Icon($"{heroine}@ui_character_icon_1", 80)),
                Bubble(line = Body().Tint(Palette.Ink).Wrapped(2).Align(Anchor.Left).Fill()).Fill()
            )
            .Fill()
            .Named("Guide");

    /// <summary>The plays of the day, and the button that buys them back.</summary>
    public static Piece PlaysBar(out Label current, out Label max, string caption, Action onReset) =>
        Row(
                Space.Small,
                Icon("ticket", 40),
                Caption(caption).Bold(),
                current = Number("0").Tint(Palette.Gold),
                Caption("/"),
                max = Number("0"),
                Spacer(),
                SecondaryButton("ResetButton", "ui_bonus_reset", onReset, icon: "glyph_refresh")
            )
            .On("ui_well")
            .Pad(Space.Medium, Space.Small)
            .Fill()
            .Named("Plays");
}
