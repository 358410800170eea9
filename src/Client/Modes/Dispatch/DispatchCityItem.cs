/*
 * Shows one city of the row and reports presses on it. Link gives it its index and callback,
 * ApplyData stores the city and redraws the item from it, and the row then marks the chosen item
 * through ShowSelect and HideSelect.
 */
using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;

namespace Quillane.Client.Modes;

/// <summary>One city of the chosen country: its preferred heroine, name, hours and progress.</summary>
public sealed partial class DispatchCityItem : Script
{
    public SceneObject m_Select = null!;
    public SceneObject m_Disable = null!;
    public CharacterCard m_Card = null!;
    public Label m_ClearTimeText = null!;
    public Label m_CityNameText = null!;
    public DispatchProceed m_Proceed = null!;
    DispatchCityItemInfo? m_Info;
    int m_Index;
    Action<int, bool>? m_ClickAction;

    public DispatchCityItemInfo? Info => m_Info;

    public void Link(int index, Action<int, bool> clickAction) => (m_Index, m_ClickAction) = (index, clickAction);

    public void ApplyData(DispatchCityItemInfo info)
    {
        m_Info = info;
        m_Select.Deactivate();
        m_Disable.Active = info.IsDisable;
        m_Card.UpdateCharacterInformation(info.PreferCharacterInfo);
        m_Card.DispatchMode();
        m_Card.EnabledPopupInfo = false;
        m_ClearTimeText.Text = string.Format(CultureInfo.InvariantCulture, "{0}H", info.CityData.ClearTime);
        m_CityNameText.Text = string.Format("{0}", info.CityData.CityName.FindDescription());
        m_Proceed.Display(info);
    }

    public void ShowSelect()
    {
        // Without data the mark is left as it is. A locked city gets no mark, even when its index
        // is the chosen one.
        if (m_Info is not null)
            m_Select.Active = !m_Info.IsDisable;
    }

    public void HideSelect() => m_Select.Deactivate();

    /// <summary>
    /// The true tells the receiver that the player pressed, so it can ignore a press on the city
    /// already chosen.
    /// </summary>
    public void OnClickButton() => m_ClickAction?.Invoke(m_Index, true);
}
