namespace Quillane.Client.Stages;

/// <summary>
/// A formation that shows a list of its own mode, the arena's opponents or the raid's bosses, in the characters' place,
/// until the player edits a deck; saving the deck brings the list back.
/// </summary>
public abstract class ListedFormationScene : BattleFormationScene
{
    protected BattleFormationCharacterList m_CharacterCardList = null!;

    protected override BattleFormationCharacterList CharacterList => m_CharacterCardList;

    /// <summary>The list that stands in the characters' place.</summary>
    protected abstract Script ModeList { get; }

    /// <summary>Fills the mode's list afresh.</summary>
    protected abstract void InitializeModeList();

    protected override void OnClickTeamFormation()
    {
        if (m_DeckManager.CurrentDeck is not { DeckBlock: false } deck)
            return;
        DeckState = eBattleFormationDeckState.TeamFormation;
        m_DeckManager.UpdateState();
        ModeList.Object.Active = false;
        CharacterList.Object.Active = true;
        m_DeckManager.CharacterList = CharacterList;
        CharacterList.Initialize(deck);
        CancelRepeatBattle();
    }

    protected override void SendBattleDeckSave() =>
        SendDeckSave(() =>
        {
            m_DeckManager.CharacterList = null;
            ShowModeList();
        });

    /// <summary>Puts the mode's list back in the characters' place.</summary>
    protected void ShowModeList()
    {
        CharacterList.Object.Active = false;
        ModeList.Object.Active = true;
        InitializeModeList();
    }
}
