namespace QuillaneGames.DataSet;

/// <summary>A character's job.</summary>
public enum ZedazarPosition
{
    None = 0,
    Striker = 1,
    Finisher = 2,
    Decoy = 3,
    AllRounder = 4,
    /// <summary>
    /// One past the highest job; real jobs run from 1 to 4.
    /// </summary>
    Last = 5,
}
