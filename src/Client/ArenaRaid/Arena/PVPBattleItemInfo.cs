namespace Quillane.Client.ArenaRaid;

/// <summary>Another player's arena deck, as the opponent list, the defence history and the ranking show it.</summary>
public class PVPBattleItemInfo
{
    /// <summary>The uid of their defence deck.</summary>
    public ulong UID;
    public ulong UserUID;
}
