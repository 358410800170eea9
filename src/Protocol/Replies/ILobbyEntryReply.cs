namespace protocols;

/// <summary>The player's whole state as it comes on entering the lobby.</summary>
public interface ILobbyEntryReply : IPlayerStateReply
{
    int CompleteGuideID { get; }
    int ProductAvailablesLength { get; }

    ProductAvailable? ProductAvailables(int index);
}

public partial struct LoginEnterMainResponse : ILobbyEntryReply;

public partial struct LoginEnterMainResponse01 : ILobbyEntryReply;
