namespace Quillane.Client.Story;

/// <summary>The four roles offered to a new player; the value is also the row of the soulmate table.</summary>
public enum eSoulmateSelect
{
    AllRounder = 0,
    Finisher = 1,
    Decoy = 2,
    Striker = 3,
}
