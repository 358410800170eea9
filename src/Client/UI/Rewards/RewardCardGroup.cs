/*
 * Layout makes five cards of side 104 in a row; a list can then reach them by index and switch the
 * whole row on or off. Until Layout has run, Count is 0 and every lookup fails.
 */
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>A row of reward cards, for the rows of a recycling list.</summary>
public sealed class RewardCardGroup : Script, IItemCardGroup, ILayout
{
    public const int CardsPerRow = 5;

    RewardCard[] m_RewardCards = [];

    public int Count => m_RewardCards.Length;

    public IItemCard? FindCard(int index) => FindRewardCard(index);

    public RewardCard? FindRewardCard(int index)
    {
        // The cast turns a negative index into a huge one, so a single comparison rejects -1 as
        // well as 5.
        if ((uint)index < (uint)m_RewardCards.Length)
            return m_RewardCards[index];
        Debug.LogErrorFormat("not found RewardCard index[{0}]", index);
        return null;
    }

    public void Display() => Object.Activate();

    public void Undisplay() => Object.Deactivate();

    public void Layout() =>
        this.Holding(Row(Space.Small, m_RewardCards = Repeat(CardsPerRow, _ => RewardCard.Make(104))));
}
