namespace Quillane.Client.UI;

/// <summary>A card that shows one item or reward.</summary>
public interface IItemCard;

/// <summary>A row of item cards, for the rows of a recycling list.</summary>
public interface IItemCardGroup
{
    int Count { get; }

    IItemCard? FindCard(int index);

    void Display();

    void Undisplay();
}
