using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The arousal panel of the equipment list. Equipment cannot be aroused yet, so the panel only says so.</summary>
public sealed partial class EquipmentArousal : Script
{
    int m_Cost;
    Action? m_OnClickApplyArousal;

    public GridRoom ScrollViewSize => m_ScrollViewSize;

    public int Cost
    {
        get => m_Cost;
        set
        {
            m_Cost = value;
            m_CostText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
        }
    }

    public Action? OnClickApplyArousal
    {
        set => m_OnClickApplyArousal = value;
    }

    public void CheckPair(CharacterCard card) { }

    public void OnClickApplyArousalButton()
    {
        Debug.Log("OnClickApplyArousalButton");
        m_OnClickApplyArousal?.Invoke();
    }
}
