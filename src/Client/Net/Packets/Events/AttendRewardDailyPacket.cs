/*
 * Holds the attendance reply as plain fields, filled by Accept, which the constructor calls. The
 * daily and Cons rewards are copied as id, item and count, with no status. The other five events
 * carry an id and a status, and each raw status number passes through ConvertStatus to become an
 * eAttendRewardStatus.
 */
using protocols;

namespace Quillane.Client.Net;

/// <summary>
/// The client's own numbering, which differs from the wire's: None is 0 here, while a 0 on the wire
/// means ReceptibleReward.
/// </summary>
public enum eAttendRewardStatus
{
    None,
    ReceptibleReward,
    ReceivedReward,
}

/// <summary>Today's attendance rewards, and where each attendance event stands.</summary>
public sealed class AttendRewardDailyPacket
{
    public int DailyAttendRewardID;
    public int DailyAttendRewardItemID;
    public int DailyAttendRewardItemCount;
    public int ConsAttendRewardID;
    public int ConsAttendRewardItemID;
    public int ConsAttendRewardItemCount;
    public int ComeBackRewardID;
    public eAttendRewardStatus ComeBackRewardStatus;
    public int NewUserRewardID;
    public eAttendRewardStatus NewUserRewardStatus;
    public int XmasRewardID;
    public eAttendRewardStatus XmasRewardStatus;
    public int NewYearRewardID;
    public eAttendRewardStatus NewYearRewardStatus;
    public int LunarNewYearRewardID;
    public eAttendRewardStatus LunarNewYearRewardStatus;
    public int OpenEventRewardID;
    public eAttendRewardStatus OpenEventRewardStatus;

    public AttendRewardDailyPacket(AttendRewardDailyResponse reply) => Accept(reply);

    /// <summary>
    /// Overwrites every field, so nothing from an earlier reply survives a second call.
    /// </summary>
    public void Accept(AttendRewardDailyResponse reply)
    {
        DailyAttendRewardID = reply.DailyAttendRewardID;
        DailyAttendRewardItemID = reply.DailyAttendRewardItemID;
        DailyAttendRewardItemCount = reply.DailyAttendRewardItemCount;
        ConsAttendRewardID = reply.ConsAttendRewardID;
        ConsAttendRewardItemID = reply.ConsAttendRewardItemID;
        ConsAttendRewardItemCount = reply.ConsAttendRewardItemCount;
        ComeBackRewardID = reply.ComebackRewardID;
        ComeBackRewardStatus = ConvertStatus(reply.ComebackRewardStatus);
        NewUserRewardID = reply.NewUserRewardID;
        NewUserRewardStatus = ConvertStatus(reply.NewUserRewardStatus);
        XmasRewardID = reply.XmasRewardID;
        XmasRewardStatus = ConvertStatus(reply.XmasRewardStatus);
        NewYearRewardID = reply.NewYearRewardID;
        NewYearRewardStatus = ConvertStatus(reply.NewYearRewardStatus);
        LunarNewYearRewardID = reply.LunarYearRewardID;
        LunarNewYearRewardStatus = ConvertStatus(reply.LunarYearRewardStatus);
        OpenEventRewardID = reply.OpenEventRewardID;
        OpenEventRewardStatus = ConvertStatus(reply.OpenEventRewardStatus);
    }

    /// <summary>
    /// Maps a wire status to the client's enum. A plain cast would not do: wire 0 would turn into
    /// None instead of ReceptibleReward. So 0 and 1 both give ReceptibleReward, 2 gives
    /// ReceivedReward, and any other number, such as 3 or -1, gives None.
    /// </summary>
    public static eAttendRewardStatus ConvertStatus(int status) =>
        status switch
        {
            0 or 1 => eAttendRewardStatus.ReceptibleReward,
            2 => eAttendRewardStatus.ReceivedReward,
            _ => eAttendRewardStatus.None,
        };
}
