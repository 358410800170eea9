/*
 * Keeps the slot and selection counts of the panel, writes them to its labels, and passes taps on
 * its buttons to replaceable actions. The owner gives the limits first and the counts after,
 * because SlotMaxCount overwrites SlotCount and SelectCount is clamped to MaxSelectCount.
 * Switching sell mode swaps the visible button row but leaves the actions as they are until the
 * owner sets new ones.
 */
using System.Globalization;
using Quillane.Client.Theme;

namespace Quillane.Client.Items;

/// <summary>The panel of the ordinary list: the kind tabs, the slot counter, and two buttons that sell mode gives another meaning.</summary>
public sealed partial class EquipmentSell : Script
{
    int m_SlotCount;
    int m_SlotMaxCount;
    int m_SelectCount;
    int m_MaxSelectCount;
    Action? m_OnClickButton_1;
    Action? m_OnClickButton_2;

    public SceneObject[] TapMarks => m_TapMarks;
    public GridRoom ScrollViewSize => m_ScrollViewSize;
    public int SlotMaxCountValue => m_SlotMaxCount;
    public int SelectCountValue => m_SelectCount;

    /// <summary>Not clamped: a kind that holds more than its slots shows it in the warning colour.</summary>
    public int SlotCount
    {
        set
        {
            m_SlotCount = value;
            m_SlotCountText.Text = value.ToString(CultureInfo.InvariantCulture);
            // With 30 slots, 31 items give the warning colour and 30 the normal one.
            m_SlotCountText.Color = m_SlotCount > m_SlotMaxCount ? Palette.Warning : Palette.Text;
        }
    }

    public int SlotMaxCount
    {
        get => m_SlotMaxCount;
        set
        {
            m_SlotMaxCount = value;
            m_SlotMaxCountText.Text = value.ToString(CultureInfo.InvariantCulture);
            // The counter reads as full until the real count is assigned.
            SlotCount = value;
        }
    }

    public int SelectCount
    {
        get => m_SelectCount;
        set
        {
            // With a limit of 10, 12 becomes 10 and -1 becomes 0. A limit below zero makes
            // Math.Clamp throw.
            m_SelectCount = Math.Clamp(value, 0, m_MaxSelectCount);
            m_SelectCountText.Text = m_SelectCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int MaxSelectCount
    {
        get => m_MaxSelectCount;
        set
        {
            // The present selection is not clamped again; a lower limit takes hold at the next
            // SelectCount assignment.
            m_MaxSelectCount = value;
            m_MaxSelectCountText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public Action? OnClickButtonAction_1
    {
        set => m_OnClickButton_1 = value;
    }

    public Action? OnClickButtonAction_2
    {
        set => m_OnClickButton_2 = value;
    }

    public void OnClickButton_1() => m_OnClickButton_1?.Invoke();

    public void OnClickButton_2() => m_OnClickButton_2?.Invoke();

    public void EnableSellMode()
    {
        (m_Groups[1].Active, m_Groups[0].Active) = (true, false);
        SelectCount = 0;
    }

    public void DisableSellMode() => (m_Groups[0].Active, m_Groups[1].Active) = (true, false);
}
