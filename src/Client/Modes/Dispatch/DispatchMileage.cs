using Quillane.Client.Core;

namespace Quillane.Client.Modes;

/// <summary>The supply gauge that returning teams fill; when it is full, a tap opens its box.</summary>
public sealed partial class DispatchMileage : Script
{
    public ProgressBar m_Gauge = null!;
    public SceneObject m_CompleteEffect = null!;
    public Label m_ValueText = null!;
    int m_MaxMileage = 100;

    public void ApplyMileage(int value)
    {
        if (value < m_MaxMileage)
            DisplayCompleteEffect(false);
        else
        {
            DisplayCompleteEffect(true);
            value = m_MaxMileage;
        }
        m_Gauge.Value = value / (float)m_MaxMileage;
        m_ValueText.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0}/{1}",
            value,
            m_MaxMileage
        );
    }

    /// <summary>The table's size of the gauge, which the screen applies before the first value.</summary>
    public void ApplyMaxMileage()
    {
        if (DataStorage.Find<DispatchSpecialData>(10001) is { } row)
            m_MaxMileage = row.MileageMax;
    }

    public void DisplayCompleteEffect(bool isShow) => m_CompleteEffect.Active = isShow;

    public void OnClickMileage()
    {
        Debug.Log("onclick mileage");
        if (m_CompleteEffect.Active)
            DispatchPopupMileage.Show();
    }
}
