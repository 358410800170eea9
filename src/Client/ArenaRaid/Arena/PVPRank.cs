using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>The Rank page: the first place in a row of its own above a list of the others.</summary>
public sealed class PVPRank : Script, ILayout
{
    const int RowSize = 156;

    CustomUIWrapContent m_WrapContent = null!;
    ScrollView m_ScrollView = null!;
    PVPRankItem m_FirstItem = null!;
    List<PVPRankItemInfo> m_Items = [];

    public void Layout()
    {
        m_FirstItem = Build(new PVPRankItem { IsFirst = true });
        var list = RecyclingRows(out m_WrapContent, RowSize, () => Build<PVPRankItem>()).FillBoth().Named("Ranking");
        m_ScrollView = list;
        this.Holding(
            Column(Space.Small, Widget.Of(m_FirstItem.Object).Fill().Height(RowSize + 8), list)
                .FillBoth()
                .Named("PVPRank")
        );
    }

    /// <summary>Entry 0 takes the first-place row; an empty ranking leaves the page as it was.</summary>
    public void InitData(List<PVPRankItemInfo> pvpRankItemInfos)
    {
        m_Items = pvpRankItemInfos;
        m_FirstItem.DisplayPVPRankItem(m_Items[0]);
        m_Items.RemoveAt(0);
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        InitScrollList();
    }

    public void InitScrollList()
    {
        m_WrapContent.SetCount(m_Items.Count);
        StartRoutine(ResetScroll());
    }

    IEnumerator ResetScroll()
    {
        yield return Wait.EndOfFrame;
        m_ScrollView.UpdateBounds();
        m_FirstItem.Object.Active = true;
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.WrapContent();
        m_ScrollView.ResetPosition();
    }

    public void OnUpdateItem(SceneObject go, int wrapIndex, int realIndex)
    {
        if (go.GetInChildren<PVPRankItem>(includeInactive: true) is not { } item)
        {
            Debug.LogFormat("not found Item, realIndex: {0}", realIndex);
            return;
        }
        item.DisplayPVPRankItem(
            realIndex > 0 || realIndex < m_WrapContent.MinIndex || -realIndex >= m_Items.Count
                ? null
                : m_Items[-realIndex]
        );
    }

    public void OnClickSetupDeck() => Debug.Log("OnClickSetupDeck");
}
