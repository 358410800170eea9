using System.Globalization;
using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>A reward slot drawn from atlas sprites: an icon, a row of grade stars and one count, or an empty slot.</summary>
public sealed partial class RewardItemCard : Script
{
    /// <summary>The reward's kind value that marks a currency, whose amount has a label of its own.</summary>
    const int CurrencyValue = 1;

    public int ItemCount
    {
        set => m_ItemCount.Text = value >= 1 ? string.Format(CultureInfo.InvariantCulture, "{0}", value) : string.Empty;
    }

    public Sprite IconSprite => m_ItemIcon;

    /// <summary>The atlas that the icon's name is looked up in.</summary>
    public SpriteAtlas? Atlas
    {
        set => m_ItemIcon.Atlas = value;
    }

    /// <summary>Shows a reward, or with <paramref name="isDisplay"/> false an empty slot.</summary>
    public void DisplayInformation(bool isDisplay, string icon, int grade, int count, int value)
    {
        if (!isDisplay)
        {
            m_ItemGradeBackGround.Object.Deactivate();
            m_ItemCount.Text = string.Empty;
            m_SoftCoinCount.Text = string.Empty;
            m_ItemIcon.Object.Deactivate();
            m_EmptySlot.Object.Activate();
            return;
        }
        ApplyItemGrade(grade);
        if (value == CurrencyValue)
        {
            m_ItemCount.Text = string.Empty;
            m_SoftCoinCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}", count);
        }
        else
        {
            m_SoftCoinCount.Text = string.Empty;
            ItemCount = count;
        }
        m_ItemIcon.SpriteName = icon;
        m_EmptySlot.Object.Deactivate();
        m_ItemIcon.Object.Activate();
    }

    public void ApplyItemGrade(int grade)
    {
        if (grade == 0)
        {
            m_ItemGradeBackGround.Object.Deactivate();
            return;
        }
        m_ItemGradeBackGround.Object.Activate();
        for (var i = 0; i < m_ItemGrade.Length; i++)
            m_ItemGrade[i].Object.Active = i < grade;
    }
}
