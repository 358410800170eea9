using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Accounts;

/// <summary>An account during one request. Each area adds its rules to it as extension methods.</summary>
sealed class Player(Visit visit, Account account)
{
    public Account Account => account;
    public Visit Visit => visit;
    public TableStore Tables => visit.Tables;
    public Random Random => visit.World.DiceOf(account.Id);
    public ServerClock Clock => visit.World.Clock;
    public ServerLimits Limits => visit.World.Limits;
    public DateTimeOffset Now => visit.Now;
    public DateOnly Today => DateOnly.FromDateTime(Now.DateTime);

    /// <summary>The first mission that this request made claimable, which its reply names; 0 for none.</summary>
    public int CompletedMission { get; set; }

    /// <summary>The guide step that this request finished, which its reply names; 0 for none.</summary>
    public int CompletedGuide { get; set; }
}
