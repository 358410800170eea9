namespace Quillane.LocalServer.RaidRoom;

/// <summary>The answers' codes and the notices that a room tells its members.</summary>
static class RoomMessages
{
    public const int Accepted = 0;

    /// <summary>Not logged in, a token that is not the player's, or a request that the room cannot take.</summary>
    public const int Refused = 1;

    /// <summary>There is no such room, or it is not open to the player.</summary>
    public const int NoRoom = 2003;

    /// <summary>The boss has been felled or its time has run out.</summary>
    public const int Over = 3001;

    public static PacketBaseT Head(PacketDefine id) => new() { PID = (short)id };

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
