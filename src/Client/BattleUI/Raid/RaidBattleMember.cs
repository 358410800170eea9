/*
 * Keeps the raid's ranking on screen. The UpdateUserList overloads for a hit and for an entry
 * change the damage in the shared RaidManager.UserListInfos, sort it and pass the names on. The
 * overload that takes names compares the new order with the one shown, slides the rows that move
 * and plays the tween on m_TweenFinish. When that ends, TweenFinished puts the rows back on their
 * slots and DisplayList writes the new order into them. Layout and then InitData must run first,
 * as they make the rows and record the slots.
 */
using System.Globalization;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>The arrow looks of the ranking's fold button.</summary>
public enum eMemberArrowType
{
    /// <summary>
    /// The values are indexes into m_Arrows, so they must match the order of the names at the end
    /// of Layout.
    /// </summary>
    Off = 0,
    On = 1,
}

/// <summary>
/// The raid's ranking: the fighters by their damage, highest first, rows sliding to their new places before the list
/// is written again, new fighters sliding in from the left, and a flash when the player climbs into the top three.
/// </summary>
public sealed class RaidBattleMember : Script, ILayout
{
    public const int HighRank = 3;
    public const int BGHeightDefault = 70;
    public const int BGHeightIncrease = 34;
    public const float NewMemberPosX = -320.0f;
    public const float NewMemebrStartDelay = 0.1f;
    /// <summary>
    /// Rows that are built; further fighters are counted in the heading but get no line.
    /// </summary>
    const int Rows = 5;
    const float RowHeight = 34;
    const float ListWidth = 260;

    public Vector3 ArrowDefaultPos = new(-270, 416, 0);
    public Vector3 ListBodyDefaultPos = new(-414, 408, 0);
    public Vector3 ListBodyHidePos = new(-1000, 408, 0);
    /// <summary>
    /// Rows with an index below this take m_ColorCodeHigh, the others m_ColorCode.
    /// </summary>
    public int HightRank = HighRank;
    public string m_ColorCodeHigh = "[FFD800]";
    public string m_ColorCode = "[05B7F9]";
    /// <summary>
    /// The number of rows, set by InitData; it limits the lines shown, not the fighters who take
    /// part.
    /// </summary>
    public int MaxMember = 1;
    /// <summary>
    /// The right-hand number of the heading's count; InitData replaces it only in a DovuCrash raid.
    /// </summary>
    public int m_ParticipationMax = 1;

    string m_UserName = "";
    Label m_Count = null!;
    SceneObject m_ListBody = null!;
    SceneObject m_RootMembers = null!;
    SceneObject m_TweenFinish = null!;
    bool m_ShowList = true;
    List<string> m_CurrentMembers = [];
    bool m_IsNewMember;
    /// <summary>
    /// First list position treated as new; it has meaning only while m_IsNewMember is true.
    /// </summary>
    int m_NewMemberIndex;
    bool m_IsUserUp;
    /// <summary>
    /// Starts at 0, the best place, so the first update can never count as a climb.
    /// </summary>
    int m_PrevUserIndex;
    Sprite m_BG = null!;
    SceneObject m_ButtonArrow = null!;
    List<SceneObject> m_Arrows = [];
    SceneObject m_UserUpFX = null!;
    /// <summary>
    /// This list and the next three share one index: a row, its label, its tween and the slot where
    /// it rests.
    /// </summary>
    readonly List<SceneObject> m_Members = [];
    readonly List<Label> m_MemberTexts = [];
    readonly List<OffsetTween> m_MemberTweens = [];
    readonly List<Vector2> m_MembersPos = [];

    public IReadOnlyList<string> CurrentMembers => m_CurrentMembers;

    public void Layout()
    {
        var rows = Enumerable
            .Range(0, Rows)
            .Select(i =>
                Caption()
                    .Bold()
                    .Outlined()
                    .Align(Anchor.Left)
                    .Width(ListWidth - Space.Medium * 2)
                    .Pin(Anchor.TopLeft, Space.Medium, 40 + i * RowHeight)
                    .Named($"Member{i}")
                    .Object
            )
            .ToArray();
        this.Holding(
            Group(
                    Group(
                            // One panel surface lets the scene through a little, and a shape of the scenery then
                            // shows in the ranking as a dark box; two let nothing through.
                            (m_BG = Image("ui_panel").Size(ListWidth, BGHeightDefault))
                                .Holding(Image("ui_panel").Cover())
                                .Pin(Anchor.Top),
                            Row(
                                    Space.Tiny,
                                    Icon("glyph_user", 22).Tint(Palette.Accent),
                                    m_Count = Caption("1/1").Bold().Verbatim()
                                )
                                .Pin(Anchor.TopLeft, Space.Medium, 8),
                            Group([.. rows.Select(row => (Piece)Widget.Of(row))])
                                .Size(ListWidth, RowHeight * Rows + 40)
                                .Pin(Anchor.Top)
                                .Named("Members")
                                .As(out m_RootMembers),
                            Group(Glow(Palette.Gold, 120).Pulse().Named("UpFX").Hidden())
                                .Size(ListWidth, RowHeight)
                                .Pin(Anchor.TopLeft)
                                .Named("UserUpFX")
                                .As(out m_UserUpFX),
                            Blank(0, 0).Named("TweenFinish").As(out m_TweenFinish)
                        )
                        .Size(ListWidth, RowHeight * Rows + 50)
                        .Named("ListBody")
                        .As(out m_ListBody),
                    Pressable(
                            "MemberArrowButton",
                            Group(
                                Icon("glyph_down", 28).Named("ArrowOff").Hidden(),
                                Icon("glyph_up", 28).Named("ArrowOn")
                            ),
                            OnClickButtonArrow
                        )
                        .Size(48, 48)
                        .Pin(Anchor.TopRight, -Space.Small, 4)
                        .As(out m_ButtonArrow)
                )
                .Size(ListWidth, RowHeight * Rows + 50)
                .Named("RaidBattleMember")
        );
        m_Arrows = [.. ((string[])["ArrowOff", "ArrowOn"]).Select(name => m_ButtonArrow.FindInTree(name)!)];
        // An empty widget's tween serves as the timer for the slides. Its 0.3 s matches the row
        // tweens made in InitData; a shorter time would rewrite the rows while they still move.
        m_TweenFinish.Add(new AlphaTween { Duration = 0.3f, Enabled = false }).Finished.Add(TweenFinished);
    }

