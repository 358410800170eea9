namespace QuillaneGames.DataSet;

/// <summary>One level of the player; the id is the level.</summary>
public sealed class UserExpData : TableRow
{
    /// <summary>The experience needed for the next level.</summary>
    public int RareDivision { get; set; }

    /// <summary>The energy cap.</summary>
    public int MaxLevel { get; set; }
    public int ShoesMaxLevel { get; set; }
    public int TalkPointMaxLevel { get; set; }
    public int GoldCompensation { get; set; }
    public int RubyCompensation { get; set; }
    public int HamburgerCompensation { get; set; }
    public int TalkPoint { get; set; }
    public int StigmaPiece { get; set; }
    public int PieceCompensation { get; set; }

    /// <summary>How many relation buffs may be on at once.</summary>
    public int RelationBuffCount { get; set; }
}
