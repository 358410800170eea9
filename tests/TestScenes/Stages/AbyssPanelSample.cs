using Quillane.Client.Net;
using Quillane.Client.Stages;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes.Stages;

/// <summary>The abyss list, at a made-up level that every grade may enter, with one heroine fallen.</summary>
public sealed class AbyssPanelSample : FormationPanelSamples
{
    public const string SampleName = "AbyssPanelSample";
    const int SampleLevel = 9001;

    protected override eBattleFormationSceneType Mode => eBattleFormationSceneType.AbyssMode;
    protected override eBattleFormationListState Panel => eBattleFormationListState.Abyss;

    protected override void PrepareSamples()
    {
        if (DataStorage.Find<AbyssDifficultyData>(SampleLevel) is null)
            DataStorage.Store.Set<AbyssDifficultyData>([
                new AbyssDifficultyData { ID = SampleLevel, GradeCondition = 1 },
            ]);
        Networker.Data.Store(DataKeys.AbyssModeLevelDatasetId, SampleLevel);
        // One heroine has fallen in the abyss, and one is worn down.
        var characters = OwnCharacters;
        if (characters.Length > 1)
            characters[1].HpRemain = 0;
        if (characters.Length > 2)
            characters[2].HpRemain = Math.Max(1, characters[2].HpRemain / 3);
    }
}
