namespace Quillane.Client.Items;

/// <summary>One sub-option row of the enhancement popup, with the mark of the row that the next level reaches.</summary>
public sealed partial class EnhanceStatItem : Script
{
    SceneObject m_CuriosityMark = null!;
    Label Title = null!;
    Label? BaseValue;
    Label? PlusValue;

    public void Display(StigmaStatistics? line, StigmaStatistics? plus)
    {
        if (line is null)
        {
            Undisplay();
            return;
        }
        Title.Text = line.StatName;
        BaseValue?.Text = line.StatValue;
        PlusValue?.Text = plus is not null && plus.OptionType == line.OptionType ? $"(+{plus.StatValue})" : "";
    }

    public void Undisplay()
    {
        Title.Text = "";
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
