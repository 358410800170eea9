/*
 * Draws one player's place in a shared boss's ranking. Layout builds the row once, with an empty
 * holder for the character card; Display then fills the texts, builds a new card in the holder and
 * shows the row, or hides the row when given null. RaidPopupRank uses the same type for the best
 * places and for the player's own line.
 */
using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>A line of the ranking: the place, the player's heroine, name, battles and share of the boss's health.</summary>
public sealed class RaidPopupRankItem : Script, ILayout
{
    const float CardSize = 96;

    /// <summary>
    /// Holder for the character card. It is empty after Layout, and Display replaces its content on
    /// each call with data.
    /// </summary>
    SceneObject m_RootCard = null!;
    Label m_RankText = null!;
    Label m_UserNameText = null!;
    Label m_ChallengeCountText = null!;
    Label m_CumulateValueText = null!;
    ProgressBar m_ProgressBar = null!;
    RaidPopupRankItemInfo? m_Info;

    /// <summary>How the line is named in the scene.</summary>
    public string m_Name = "RankItem";

    /// <summary>The crown's colour, for the best three.</summary>
    public Color m_Tint = Palette.Accent;

    public RaidPopupRankItemInfo? Info => m_Info;
    public Label CumulateValueText => m_CumulateValueText;
    public SceneObject RootCard => m_RootCard;

    /// <summary>
    /// Reads m_Name and m_Tint while building, so they have to be set beforehand, as RaidPopupRank
    /// does in the object initialiser it passes to Build. Changing them later does not alter the
    /// row.
    /// </summary>
    public void Layout() =>
        this.Holding(
            Row(
                    Space.Medium,
                    Group(
                            Icon("glyph_crown", 56).Tint(m_Tint),
                            m_RankText = Number("0").Outlined().Pin(Anchor.Bottom, 0, -6).Named("RankText")
                        )
                        .Size(64, 72),
                    Blank(CardSize, CardSize).Named("RootCard").As(out m_RootCard),
                    Column(
                            Space.Tiny,
                            Row(m_UserNameText = Heading().Bold().Named("UserName"), Spacer()).Fill(),
                            m_ProgressBar = Gauge(Palette.Warning, 12),
                            Row(
                                    Space.Small,
                                    m_CumulateValueText = Body().Bold().Tint(Palette.Gold).Named("CumulateValue"),
                                    Spacer(),
                                    Caption("ui_raid_rank_battles").Bold(),
                                    m_ChallengeCountText = Number("0").Named("ChallengeCount")
                                )
                                .Fill()
                        )
                        .Fill()
                )
                .On("ui_row")
                .Pad(Space.Medium, Space.Small)
                .Fill()
                .Named(m_Name)
        );

    public void Display(RaidPopupRankItemInfo? info)
    {
        // Stored before the null check, so Info becomes null as well when the line is cleared.
        m_Info = info;
        if (info is null)
        {
            Object.Active = false;
            return;
        }
        var culture = CultureInfo.InvariantCulture;
        // Removes the card of an earlier call, which would otherwise stay beneath the new one.
        // ToArray takes a copy, so destroying children cannot disturb the list being walked.
        foreach (var old in m_RootCard.Children.ToArray())
            old.Destroy();
        var card = CharacterCard.Sized(CardSize);
        card.Object.SetParent(m_RootCard);
        card.UpdateCharacterInformation(info.CharacterInfo);
        card.StatPopupType = eCharacterStatPopupType.Disable;

        m_RankText.WriteText(string.Format(culture, "{0}", info.Rank));
        m_UserNameText.Text = string.Format(culture, "{0}", info.UserName);
        m_ChallengeCountText.Text = string.Format(culture, "{0}", info.ChallengeCount);
        // The player's share of the boss's full health, as a fraction: 250 damage on a boss of
        // 1000 gives 0.25, shown as "250 (25%)" and as a quarter of the gauge. A maximum of zero
        // or less gives 0.
        float ratio = info.MaxHP > 0 ? info.CumulateValue / (float)info.MaxHP : 0f;
        m_CumulateValueText.Text = string.Format(culture, "{0} ({1}%)", info.CumulateValue, (ratio * 100f).ToInt());
        m_ProgressBar.Value = ratio;
        // Turns the row back on, since an earlier call with null may have hidden it.
        Object.Active = true;
    }

    public void OnClickNote() => Debug.Log("onclick note");
}
