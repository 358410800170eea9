/*
 * Shows the player's defence deck, its limiter's rule and a recycled list of past attacks.
 * InitData takes the deck and the history, draws the cards and labels, then sets the list's row
 * count and resets its scroll at the end of the frame. The list hands its rows to OnUpdateItem,
 * which looks entries up in m_Items. Changing the rule goes through a popup, whose callback sends
 * the chosen skill by way of the arena scene.
 */
using System.Globalization;
using protocols;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>The Defense page: the player's own defence deck, its limiter's rule, and the attacks on it.</summary>
public sealed class PVPDefense : Script, ILayout
{
    public const float CardSize = 104;
    const int DeckSize = 5;

    /// <summary>Rows of the history, a gap included.</summary>
    const int RowSize = 180;

    SceneObject m_CharacterIconRoot = null!;
    CharacterCard[] m_Cards = [];
    Label m_PowerText = null!;
    Label m_LimiterText = null!;
    CustomUIWrapContent m_WrapContent = null!;
    ScrollView m_ScrollView = null!;
    SceneObject m_Empty = null!;
    /// <summary>
    /// The history shown now. OnUpdateItem reads it whenever a row is filled, so it must agree with
    /// the count given to m_WrapContent.
    /// </summary>
    List<PVPDefenseItemInfo> m_Items = [];

    public PVPBattleItemInfo? DefenseDeck { get; private set; }

    public void Layout()
    {
        m_Cards = Repeat(DeckSize, _ => CharacterCard.Sized(CardSize));
        var list = RecyclingRows(out m_WrapContent, RowSize, () => Build<PVPDefenseItem>()).FillBoth().Named("History");
        m_ScrollView = list;
        this.Holding(
            Column(
                    Space.Small,
                    Card(
                            Row(
                                    Space.Small,
                                    Icon("glyph_user", 28).Tint(Palette.Accent),
                                    Heading("ui_pvp_defense_deck"),
                                    Spacer(),
                                    Icon("glyph_crown", 24).Tint(Palette.Gold),
                                    m_PowerText = Number("0")
                                )
                                .Fill(),
                            Row(8, [.. m_Cards.Select(card => (Piece)card)]).As(out m_CharacterIconRoot),
                            Row(
                                    Space.Small,
                                    Icon("menu_limiter", 40),
                                    Lines(
                                        Caption("ui_pvp_vantorel_rule").Bold(),
                                        m_LimiterText = Body().Bold().Tint(Palette.Gold)
                                    ),
                                    SmallButton("VantorelButton", "ui_pvp_vantorel_change", OnClickVantorelSetting)
                                )
                                .Fill()
                        )
                        .Pad(Space.Medium, Space.Small),
                    Row(Space.Small, Icon("glyph_clock", 24).Tint(Palette.Muted), Caption("ui_pvp_history").Bold())
                        .Align(Anchor.Left)
                        .Fill(),
                    Group(list, m_Empty = EmptyState("ui_pvp_history_empty").Hidden().Object).FillBoth()
                )
                .FillBoth()
                .Named("PVPDefense")
        );
    }

    /// <summary>
    /// A null history refreshes only the deck and the rule, and leaves the list as it was. A null
    /// deck shows five empty cards.
    /// </summary>
    public void InitData(PVPBattleItemInfo? deckInfo, List<PVPDefenseItemInfo>? pvpDefenseItemInfos)
    {
        DefenseDeck = deckInfo;
        DisplayDefenseDeck();
        DisplayLimiter();
        if (pvpDefenseItemInfos is null)
            return;
        m_Items = pvpDefenseItemInfos;
        // The handler and m_Items are both set before InitScrollList, which sets the count and
        // later wraps the rows.
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        InitScrollList();
    }

