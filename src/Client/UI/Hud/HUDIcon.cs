using System.Globalization;

namespace Quillane.Client.UI;

/// <summary>A status icon over a battle unit, with the turns that remain.</summary>
public sealed class HUDIcon : Script
{
    public Sprite? m_IconSprite;
    public Label? m_CoolTimeText;

    public string SpriteName
    {
        set => m_IconSprite?.SpriteName = value;
    }

    /// <summary>Turns left; none shows no number.</summary>
    public int CoolTime
    {
        set
        {
            if (m_CoolTimeText is null)
                return;
            m_CoolTimeText.Object.Active = true;
            m_CoolTimeText.Text = value >= 1 ? value.ToString(CultureInfo.InvariantCulture) : "";
        }
    }

    protected override void OnWake() => m_CoolTimeText?.Object.Active = false;
}
