using Microsoft.AspNetCore.Http;

namespace Quillane.LocalServer.Routing;

/// <summary>One request's view of the world, inside its transaction.</summary>
sealed class Visit(World world, AccountStore accounts, string? token)
{
    readonly Dictionary<ulong, Player> players = [];

    public World World => world;
    public AccountStore Accounts => accounts;
    public TableStore Tables => world.Tables;

    /// <summary>Stands still for the length of the request.</summary>
    public DateTimeOffset Now { get; } = world.Clock.Now;

    public Dictionary<string, string> ReplyHeaders { get; } = [];
    public string? Token => token;

    /// <summary>The player whose session token the request carries.</summary>
    public Player? Caller => token is null ? null : FindByCredential(new(CredentialKind.Session, token));

    /// <summary>Whatever is changed on the player is stored with the request.</summary>
    public Player? Find(ulong userId)
    {
        if (!players.TryGetValue(userId, out var player) && Load(userId) is { } account)
        {
            players[userId] = player = new(this, account);
            player.RechargeEnergy();
            player.RechargeTalkPoints();
        }
        return player;
    }

    /// <summary>
    /// An account whose saved state cannot be read is refused, never taken for a missing one: the credential that
    /// leads to it would otherwise be handed a new account.
    /// </summary>
    Account? Load(ulong userId)
    {
        try
        {
            return accounts.Load(userId);
        }
        catch (UnreadableAccountException unreadable)
        {
            world.Options.ReportFault(unreadable.Message);
            throw new Refusal(ErrorKey.UnreadableAccount, StatusCodes.Status500InternalServerError);
        }
    }

    public Player? FindByCredential(Credential credential) =>
        accounts.OwnerOf(credential) is { } userId ? Find(userId) : null;

    /// <summary>A player who owns nothing yet.</summary>
    public Player AddPlayer()
    {
        var account = accounts.Create();
        return players[account.Id] = new(this, account);
    }

    public void SavePlayers()
    {
        foreach (var player in players.Values)
            accounts.Save(player.Account);
    }
}
