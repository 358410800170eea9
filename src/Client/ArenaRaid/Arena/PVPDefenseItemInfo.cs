using System.Globalization;
using Quillane.Client.Core;

namespace Quillane.Client.ArenaRaid;

/// <summary>How an attack on the player's defence deck went.</summary>
public enum ePVPDefenseState
{
    /// <summary>The attack failed.</summary>
    DefenseSuccess = 0,

    /// <summary>The attacker won, and may be revenged.</summary>
    Revenge = 1,

    RevengeComplete = 2,
}

/// <summary>One attack of the defence history: the attacker's deck, how it went, how long ago, and its uid.</summary>
public sealed class PVPDefenseItemInfo
{
    public PVPBattleItemInfo BattleItemInfo;
    public ePVPDefenseState DefenseState;
    public string BeAttactedTime;
    public ulong IsRevengeUID;

    /// <param name="battleTime">Seconds since 1970 in UTC.</param>
    public PVPDefenseItemInfo(
        PVPBattleItemInfo battleItemInfo,
        ePVPDefenseState state,
        long battleTime,
        ulong revengeUID
    )
    {
        (BattleItemInfo, DefenseState, IsRevengeUID) = (battleItemInfo, state, revengeUID);
        BeAttactedTime = ElapsedText(DateTime.UnixEpoch.AddSeconds(battleTime).ToLocalTime(), Clock.Now);
    }

    /// <summary>Days when a day has passed, else hours, else minutes; a moment in the future reads as 0 minutes.</summary>
    public static string ElapsedText(DateTime battle, DateTime now)
    {
        var elapsed = now - battle;
        if (elapsed.Days >= 1)
            return string.Format(CultureInfo.InvariantCulture, "ui_pvp_07".FindDescription(), elapsed.Days);
        if (elapsed.Hours < 1)
            return string.Format(
                CultureInfo.InvariantCulture,
                "ui_pvp_09".FindDescription(),
                Math.Max(elapsed.Minutes, 0)
            );
        return string.Format(CultureInfo.InvariantCulture, "ui_pvp_08".FindDescription(), elapsed.Hours);
    }
}
