/*
 * Names the three elements after rock-paper-scissors, with 0, the integer default, meaning no
 * element.
 */
namespace QuillaneGames.DataSet;

/// <summary>A character's element.</summary>
public enum ZedazarProperty
{
    None = 0,
    Scissors = 1,
    Rock = 2,
    Paper = 3,
}
