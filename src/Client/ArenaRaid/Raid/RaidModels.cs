namespace Quillane.Client.ArenaRaid;

/// <summary>Which kind of boss a raid fights.</summary>
public enum eRaidType
{
    /// <summary>A solo boss that the player unlocks and resets.</summary>
    Simulation = 0,

    /// <summary>A boss that one player discovers and many fight together for a while.</summary>
    DovuCrash = 1,
}

/// <summary>Which of the two rounds of a raid battle is being played.</summary>
public enum eRaidBattle
{
    Team1 = 0,
    Team2 = 1,
}

public enum eRaidDovuCardState
{
    OnGoing = 0,
    CompleteSuccess = 1,
    CompleteFail = 2,
}

/// <summary>Where the room of a shared boss is on the raid server.</summary>
public sealed class RaidTCPInfo(string host, int port, int channelID)
{
    public string Host = host;
    public int Port = port;
    public int ChannelID = channelID;

    /// <summary>The player has just discovered the boss, so the room is made before it is joined.</summary>
    public bool IsOccur;
}

/// <summary>One player who fights a shared boss, with all the damage done so far.</summary>
public sealed class RaidBattleUserListInfo(ulong userUID, string userName, int cumulateDamage)
{
    public ulong UserUID = userUID;
    public string UserName = userName;
    public int CumulateDamage = cumulateDamage;
}

/// <summary>One line of a raid battle's attack log.</summary>
public sealed class RaidBattleAttackInfo(string userName, int turnDamage, int turn, bool isCostume)
{
    public string UserName = userName;
    public int TurnDamage = turnDamage;
    public int Turn = turn;

    /// <summary>The hit went to the costume rather than to health.</summary>
    public bool IsCostume = isCostume;
}
