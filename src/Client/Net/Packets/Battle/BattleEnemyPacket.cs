using protocols;

namespace Quillane.Client.Net;

/// <summary>One enemy of an abyss stage, with the strength it has left.</summary>
public sealed class BattleEnemyPacket
{
    public ulong CharId;
    public int DatasetId;
    public int Hp;
    public int CostumeCrushHp;
    public int Round;

    /// <summary>Its position in the round, from 0.</summary>
    public int PlaceOrder;

    public BattleEnemyPacket() { }

    public BattleEnemyPacket(StageEnemy segment) => Accept(segment);

    public void Accept(StageEnemy segment)
    {
        CharId = segment.EnemyUID;
        DatasetId = segment.CharID;
        Hp = segment.HpRemain;
        CostumeCrushHp = segment.CpRemain;
        Round = segment.Round;
        PlaceOrder = segment.Slot - 1;
    }
}
