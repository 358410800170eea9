namespace Quillane.Client.Battle;

/// <summary>The two sides' numbers: the ally side is blue, the enemy side red.</summary>
public static class Team
{
    public const int Blue = 0;
    public const int Red = 1;
    public const int Ally = 0;
    public const int Enemy = 1;
}

public enum eTeamType
{
    Blue = 0,
    Red = 1,
    Ally = 0,
    Enemy = 1,
}
