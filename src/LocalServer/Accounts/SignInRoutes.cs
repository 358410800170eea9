using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Routing;
using Quillane.LocalServer.Storage;

namespace Quillane.LocalServer.Accounts;

/// <summary>Every way into an account.</summary>
static class SignInRoutes
{
    const string UpdatePage = "pages/update.html";

    [Route(Api.Signup, Status = 201)]
    public static SignupResponseT SignUp(Visit visit, SignupRequestT request)
    {
        var nickname = Nicknames.Composed(request.UserName);
        visit.RefuseUnlessTakeable(nickname);
        Refusal.Unless(!visit.IsNameTakenAlike(nickname));
        var player = visit.Enrol().StartSession();
        player.Account.Nickname = nickname;
        return new()
        {
            UserId = player.Account.Id,
            UserName = player.Account.Name,
            UserInfo = player.UserInfo(),
            Characters = player.CharacterSegments(),
        };
    }

    /// <summary>A user id alone proves nothing, so it chooses the account only on a server that allows cheats.</summary>
    [Route(Api.Signin), Route(Api.Signin01)]
    public static LoginEnterMainResponse01T SignIn(Visit visit, SigninRequest01T request)
    {
        var player =
            (visit.World.Options.Cheats ? visit.Find(request.UserId) : null)
            ?? visit.Caller
            ?? (request.UserId == 0 ? visit.Enrol() : throw Refusal.NoSession());
        return player.StartSession().WholeAccount();
    }

    [Route(Api.LoginSnsLink)]
    public static LoginSnsLinkResponseT LinkWithoutVersion(Visit visit, LoginSnsLinkRequestT request) =>
        new()
        {
            CreateNick = visit.Open(Social(request.SnsType, request.Token)).Nickname is null,
            SnsType = request.SnsType,
        };

    [Route(Api.LoginSnsLink01)]
    public static LoginSnsLinkResponse01T Link(Visit visit, LoginSnsLinkRequest01T request) =>
        new()
        {
            ProceedSoulmate = visit.Open(Social(request.SnsType, request.Token)).IsNewcomer,
            SnsType = request.SnsType,
            VersionState = visit.World.VersionVerdict,
            DownloadUrl = HostedFiles.UrlOf(visit.World, UpdatePage),
        };

    [Route(Api.LoginOrvantiLink)]
    public static LoginOrvantiLinkResponseT LinkPublisher(Visit visit, LoginOrvantiLinkRequestT request)
    {
        var account = visit.Open(Publisher(request.OrvantiUserid, request.OrvantiKey));
        account.IsPublisherAccount = true;
        account.IsGuest &= string.IsNullOrEmpty(request.OrvantiSnsuid);
        return new()
        {
            ProceedSoulmate = account.IsNewcomer,
            OrvantiBindType = request.OrvantiBindType,
            VersionState = visit.World.VersionVerdict,
            DownloadUrl = HostedFiles.UrlOf(visit.World, UpdatePage),
        };
    }

    [Route(Api.VersionCheck)]
    public static LoginVersionCheckResponseT CheckVersion(Visit visit, LoginVersionCheckRequestT request) =>
        new() { VersionState = visit.World.VersionVerdict, DownloadUrl = HostedFiles.UrlOf(visit.World, UpdatePage) };

    [Route(Api.GuestToSns)]
    public static LoginGuestToSnsResponseT BindGuest(Player player, LoginGuestToSnsRequestT request)
    {
        Refusal.Unless(request.SnsType != SnsType.Guest, ErrorKey.LinkFailure);
        return new()
        {
            Askoverwrite = !player.TryBind(Social(request.SnsType, request.Token), request.Overwrite),
            SnsType = request.SnsType,
        };
    }

    [Route(Api.OrvantiGuestToSnsQuery)]
    public static LoginGuestToSnsResponseT BindGuestToPublisher(
        Player player,
        LoginOrvantiGuestToSnsRequestT request
    ) =>
        new()
        {
            Askoverwrite = !player.TryBind(Publisher(request.OrvantiUserid, request.OrvantiKey), request.Overwrite),
        };

    /// <summary>Signs in to the account that the credential opens, or to a new one.</summary>
    static Account Open(this Visit visit, Credential credential)
    {
        if (visit.FindByCredential(credential) is not { } player)
        {
            player = visit.Enrol();
            player.Account.IsGuest = credential.Kind is CredentialKind.Guest or CredentialKind.Publisher;
            visit.Accounts.Claim(credential, player.Account.Id);
        }
        return player.StartSession().Account;
    }

    /// <summary>False when the credential opens another account and the player has not agreed to give that one up.</summary>
    static bool TryBind(this Player player, Credential credential, bool overwrite)
    {
        var (accounts, id) = (player.Visit.Accounts, player.Account.Id);
        // The account that has the credential is held too: a request of its own still under way is then stored before
        // the credential moves, and the saved games give it to the one who took it last, as the live ones do.
        var owner = accounts.OwnerOf(credential) ?? id;
        while (owner != id)
        {
            player.Visit.Find(owner);
            var now = accounts.OwnerOf(credential) ?? id;
            if (now == owner)
                break;
            owner = now;
        }
        Refusal.Unless(player.Account.IsGuest || accounts.OwnerOf(credential) == id, ErrorKey.AlreadyLinked);
        if (owner != id && !overwrite)
            return false;
        accounts.Unbind(CredentialKind.Guest, id);
        accounts.Bind(credential, id);
        player.Account.IsGuest = false;
        return true;
    }

    static Credential Social(SnsType type, string? token)
    {
        Refusal.Unless(!string.IsNullOrEmpty(token), ErrorKey.LinkFailure);
        var kind = type switch
        {
            SnsType.Guest => CredentialKind.Guest,
            // The client names the game centre when it binds, and the games service when it signs in with it.
            SnsType.Google or SnsType.Gamecenter => CredentialKind.Games,
            SnsType.Facebook => CredentialKind.Social,
            _ => throw new Refusal(ErrorKey.LinkFailure),
        };
        return new(kind, token);
    }

    static Credential Publisher(string? userId, string? key)
    {
        Refusal.Unless(!string.IsNullOrEmpty(userId), ErrorKey.LinkFailure);
        return new(CredentialKind.Publisher, $"{userId.Length}:{userId}:{key}");
    }
}
