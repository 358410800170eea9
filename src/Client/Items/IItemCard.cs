namespace Quillane.Client.Items;

/// <summary>A card of a character, an item, a stigma or a reward, as a row of a list holds it.</summary>
public interface IItemCard;

/// <summary>One row of cards in a recycling list.</summary>
public interface IItemCardGroup
{
    int Count { get; }

    /// <summary>The card in that column, or null.</summary>
    IItemCard? FindCard(int index);

    void Display();
    void Undisplay();
}
