namespace Quillane.Client.Battle;

/// <summary>The enemies of one wave: up to five ids in column order, their speech group and their ground effect.</summary>
public class FieldEnemiesLayout
{
    public int[] EnemyIds = new int[5];
    public int EnemyOne;
    public int EnemyTwo;
    public int EnemyThree;
    public int EnemyFour;
    public int EnemyFive;
    public int SpeechId;
    public SceneObject? GroundEffect;

    public int ValidEnemyCount => EnemyIds.Count(id => id > 0);

    /// <summary>
    /// The id that stands on a place order. Ids are taken from the front in order, by how many are set, not where:
    /// [0, 7, 0, 9, 0] counts two, so place 2 gets nobody and place 3 gets 7.
    /// </summary>
    public int FindEnemyId(int order)
    {
        var formation = FieldFormations.FindFormationByCount(ValidEnemyCount);
        int index = Array.IndexOf(formation, order);
        return index < 0 || index >= EnemyIds.Length ? 0 : EnemyIds[index];
    }
}
