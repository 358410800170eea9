/*
 * Draws one opponent's row and starts the challenge when it is tapped. Layout builds the labels,
 * five cards and two badges once; UpdateData then refills them whenever the page gets a new list,
 * and keeps the entry in Info for OnClickItem. A tap leads to the formation screen if a challenge
 * is left, or else to the popup for charging the count.
 */
using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>An opponent on the Battle page: who they are, their rank and power, their heroines, and whether beaten.</summary>
public sealed class PVPBattleItem : Script, ILayout
{
    public const float CardSize = 80;
    const int DeckSize = 5;

    public PVPBattle Page { get; init; } = null!;
    public int Index { get; set; }
    public PVPBattleItemInfo? Info { get; private set; }

    Label m_Level = null!;
    Label m_Name = null!;
    Label m_Rank = null!;
    Label m_Power = null!;
    CharacterCard[] m_Cards = [];
    Widget m_Look = null!;

    /// <summary>0 while the opponent may be challenged, 1 once beaten.</summary>
    SceneObject[] m_States = [];

    public void Layout()
    {
        m_Cards = Repeat(DeckSize, _ => ArenaCards.Shown(CardSize));
        var beaten = Badge("ui_pvp_beaten", Palette.Good).Named("Beaten");
        var fight = Badge("ui_pvp_fight", Palette.Gold).Named("Fight");
        // The order matters, as UpdateData picks the badge by index.
        m_States = [fight.Object, beaten.Object];
        this.Holding(
            Pressable(
                    $"Opponent{Index}Button",
                    Row(
                            Space.Medium,
                            Lines(
                                Row(
                                        Space.Small,
                                        m_Level = Caption().Bold().Tint(Palette.Gold),
                                        m_Name = Heading().Outlined()
                                    )
                                    .Align(Anchor.Left),
                                m_Rank = Caption().Bold().Tint(Palette.Muted),
                                Row(Space.Tiny, Icon("glyph_crown", 24).Tint(Palette.Gold), m_Power = Number())
                                    .Align(Anchor.Left)
                            ),
                            Row(6, [.. m_Cards.Select(card => (Piece)card)])
                        )
                        .On("ui_row")
                        .Pad(20, 14)
                        .Fill()
                        .As(out m_Look)
                        .Holding(Group(fight, beaten).Pin(Anchor.TopRight, 12, -10)),
                    OnClickItem
                )
                .Fill()
        );
    }

    public void UpdateData(int index, PVPBattleItemInfo info)
    {
        (Index, Info) = (index, info);
        // The deck's own values come first; without a deck the record's fields stand in, and the
        // points, which have no such field, show as 0.
        var deck = info.Deck;
        m_Level.Text = string.Format(CultureInfo.InvariantCulture, "Lv. {0}", deck?.UserLevel ?? info.Level);
        m_Name.Text = string.Format(CultureInfo.InvariantCulture, "{0}", deck?.UserName ?? info.OpponentName);
        // The format comes from the text table and is given the points as {0} and the rank as {1}.
        m_Rank.Text = string.Format(
            CultureInfo.InvariantCulture,
            "pvp_list_point_rank".FindDescription(),
            deck?.RankingPoint ?? 0,
            deck?.Ranking ?? info.Rank
        );
        m_Power.Text = string.Format(CultureInfo.InvariantCulture, "{0}", deck?.DeckPower ?? info.BattlePower);
        // Both badges go off first, since the row may still show the one from its previous
        // opponent.
        m_States.Deactivates();
        m_States[deck is { Win: true } ? 1 : 0].Activate();
        // A beaten opponent stays on the page, faded, until the next refresh.
        m_Look.Alpha = deck is { Win: true } ? 0.6f : 1;

        foreach (var card in m_Cards)
            card.Object.Active = false;
        var members = info.CharacterInformations;
        int cursor = 0;
        // The number of cards shown follows the length of the list, empty places included, while
        // the cursor skips members whose UniqueId is 0. Ids 5, 0, 8 show three cards: 5, 8 and an
        // empty one; the other two stay hidden.
        for (int k = 0; k < members.Count && k < m_Cards.Length; k++)
        {
            var card = m_Cards[k];
            card.Object.Active = true;
            card.StatPopupType = eCharacterStatPopupType.Disable;
            while (cursor < members.Count && members[cursor].UniqueId == 0)
                cursor++;
            if (cursor < members.Count)
            {
                card.UpdateCharacterInformation(members[cursor++]);
                card.IsUseLabel = false;
                card.IsNewLabel = false;
            }
            else
                card.EmptyMode();
        }
    }

    public void OnClickItem()
    {
        // Does nothing before the first UpdateData or once the opponent is beaten.
        if (Info is null || Info.Deck is { Win: true })
            return;
        if (PVPManager.CanChallenge)
            PVPManager.MovePVPBattleFormation(Info, 0);
        else
            PVPPopupCharge.Show(ePVPPopupChargeType.ChallengeCount);
    }
}