    protected override void OnWake() => InitData();

    /// <summary>
    /// Clears the lists before filling them, so it can run again. The rows' current offsets become
    /// the slots, so they must be at rest when it is called.
    /// </summary>
    public void InitData()
    {
        m_UserName = Networker.Data.Find(DataKeys.UserName);
        m_Members.Clear();
        m_MemberTexts.Clear();
        m_MemberTweens.Clear();
        m_MembersPos.Clear();
        MaxMember = m_RootMembers.Children.Count;
        foreach (var child in m_RootMembers.Children)
        {
            child.Active = false;
            m_Members.Add(child);
            m_MemberTexts.Add(child.Get<Label>()!);
            // A tween from an earlier call is used again, which keeps a row from getting two.
            m_MemberTweens.Add(
                child.Get<OffsetTween>() ?? child.Add(new OffsetTween { Duration = 0.3f, Enabled = false })
            );
            m_MembersPos.Add(Widget.Of(child).Offset);
        }
        if (RaidManager.RaidType == eRaidType.DovuCrash)
            m_ParticipationMax = RaidManager.DovuCrashParticipationMax;
    }

    public void OnClickButtonArrow()
    {
        m_ShowList = !m_ShowList;
        // The arrow button lies outside m_ListBody, so it stays on screen to unfold the list.
        m_ListBody.Active = m_ShowList;
        DisplayButtonArrow();
    }

    public void DisplayButtonArrow()
    {
        m_Arrows.Deactivates();
        if (m_Arrows.Count > (int)eMemberArrowType.On)
            m_Arrows[(int)(m_ShowList ? eMemberArrowType.On : eMemberArrowType.Off)].Active = true;
    }

    /// <summary>Orders the fighters by damage, highest first; equal damage keeps the earlier fighter first.</summary>
    public void UpdateUserList()
    {
        // The sorted list is stored back because DisplayList looks up a row's damage in it by the
        // row's index.
        RaidManager.UserListInfos = [.. RaidManager.UserListInfos.OrderByDescending(user => user.CumulateDamage)];
        UpdateUserList([.. RaidManager.UserListInfos.Select(user => user.UserName)]);
    }

    /// <summary>A hit's health damage counts for its fighter; costume damage does not.</summary>
    public void UpdateUserList(RaidBattleDamageBroadcastInfo damageInfo)
    {
        // A hit by a fighter who is not listed adds nothing, but the list is still sorted and
        // shown again.
        if (RaidManager.UserListInfos.Find(user => user.UserUID == damageInfo.UserUID) is { } fighter)
            fighter.CumulateDamage += damageInfo.DamageHp;
        UpdateUserList();
    }

    /// <summary>A fighter who enters brings the damage dealt so far. The connection has listed a new one already.</summary>
    public void UpdateUserList(RaidBattleEnterBroadcastInfo enterInfo)
    {
        // The damage is a total, so it replaces the old figure; adding it would count earlier hits
        // twice.
        if (RaidManager.UserListInfos.Find(user => user.UserUID == enterInfo.UserUID) is { } fighter)
            fighter.CumulateDamage = enterInfo.Damage;
        UpdateUserList();
    }

    public void InitUserList() => UpdateUserList();

