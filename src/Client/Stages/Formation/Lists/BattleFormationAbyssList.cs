using Quillane.Client.Characters;
using Quillane.Client.Net;

namespace Quillane.Client.Stages;

/// <summary>
/// The character list of the abyss: only heroines who meet the level's grade, with the health they have left there.
/// One with no health left is covered and cannot join; one out on dispatch may.
/// </summary>
public sealed class BattleFormationAbyssList : BattleFormationCharacterList
{
    protected override string RequesterName => nameof(BattleFormationAbyssList);

    public override void Initialize(BattleDeck? currentDeck)
    {
        base.Initialize(currentDeck);
        currentDeck?.ShowHPInfo();
    }

    /// <summary>Without the chosen level, or a row for it, nobody is listed.</summary>
    public override void UpdateListItems()
    {
        m_CharacterInformations.Clear();
        if (
            !Networker.Data.HasEntry(DataKeys.AbyssModeLevelDatasetId)
            || DataStorage.Find<AbyssDifficultyData>(Networker.Data.Find(DataKeys.AbyssModeLevelDatasetId))
                is not { } level
        )
            return;
        foreach (var packet in Packets())
            if (Passes(packet, out _) && packet.Grade >= level.GradeCondition)
                m_CharacterInformations.Add(new CharacterInformation(packet));
        m_CharacterInformations = [.. m_CharacterInformations.Where(m_ArrangeInfoHolder.Admits)];
    }

    public override void DisplayCharacterCard(CharacterCard card, int index)
    {
        base.DisplayCharacterCard(card, index);
        card.IsUseLabel = false;
        card.ShowHPInfo();
        if (card.CharacterInformation is { CurrentHP: < 1 })
            card.IsBlackCover = true;
    }

    /// <summary>The strongest by power, attack or defence who still stand, one of each heroine.</summary>
    public override List<CharacterInformation> SortCharacterInformation(eAutoFormationButton type)
    {
        IEnumerable<CharacterInformation> ordered = type switch
        {
            eAutoFormationButton.BattlePower => m_CharacterInformations.OrderByDescending(info => info.CombatPower),
            eAutoFormationButton.AttackPower => m_CharacterInformations.OrderByDescending(info => info.Attack),
            eAutoFormationButton.DefencePower => m_CharacterInformations.OrderByDescending(info => info.Defence),
            _ => [],
        };
        HashSet<int> versions = [];
        List<CharacterInformation> taken = [];
        foreach (var info in ordered)
            if (info.CurrentHP > 0 && versions.Add(info.CharacterData?.VersionCharIndex ?? 0))
                taken.Add(info);
        return [.. taken.Take(DeckCharacterListMax)];
    }

    /// <summary>A fallen heroine ignores the tap; one who joins a deck without a leader leads it.</summary>
    public override void OnCardClick(CharacterCard card)
    {
        if (card.CharacterInformation is { CurrentHP: <= 0 })
            return;
        base.OnCardClick(card);
        if (m_CurrentDeck is not { } deck)
            return;
        if (card.CharacterInformation is { } info && deck.FindLeaderCard() is null)
            deck.LeaderId = info.UniqueId;
        deck.ShowHPInfo();
        card.IsUseLabel = false;
    }
}
