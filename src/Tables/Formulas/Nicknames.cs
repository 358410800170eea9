namespace Quillane.Tables.Formulas;

/// <summary>
/// How long a nickname that a player takes may be, in UTF-16 units, both ends included: the name card asks for it,
/// the friends' search takes no more and the server refuses any other.
/// </summary>
public static class Nicknames
{
    public const int Shortest = 2;

    public const int Longest = 12;
}
