using protocols;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Stages;

/// <summary>
/// One deck of five slots with a leader. It loads its slots from the server's record, keeps the slot and leader rules
/// as characters come and go, and sums the team's power.
/// </summary>
public sealed partial class BattleDeck : Component
{
    public BattleDeckCard[] m_DeckCards = [];
    public SceneObject? m_DeckOpenCover;
    public Label? m_DeckOpenCondition;

    int m_DeckIndex;
    ulong m_DeckId;
    ulong m_LeaderId;
    DeckType m_DeckType = DeckType.Normal;
    bool m_IsSelected;
    Action? m_OnUpdateDeckInformation;
    readonly List<CharacterInformation> m_DeletedCharacter = [];

    public BattleDeckCard[] DeckCards => m_DeckCards;

    public int DeckIndex
    {
        get => m_DeckIndex;
        set => m_DeckIndex = value;
    }

    public ulong DeckId
    {
        get => m_DeckId;
        set => m_DeckId = value;
    }

    public DeckType DeckType
    {
        get => m_DeckType;
        set => m_DeckType = value;
    }

    public bool IsSelected
    {
        get => m_IsSelected;
        set => m_IsSelected = value;
    }

    /// <summary>The leader as the deck is saved; the crown goes to the heroine who leads in battle.</summary>
    public ulong LeaderId
    {
        get => m_LeaderId;
        set
        {
            m_LeaderId = value;
            MarkLeader();
        }
    }

    /// <summary>Who leads in battle: the leader, or while she is out on a mission the first heroine who fights.</summary>
    public ulong LeadingId => FindFightingLeaderCard()?.CharacterInfo?.UniqueId ?? 0;

    /// <summary>True while the level lock covers the deck; a deck without a cover is never locked.</summary>
    public bool DeckBlock
    {
        get => m_DeckOpenCover?.Active ?? false;
        set => m_DeckOpenCover?.Active = value;
    }

    /// <summary>Takes the deck's index and shows the player level that opens it.</summary>
    public int DeckOpenCondition
    {
        set =>
            m_DeckOpenCondition?.Text = string.Format(
                "ui_battle_15".FindDescription(),
                DataStorage.FindSetting($"team_slot_{value}")?.Value1 ?? 0
            );
    }

    public int DeckTeamPower => Teams.PowerOf(Members, m_DeckType);

    /// <summary>Whether the deck holds heroines and every one of them is out on a mission.</summary>
    public bool NobodyLeft => Teams.NobodyLeft(Members, m_DeckType);

    IEnumerable<CharacterInformation?> Members => m_DeckCards.Select(card => card.CharacterInfo);

    public Action? OnUpdateDeckInformation
    {
        set => m_OnUpdateDeckInformation = value;
    }

    /// <summary>What a tap on one of the slots does; the carousel sets it.</summary>
    public Action<BattleDeckCard>? OnClickCard { get; set; }

    public void UpdateCards(BattleDeckPacket deck)
    {
        ulong[] ids = [deck.CharId0, deck.CharId1, deck.CharId2, deck.CharId3, deck.CharId4];
        for (int i = 0; i < Math.Min(ids.Length, m_DeckCards.Length); i++)
            m_DeckCards[i].CharacterInfo = MakeCharacterInformation(ids[i]);
        MarkLeader();
    }

    /// <summary>The owned character with that unique id, or null; in the abyss only while she has health left.</summary>
    public CharacterInformation? MakeCharacterInformation(ulong id)
    {
        if (id == 0 || !Networker.Data.HasEntry(DataKeys.Characters))
            return null;
        var packet = Array.Find(Networker.Data.Find(DataKeys.Characters), character => character.CharId == id);
        if (packet is null || (m_DeckType == DeckType.Abyss && packet.HpRemain <= 0))
            return null;
        return new CharacterInformation(id) { EquipmentSlotType = Teams.SlotOf(m_DeckType) };
    }

    public void Insert(CharacterInformation info)
    {
        var card = FindSelectedCard();
        if (card is not null)
            ClearCardSelected();
        card ??= m_DeckCards.FirstOrDefault(slot => slot.CharacterInfo is null);
        if (card is not null)
        {
            card.CharacterInfo = info;
            card.FireSelectEffect();
        }
        m_DeletedCharacter.RemoveAll(deleted => deleted.UniqueId == info.UniqueId);
        KeepLeader();
        m_OnUpdateDeckInformation?.Invoke();
    }

    public void InsertAll(IEnumerable<CharacterInformation> characters)
    {
        foreach (var info in characters)
        {
            if (m_DeckCards.FirstOrDefault(slot => slot.CharacterInfo is null) is not { } card)
                break;
            card.CharacterInfo = info;
            m_DeletedCharacter.RemoveAll(deleted => deleted.UniqueId == info.UniqueId);
        }
        KeepLeader();
        m_OnUpdateDeckInformation?.Invoke();
    }

    public void Delete(ulong uniqueId)
    {
        if (m_DeckCards.FirstOrDefault(card => card.CharacterInfo?.UniqueId == uniqueId) is { } card)
        {
            if (m_DeckIndex == 0)
                m_DeletedCharacter.Add(card.CharacterInfo!);
            card.CharacterInfo = null;
        }
        KeepLeader();
        m_OnUpdateDeckInformation?.Invoke();
    }

