using System.Globalization;
using Quillane.LocalServer.Storage;

namespace Quillane.LocalServer.Accounts;

/// <summary>Hands out session tokens. An account has one at a time, so a new sign-in ends the one before.</summary>
static class Sessions
{
    /// <summary>Puts the token and the user id into the reply's headers.</summary>
    public static Player StartSession(this Player player)
    {
        var visit = player.Visit;
        // A caller who is already signed in keeps the token, which requests under way still carry.
        var keeps = visit.Caller == player;
        var token = keeps ? visit.Token! : Credential.NewSecret();
        visit.Accounts.Bind(new(CredentialKind.Session, token), player.Account.Id);
        if (!keeps)
        {
            // The session before ends here, and its chat with it.
            var (world, id) = (visit.World, player.Account.Id);
            visit.WhenStaged(() => world.EndChatOf(id));
        }
        visit.ReplyHeaders["Authorization"] = token;
        visit.ReplyHeaders["userId"] = player.Account.Id.ToString(CultureInfo.InvariantCulture);
        return player;
    }
}
