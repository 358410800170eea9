using System.Globalization;
using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>One floating number over a battle unit, such as damage or healing. It starts hidden.</summary>
public sealed class HUDText : MonoBase
{
    int m_Value;
    Label? m_ValueText;

    /// <summary>A gain shows its sign: 25 is "+25", 0 is "0" and -7 is "-7".</summary>
    public int Value
    {
        get => m_Value;
        set
        {
            m_Value = value;
            m_ValueText?.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}", value >= 1 ? "+" : "", value);
        }
    }

    public int Depth
    {
        set => m_ValueText?.Depth = value;
    }

    /// <summary>Plays its tweens from the start as it appears.</summary>
    public void Show()
    {
        Object.ResetTweenAndPlay();
        Object.Active = true;
    }

    public void Hide() => Object.Active = false;

    protected override void OnAwake()
    {
        m_ValueText = Get<Label>();
        Object.Active = false;
    }
}
