/*
 * Shows one simulated run as an index label and five texts, one for each grade. Layout creates the
 * labels and Display fills them from a GachaSimulratorItemInfo, whose Apply must have run first,
 * since it sets the index and puts the counts into the texts.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.DevTools;

/// <summary>A row of the summons simulator: the run's number and, from grade 5 down, the ids drawn at each grade.</summary>
public sealed class GachaSimulratorItem : MonoBase, ILayout
{
    public Label m_IndexText = null!;
    public Label[] m_Texts = [];

    public void Layout()
    {
        // Index 0 holds grade 5 and index 4 grade 1, by 5 - i; Display relies on this order.
        m_Texts =
        [
            .. Enumerable
                .Range(0, 5)
                .Select(i => Caption(wrap: true).Fill().Align(Anchor.TopLeft).Named($"Grade{5 - i}")),
        ];
        this.Holding(
                Well(
                    m_IndexText = Caption().Bold().Tint(Palette.Accent).Fill().Align(Anchor.Left).Named("Index"),
                    m_Texts
                )
            )
            .Fill();
    }

    /// <summary>
    /// Null hides the whole row and leaves its old texts; the next info shows it again.
    /// </summary>
    public void Display(GachaSimulratorItemInfo? info)
    {
        if (info is null)
        {
            Object.Deactivate();
            return;
        }
        Object.Activate();
        m_IndexText.Text = $"// {info.Index}";
        string[] texts = [info.Text5, info.Text4, info.Text3, info.Text2, info.Text1];
        for (int i = 0; i < m_Texts.Length; i++)
            m_Texts[i].Text = texts[i];
    }
}
