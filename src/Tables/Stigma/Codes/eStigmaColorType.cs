namespace QuillaneGames.DataSet;

/// <summary>The colour of a stigma, a piece or a character.</summary>
public enum eStigmaColorType
{
    Red = 1,
    Blue = 2,
    Yellow = 3,
    Green = 4,
    Purple = 5,
}
