namespace Quillane.Client.Characters;

/// <summary>The sort bar of a character list: the direction of its order, and filters by element and job.</summary>
public sealed class CharacterListSort : Component, ILayout
{
    Label m_OrderText = null!;

    /// <summary>0 lists every element.</summary>
    public int Attribute { get; set; }

    /// <summary>0 lists every job.</summary>
    public int Job { get; set; }

    public bool AscendingSort { get; set; }

    /// <summary>Run after every change.</summary>
    public Action? OnClickSort { get; set; }

    public void Layout() =>
        this.Holding(
            SmallButton("SortOrderButton", "ui_sort_desc", ToggleOrder, icon: "glyph_sort")
                .As(out m_OrderText)
                .Named("SortOrderButton")
        );

    void ToggleOrder()
    {
        AscendingSort = !AscendingSort;
        m_OrderText.Text = (AscendingSort ? "ui_sort_asc" : "ui_sort_desc").FindDescription();
        OnClickSort?.Invoke();
    }
}
