/*
 * Shows one friend in the support list and counts down the rest of the character lent.
 * UpdateInformation clears the row through Reset, then copies the packet into the fields and
 * widgets and draws the countdown once. From then on OnFrame redraws it for as long as its root is
 * active. Selection has no field of its own: it is the active state of m_SelectedButton, which the
 * countdown also writes.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Stages;

/// <summary>One friend of the support list: the character lent, the friend's name and last login, and the rest left.</summary>
public sealed partial class BattleFriendItem : Script
{
    FriendPacket? m_FriendInfo;
    /// <summary>
    /// Unix seconds of the last battle, not a duration; the time left is worked out from it at each
    /// update.
    /// </summary>
    long m_RemainBattleTime;

    public ulong FriendId;
    public ulong FriendCharId;
    public int ItemIndex;
    public bool IsNPC;

    /// <summary>
    /// Indexed by job - 1, so job 1 takes "ui_job_1".
    /// </summary>
    public string[] m_PositionTypeNames = ["ui_job_1", "ui_job_2", "ui_job_3", "ui_job_4"];

    public FriendPacket? FriendInfo => m_FriendInfo;

    public bool IsSelected
    {
        get => m_SelectedButton.Active;
        set
        {
            m_SelectedButton.Active = value;
            m_SelectButton.Active = !value;
        }
    }

    public long RemainBattleTime
    {
        set => m_RemainBattleTime = value;
    }

    public string Name
    {
        set => m_NameText.Text = value;
    }

    /// <summary>
    /// The setter reads IsNPC, so set that first, as UpdateInformation does.
    /// </summary>
    public long LastLoginTime
    {
        set => m_LastLoginText.Text = IsNPC ? "NPC" : LastLoginText(value, Clock.Now);
    }

    /// <summary>What the list does with a tap on the choose buttons.</summary>
    public Action<BattleFriendItem>? OnSelect { get; set; }

    public void Reset()
    {
        m_FriendInfo = null;
        FriendId = FriendCharId = 0;
        IsNPC = false;
        Name = "";
        LastLoginTime = 0;
        m_RemainBattleTime = 0;
        m_RemainBattleTimeRoot.Active = false;
        m_SelectedButton.Active = false;
        m_SelectButton.Active = true;
        m_CharacterIcon.EmptyMode();
    }

    public void UpdateInformation(FriendPacket? entry)
    {
        Reset();
        if (entry is null)
            return;
        (m_FriendInfo, FriendId, FriendCharId) = (entry, entry.FriendId, entry.FriendCharId);
        Name = entry.FriendName;
        var character = new CharacterInformation(entry.CharDatasetId, entry.CharGrade, entry.CharLevel);
        m_CharacterIcon.UpdateCharacterInformation(character);
        m_CharacterIcon.StatPopupType = eCharacterStatPopupType.Disable;
        m_CharacterIcon.OnClick = _ =>
            CharacterShortInfoPopupScene.Display("StatInformationNoneEquipmentPopup", character, false);
        // The range check guards the index: a job outside 1 to 4 leaves the sprite unchanged.
        if (character.CharacterData is { Job: var job } && job >= 1 && job <= m_PositionTypeNames.Length)
            m_JobIcon.SpriteName = m_PositionTypeNames[job - 1];
        m_Job.Text = $"ui_job_{character.CharacterData?.Job ?? 0}".FindDescription();
        IsNPC = entry is NpcFriendPacket;
        LastLoginTime = entry.LastLoginTime;
        RemainBattleTime = entry.LastBattleTime;
        // Reset has hidden the countdown root and OnFrame skips a hidden one, so this direct call
        // is what starts the countdown.
        if (entry.LastBattleTime <= 0)
            m_RemainBattleTimeRoot.Active = false;
        else
            UpdateRemainBattleTime();
    }

    /// <summary>"ui_friend_1" with whole days, "ui_friend_2" with hours, else "ui_friend_3" with minutes.</summary>
    public static string LastLoginText(long lastLogin, DateTime now)
    {
        // The login is converted to local time, so now must be local too. A span of 26 hours gives
        // 1 day, 90 minutes gives 1 hour.
        var span = now - DateTimeOffset.FromUnixTimeSeconds(lastLogin).LocalDateTime;
        if (span.TotalDays >= 1)
            return string.Format("ui_friend_1".FindDescription(), (int)span.TotalDays);
        if (span.TotalHours >= 1)
            return string.Format("ui_friend_2".FindDescription(), (int)span.TotalHours);
        // A login later than now gives a negative span, shown as 0 minutes.
        return string.Format("ui_friend_3".FindDescription(), Math.Max(0, (int)span.TotalMinutes));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_RemainBattleTimeRoot.ActiveInTree)
            UpdateRemainBattleTime();
    }

    /// <summary>A borrowed character rests for the hours of its setting; the row cannot be chosen meanwhile.</summary>
    void UpdateRemainBattleTime()
    {
        // Without the setting the buttons and countdown stay as they are.
        if (DataStorage.FindSetting("friend_npc_delay_time") is not { } rest)
            return;
        // With Value1 at 2, a battle at 10:00 ends its rest at 12:00; at 11:15:30 the text reads
        // 00:44:30.
        var end = DateTimeOffset.FromUnixTimeSeconds(m_RemainBattleTime).LocalDateTime.AddHours(rest.Value1);
        var now = Clock.Now;
        if (end < now)
        {
            // Hiding the root also stops the updates from OnFrame.
            m_RemainBattleTimeRoot.Active = false;
            m_SelectButton.Active = !m_SelectedButton.Active;
            return;
        }
        var left = end - now;
        m_RemainBattleTimeRoot.Active = true;
        m_SelectButton.Active = false;
        m_SelectedButton.Active = false;
        m_RemainBattleTimeText.Text = $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
    }
}
