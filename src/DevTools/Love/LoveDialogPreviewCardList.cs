/*
 * Rebuilds the grid of cards from the heroine table and records the same heroines in the preview's
 * CardInfos, which its name search reads. A clicked card goes back to the preview as an attraction
 * id.
 */
using Quillane.Client.Core;

namespace LoveMode.Debug;

/// <summary>The cards of every love-mode heroine; a card shows her dialogues.</summary>
public sealed class LoveDialogPreviewCardList : MonoBase
{
    public ScrollView m_ScrollView = null!;
    public Widget m_Grid = null!;
    public LoveDialogPreviewCard? m_Prefab;

    public void Init()
    {
        // Old cards go first, as the loop below only adds. The array is a copy because DestroyNow
        // may change the children.
        foreach (var child in m_Grid.Object.Children.ToArray())
            child.DestroyNow();
        if (LoveDialogPreview.Instance is not { } preview)
            return;
        // A new list, so a search still walking the old one is not disturbed.
        preview.CardInfos = [];
        foreach (var row in DataStorage.FindAll<CharacterAttractGroupData>(row => row.ID > 0) ?? [])
        {
            if (m_Prefab is null || m_Prefab.Copy(m_Grid.Object) is not { } card)
                continue;
            var info = new LoveDialogPreviewCardInfo
            {
                IconPath = row.CostumeIcons.FirstOrDefault() ?? "",
                AttractID = row.ID,
                ZedazarName = row.Name.FindDescription(),
            };
            preview.CardInfos.Add(info);
            card.InitAndDisplay(info);
            card.Action = ClickCard;
        }
        m_Grid.Reposition();
        m_ScrollView.ResetPosition();
    }

    public void ClickCard(LoveDialogPreviewCardInfo info) =>
        LoveDialogPreview.Instance?.OnClickSummitCardList(info.AttractID);
}
