using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>One day of an event's attendance track: claimed, open for a claim, or locked.</summary>
public abstract class MiniAttendanceItem : Script, ILayout
{
    /// <summary>Reward cards of a day.</summary>
    const int Cards = 2;

    public Label m_NumberText = null!;
    public RewardCard[] m_RewardCards = new RewardCard[Cards];
    public SceneObject[] m_CheckMarks = [];
    public SceneObject[] m_Buttons = new SceneObject[2];
    public SceneObject m_Cover = null!;
    public SceneObject m_ItemCover = null!;

    protected IDataItem? m_DataItem;
    SceneObject m_Check = null!;

    /// <summary>Stands in for the claim look on a covered day that is not claimed: that day is not open yet.</summary>
    SceneObject m_NotYet = null!;
    Action<MiniAttendanceItem>? m_OnClick;
    int m_Number;

    public int Number
    {
        get => m_Number;
        set
        {
            m_Number = value;
            m_NumberText.Text = string.Format("ui_attend_day".FindDescription(), value);
        }
    }

    public bool ReceivedReward
    {
        get => m_Buttons[0].ActiveInTree;
        set
        {
            m_Buttons[0].Active = value;
            foreach (var mark in m_CheckMarks)
                mark.Active = value;
            ShowClaimLook();
        }
    }

    public bool IsCover
    {
        get => m_Cover.ActiveInTree;
        set
        {
            m_Cover.Active = value;
            ShowClaimLook();
        }
    }

    public bool IsItemCover
    {
        get => m_ItemCover.ActiveInTree;
        set => m_ItemCover.Active = value;
    }

    public int ID => m_DataItem?.ID ?? 0;

    /// <summary>The items that the day gives.</summary>
    public IEnumerable<int> RewardItemIDs => m_DataItem is EventCalendarColumns row ? row.ItemID : [];

    public Action<MiniAttendanceItem>? OnClick
    {
        set => m_OnClick = value;
    }

    public virtual void UpdateData(IDataItem row) => m_DataItem = row;

    void ShowClaimLook()
    {
        var unclaimed = !m_Buttons[0].Active;
        m_Buttons[1].Active = unclaimed && !m_Cover.Active;
        m_NotYet.Active = unclaimed && m_Cover.Active;
    }

    public virtual void ShowMark(SceneObject effect)
    {
        foreach (var card in m_RewardCards)
            effect.Copy(card.Object);
    }

    public void OnClickButton()
    {
        Debug.Log("OnClickButton");
        if (m_OnClick is { } claim && !IsCover && !ReceivedReward)
            claim(this);
    }

    public void Layout()
    {
        this.Holding(
            Pressable(
                    "DayButton",
                    Group(
                        Column(
                                Space.Small,
                                m_NumberText = Heading(),
                                Column(Space.Small, Repeat(Cards, i => m_RewardCards[i] = RewardCard.Make(72)))
                                    .Holding(m_ItemCover = Solid(Palette.Shade).Cover().Hidden()),
                                Group(
                                    m_Buttons[0] = Badge("ui_attend_claimed", Palette.Good).Named("Claimed"),
                                    m_Buttons[1] = Badge("ui_attend_claim", Palette.Gold).Named("Claim"),
                                    m_NotYet = Badge("ui_attend_not_yet", Palette.Muted).Named("NotYet").Hidden()
                                )
                            )
                            .On("ui_panel")
                            .Pad(Space.Medium)
                            .Size(140, 300),
                        Icon("glyph_check", 56)
                            .Tint(Palette.Good)
                            .Pin(Anchor.TopRight, -4, -4)
                            .Hidden()
                            .As(out m_Check),
                        m_Cover = Solid(Palette.Shade).Cover().Hidden()
                    ),
                    OnClickButton
                )
                .Named("Day")
        );
        m_CheckMarks = [m_Check];
        // The rewards fill most of the day: a tap on one that shows nothing of its own is a tap on the day.
        foreach (var card in m_RewardCards)
            card.OnClick = tapped =>
            {
                if (!tapped.OpensDetail)
                    OnClickButton();
            };
    }

    /// <summary>Fills the day from the columns that every event calendar has.</summary>
    protected void Fill(EventCalendarColumns row)
    {
        Number = row.Daily;
        for (var i = 0; i < m_RewardCards.Length; i++)
        {
            var card = m_RewardCards[i];
            card.Object.Active = i < row.ItemID.Length;
            if (i >= row.ItemID.Length)
                continue;
            card.UpdateInformation(row.ItemID[i], row.RewardCount[i]);
            card.Grade = row.Grade[i];
        }
    }
}

/// <summary>A day of an event calendar whose rows come from the table <typeparamref name="TRow"/>.</summary>
public abstract class MiniAttendanceItem<TRow> : MiniAttendanceItem
    where TRow : EventCalendarColumns
{
    public override void UpdateData(IDataItem row)
    {
        base.UpdateData(row);
        Fill((TRow)row);
    }
}

/// <summary>A day of the calendar for new players.</summary>
public sealed class NewUserAttendanceItem : MiniAttendanceItem<NewcomerRewardData>;

/// <summary>A day of the calendar for returning players.</summary>
public sealed class ReturnUserAttendanceItem : MiniAttendanceItem<ComebackRewardData>;

/// <summary>A day of the Christmas calendar.</summary>
public sealed class ChristmasRewardAttendanceItem : MiniAttendanceItem<ChristmasRewardData>;

/// <summary>A day of the new year's calendar.</summary>
public sealed class NewYearRewardAttendanceItem : MiniAttendanceItem<NewYearRewardData>;

/// <summary>A day of the lunar new year's calendar.</summary>
public sealed class LunarNewYearRewardAttendanceItem : MiniAttendanceItem<LunarNewYearRewardData>;

/// <summary>A day of the launch event's calendar.</summary>
public sealed class OpenEventRewardAttendanceItem : MiniAttendanceItem<OpenEventRewardData>;
