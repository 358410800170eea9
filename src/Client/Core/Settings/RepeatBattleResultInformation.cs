/*
 * Keeps the counters and rewards of a series in public fields, which Clear returns to their
 * starting state.
 */
using Quillane.Client.Net;

namespace Quillane.Client.Core;

/// <summary>The running tally of a repeat-battle series.</summary>
public sealed class RepeatBattleResultInformation
{
    public int BattleWin;
    public int BattleDefeat;
    public int UseEnergy;
    public int TotalPoint;
    public int EXP;
    public int Gold;
    public List<RewardPacket> RewardPackets = [];

    public void Clear()
    {
        BattleWin = BattleDefeat = UseEnergy = TotalPoint = EXP = Gold = 0;
        // Empties the list in place, so whoever holds a reference to it sees the rewards go.
        RewardPackets.Clear();
    }
}
