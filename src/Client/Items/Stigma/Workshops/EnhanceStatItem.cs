using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Items;

/// <summary>One sub-option row of the enhancement popup, with the mark of the row that the next level reaches.</summary>
public sealed partial class EnhanceStatItem : Script
{
    SceneObject m_CuriosityMark = null!;
    Label Title = null!;
    Label? BaseValue;
    Label? PlusValue;

    /// <summary>The level whose build-up reaches this row, as the popup's mark of the next level counts them.</summary>
    public int OpensAt { get; init; }

    public void Display(StigmaStatistics? line, StigmaStatistics? plus)
    {
        if (line is null)
        {
            Undisplay();
            return;
        }
        Title.Text = line.StatName;
        Title.Color = Palette.Text;
        BaseValue?.Text = line.StatValue;
        PlusValue?.Text = plus is not null && plus.OptionType == line.OptionType ? $"(+{plus.StatValue})" : "";
    }

    public void Undisplay()
    {
        // A row that holds no option yet says when one comes, so that it does not stand as a blank bar.
        Title.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "ui_stigma_enhance_sub_empty".FindDescription(),
            OpensAt
        );
        Title.Color = Palette.Muted;
        BaseValue?.Text = "";
        PlusValue?.Text = "";
    }

    public void DisplayCuriosity()
    {
        m_CuriosityMark.Activate();
        m_CuriosityMark.ResetTweenAndPlay();
    }

    public void UnDisplayCuriosity() => m_CuriosityMark.Deactivate();
}
