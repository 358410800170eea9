namespace Quillane.Protocol;

/// <summary>
/// The codes that a raid room answers a frame with (its `ErrCode`), as the room sends them and the client reads them.
/// </summary>
public static class RoomCode
{
    public const int Accepted = 0;

    /// <summary>Not logged in, a token that is not the player's, or a request that the room cannot take.</summary>
    public const int Refused = 1;

    /// <summary>There is no such room, or it is not open to the player.</summary>
    public const int NoRoom = 2003;

    /// <summary>The boss has been felled or its time has run out.</summary>
    public const int Over = 3001;
}
