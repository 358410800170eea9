using System.Text.Json;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Engine.Web;

namespace Quillane.Pilot;

/// <summary>
/// Gets a journey into the lobby of a prepared account without the start screens and the download, which have journeys
/// of their own. The stored settings are those of a returning guest, so a restart signs in to the same account.
/// </summary>
sealed class AccountEntry(Session session)
{
    const float Patience = 60;
    const string TitleSceneName = "2.Title";

    /// <summary>Where the lobby's offers keep the weekday on which the player put them away.</summary>
    static readonly string[] s_OfferKeys =
    [
        PackageShopOneItemInducePopupScene.Key,
        PackageShopMultiItemInducePopupScene.Key,
        "MainWelcome",
    ];

    /// <param name="listedAsTester">The server information lists the account among the testers of the QA panel.</param>
    /// <param name="offersAway">Today's package and welcome offers have been put away too.</param>
    public void Enter(string kind, bool listedAsTester = false, bool offersAway = true)
    {
        var account = session.Server.Prepare(kind);
        if (listedAsTester)
            session.Server.ListAsTester(account.UserId);
        ReadServerInformation();
        SocialManager.GetInstance.Init(eSocialPlatform.Guest, null);
        PrefsStore.SetInt("UserAgreements", 1);
        PrefsStore.SetInt("LastSocialPlatform", (int)eSocialPlatform.Guest);
        PrefsStore.SetString("GuestUDID", account.GuestToken);
        PrefsStore.SetInt("userid", account.UserId);
        // Today's announcements have been read, so nothing covers the lobby.
        PrefsStore.SetInt("EventPopupDateTime", (int)Clock.Now.DayOfWeek);
        PrefsStore.SetInt("webview_notice", (int)Clock.Now.DayOfWeek);
        if (offersAway)
            PutOffersAway();

        var version = Defines.ServerInfomations.Version;
        Ask(done => Networker.Do.LoginSnsLink01(eSocialPlatform.Guest, account.GuestToken, version, done));
        EnterLobby();
    }

    /// <summary>
    /// Another game signs in to the same guest account on the journey's server, as a second device would, which ends
    /// this game's session. That game has no screen: what it is told of its own session ending is left unsaid.
    /// </summary>
    public void SignInElsewhere()
    {
        var token = PrefsStore.GetString("GuestUDID");
        if (string.IsNullOrEmpty(token))
            throw new JourneyException("Only a guest's account can be signed in from another game.");
        var address = session.Server.Address + "/";
        var other = new Networker(address, address) { Requester = { OnFatalReply = _ => { } } };
        Ask(done => other.LoginSnsLink01(eSocialPlatform.Guest, token, Defines.ServerInfomations.Version, done));
    }

    /// <summary>The player has put the day's offers away, so that they cover no lobby of that day.</summary>
    public static void PutOffersAway()
    {
        foreach (var key in s_OfferKeys)
            PrefsStore.SetInt(key, (int)Clock.Now.DayOfWeek);
    }

    void ReadServerInformation()
    {
        var build = CustomAssets.Current;
        var (platform, zone) = (build.Platform, build.ServiceZone);
        var address = $"{build.ServerInformationUrl}/{platform}/{zone}/{platform}-{zone}-{build.Version}.json";
        address = address.ToLowerInvariant();
        var request = WebRequest.Get(address);
        session.Await(Patience, () => request.IsDone ? null : "the server information has not come");
        // A failed request has no text: read as JSON, it would say only that it holds none.
        if (request is not { Failure: WebFailure.None, Status: 200 })
            throw new JourneyException(
                $"The server information could not be read: {request.Failure}, status {request.Status}"
                    + $"{(request.SentAgain ? ", sent again" : "")}, after {request.ElapsedMilliseconds} ms: "
                    + $"{request.Error} ({address})"
            );
        var options = new JsonSerializerOptions { IncludeFields = true };
        Defines.ServerInfomations.Apply(JsonSerializer.Deserialize<ServerInformation>(request.Text, options)!);
        Networker.Do = new();
    }

    // The title screen prepares the managers that the lobby relies on, so the way leads through it where there is one.
    void EnterLobby()
    {
        var hasLobby = SceneCatalogue.Contains(SceneLoader.LobbySceneName);
        if (hasLobby && SceneCatalogue.Contains(TitleSceneName))
        {
            SceneLoader.LoadLevel(TitleSceneName);
            var title = session.AwaitScene(TitleSceneName, Patience);
            foreach (var root in title.Roots.ToList())
                root.Broadcast("SendLoginEnterMain");
        }
        else
        {
            Ask(Networker.Do.EnterMain01);
            if (hasLobby)
                SceneLoader.LoadLevel(SceneLoader.LobbySceneName, dataItem: null);
        }
        if (hasLobby)
            session.AwaitScene(SceneLoader.LobbySceneName, Patience);
    }

    void Ask(Action<ReplyCallback> send)
    {
        string? obstacle = "the server has not answered";
        send(
            (ok, response) =>
                obstacle = ok ? null : $"the server refused the account ({response.Status} {response.Text})"
        );
        session.Await(Patience, () => obstacle);
    }
}