    public void UpdateUserList(List<string> members)
    {
        // Only positions present in both the old and the new list can slide; the rest are new or
        // gone.
        int n = Math.Min(members.Count, m_CurrentMembers.Count);
        m_IsUserUp = false;
        int user = FindUserIndex(members);
        // A lower index is a better place: going from index 3 to 2 is a climb, and staying or
        // falling is not.
        if (user < m_PrevUserIndex)
            m_IsUserUp = true;
        m_PrevUserIndex = user;
        m_IsNewMember = false;
        if (members.Count > m_CurrentMembers.Count)
        {
            // Newness goes by count, not by name. When 2 fighters become 4, positions 2 and 3
            // slide in from the left, even if a newcomer ranks first and an older fighter now
            // stands there.
            m_IsNewMember = true;
            m_NewMemberIndex = m_CurrentMembers.Count;
        }
        // From A, B, C to B, A, C, row 0 slides to slot 1, row 1 to slot 0, and row 2 stays.
        for (int index = 0; index < n; index++)
        {
            if (m_CurrentMembers[index] != members[index])
                TweenStart(index, FindDestinationPosIndex(m_CurrentMembers[index], members));
        }
        // Replaced only after the loop, which still needs the old order; DisplayList reads it once
        // the timer ends.
        m_CurrentMembers = members;
        m_TweenFinish.ResetTweenAndPlay();
    }

    public void TweenStart(int index, int destinationIndex)
    {
        if (index >= m_MemberTweens.Count)
            return;
        // A negative index means that the fighter is no longer in the list, so the row is hidden
        // instead of moved.
        if (destinationIndex < 0)
        {
            m_Members[index].Active = false;
            return;
        }
        // Starts from the row's present offset, so a row caught in mid-slide goes on from there.
        // The delay is set to 0 because TweenInsertFromLeft may have left one on the same tween.
        var tween = m_MemberTweens[index];
        (tween.From, tween.To, tween.Delay) = (Widget.Of(m_Members[index]).Offset, m_MembersPos[destinationIndex], 0);
        tween.Enabled = true;
        tween.Restart();
    }

    public void TweenFinished()
    {
        // Row i goes back to slot i and takes the text of place i, so the names seem to stay where
        // they slid to. This must precede DisplayList, whose slide-in reads the row's offset as
        // its resting place.
        for (int i = 0; i < m_Members.Count; i++)
            Widget.Of(m_Members[i]).Offset = m_MembersPos[i];
        DisplayList(m_CurrentMembers);
    }

    public void DisplayList(List<string> members)
    {
        int count = Math.Min(members.Count, MaxMember);
        for (int index = 0; index < MaxMember; index++)
        {
            if (index >= count)
            {
                m_Members[index].Active = false;
                continue;
            }
            m_Members[index].Active = true;
            // For the player "A" in first place this gives "[FFD800]1. A ◀[-]".
            var text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}{1}. {2} {3}[-]",
                index < HightRank ? m_ColorCodeHigh : m_ColorCode,
                index + 1,
                members[index],
                members[index] == m_UserName ? "◀" : ""
            );
            // With this switch on, the line also ends with the fighter's damage, or 0 where the
            // shared list is shorter.
            if (Defines.OpenAllStage)
                text = string.Format(
                    CultureInfo.InvariantCulture,
                    "{0} {1}",
                    text,
                    index < RaidManager.UserListInfos.Count ? RaidManager.UserListInfos[index].CumulateDamage : 0
                );
            m_MemberTexts[index].Text = text;
            // Going from fourth to third flashes, from fifth to fourth does not; a climb within
            // the top three flashes too.
            if (index <= 2 && m_IsUserUp && members[index] == m_UserName)
                DisplayUserUpFX(m_Members[index]);
            // New rows start one after another: the first at once, the second after 0.1 s, the
            // third after 0.2 s.
            if (m_IsNewMember && index >= m_NewMemberIndex)
                TweenInsertFromLeft(m_MemberTweens[index], (index - m_NewMemberIndex) * NewMemebrStartDelay);
        }
        m_Count.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}",
            m_CurrentMembers.Count,
            m_ParticipationMax
        );
        // The background grows with the rows shown: 3 rows give 70 + 34 * 3 = 172, and none leave
        // 70.
        Widget.Of(m_BG.Object).Height = BGHeightDefault + BGHeightIncrease * count;
        DisplayButtonArrow();
    }

    public void TweenInsertFromLeft(OffsetTween tween, float startDelay)
    {
        // The present offset is the target, so only X changes: the row enters from NewMemberPosX
        // at its own height.
        var rest = Widget.Of(tween.Object).Offset;
        (tween.From, tween.To, tween.Delay) = (new Vector2(NewMemberPosX, rest.Y), rest, startDelay);
        tween.Enabled = true;
        tween.Restart();
    }

    public void DisplayUserUpFX(SceneObject row)
    {
        if (m_UserUpFX.Children.Count == 0)
            return;
        var fx = m_UserUpFX.Children[0];
        // Switched off first, so that a glow still active from an earlier climb is activated anew
        // at this row.
        fx.Active = false;
        Widget.Of(m_UserUpFX).Offset = Widget.Of(row).Offset;
        fx.Active = true;
    }

    /// <summary>
    /// A player who is not listed yields 0 instead of -1, the same as first place.
    /// </summary>
    public int FindUserIndex(List<string> members) => Math.Max(0, members.IndexOf(m_UserName));

    /// <summary>
    /// Yields -1 for a fighter who has left, which TweenStart takes as the sign to hide the row.
    /// </summary>
    public static int FindDestinationPosIndex(string currentMember, List<string> newMembers) =>
        newMembers.IndexOf(currentMember);
}
