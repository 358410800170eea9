/*
 * Draws one mailbox row and fills it from a MailPacket. Layout builds the controls and must run
 * first, since the property setters write straight into them. The mailbox then calls
 * UpdateInformation each time it reuses the row, which stores the letter, sets its texts and
 * expiry, and looks up the item row for icon, grade and reward line. A press on the receive button
 * goes back to the mailbox through the OnClick callback, with the row itself as argument.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

/// <summary>One letter of the mailbox: its title and message, its reward and how long it keeps.</summary>
public sealed class MailItem : Script, ILayout
{
    /// <summary>A letter that keeps longer than this has no practical end.</summary>
    const int UnlimitedDays = 1000;

    MailPacket? m_Info;
    Label m_TitleText = null!;
    Label m_SubTitleText = null!;
    Label m_DescriptionText = null!;
    Label m_RemainTimeText = null!;
    Label m_CountText = null!;
    Picture m_IconImage = null!;
    SceneObject[] m_IconGradeSprite = [];
    SceneObject m_IconGradeBackGround = null!;
    long m_RemainTime;
    int m_IconGrade;
    /// <summary>
    /// Assigned rather than added to, so a reused row calls one handler per press.
    /// </summary>
    Action<MailItem>? m_OnClick;

    public MailPacket? Info => m_Info;

    public string TitleText
    {
        set => m_TitleText.Text = value;
    }

    public string SubTitleText
    {
        set => m_SubTitleText.Text = value;
    }

    public string DescriptionText
    {
        set => m_DescriptionText.Text = value;
    }

    /// <summary>The expiry in seconds since 1970 UTC, shown in local time.</summary>
    public long RemainTime
    {
        set
        {
            m_RemainTime = value;
            var expiry = DateTime.UnixEpoch.AddSeconds(value).ToLocalTime();
            var remaining = expiry - Clock.Now;
            // Days is the whole-day part of the span, so 1000 days and 5 hours still shows as a
            // countdown, and 1001 days is the first to count as unlimited.
            if (remaining.Days > UnlimitedDays)
            {
                // A result equal to the key is treated as a missing text, which keeps the raw key
                // off the screen.
                if ("mail_time".FindDescription() is { Length: > 0 } text && text != "mail_time")
                    m_RemainTimeText.Text = text;
                return;
            }
            // Hours is what is left after the whole days, not the total: 49 and a half hours gives
            // 2 and 1.
            m_RemainTimeText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "ui_mail_1".FindDescription(),
                remaining.Days,
                remaining.Hours
            );
        }
    }

    public string IconImageName
    {
        set => m_IconImage.ChangeTexture(value);
    }

    /// <summary>
    /// The background shows from grade 1, with as many stars as the grade, as every other card of the item shows it.
    /// </summary>
    public int IconGrade
    {
        set
        {
            m_IconGrade = value;
            m_IconGradeBackGround.ApplyActive(value >= 1);
            // Grade 3 lights indexes 0 to 2 and puts out the rest, so stars left over from the
            // row's previous letter go dark. Grade 0 lights none, and a grade above the array's
            // length lights them all.
            for (int i = 0; i < m_IconGradeSprite.Length; i++)
                m_IconGradeSprite[i].ApplyActive(i < value);
        }
    }

    public long Count
    {
        set => m_CountText.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public Action<MailItem>? OnClick
    {
        set => m_OnClick = value;
    }

    public void UpdateInformation(MailPacket? mail)
    {
        // Stored before anything else, because UpdateSubTitleText reads the letter back from
        // m_Info and OnClickReceive passes on a row whose Info must match what it shows.
        m_Info = mail;
        if (mail is null)
        {
            // A null letter hides the row, and the next real letter brings it back through
            // Activate.
            Object.Deactivate();
            return;
        }
        Object.Activate();
        // Text carried by the letter itself wins, and the string table is asked by id only when
        // that text is null or empty. The message below follows the same rule.
        if (mail.TitleString is { Length: > 0 } title)
            TitleText = title;
        else if (DataStorage.Find<StringData>(mail.TitleId) is { } titleRow)
            TitleText = titleRow.Description;
        if (mail.MessageString is { Length: > 0 } message)
            DescriptionText = message;
        else if (DataStorage.Find<StringData>(mail.MessageId) is { } messageRow)
            DescriptionText = messageRow.Description;
        RemainTime = mail.RemainTime;
        if (DataStorage.Find<ItemData>(mail.ItemDatasetId) is { ID: not 0 } item)
        {
            UpdateSubTitleText((eMailDirectionType)item.ItemDirectionType);
            IconImageName = item.ItemIcon;
            IconGrade = item.Grade;
        }
    }

    public void UpdateSubTitleText(eMailDirectionType direction)
    {
        if (m_Info is not { } mail || DataStorage.Find<ItemData>(mail.ItemDatasetId) is not { } item)
            return;
        // The count on the icon is set here too, so it changes together with the reward line.
        Count = mail.ItemCount;
        var amount = string.Format(
            CultureInfo.InvariantCulture,
            DevelopExtensions.FindUnitText(mail.ItemDatasetId),
            mail.ItemCount
        );
        // Coins are described by their amount alone. Other rewards put the item's name before the
        // amount, so their format takes two arguments instead of one.
        SubTitleText = direction is eMailDirectionType.SoftCoin or eMailDirectionType.HardCoin
            ? string.Format(CultureInfo.InvariantCulture, "ui_mail_reward".FindDescription(), amount)
            : string.Format(
                CultureInfo.InvariantCulture,
                "ui_mail_reward_name".FindDescription(),
                item.IDName.FindDescription(),
                amount
            );
    }

    public void OnClickReceive()
    {
        Debug.Log("OnClickReceive");
        m_OnClick?.Invoke(this);
    }

    public void Layout()
    {
        var stars = Stars(6, 16);
        m_IconGradeSprite = stars.Stars;
        // Built before the card because CardFrame takes it as a child. It starts hidden until
        // IconGrade receives 1 or more.
        m_IconGradeBackGround = Row(stars).On("ui_pill").Pad(4, 0).Pin(Anchor.Top, 0, 4).Named("Grade").Hidden().Object;
        this.Holding(
            ListRow(
                    CardFrame(
                        104,
                        104,
                        m_IconImage = Art().Size(88, 88),
                        m_IconGradeBackGround,
                        m_CountText = Number().Outlined().Pin(Anchor.BottomRight, 6, 4)
                    ),
                    Lines(
                            m_TitleText = Heading().Align(Anchor.Left),
                            m_SubTitleText = Body().Tint(Palette.Gold).Align(Anchor.Left),
                            m_DescriptionText = Caption().Wrapped(2).Align(Anchor.Left).Fill(),
                            Row(Space.Tiny, Icon("glyph_clock", 22).Tint(Palette.Muted), m_RemainTimeText = Caption())
                        )
                        .Fill(),
                    SmallButton("ReceiveButton", "ui_mail_receive", OnClickReceive, primary: true)
                )
                .FillBoth()
        );
    }
}
