namespace QuillaneGames.DataSet;

/// <summary>The grade of a compose recipe.</summary>
public enum ePieceGrade
{
    Low = 1,
    Middle = 2,
    High = 3,
}
