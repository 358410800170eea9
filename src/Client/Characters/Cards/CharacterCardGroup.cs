/*
 * Builds a fixed row of five character cards and hands them out by position.
 */
namespace Quillane.Client.Characters;

/// <summary>A row of character cards, as a list shows them.</summary>
public sealed class CharacterCardGroup : Component, ILayout
{
    public const int Columns = 5;

    /// <summary>
    /// Empty until Layout fills it, so before that Count is 0 and FindCharacterCard throws for any
    /// index.
    /// </summary>
    CharacterCard[] m_Cards = [];

    public int Count => m_Cards.Length;

    public CharacterCard FindCharacterCard(int index) => m_Cards[index];

    public void Layout() =>
        this.Holding(
            Row(
                    12,
                    m_Cards = Repeat(Columns, _ => Build<CharacterCard>())
                )
                .FillBoth()
                .Named("Character Card Group")
        );
}
