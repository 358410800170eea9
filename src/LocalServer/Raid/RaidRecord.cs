using Quillane.LocalServer.Shop;

namespace Quillane.LocalServer.Raid;

/// <summary>What the raid remembers of one player: each solo boss by its raid, and the raid shop's slots.</summary>
sealed class RaidRecord : IPointShopState
{
    public Dictionary<int, SoloBoss> Solo { get; set; } = [];

    /// <summary>The discovery gauge of the shared bosses, which story wins fill up to 100.</summary>
    public int CrushGauge { get; set; }

    /// <summary>The product of each open slot of the raid shop, in slot order.</summary>
    public List<ShopSlot> Shop { get; set; } = [];
    public int ShopSlots { get; set; }
    public DateTimeOffset? ShopFilledAt { get; set; }
}

/// <summary>A solo boss of one player: bought or not, the level fought and what is left of it, and the day's plays.</summary>
sealed class SoloBoss
{
    public ulong Uid { get; set; }
    public bool Unlocked { get; set; }
    public int Level { get; set; } = 1;
    public int HpRemain { get; set; }
    public int CpRemain { get; set; }

    /// <summary>The day that <see cref="PlaysLeft"/> and <see cref="Resets"/> count for.</summary>
    public DateOnly Day { get; set; }
    public int PlaysLeft { get; set; }
    public int Resets { get; set; }

    /// <summary>The last level beaten and its reward taken: nothing more to fight.</summary>
    public bool Finished { get; set; }

    /// <summary>A begun battle that has not yet been ended; an end without one is refused.</summary>
    public bool Fighting { get; set; }
}
