using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

// The pieces that every screen of a day's stages shows in the same places.
public abstract partial class DailyStagesScene<TStage>
{
    public const int RowHeight = 220;

    protected ScrollView m_ScrollView = null!;
    protected CustomUIWrapContent m_WrapContent = null!;
    protected Label m_CharacterMessageText = null!;
    protected Label m_CurrentPlayCountText = null!;
    protected Label m_MaxPlayCountText = null!;

    /// <summary>The screen's frame: its title over the pieces, on its backdrop, with the help and home buttons.</summary>
    protected void StagesFrame(string title, string backdrop, params Piece[] pieces)
    {
        ScreenFrame(this, title, OnBack, pieces)
            .Do(frame => frame.Backdrop.Texture = TextureLookup(backdrop))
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
    protected Piece GuideLine(string heroine) =>
        Row(
                Space.Small,
                CardFrame(88, 88, Icon($"{heroine}@ui_character_icon_1", 80)),
                Bubble(m_CharacterMessageText = Body().Tint(Palette.Ink).Wrapped(2).Align(Anchor.Left).Fill()).Fill()
            )
            .Fill()
            .Named("Guide");

    /// <summary>The plays of the day, and the button that buys them back if the mode sells them.</summary>
    protected Piece PlaysBar(string caption, Action? onReset = null) =>
        Row(
                Space.Small,
                Icon("ticket", 40),
                Caption(caption).Bold(),
                m_CurrentPlayCountText = Number("0").Tint(Palette.Gold),
                Caption("/"),
                m_MaxPlayCountText = Number("0"),
                onReset is null ? null : Spacer(),
                onReset is null
                    ? null
                    : SecondaryButton("ResetButton", "ui_bonus_reset", onReset, icon: "glyph_refresh")
            )
            .On("ui_well")
            .Pad(Space.Medium, Space.Small)
            .Fill()
            .Named("Plays");

    /// <summary>The list of the day's stages, one row of that class a stage.</summary>
    protected Piece StageRows<TRow>()
        where TRow : Component, ILayout, new() =>
        RecyclingRows(out m_WrapContent, RowHeight, () => Build<TRow>()).As(out m_ScrollView);
}
