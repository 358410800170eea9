using System.Globalization;

namespace Quillane.Client.UI;

/// <summary>A status icon on a unit's bars, with the turns it has left.</summary>
public class HUDIcon : Script
{
    public Sprite? m_IconSprite;
    public Label? m_CoolTimeText;

    string m_SpriteName = "";
    int m_CoolTime;

    public string SpriteName
    {
        get => m_SpriteName;
        set
        {
            m_SpriteName = value;
            m_IconSprite?.SpriteName = value;
        }
    }

    /// <summary>Turns left; none shows no number.</summary>
    public int CoolTime
    {
        get => m_CoolTime;
        set
        {
            m_CoolTime = value;
            if (m_CoolTimeText is null)
                return;
            m_CoolTimeText.Object.Active = true;
            m_CoolTimeText.Text = CountText;
        }
    }

    /// <summary>What the count label shows: nothing below 1.</summary>
    public string CountText => CoolTime >= 1 ? CoolTime.ToString(CultureInfo.InvariantCulture) : "";

    protected override void OnWake() => m_CoolTimeText?.Object.Active = false;
}