    /// <summary>Fills the cards with the deck's members in turn, past its empty places; the cards left over are empty.</summary>
    public void DisplayDefenseDeck()
    {
        m_CharacterIconRoot.Active = true;
        var members = DefenseDeck?.CharacterInformations ?? [];
        // The cursor runs through the members apart from the cards, so gaps close up: ids 5, 0, 8
        // put 5 and 8 on the first two cards and leave the other three empty but visible.
        int cursor = 0;
        foreach (var card in m_Cards)
        {
            card.Object.Active = true;
            card.StatPopupType = eCharacterStatPopupType.Disable;
            while (cursor < members.Count && members[cursor].UniqueId == 0)
                cursor++;
            if (cursor < members.Count)
            {
                // Out on a mission she sits the defence out, and is covered as the formation covers her.
                var member = members[cursor++];
                // Built from the id alone, to ask about the player's own heroine rather than the
                // deck's record of her. Without CharacterData the mission check is skipped and the
                // deck's record is shown.
                var owned = new CharacterInformation(member.UniqueId);
                var away = owned.CharacterData is not null && Teams.SitsOut(owned, DeckType.Defence);
                card.UpdateCharacterInformation(away ? owned : member);
                card.IsUseLabel = false;
                card.IsNewLabel = false;
                // The cards are reused, so a heroine who is not away has the block cleared, in
                // case the card was covered before.
                if (away)
                    card.CoverAsAway();
                else
                    card.IsBlockSelect = false;
            }
            else
                card.EmptyMode();
        }
        // The power comes from PVPManager, not from adding up the cards above.
        m_PowerText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", PVPManager.FindDefenseCombatPower());
    }

    /// <summary>The rule by which the defence deck's limiter makes its attack.</summary>
    public void DisplayLimiter() => m_LimiterText.Text = PVPPopupVantorel.NameOf(PVPManager.LimiterSkillType);

    public void InitScrollList()
    {
        // An empty history shows the notice in the list's place.
        m_Empty.Active = m_Items.Count == 0;
        m_WrapContent.SetCount(m_Items.Count);
        StartRoutine(ResetScroll());
    }

    /// <summary>
    /// Waits for the end of the frame, so that the layout has settled before the bounds are
    /// measured. The rows are then sorted and wrapped, and the scroll position is reset last, on
    /// the updated content.
    /// </summary>
    IEnumerator ResetScroll()
    {
        yield return Wait.EndOfFrame;
        m_ScrollView.UpdateBounds();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.WrapContent();
        m_ScrollView.ResetPosition();
    }

    /// <summary>Row -k shows entry k.</summary>
    public void OnUpdateItem(SceneObject go, int wrapIndex, int realIndex)
    {
        if (go.GetInChildren<PVPDefenseItem>(includeInactive: true) is not { } item)
        {
            Debug.LogFormat("not found Item, realIndex: {0}", realIndex);
            return;
        }
        // Indexes run downwards from 0: with three entries, 0, -1 and -2 are valid, while 1 and -3
        // clear the row. Clearing matters because a recycled row may still show another entry.
        if (realIndex > 0 || realIndex < m_WrapContent.MinIndex || -realIndex >= m_Items.Count)
        {
            item.DisplayPVPDefenseItem(null);
            return;
        }
        item.DisplayPVPDefenseItem(m_Items[-realIndex]);
    }

    /// <summary>
    /// The popup gets the request as a callback, which reads the skill from PVPManager when it
    /// runs, not when the popup opens.
    /// </summary>
    public void OnClickVantorelSetting() => PVPPopupVantorel.Show(RequestLimiterSkill);

    public void RequestLimiterSkill() => PVPModeScene.Instance?.RequestDefenseLimiter(FindVantorel());

    public static int FindVantorel() => (int)PVPManager.LimiterSkillType;

    /// <summary>
    /// A defence deck counts only if its first place, CharId0, is filled; a deck with that place
    /// empty is taken as missing.
    /// </summary>
    public static bool ExistDefenseDeck() =>
        Networker
            .Data.Find(DataKeys.UserBattleDecks)
            .Any(deck => deck.DeckType == protocols.DeckType.Defence && deck.CharId0 != 0);
}
