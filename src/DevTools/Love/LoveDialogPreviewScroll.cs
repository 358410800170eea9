/*
 * Shows a list of infos as copies of one item prefab in a grid. InitData replaces the content and
 * InitScrollList builds it.
 */
using Quillane.Client.Core;

namespace LoveMode.Debug;

/// <summary>A scrolling list of preview items: a chain of lines.</summary>
public sealed class LoveDialogPreviewScroll : MonoBase
{
    public LoveDialogPreviewItem m_ItemPrefab = null!;
    public ScrollView m_ScrollView = null!;
    public Widget m_Grid = null!;
    List<LoveDialogPreviewItemInfo> m_LoveDialogPreviewItemInfos = [];

    public IReadOnlyList<LoveDialogPreviewItemInfo> Infos => m_LoveDialogPreviewItemInfos;

    public void InitData(List<LoveDialogPreviewItemInfo> infos)
    {
        // Walks a copy of the children, since destroying them may change the collection.
        foreach (var child in m_Grid.Object.Children.ToArray())
            child.DestroyNow();
        m_LoveDialogPreviewItemInfos = infos;
        InitScrollList();
    }

    /// <summary>
    /// Only adds items, so the grid must be emptied first, as InitData does.
    /// </summary>
    public void InitScrollList()
    {
        foreach (var info in m_LoveDialogPreviewItemInfos)
            m_ItemPrefab.Copy(m_Grid.Object).Display(info);
        m_ScrollView.ResetPosition();
        m_Grid.Reposition();
    }
}
