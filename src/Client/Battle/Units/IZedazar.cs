namespace Quillane.Client.Battle;

/// <summary>The costume and resistance statistics of a heroine.</summary>
public interface IZedazarStatistics : ICharacterStatistics
{
    int BaseCostumeAp { get; }
    int CostumeAp { get; set; }
    int BaseCostumeDp { get; }
    int CostumeDp { get; set; }
    int BaseVantorelResist { get; }
    int VantorelResist { get; set; }
    int BaseDeBuffResist { get; }
    int DeBuffResist { get; set; }
}

/// <summary>A heroine or an enemy that fights with skills.</summary>
public interface IZedazar : IPickPlayer, IHUDPlayer, IZedazarStatistics
{
    ZedazarPosition Class { get; set; }
    ZedazarProperty Property { get; set; }
    int Durability { get; set; }
    int BaseMaxDurability { get; }
    int MaxDurability { get; }
    float DurabilityRatio { get; }
    bool BrokenDurability { get; set; }
    bool InRagged { get; set; }
    bool HasCostume { get; set; }
    bool DamageIllustrated { get; }
    float HpRatio { get; }
    ILimiter? Partner { get; }
    bool IsHigherProperty(IZedazar zedazar);
    bool IsLowerProperty(IZedazar zedazar);

    /// <summary>Costume damage of a heroine's hit, applied before its hit-point damage.</summary>
    void Ravaged(ZedazarDamage damage);
}
