namespace Quillane.Client.Battle;

/// <summary>The hit points of a unit.</summary>
public interface IActorStatistics
{
    int Id { get; set; }
    int Hp { get; set; }
    int BaseMaxHp { get; }
    int MaxHp { get; set; }
    bool IsAlive { get; }
    bool IsDead { get; }
}
