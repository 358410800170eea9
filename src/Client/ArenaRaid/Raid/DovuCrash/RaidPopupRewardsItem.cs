/*
 * Shows one claimed reward as a card with its reason and item name. Layout builds the row, and
 * RaidPopupRewards then switches it on and calls InitData to fill it.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>One reward claimed on a shared boss, under the reason it was earned.</summary>
public sealed class RaidPopupRewardsItem : Script, ILayout
{
    Label m_TitleText = null!;
    RewardCard m_RewardCard = null!;
    Label m_ItemNameText = null!;

    public Label TitleText => m_TitleText;
    public Label ItemNameText => m_ItemNameText;

    public void Layout()
    {
        m_RewardCard = Build<RewardCard>();
        this.Holding(
            Row(
                    Space.Medium,
                    Widget.Of(m_RewardCard.Object).Size(128, 128),
                    Lines(
                        m_TitleText = Caption().Bold().Tint(Palette.Gold).Named("RewardTitle"),
                        m_ItemNameText = Heading().Bold().Named("RewardName")
                    )
                )
                .On("ui_row")
                .Pad(Space.Medium, Space.Small)
                .Fill()
                .Named("RaidPopupRewardsItem")
        );
    }

    /// <summary>
    /// Needs Layout to have run, since it writes to the card and labels made there. The title
    /// arrives already translated and formatted, while the item's name is looked up here from its
    /// id.
    /// </summary>
    public void InitData(string title, int itemID, int itemCount)
    {
        m_TitleText.Text = title;
        m_RewardCard.UpdateInformation(itemID, itemCount);
        m_RewardCard.ShowRecevieEffect();
        // An id without item data leaves the name label as it was; the title and card are set
        // regardless.
        if (DataStorage.Find<ItemData>(itemID) is { } item)
            m_ItemNameText.Text = item.IDName.FindDescription();
    }
}
