using System.Collections;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes.Stages;

/// <summary>
/// The formation screen with the lower panel of the arena, the raid or the abyss, filled with sample data: the player's
/// own heroines stand in for the arena opponent, and the raid boss and the abyss level are made up.
/// </summary>
public abstract class FormationPanelSamples : BattleFormationScene
{
    protected abstract eBattleFormationSceneType Mode { get; }
    protected abstract eBattleFormationListState Panel { get; }

    protected abstract void PrepareSamples();

    protected override IEnumerator InitializeScene()
    {
        SceneType = Mode;
        PrepareSamples();
        var setUp = base.InitializeScene();
        while (setUp.MoveNext())
            yield return setUp.Current;
        ListState = Panel;
        m_ListManager.Initialize(m_DeckManager.CurrentDeck);
    }

    protected static CharacterPacket[] OwnCharacters =>
        Networker.Data.HasEntry(DataKeys.Characters) ? Networker.Data.Find(DataKeys.Characters) : [];
}
