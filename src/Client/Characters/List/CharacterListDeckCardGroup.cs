using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;

namespace Quillane.Client.Characters;

/// <summary>One page of the deck strip: the deck's five heroines with their names.</summary>
public sealed class CharacterListDeckCardGroup : Script
{
    public CharacterCard[] m_CharacterCards = [];
    public Label[] m_CharacterNameTexts = [];
    BattleDeckPacket? m_DeckPacket;
    int m_Index;

    public int Index
    {
        get => m_Index;
        set => m_Index = value;
    }

    public BattleDeckPacket? DeckPacket => m_DeckPacket;

    /// <summary>The team's power: a heroine out on a mission sits its battles out, as the formation counts her.</summary>
    public int DeckPower => m_DeckPacket is { } deck ? Teams.PowerOf(deck) : 0;

    /// <summary>Whether every heroine of the team is out on a mission, so that it has no power to show.</summary>
    public bool NobodyLeft => m_DeckPacket is { } deck && Teams.NobodyLeft(deck);

    public void DisplayCard(BattleDeckPacket deckPacket)
    {
        m_DeckPacket = deckPacket;
        UpdateCard();
    }

    public void RenewalCard() => UpdateCard();

    void UpdateCard()
    {
        if (m_DeckPacket is not { } deck)
            return;
        var ids = deck.CharIds;
        for (var k = 0; k < m_CharacterCards.Length && k < ids.Length; k++)
            m_CharacterCards[k].UpdateCharacterInformation(ids[k] != 0 ? new CharacterInformation(ids[k]) : null);
        for (var i = 0; i < m_CharacterNameTexts.Length && i < m_CharacterCards.Length; i++)
        {
            var card = m_CharacterCards[i];
            var held = card.CharacterInformation is { CharacterData: not null };
            m_CharacterNameTexts[i].Text = held ? card.CharacterInformation!.Name : "";
            if (!held)
            {
                card.OnClick = null;
                continue;
            }
            card.OnClick = tapped =>
            {
                CharacterManagementScene.Character = tapped.CharacterInformation;
                SceneLoader.LoadLevel(CharacterManagementScene.SceneName);
            };
            card.DisableLabel();
            card.LineColor = Palette.Gold;
            // Covered as the formation covers her: she is in the team, and sits its battles out until she is back.
            if (Teams.SitsOut(card.CharacterInformation!, deck.DeckType))
                card.CoverAsAway();
        }
    }
}
