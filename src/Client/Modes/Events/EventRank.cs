/*
 * Shows an event's ranking with the first entry in a fixed row on top, the player's own entry in a
 * fixed row below, and the rest in a recycled list between them. Layout builds the rows first;
 * InitData then stores the entries, sets the list's index range and starts a routine that refills
 * it. The list calls OnUpdateItem for a row, which turns the list's zero or negative index into a
 * position in the stored entries.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>The event's leaderboard: the top player in a fixed row, the player's own row, and the others in a list.</summary>
public sealed class EventRank : Script, ILayout
{
    public const int RowHeight = 104;

    /// <summary>Where the first design put the list and its clip; the kit lays the list out from the top instead.</summary>
    public readonly Vector3 ScrollPosition = new(0, -303, 0);
    public readonly Vector2 ScrollOffset = new(141, -29);

    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    EventRankItem m_RankItemUser = null!;
    EventRankItem m_RankItem1 = null!;
    EventRankItem[] m_EventRankItems = [];
    UIScrollBounds? m_ScrollBounds;
    List<EventRankInfo> m_EventRankItemInfos = [];

    /// <summary>
    /// Needs at least one entry and the player's own; otherwise it returns before touching
    /// anything, so the rows stay as they were.
    /// </summary>
    public void InitData(List<EventRankInfo>? rows, EventRankInfo? myRank)
    {
        if (rows is not { Count: > 0 } || myRank is null)
            return;
        m_EventRankItemInfos = rows;
        m_RankItem1.Object.Active = true;
        m_RankItem1.DisplayEventRankItem(rows[0]);
        m_RankItemUser.Object.Active = true;
        m_RankItemUser.DisplayEventRankItem(myRank);
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        // The list counts downwards from 0, and entry 0 already has the fixed row, so the lowest
        // index is 2 minus the count: five entries give -3 to 0, which stand for entries 4 to 1.
        m_ScrollBounds = m_WrapContent.Object.Get<UIScrollBounds>();
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (2 - rows.Count, 0);
        StartRoutine(SetUpScroll());
    }

    public void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<EventRankItem>(includeInactive: true) is not { } item)
        {
            Debug.LogFormat("not found Item, realIndex: {0}", realIndex);
            return;
        }
        // An index out of range empties its row, which hides it. With a single entry MinIndex is
        // 1, so index 0 is also refused and the list stays empty.
        if (realIndex > 0 || realIndex < m_WrapContent.MinIndex)
        {
            item.DisplayEventRankItem(null);
            return;
        }
        // The 1 skips the entry in the fixed row: index 0 reads entry 1 and index -3 reads entry
        // 4.
        var index = Math.Abs(realIndex) + 1;
        item.DisplayEventRankItem(index < m_EventRankItemInfos.Count ? m_EventRankItemInfos[index] : null);
    }

    /// <summary>Only logs: the deck of a ranked player is not shown in the event.</summary>
    public void OnClickSetupDeck() => Debug.Log("OnClickSetupDeck");

    /// <summary>
    /// Waits for the end of the frame, then updates the bounds, sorts and refills the rows, and
    /// last stops the scroll and puts it back at its start.
    /// </summary>
    IEnumerator SetUpScroll()
    {
        yield return Wait.EndOfFrame;
        m_ScrollBounds?.UpdateScroll();
        m_RankItem1.Object.Active = true;
        m_ScrollView.UpdateBounds();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.RefillRows();
        m_ScrollView.Stop();
        m_ScrollView.ResetPosition();
    }

    public void Layout()
    {
        // IsFixed is set before the row is built, so that its OnWake does not switch it off.
        m_RankItem1 = Build(new EventRankItem { IsFixed = true });
        m_RankItemUser = Build(new EventRankItem { IsFixed = true });
        this.Holding(
            Column(
                    Space.Small,
                    Widget.Of(m_RankItem1.Object).Fill().Height(RowHeight - 12).Named("TopRank"),
                    RecyclingRows(out m_WrapContent, RowHeight, () => Build<EventRankItem>()).As(out m_ScrollView),
                    Widget.Of(m_RankItemUser.Object).Fill().Height(RowHeight - 12).Named("MyRank")
                )
                .FillBoth()
        );
        Widget.Of(Object).FillBoth();
        m_EventRankItems =
        [
            .. m_WrapContent.Rows.Select(row => row.GetInChildren<EventRankItem>(includeInactive: true)!),
        ];
    }
}
