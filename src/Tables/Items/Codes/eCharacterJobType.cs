namespace QuillaneGames.DataSet;

/// <summary>The job that may wear a piece; none means any.</summary>
public enum eCharacterJobType
{
    None = 0,
    Striker = 1,
    Finisher = 2,
    Decoy = 3,
    AllRounder = 4,
}
