namespace Quillane.Client.Lobby;

/// <summary>The lists of the friends screen.</summary>
public enum eFriendTapType
{
    None = -1,
    Friends = 0,
    Suggests = 1,

    /// <summary>Requests from other players that wait for this player's answer.</summary>
    Standby = 2,
    Max = 3,
}
