namespace Quillane.Client.Items;

/// <summary>An inventory list of any kind: where its items come from, which show, and how it is redrawn and ordered.</summary>
public interface IItemList
{
    IEnumerable Collections { get; set; }
    ICollection ViewItems { get; }
    bool Focused { get; set; }

    void Display();
    void Undisplay();
    void UpdateAllItem();
    void UpdateViewItems();
    void MakeCollections();
    void Arrange();
}
