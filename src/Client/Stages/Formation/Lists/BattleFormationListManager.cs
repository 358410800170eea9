/*
 * Switches the formation screen between its lower panels and has the shown one load its content.
 * Initialize reads BattleFormationScene.ListState, turns on the root at that index and the others
 * off, then calls the Initialize of the matching list. The character and abyss lists also receive
 * the current deck.
 */
namespace Quillane.Client.Stages;

/// <summary>Shows the one panel of the formation screen's lower half that the list state names.</summary>
public sealed class BattleFormationListManager : Component
{
    /// <summary>By <see cref="eBattleFormationListState"/>; a mode without a panel leaves its place empty.</summary>
    public SceneObject?[] m_ListRootObjects = [];
    public BattleFormationFriendList? m_FriendList;
    public BattleFormationCharacterList m_CharacterCardList = null!;
    public BattleFormationPvpList? m_PvpList;
    public BattleFormationRaidList? m_RaidList;
    public BattleFormationAbyssList? m_AbyssList;

    public BattleFormationFriendList? FriendList => m_FriendList;
    public BattleFormationCharacterList CharacterCardList => m_CharacterCardList;
    public BattleFormationAbyssList? AbyssList => m_AbyssList;

    public void Initialize(BattleDeck? currentDeck)
    {
        // The state's number is the index, so m_ListRootObjects must keep the order of the enum.
        // Null places are skipped, and a number past the end leaves all the roots off.
        var state = (int)BattleFormationScene.ListState;
        for (int i = 0; i < m_ListRootObjects.Length; i++)
            m_ListRootObjects[i]?.Active = i == state;
        // Runs after the roots are switched, so a list is filled with its panel already on. A list
        // missing in this mode is passed over.
        switch (BattleFormationScene.ListState)
        {
            case eBattleFormationListState.Friend:
                m_FriendList?.Initialize();
                break;
            case eBattleFormationListState.Team:
                m_CharacterCardList.Initialize(currentDeck);
                break;
            case eBattleFormationListState.Pvp:
                m_PvpList?.Initialize();
                break;
            case eBattleFormationListState.Abyss:
                m_AbyssList?.Initialize(currentDeck);
                break;
            case eBattleFormationListState.Raid:
                m_RaidList?.Initialize();
                break;
        }
    }
}
