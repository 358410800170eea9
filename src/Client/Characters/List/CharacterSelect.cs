/*
 * Shows how many slots are taken and how many there are, and passes a press of the cancel button
 * to an action that the owner sets. SlotMaxCount also writes SlotCount with the same value, so a
 * differing count has to be set after the maximum.
 */
using System.Globalization;
using Quillane.Client.Theme;

namespace Quillane.Client.Characters;

/// <summary>A bar of a slot counter with a cancel button, for lists that choose a heroine for something.</summary>
public sealed partial class CharacterSelect : Script
{
    internal Label m_SlotCountText = null!;
    internal Label m_SlotMaxCountText = null!;
    internal Vector2 m_SortButtonPosition = Vector2.Zero;
    int m_SlotCount;
    int m_SlotMaxCount;
    Action? m_OnClickCancelButton;

    public Vector2 SortButtonPosition => m_SortButtonPosition;

    public Action? OnClickCancelButton
    {
        set => m_OnClickCancelButton = value;
    }

    public int SlotMaxCount
    {
        get => m_SlotMaxCount;
        set
        {
            m_SlotMaxCount = value;
            m_SlotMaxCountText.Text = value.ToString(CultureInfo.InvariantCulture);
            // Runs after the new maximum is stored, since SlotCount compares with it.
            SlotCount = value;
        }
    }

    public int SlotCount
    {
        get => m_SlotCount;
        set
        {
            m_SlotCount = value;
            m_SlotCountText.Text = value.ToString(CultureInfo.InvariantCulture);
            // With a maximum of 5, a count of 5 stays white and 6 warns.
            m_SlotCountText.Color = value > m_SlotMaxCount ? Palette.Warning : Color.White;
        }
    }

    public void OnClickCancel() => m_OnClickCancelButton?.Invoke();
}
