/*
 * Fills the widgets of a list row from one LoveCharacterItemInfo and passes its taps on. The scene
 * calls DisplayItem with another info as the scroll list reuses the row, and the two click
 * handlers act on the info stored last.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>One heroine's row in the love character list.</summary>
public sealed partial class LoveCharacterItem : MonoBase
{
    LoveCharacterItemInfo? m_Info;

    public void DisplayItem(LoveCharacterItemInfo? info)
    {
        m_Info = info;
        DisplayItem();
    }

    public void DisplayItem()
    {
        // The scene passes null for an index outside its list, and the row then hides itself.
        if (m_Info is not { } info)
        {
            Object.Deactivate();
            return;
        }
        Object.Activate();
        m_Lock.ApplyActive(info.IsLock);
        m_Icon.ChangeSprite(info.IconName);
        m_ZedazarNameText.Text = info.ZedazarName;
        m_LoveLevel.Text = info.IsLock ? "-" : info.LoveLevelText;
        m_PrevValueText.Text = info.PrevValue;
        m_NextValueText.Text = info.NextValue;
        m_CurrentIndexText.Text = info.CurrentIndex;
        m_MaxIndexText.Text = info.MaxIndex;
        m_ProgressBar.Value = info.Progress;
        m_Favorite.ApplyActive(info.IsFavorite);
    }

    public void OnClickButton() => m_Info?.Action?.Invoke();

    /// <summary>A locked heroine has no bond to keep the mark in, so her mark does nothing.</summary>
    public void OnClickFavorite()
    {
        if (m_Info is null || !LoveManager.LoveInfos.TryGetValue(m_Info.AttractID, out var love))
            return;
        // The bond changes first and the info copies it, since the list sorts by the info; the row
        // moves only at the next sort.
        love.ChangeFavorite();
        m_Info.IsFavorite = love.IsFavorite;
        m_Favorite.ApplyActive(m_Info.IsFavorite);
    }

    public void DataLoadFinished() => Object.Activate();
}
