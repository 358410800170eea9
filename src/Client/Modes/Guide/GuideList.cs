using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>The chosen group's rows; while the guide plays in table order it moves to the current step's row.</summary>
public sealed partial class GuideList : Script
{
    public static readonly Vector2 ScrollPosition = Vector2.Zero;
    public static readonly Vector2 ScrollOffset = Vector2.Zero;

    float m_Speed = 500;
    public int m_ItemHeight = 220;
    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    GuideGroupnfo? m_Info;
    int m_TargetIndex;
    bool m_IsCollectScroll;
    float m_TargetPos;

    public GuideGroupnfo? Info
    {
        get => m_Info;
        set => m_Info = value;
    }

    public void UpdateGroupInfo(GuideGroupnfo info)
    {
        m_Info = info;
        InitScrollList();
    }

    public void InitScrollList()
    {
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        var count = m_Info?.GuideInfos.Count ?? 0;
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - count, 0);
        m_IsCollectScroll = false;
        StartRoutine(DelayUpdateScroll());
    }

    public IEnumerator DelayUpdateScroll()
    {
        yield return Wait.EndOfFrame;
        m_ScrollView.UpdateBounds();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.WrapContent();
        m_ScrollView.Position = ScrollPosition;
        m_WrapContent.RefillRows();
        if (GuideScene.Instance is { IsAnimation: true })
            CollectScroll();
    }

    void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<GuideListItem>(includeInactive: true) is not { } item)
        {
            Debug.LogFormat("not found Item, realIndex: {0}", realIndex);
            return;
        }
        var infos = m_Info?.GuideInfos ?? [];
        if (realIndex > 0 || realIndex < 1 - infos.Count)
            item.Display(null);
        else
            item.Display(infos[Math.Abs(realIndex)]);
    }

    /// <summary>
    /// Moves to the current step's row, found by its place among the group's rows; nothing moves when the step is not
    /// in the group. (Its id alone says nothing of its place: the tiers' last steps carry ids of their own.)
    /// </summary>
    public void CollectScroll()
    {
        if (GuideScene.Instance is not { } scene || m_Info is not { } info || info.GroupID != scene.GroupID)
            return;
        var current = scene.CurrentGuildInfo.GuideId;
        m_TargetIndex = info.GuideInfos.FindIndex(row => row.ID == current);
        if (m_TargetIndex <= 0)
            return;
        // Never past the list's end: a view moved beyond its last row springs back out of step with the rows.
        var end = info.GuideInfos.Count * m_ItemHeight - m_WrapContent.Gap - m_ScrollView.Rect.Height;
        m_TargetPos = Math.Min(m_ItemHeight * m_TargetIndex, Math.Max(0, end));
        m_IsCollectScroll = m_TargetPos > 0;
    }

    public int TargetIndex => m_TargetIndex;

    protected override void OnFrame()
    {
        if (!m_IsCollectScroll)
            return;
        var y = m_ScrollView.Position.Y + Clock.Delta * m_Speed * m_TargetIndex;
        if (y >= m_TargetPos)
        {
            m_ScrollView.Position = new Vector2(0, m_TargetPos);
            m_ScrollView.RestrictWithinBounds();
            m_IsCollectScroll = false;
            return;
        }
        m_ScrollView.Position = new Vector2(0, y);
    }
}
