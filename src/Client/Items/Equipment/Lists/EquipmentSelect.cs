using System.Globalization;

namespace Quillane.Client.Items;

/// <summary>The panel of the mode in which an item is picked to be raised: the kind tabs and the slot counter.</summary>
public sealed partial class EquipmentSelect : Script
{
    int m_SlotCount;
    int m_SlotMaxCount;

    public SceneObject[] TapMarks => m_TapMarks;
    public GridRoom ScrollViewSize => m_ScrollViewSize;

    public int SlotCount
    {
        set
        {
            m_SlotCount = Math.Clamp(value, 0, m_SlotMaxCount);
            m_SlotCountText.Text = m_SlotCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int SlotMaxCount
    {
        set
        {
            m_SlotMaxCount = value;
            m_SlotMaxCountText.Text = value.ToString(CultureInfo.InvariantCulture);
            SlotCount = value;
        }
    }
}
