/*
 * Turns the events of a raid room into packed bytes. Each notice method fills the broadcast
 * message of its own kind, has Head stamp it with the matching PacketDefine, and returns what
 * Wire.Pack makes of it. No state is kept between calls, and sending the bytes is left to the
 * caller.
 */
namespace Quillane.LocalServer.RaidRoom;

/// <summary>The notices that a room tells its members; the answers' codes are the protocol's <see cref="RoomCode"/>.</summary>
static class RoomMessages
{
    public static PacketBaseT Head(PacketDefine id) => new() { PID = (short)id };

    /// <summary>
    /// The message's RaidUID is set through a cast to int, while EndNotice passes the ulong at full
    /// width.
    /// </summary>
    public static byte[] EnterNotice(ulong raidUid, int channel, ulong userId, string name, int damage) =>
        Wire.Pack(
            new RaidBattleEnterBroadcastT
            {
                Packet = Head(PacketDefine.RaidBattleEnterBroadcast),
                RaidUID = (int)raidUid,
                ChannelID = channel,
                UserUID = userId,
                UserName = name,
                AttackDamage = damage,
            }
        );

    /// <summary>
    /// Carries no raid or channel, unlike EnterNotice; AttackDamge is the message's own spelling.
    /// </summary>
    public static byte[] JoinNotice(ulong userId, string name, int damage) =>
        Wire.Pack(
            new RaidJoinBroadcastT
            {
                Packet = Head(PacketDefine.RaidJoinBroadcast),
                UserUID = userId,
                UserName = name,
                AttackDamge = damage,
            }
        );

    public static byte[] LeaveNotice(ulong userId) =>
        Wire.Pack(new RaidLeaveBroadcastT { Packet = Head(PacketDefine.RaidLeaveBroadcast), UserUID = userId });

    /// <summary>
    /// Copies the figures from the hit's response and computes none, so the notice agrees with that
    /// response. The user and channel are passed separately.
    /// </summary>
    public static byte[] HitNotice(ulong userId, int channel, RaidBattleDamageResponseT hit) =>
        Wire.Pack(
            new RaidBattleDamageBroadcastT
            {
                Packet = Head(PacketDefine.RaidBattleDamageBroadcast),
                UserUID = userId,
                DamageAll = hit.DamageAll,
                DamageHp = hit.DamageHp,
                DamageCp = hit.DamageCp,
                ChannelID = channel,
                RaidUID = hit.RaidUID,
                DovuID = hit.DovuID,
                RemainHp = hit.DovuRemainHp,
                RemainCp = hit.DovuRemainCp,
            }
        );

    /// <summary>
    /// UserUID here names whoever felled the boss.
    /// </summary>
    public static byte[] EndNotice(ulong felledBy, ulong raidUid, int channel) =>
        Wire.Pack(
            new RaidBattleEndBroadcastT
            {
                Packet = Head(PacketDefine.RaidBattleEndBroadcast),
                UserUID = felledBy,
                RaidUID = raidUid,
                ChannelID = channel,
            }
        );
}
