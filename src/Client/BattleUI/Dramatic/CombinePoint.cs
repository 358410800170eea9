namespace Quillane.Client.BattleUI;

/// <summary>Where a drama attaches itself, and what its cameras look at.</summary>
public enum CombinePoint
{
    None = 0,
    Actor = 1,
    ActorPlace = 2,
    BattleCenterField = 3,
    FieldMainCamera = 4,
    EnemyGroup = 5,
    AllyGroup = 6,
    Enemy = 7,
    EnemyPlace = 8,
    Last = 9,
}
