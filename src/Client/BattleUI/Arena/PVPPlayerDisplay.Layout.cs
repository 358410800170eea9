/*
 * Builds the arena's versus banner in code and hands its widgets to the fields that InitData
 * fills. BuildRound lays the panel over a shaded band, while Layout makes the two sides through
 * Side, holds them in a column and spreads their parts over arrays indexed by ePlayerType. Layout
 * has to run before InitData, because Fill skips a label whose array is still empty and
 * DisplayCards returns without card roots or a card template.
 */
using Quillane.Client.Characters;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public partial class PVPPlayerDisplay : ILayout
{
    const float CardSize = 96;
    const int DeckSize = 5;

    /// <summary>
    /// The banner: a band across the middle of the screen, the player above sliding in from the left, the opponent
    /// below from the right.
    /// </summary>
    public static SceneObject BuildRound() =>
        Group(
                Image("ui_band").Tint(Palette.Shade).Size(720, 640).Pin(Anchor.Center).FadeIn(0.3f),
                Build<PVPPlayerDisplay>(ObjectName)
            )
            .Cover()
            .Named("RoundPVP")
            .Object;

    public void Layout()
    {
        // DisplayCards copies this one template into each slot of both decks.
        m_CardPrefab = CharacterCard.Sized(CardSize).Object;
        var user = Side(ePlayerType.User, Palette.Accent);
        var enemy = Side(ePlayerType.Enemy, Palette.Warning);
        this.Holding(
            Column(
                Space.Medium,
                user.Panel.SlideIn(-720, 0),
                Headline("VS").Verbatim().Outlined().Tint(Palette.Gold).PopIn(0.3f, 0.2f),
                enemy.Panel.SlideIn(720, 0)
            )
        );
        // The player comes first in each pair because Fill indexes by ePlayerType, User 0 and
        // Enemy 1; a swapped pair would show the opponent's values on the player's side.
        m_UserLevels = [user.Level, enemy.Level];
        m_LimiterIcons = [user.Icon, enemy.Icon];
        m_PlayerNameTexts = [user.Name, enemy.Name];
        m_RankTexts = [user.Rank, enemy.Rank];
        m_BattlePowers = [user.Power, enemy.Power];
        m_Records = [user.Record, enemy.Record];
        // The length of these arrays decides how many cards are made: with five slots and a deck
        // of three, slots 3 and 4 show empty cards.
        m_UserCardRoots = user.Cards;
        m_EnermyCardRoots = enemy.Cards;
    }

    static (
        StackLayout Panel,
        Label Level,
        Sprite Icon,
        Label Name,
        Label Rank,
        Label Power,
        Label Record,
        SceneObject[] Cards
    ) Side(ePlayerType side, Color color)
    {
        // These are assigned inside the nested Column expression below, which must run before the
        // tuple is returned.
        Label level,
            name,
            rank,
            power,
            record;
        Sprite icon;
        // Five slots of 96 take 480 of the panel's 560, leaving 80 for the four gaps.
        var cards = Repeat(DeckSize, i => Blank(CardSize, CardSize).Named($"Card{i}").Object);
        var panel = Column(
                Space.Small,
                Row(
                    Space.Medium,
                    CardFrame(88, 88, icon = Icon("", 80)),
                    Column(
                            0,
                            name = Heading().Outlined().Tint(color),
                            Row(
                                Space.Small,
                                Row(Space.Tiny, Caption("Lv.").Verbatim().Bold(), level = Caption().Bold()),
                                rank = Caption().Bold().Tint(Palette.Gold)
                            ),
                            Row(
                                Space.Small,
                                Row(Space.Tiny, Icon("glyph_crown", 22).Tint(Palette.Gold), power = Number()),
                                record = Caption()
                            )
                        )
                        .Align(Anchor.Left)
                        .Fill()
                ),
                Row(Space.Small, cards)
            )
            .Width(560)
            .Named(side == ePlayerType.User ? "UserSide" : "EnemySide");
        return (panel, level, icon, name, rank, power, record, cards);
    }
}
