/*
 * Holds a fixed row of character cards and drives them as one. Layout creates the cards,
 * UpdateCharacterCards fills or hides them, and PlayIncreaseLevel and SkipIncreaseLevel pass the
 * call to the cards on display. Until Layout has run the array is empty, so the other calls reach
 * no card.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>The row of the deck's heroines on a result, which counts their experience up together.</summary>
public sealed class ResultCharacterCardManager : MonoBase, ILayout
{
    public const int CardCount = 5;

    ResultCharacterCard[] m_CharacterCards = [];
    bool m_PlayLevelIncrease;

    public IReadOnlyList<ResultCharacterCard> CharacterCards => m_CharacterCards;

    /// <summary>
    /// Hidden cards are left out, since they never play and would hold up the result. With no card
    /// on display the answer is true.
    /// </summary>
    public bool IsDoneLevelIncrease =>
        m_CharacterCards.Where(card => card.IsDisplayInfos).All(card => card.IsDoneLevelIncrease);

    public void UpdateCharacterCards(List<CharacterPacket> before, List<CharacterPacket> after, uint leaderId)
    {
        for (int i = 0; i < m_CharacterCards.Length; i++)
        {
            var card = m_CharacterCards[i];
            if (i < before.Count)
            {
                card.DisplayInfos(true);
                // The after packet is matched by CharId and not by position, so the two lists may
                // differ in order.
                card.UpdateInfos(
                    before[i],
                    FindCharacterInformation(after, before[i].CharId),
                    before[i].CharId == leaderId
                );
            }
            else
            {
                card.DisplayInfos(false);
                card.Object.Deactivate();
            }
        }
    }

    public void PlayIncreaseLevel()
    {
        m_PlayLevelIncrease = true;
        foreach (var card in m_CharacterCards.Where(card => card.IsDisplayInfos))
            card.PlayIncreaseLevel();
    }

    public bool SkipIncreaseLevel()
    {
        // Only the first skip after a play answers true, so a caller can tell a skip that acted
        // from one that had nothing to do.
        if (!m_PlayLevelIncrease)
            return false;
        m_PlayLevelIncrease = false;
        foreach (var card in m_CharacterCards.Where(card => card.IsDisplayInfos))
            card.SkipIncreaseLevel();
        return true;
    }

    public static CharacterPacket? FindCharacterInformation(List<CharacterPacket> after, ulong id) =>
        after.FirstOrDefault(packet => packet.CharId == id);

    public void Layout() =>
        this.Holding(Row(Space.Small, m_CharacterCards = Repeat(CardCount, _ => Build<ResultCharacterCard>())));
}
