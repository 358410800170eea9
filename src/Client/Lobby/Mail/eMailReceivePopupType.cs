namespace Quillane.Client.Lobby;

/// <summary>What the mail's result popup shows: the item received, or the way to the list that lacks room.</summary>
public enum eMailReceivePopupType
{
    None = 0,
    ReceiveItem = 1,
    MoveEquipment = 2,
    MoveCharacter = 3,
    MoveStigmata = 4,
}
