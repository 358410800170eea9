namespace QuillaneGames.DataSet;

/// <summary>The kind of a stigma slot.</summary>
public enum eStigmaSlotType
{
    Zedazar = 1,
    Dovu = 2,
}
