using Quillane.LocalServer.Missions;

namespace Quillane.LocalServer.Guide;

/// <summary>
/// What a guide step or a growth task counts: its row's <c>Type</c> or <c>GrowthType</c>. The first ones are the
/// missions' own events, under the same numbers.
/// </summary>
enum GuideTask
{
    Wins = MissionEvent.Wins,
    EnergySpent = MissionEvent.EnergySpent,
    DailyDraws = MissionEvent.DailyDraws,
    MailReceived = MissionEvent.MailReceived,
    FriendCoins = MissionEvent.FriendCoins,
    LoveTalks = MissionEvent.LoveTalks,
    DailiesClaimed = MissionEvent.DailiesClaimed,

    /// <summary>A team sent on a mission; the subject is the city.</summary>
    DispatchBegins = 101,

    /// <summary>A team back from a mission; the subject is the city.</summary>
    DispatchReturns = 102,

    /// <summary>A dispatch country bought; the subject is the country.</summary>
    DispatchCountries = 103,
}
