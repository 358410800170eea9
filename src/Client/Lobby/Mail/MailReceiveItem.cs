/*
 * Fills one row of the receive-all list from a letter. Layout builds the labels and the reward
 * card, and UpdateInformation writes to them, so Layout has to run first.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

/// <summary>One letter of the receive-all list: its title, what it gave by name and count, its message and reward.</summary>
public sealed class MailReceiveItem : Script, ILayout
{
    Label m_TitleText = null!;
    Label m_RewardText = null!;
    Label m_DescriptionText = null!;
    RewardCard m_RewardCard = null!;

    public string TitleText
    {
        set => m_TitleText.Text = value;
    }

    public string DescriptionText
    {
        set => m_DescriptionText.Text = value;
    }

    /// <summary>
    /// Null hides the row. A later call with a letter must activate it again, since the same row
    /// can be handed another index.
    /// </summary>
    public void UpdateInformation(MailPacket? mail)
    {
        if (mail is null)
        {
            Object.Deactivate();
            return;
        }
        Object.Activate();
        // The letter's own text wins. When it is null or empty, TitleId is looked up in the string
        // table, and an unknown id leaves the title blank. The message below follows the same
        // order.
        TitleText = mail.TitleString is { Length: > 0 } title
            ? title
            : DataStorage.Find<StringData>(mail.TitleId)?.Description ?? "";
        DescriptionText = mail.MessageString is { Length: > 0 } message
            ? message
            : DataStorage.Find<StringData>(mail.MessageId)?.Description ?? "";
        // An item id without a table entry blanks this line only; the card still receives the id
        // and count.
        m_RewardText.Text = DataStorage.Find<ItemData>(mail.ItemDatasetId) is { ID: > 0 }
            ? DevelopExtensions.FindAmountText(mail.ItemDatasetId, mail.ItemCount)
            : "";
        m_RewardCard.UpdateInformation(mail.ItemDatasetId, mail.ItemCount);
    }

    public void Layout() =>
        this.Holding(
            ListRow(
                    m_RewardCard = RewardCard.Make(88),
                    Lines(
                            m_TitleText = Heading().Align(Anchor.Left),
                            m_RewardText = Body().Tint(Palette.Gold).Align(Anchor.Left),
                            m_DescriptionText = Caption().Wrapped(2).Align(Anchor.Left)
                        )
                        .Fill()
                )
                .FillBoth()
        );
}