    /// <summary>Empties every slot, and tells nobody; the leader id stays.</summary>
    public void DeleteAll()
    {
        foreach (var card in m_DeckCards)
            card.CharacterInfo = null;
    }

    /// <summary>The first heroine who fights leads; in a deck where nobody does, the first heroine.</summary>
    public void AutoApplyLeader()
    {
        if (
            (
                m_DeckCards.FirstOrDefault(card => card.CharacterInfo is not null && !card.IsAway)
                ?? m_DeckCards.FirstOrDefault(card => card.CharacterInfo is not null)
            ) is
            { } first
        )
            LeaderId = first.CharacterInfo!.UniqueId;
    }

    /// <summary>A leader who left the deck gives way, and the crown follows whoever leads now.</summary>
    void KeepLeader()
    {
        if (!ExistLeader())
            AutoApplyLeader();
        else
            MarkLeader();
    }

    /// <summary>The crown on the card of the heroine who leads in battle, and on no other.</summary>
    void MarkLeader()
    {
        var leading = FindFightingLeaderCard();
        foreach (var card in m_DeckCards)
            card.IsLeader = card == leading;
    }

    public void AutoApplyLeaderRaid(ulong uniqueId) => LeaderId = uniqueId;

    public void ClearLeader()
    {
        foreach (var card in m_DeckCards)
            card.IsLeader = false;
    }

    public BattleDeckCard? FindLeaderCard() =>
        m_DeckCards.FirstOrDefault(card => card.CharacterInfo is { } info && info.UniqueId == m_LeaderId);

    /// <summary>
    /// The card of the heroine who leads in battle: the leader, or while she is out on a mission the first heroine
    /// who fights, as the server passes the lead on.
    /// </summary>
    public BattleDeckCard? FindFightingLeaderCard() =>
        FindLeaderCard() is { IsAway: true }
            ? m_DeckCards.FirstOrDefault(card => card.CharacterInfo is { UniqueId: not 0 } && !card.IsAway)
            : FindLeaderCard();

    /// <summary>Whether the saved leader is still in the deck.</summary>
    public bool ExistLeader() => m_LeaderId != 0 && IsInThere(m_LeaderId);

    public bool IsInThere(ulong uniqueId) => m_DeckCards.Any(card => card.CharacterInfo?.UniqueId == uniqueId);

    /// <summary>Whether any version of the same heroine sits in the deck.</summary>
    public bool IsInThere(int versionCharIndex) =>
        m_DeckCards.Any(card => card.CharacterInfo?.CharacterData?.VersionCharIndex == versionCharIndex);

    public BattleDeckCard? FindSelectedCard() => m_DeckCards.FirstOrDefault(card => card.IsSelected);

    public bool HaveEmptyCardSlot() => m_DeckCards.Any(card => card.CharacterInfo is null);

    /// <summary>Whether taking that character out would leave the deck empty.</summary>
    public bool IsEmptyCardSlot(ulong uniqueId) =>
        !m_DeckCards.Any(card => card.CharacterInfo is { } info && info.UniqueId != uniqueId);

    public void ClearCardSelected()
    {
        foreach (var card in m_DeckCards)
            card.IsSelected = false;
    }

    public void ShowAllSelectMark()
    {
        foreach (var card in m_DeckCards)
            card.IsSelected = true;
    }

    /// <summary>Moves the filled slots to the front, in order; the crown stays with whoever leads.</summary>
    public void SortCardPosition()
    {
        var filled = m_DeckCards.Select(card => card.CharacterInfo).OfType<CharacterInformation>().ToList();
        for (int i = 0; i < m_DeckCards.Length; i++)
            m_DeckCards[i].CharacterInfo = i < filled.Count ? filled[i] : null;
        MarkLeader();
    }

    /// <summary>Plays the select effects, and lets the lobby forget the models of those who left the first deck.</summary>
    public void ApplyTeamFormation()
    {
        foreach (var card in m_DeckCards.Where(card => card.CharacterInfo is not null))
            card.FireSelectEffect();
        if (m_DeckIndex != 0)
            return;
        foreach (var character in m_DeletedCharacter)
        {
            if (
                character.CharacterData is not { } row
                || DataStorage.Find<CharResourceData>(row.BaseResource) is not { } art
                || !ObjectPoolHouse.Valid
            )
                continue;
            Release(ObjectPoolHouse.LobbyModels.CacheStorage, art.LobbyResource);
            Release(ObjectPoolHouse.LobbyBodies.CacheStorage, art.Cloth);
            Release(ObjectPoolHouse.LobbyUnderwares.CacheStorage, art.Underwear);
        }
        m_DeletedCharacter.Clear();

        static void Release(ResourceCacheStorage storage, string path)
        {
            if (path.IsValidText())
                storage.Unload(path);
        }
    }

    public void ShowHPInfo()
    {
        foreach (var card in m_DeckCards)
            card.ShowHPInfo();
    }

    /// <summary>The five unique ids in slot order, 0 for an empty slot.</summary>
    public ulong[] SlotIds => [.. m_DeckCards.Take(5).Select(card => card.CharacterInfo?.UniqueId ?? 0)];
}
