/*
 * Fills and handles one row of the arena's defence history. Layout creates the labels, cards and
 * badges that the display methods write to, and OnWake looks up the rank text, so both have to
 * come before DisplayPVPDefenseItem. That method keeps the record in Info, hides the row when
 * there is none, and otherwise fills the attacker's part and then the outcome part. A press reads
 * the same Info and hands over to PVPManager's state, ending in the charge popup, in the revenge
 * formation or in nothing.
 */
using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>An attack in the defence history: the attacker, how long ago, and whether the player held, may revenge or has.</summary>
public sealed class PVPDefenseItem : Script, ILayout
{
    const float CardSize = 80;
    const int DeckSize = 5;

    Label m_Level = null!;
    Label m_Name = null!;
    Label m_Rank = null!;
    Label m_Power = null!;
    Label m_AttackedTime = null!;
    CharacterCard[] m_Cards = [];

    /// <summary>By <see cref="ePVPDefenseState"/>.</summary>
    List<SceneObject> m_States = [];

    string m_RankFormat = "";

    public PVPDefenseItemInfo? Info { get; private set; }

    public void Layout()
    {
        // The cards and badges are made before the tree below, because the tree places these same
        // objects; the display methods later reach them through the fields.
        m_Cards = Repeat(DeckSize, _ => ArenaCards.Shown(CardSize));
        // DisplayDefenseItemInfo uses the state's number as the index, so the order must follow
        // the enum: Revenge is 1 and picks the second badge.
        m_States =
        [
            Badge("ui_pvp_defense_success", Palette.Good).Named("DefenseSuccess").Object,
            Badge("ui_pvp_revenge", Palette.Warning).Named("Revenge").Object,
            Badge("ui_pvp_revenge_complete", Palette.Muted).Named("RevengeComplete").Object,
        ];
        this.Holding(
            Pressable(
                    "HistoryButton",
                    Row(
                            Space.Small,
                            Lines(
                                Row(Space.Small, m_Level = Caption().Bold().Tint(Palette.Gold), m_Name = Body().Bold())
                                    .Align(Anchor.Left),
                                m_Rank = Caption().Tint(Palette.Muted),
                                Row(
                                        Space.Small,
                                        Icon("glyph_crown", 20).Tint(Palette.Gold),
                                        m_Power = Caption().Bold(),
                                        Icon("glyph_clock", 20).Tint(Palette.Muted),
                                        m_AttackedTime = Caption()
                                    )
                                    .Align(Anchor.Left),
                                Row(4, [.. m_Cards.Select(card => (Piece)card)]).Align(Anchor.Left)
                            ),
                            Group([.. m_States.Select(Widget.Of)]).Width(140)
                        )
                        .On("ui_row")
                        .Pad(16, 8)
                        .FillBoth()
                        .Named("PVPDefenseItem"),
                    OnClickItem
                )
                .FillBoth()
        );
    }

    protected override void OnWake() => m_RankFormat = "pvp_list_point_rank".FindDescription();

    public void DisplayPVPDefenseItem(PVPDefenseItemInfo? info)
    {
        // Stored before the null check, so a hidden row also drops its old record and OnClickItem
        // has nothing to act on.
        Info = info;
        if (info is null)
        {
            Object.Active = false;
            return;
        }
        Object.Active = true;
        DisplayBattleItemInfo();
        DisplayDefenseItemInfo();
    }

    /// <summary>Members keep their places here, so an empty place shows an empty card.</summary>
    public void DisplayBattleItemInfo()
    {
        // Info must be set by now, since the "!" checks nothing at run time; DisplayPVPDefenseItem
        // gets here only with a record.
        var battle = Info!.BattleItemInfo;
        m_Level.Text = string.Format(CultureInfo.InvariantCulture, "Lv. {0}", battle.Level);
        m_Name.Text = string.Format(CultureInfo.InvariantCulture, "{0}", battle.OpponentName);
        // The format receives the points as {0} and the rank as {1}. Without a deck the points
        // read 0 and the rank comes from the battle record.
        m_Rank.Text = string.Format(
            CultureInfo.InvariantCulture,
            m_RankFormat,
            battle.Deck?.RankingPoint ?? 0,
            battle.Deck?.Ranking ?? battle.Rank
        );
        m_Power.Text = string.Format(CultureInfo.InvariantCulture, "{0}", battle.BattlePower);
        // All cards are hidden first, so a row that showed five members and now gets three does
        // not keep the last two from before.
        foreach (var card in m_Cards)
            card.Object.Active = false;
        var members = battle.CharacterInformations;
        // Both limits matter: a short list leaves the remaining cards hidden, and members beyond
        // the fifth are ignored.
        for (int k = 0; k < members.Count && k < m_Cards.Length; k++)
        {
            var card = m_Cards[k];
            card.Object.Active = true;
            card.StatPopupType = eCharacterStatPopupType.Disable;
            if (members[k].UniqueId == 0)
            {
                card.EmptyMode();
                continue;
            }
            card.UpdateCharacterInformation(members[k]);
            card.IsUseLabel = false;
            card.IsNewLabel = false;
        }
    }

    public void DisplayDefenseItemInfo()
    {
        m_AttackedTime.Text = string.Format(CultureInfo.InvariantCulture, "{0}", Info!.BeAttactedTime);
        m_States.Deactivates();
        // The index is not checked, so the state has to be 0, 1 or 2; PVPModeScene.RequestDefense
        // turns other numbers into DefenseSuccess before a record is made.
        m_States[(int)Info.DefenseState].Activate();
    }

    /// <summary>Without challenges or tickets left the top-up comes first; only a lost defence may be revenged.</summary>
    public void OnClickItem()
    {
        if (Info is null)
            return;
        // Comes before the look at the state, so with nothing left to spend even a held or already
        // revenged row opens the charge popup.
        if (!PVPManager.CanChallenge)
        {
            PVPPopupCharge.Show(ePVPPopupChargeType.ChallengeCount);
            return;
        }
        if (Info.DefenseState == ePVPDefenseState.Revenge)
            PVPManager.MovePVPBattleFormation(Info.BattleItemInfo, Info.IsRevengeUID);
    }

    public void DataLoadFinished() => Object.Active = true;
}
