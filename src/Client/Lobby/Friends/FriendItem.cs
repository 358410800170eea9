/*
 * Fills a friend row from a packet and keeps its coin countdown running. UpdateInformation resets
 * the row, writes the shared details through the setters and then activates the buttons of the
 * given tab. The time of the last coins decides whether the send button is enabled or a countdown
 * shows, and OnFrame repeats that decision while the countdown is visible. Presses leave through
 * the public callbacks, which the owner sets.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Lobby;

/// <summary>One player of the friends screen, with the buttons of the list it is shown in.</summary>
public sealed partial class FriendItem : Script
{
    public Action<FriendItem>? OnDelete;
    public Action<FriendItem>? OnSendCoin;
    public Action<FriendItem>? OnRequest;
    public Action<FriendItem>? OnReject;
    public Action<FriendItem>? OnAccept;

    /// <summary>When this player last sent coins to that friend, in seconds since 1970 UTC; 0 for never.</summary>
    long m_SentCoinTime;

    public ulong FriendId { get; private set; }
    public int ItemIndex { get; set; }

    public string Name
    {
        set => m_NameText.Text = value;
    }

    public int Level
    {
        set => m_IconLevelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv{0}", value);
    }

    public int Grade
    {
        set
        {
            // Grade 3 lights indices 0 to 2 and turns the rest off, so a reused row keeps no extra
            // stars.
            for (int i = 0; i < m_GradeStars.Length; i++)
                m_GradeStars[i].ApplyActive(i < value);
        }
    }

    public int DatasetId
    {
        set
        {
            if (value.FindCharacterData() is not { } row)
                return;
            m_UserIcon.SpriteName = row.ListCardResource;
            m_UserClass.SpriteName = string.Format(CultureInfo.InvariantCulture, "ui_job_{0}", row.Job);
            m_UserClassName.Text = row.JobToString();
            // Turns on at most one icon; an element outside 1 to the array's length shows none.
            for (int i = 0; i < m_UserProperties.Length; i++)
                m_UserProperties[i].ApplyActive(row.Element == i + 1);
        }
    }

    /// <summary>Shown in days, hours or minutes, whichever is the first whole one.</summary>
    public long LastLoginTime
    {
        set
        {
            var elapsed = Clock.Now - DateTime.UnixEpoch.AddSeconds(value).ToLocalTime();
            // 26 hours read as 1 day, 90 minutes as 1 hour and 40 seconds as 0 minutes. A login
            // stamped later than the local clock gives a negative span, which falls to the last
            // case and is raised to 0.
            m_LastLoginText.Text =
                elapsed.Days >= 1
                    ? string.Format(CultureInfo.InvariantCulture, "ui_friend_1".FindDescription(), elapsed.Days)
                : elapsed.Hours >= 1
                    ? string.Format(
                        CultureInfo.InvariantCulture,
                        "ui_friend_2".FindDescription(),
                        (int)elapsed.TotalHours
                    )
                : string.Format(
                    CultureInfo.InvariantCulture,
                    "ui_friend_3".FindDescription(),
                    Math.Max(0, (int)elapsed.TotalMinutes)
                );
        }
    }

    public long SentCoinTime
    {
        set
        {
            m_SentCoinTime = value;
            UpdateSentCoinTime();
        }
    }

    public void UpdateInformation(eFriendTapType tab, FriendPacket entity)
    {
        // Comes first because it deactivates all five buttons; otherwise a row reused on another
        // tab would keep the earlier tab's buttons beside its own.
        Reset();
        FriendId = entity.FriendId;
        Name = entity.FriendName;
        Level = entity.CharLevel;
        Grade = entity.CharGrade;
        DatasetId = entity.CharDatasetId;
        LastLoginTime = entity.LastLoginTime;
        switch (tab)
        {
            case eFriendTapType.Friends:
                // A packet of another type carries no coin time and counts as never sent.
                SentCoinTime = (entity as PlayerFriendPacket)?.SentCoinTime ?? 0;
                m_DeleteButton.Activate();
                m_SendCoinButton.Activate();
                break;
            case eFriendTapType.Standby:
                SentCoinTime = (entity as PlayerFriendPacket)?.SentCoinTime ?? 0;
                m_AcceptButton.Activate();
                m_RejectButton.Activate();
                break;
            // Sets no coin time, so the 0 from Reset stands.
            case eFriendTapType.Suggests:
                m_RequestButton.Activate();
                break;
        }
    }

    public void Reset()
    {
        FriendId = 0;
        Name = "";
        Level = 1;
        Grade = 1;
        LastLoginTime = 0;
        // Goes through the setter, so the countdown is worked out again at once and not just the
        // field cleared.
        SentCoinTime = 0;
        foreach (
            var button in (Button[])[m_DeleteButton, m_SendCoinButton, m_AcceptButton, m_RejectButton, m_RequestButton]
        )
            button.Deactivate();
    }

    /// <summary>The send button is pressable again once the delay has passed since the last coins.</summary>
    public void UpdateSentCoinTime()
    {
        // Without the setting, button and countdown keep their present state.
        if (DataStorage.Find<DefaultSettingData>("friend_send_coin_delay_time") is not { } delay)
            return;
        // The delay is in hours. Coins sent at 10:00 with a delay of 5 are ready at 15:00, so at
        // 12:30:15 the label reads 02:29:45.
        var ready = DateTime.UnixEpoch.AddSeconds(m_SentCoinTime).ToLocalTime().AddHours(delay.Value1);
        var now = Clock.Now;
        // Strictly before: at the exact moment the row still counts, showing 00:00:00, and the
        // next refresh enables the button.
        if (ready < now)
        {
            m_SendCoinButton.IsEnabled = true;
            m_SentCoinCountTime.Deactivate();
            return;
        }
        var left = ready - now;
        m_SendCoinButton.IsEnabled = false;
        m_SentCoinCountTime.Activate();
        m_SentCoinTimeText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0:D2}:{1:D2}:{2:D2}",
            left.Hours,
            left.Minutes,
            left.Seconds
        );
    }

    protected override void OnFrame()
    {
        // The refresh that finds the delay over hides the countdown, which ends these per-frame
        // updates until a new time is set.
        if (m_SentCoinCountTime.IsActiveInScene())
            UpdateSentCoinTime();
    }
}
