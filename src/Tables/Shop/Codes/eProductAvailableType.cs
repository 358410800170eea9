namespace QuillaneGames.DataSet;

/// <summary>Whether a product can be bought now, as the server's availability list says.</summary>
public enum eProductAvailableType
{
    Impossibility = 0,
    Possibility = 1,
    Waiting = 2,
}
