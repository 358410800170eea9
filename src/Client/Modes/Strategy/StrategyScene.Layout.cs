using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class StrategyScene : ILayout
{
    public const int RewardCardCount = 4;

    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    Label m_CharacterMessageText = null!;
    Label m_CurrentPlayCountText = null!;
    Label m_MaxPlayCountText = null!;
    RewardCard[] m_RewardCards = [];

    public void Layout()
    {
        m_RewardCards = Repeat(RewardCardCount, _ => RewardCard.Make(80));
        ScreenFrame(
                this,
                "ui_strategy",
                OnBack,
                BonusStagesScene.GuideLine(out m_CharacterMessageText, "tessumi"),
                Row(
                        Space.Small,
                        Lines(Caption("ui_strategy_rewards").Bold(), Row(Space.Tiny, m_RewardCards)).Fill(),
                        SecondaryButton(
                            "StigmaPieceButton",
                            "ui_strategy_pieces",
                            OnGoStigmaPiece,
                            icon: "stigma_piece_random"
                        )
                    )
                    .On("ui_panel")
                    .Pad(Space.Medium, Space.Small)
                    .Fill()
                    .Named("Rewards"),
                BonusStagesScene.PlaysBar(
                    out m_CurrentPlayCountText,
                    out m_MaxPlayCountText,
                    "ui_bonus_plays",
                    OnClickResetButton
                ),
                RecyclingRows(out m_WrapContent, BonusStagesScene.RowHeight, () => Build<StrategyItem>())
                    .As(out m_ScrollView)
            )
            .Do(frame => frame.Backdrop.Texture = TextureLookup("Backdrops/command"))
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
