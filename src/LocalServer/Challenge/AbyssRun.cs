namespace Quillane.LocalServer.Challenge;

/// <summary>
/// A descent into the abyss: the group drawn for each level, the level in play, the floors cleared, and the wounds
/// that the heroines and the enemies of an unfinished floor carry from battle to battle until the run is reset.
/// </summary>
sealed class AbyssRun
{
    /// <summary>By difficulty; empty until the run is drawn.</summary>
    public Dictionary<int, int> Groups { get; set; } = [];

    /// <summary>The difficulty in play, 0 before the first battle of the run.</summary>
    public int Level { get; set; }
    public int LastStage { get; set; }
    public HashSet<int> Cleared { get; set; } = [];

    /// <summary>The difficulties whose last floor is won.</summary>
    public HashSet<int> ClearedLevels { get; set; } = [];

    /// <summary>By character uid: what is left of a heroine who has fought in this run.</summary>
    public Dictionary<ulong, Strength> Wounds { get; set; } = [];

    /// <summary>By enemy uid: what is left of the enemies of the floor in play.</summary>
    public Dictionary<ulong, Strength> Enemies { get; set; } = [];

    /// <summary>By skill uid: the turns since the skill's last use, -1 when it is ready.</summary>
    public Dictionary<ulong, int> SkillTurns { get; set; } = [];

    public int Resets { get; set; }

    public bool IsDrawn => Groups.Count > 0;
}

/// <summary>Hit points and costume durability.</summary>
sealed record Strength(int Hp, int Cp);
