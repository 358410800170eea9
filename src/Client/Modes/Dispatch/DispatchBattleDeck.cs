using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Stages;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>The team of up to five around the shared deck; a tap on a slot chooses it, or takes its member out.</summary>
public sealed class DispatchBattleDeck : Script
{
    public BattleDeck m_Deck = null!;
    DispatchBattleList m_BattleList = null!;

    public BattleDeck Deck => m_Deck;

    public void Init(DispatchBattleList battleList)
    {
        m_BattleList = battleList;
        m_Deck.OnClickCard = OnClickItem;
        m_Deck.ClearCardSelected();
        m_Deck.ClearLeader();
    }

    public void OnClickItem(BattleDeckCard card)
    {
        card.IsSelected = !card.IsSelected;
        if (card.CharacterInfo is not { } info)
        {
            var chosen = card.IsSelected;
            m_Deck.ClearCardSelected();
            card.IsSelected = chosen;
            return;
        }
        if (m_Deck.IsEmptyCardSlot(info.UniqueId))
        {
            card.IsSelected = !card.IsSelected;
            CommonPopupScene.DisplaySingleMessagePopup("ui_battle_20".FindDescription());
            return;
        }
        m_Deck.ClearCardSelected();
        m_Deck.Delete(info.UniqueId);
        m_BattleList.Redraw();
    }

    /// <summary>Moves the members to the front, plays their effects and hands them over in slot order.</summary>
    public List<CharacterInformation> FindCharacterInfos()
    {
        m_Deck.SortCardPosition();
        m_Deck.ApplyTeamFormation();
        return [.. m_Deck.DeckCards.Select(card => card.CharacterInfo).OfType<CharacterInformation>()];
    }
}
