using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Startup;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>
/// A formation that shows a list of its own mode, the arena's opponents or the raid's bosses, in the characters' place,
/// until the player edits a deck; saving the deck brings the list back.
/// </summary>
public abstract class ListedFormationScene : BattleFormationScene
{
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
        Networker.Do.BattleDeckSave(
            CreateDeckVectorOffset(),
            (ok, response) =>
            {
                if (ok)
                {
                    DeckState = eBattleFormationDeckState.BattleStart;
                    m_DeckManager.CharacterList = null;
                    ShowModeList();
                    m_DeckManager.UpdateState();
                    DisplayCase.CurrentIndex = 0;
                }
                else
                    Replies.ShowFailure(response, "BattleDeckSave is failure.");
                SimpleLoading.Hide();
            }
        );

    /// <summary>Puts the mode's list back in the characters' place.</summary>
    protected void ShowModeList()
    {
        CharacterList.Object.Active = false;
        ModeList.Object.Active = true;
        InitializeModeList();
    }
}
