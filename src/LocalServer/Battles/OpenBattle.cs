using Quillane.LocalServer.Economy;

namespace Quillane.LocalServer.Battles;

/// <summary>The battle that the player began last. It stays after a win, so that a repeated request is not paid twice.</summary>
sealed record OpenBattle(BattleMode Mode, int StageId, ulong[] Party)
{
    /// <summary>What the win gave, and then what its second draw gave.</summary>
    public List<Spoils> Paid { get; set; } = [];

    /// <summary>
    /// What the mode's screen promised for a win as the battle began, beside the stage's own rewards; null for a battle
    /// begun before anything was kept of it.
    /// </summary>
    public List<Goods>? Promised { get; set; }
}
