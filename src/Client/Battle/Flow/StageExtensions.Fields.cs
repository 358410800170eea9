/*
 * Turns a stage's enemy columns, one array per enemy position with a value per round, into one
 * layout per round with its speech id and ground effect; a MaxRound of 0 or less gives an empty
 * array.
 */
using Quillane.Client.Battle;

namespace Quillane.Client.Core;

// The waves of a stage.
public static partial class StageExtensions
{
    /// <summary>One enemy layout per round, in round order; 0 or no effect where a column is short.</summary>
    public static FieldEnemiesLayout[]? FieldInfos(this IStageData? stageData)
    {
        if (stageData is null)
            return null;
        // With Enemy1 = [101, 102], Enemy2 = [201] and the other columns empty, round 0 gets ids
        // [101, 201, 0, 0, 0] and round 1 gets [102, 0, 0, 0, 0].
        int[][] columns = [stageData.Enemy1, stageData.Enemy2, stageData.Enemy3, stageData.Enemy4, stageData.Enemy5];
        var layouts = new FieldEnemiesLayout[Math.Max(0, stageData.MaxRound)];
        for (int round = 0; round < layouts.Length; round++)
        {
            int[] ids = [.. columns.Select(column => At(column, round))];
            string effect = round < stageData.ChrEffect.Length ? stageData.ChrEffect[round] : "";
            layouts[round] = new FieldEnemiesLayout
            {
                EnemyIds = ids,
                EnemyOne = ids[0],
                EnemyTwo = ids[1],
                EnemyThree = ids[2],
                EnemyFour = ids[3],
                EnemyFive = ids[4],
                SpeechId = At(stageData.CharacterSpeech, round),
                GroundEffect = effect.IsValidText() && effect != "-" ? Resources.Find<SceneObject>(effect) : null,
            };
        }
        return layouts;
    }

    static int At(int[] column, int index) => index < column.Length ? column[index] : 0;
}
