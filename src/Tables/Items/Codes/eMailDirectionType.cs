/*
 * ItemData.ItemDirectionType stores these numbers as plain integers, and its Code rule accepts
 * only 0 or a value defined here, so renumbering a member changes what existing rows mean.
 */
namespace QuillaneGames.DataSet;

/// <summary>The kind of goods that an item is.</summary>
public enum eMailDirectionType
{
    None = 0,
    SoftCoin = 1,
    HardCoin = 2,
    Energy = 3,
    Ticket = 4,
    RankPoint = 5,
    FriendshipPoint = 6,
    Character = 7,
    Equipment = 8,
    StigmataPiece = 9,
    SummonCharacter = 10,
    SummonEquipment = 11,
    SummonStigmata = 12,
    GiveItems = 13,
    SummonFriendShip = 14,
    Stigmata = 15,
    RaidCoin = 16,
    SweepTicket = 17,
    SummonSelectCharacter = 25,
    SummonSelectEquipment = 26,
    StigmataPieceRandom = 29,
    Max = 30,
}
