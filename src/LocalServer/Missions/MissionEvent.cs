namespace Quillane.LocalServer.Missions;

/// <summary>What a mission counts. A mission row's <c>TypeGroup</c> names one of these by number.</summary>
enum MissionEvent
{
    /// <summary>A battle won, or swept.</summary>
    Wins = 1,

    /// <summary>Energy paid, by the point.</summary>
    EnergySpent = 2,

    /// <summary>A gift of the lobby's daily touch draw.</summary>
    DailyDraws = 3,

    /// <summary>A letter received from the mailbox.</summary>
    MailReceived = 4,

    /// <summary>Coins sent to one friend.</summary>
    FriendCoins = 5,

    /// <summary>A love talk answered.</summary>
    LoveTalks = 6,

    /// <summary>A daily mission's reward taken; the mission of all dailies counts these.</summary>
    DailiesClaimed = 7,
}
