using Quillane.LocalServer.Economy;

namespace Quillane.LocalServer.Battles;

/// <summary>What a win, a second draw or a sweep has given.</summary>
sealed record Spoils(List<Goods> Drops, Goods? Bonus)
{
    public bool IsFirstClear { get; set; }
    public int Gold { get; set; }
    public int CharacterExp { get; set; }
    public int PlayerExp { get; set; }
    public List<Goods> LevelUpGifts { get; set; } = [];

    /// <summary>The mission that the win made claimable, which a repeated request names again.</summary>
    public int CompletedMission { get; set; }
}
