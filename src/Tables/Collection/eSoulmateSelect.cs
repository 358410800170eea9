namespace QuillaneGames.DataSet;

/// <summary>The choices offered to a new player.</summary>
public enum eSoulmateSelect
{
    AllRounder = 0,
    Finisher = 1,
    Decoy = 2,
    Striker = 3,
}
