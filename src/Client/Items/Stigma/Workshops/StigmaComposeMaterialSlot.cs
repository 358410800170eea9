using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Items;

/// <summary>One material of a fusion recipe: its card, how many the player has and how many it takes.</summary>
public sealed partial class StigmaComposeMaterialSlot : Script
{
    GradeItemCard m_GradeItemCard = null!;
    Label m_HaveCount = null!;
    Label m_NeedCount = null!;

    public void Init(ItemData? row, int haveCount, int needCount)
    {
        if (row is null)
            return;
        Object.Activate();
        m_GradeItemCard.DisplayTexture(row);
        m_HaveCount.Text = haveCount.ToString(CultureInfo.InvariantCulture);
        m_NeedCount.Text = needCount.ToString(CultureInfo.InvariantCulture);
        m_HaveCount.Color = haveCount < needCount ? Palette.Warning : Palette.Text;
    }
}
