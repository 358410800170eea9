using AssetBundles;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Startup;

/// <summary>One account open in two games on one server: the newer sign-in sends the older game away.</summary>
public sealed class KickOutTests : GameTest
{
    readonly GameServer _server;
    readonly PreparedAccount _account;

    public KickOutTests()
    {
        _server = Preparing(() => StartServer());
        _account = Preparing(() => SignIn(_server, PreparedAccount.Lobby));
        // The start screen's way in, as a device takes it: the server information first, then the guest's own sign-in.
        typeof(CustomAssets)
            .GetProperty(nameof(CustomAssets.Current))!
            .SetValue(null, CustomAssets.Current with { ServerInformationUrl = _server.Address });
        // The game came in past the start screen, with the built bundles: their manifest is fetched where the download
        // would have found it.
        AssetBundleManager.Instance.DownloadURL =
            $"{_server.Address}/content/{Defines.PlayPlatform}/{CustomAssets.Current.Version}/{Defines.PlayServiceZone}/assetbundles";
        PrefsStore.SetInt("UserAgreements", 1);
        PrefsStore.SetInt("LastSocialPlatform", (int)eSocialPlatform.Guest);
        PrefsStore.SetString("GuestUDID", _account.GuestToken);
    }

    [Fact]
    public void The_older_games_OK_signs_in_nothing_until_the_player_asks_and_the_newer_game_goes_on()
    {
        var newer = new Networker(_server.Address + "/", _server.Address + "/");
        var newerEnded = false;
        newer.Requester.OnFatalReply = _ => newerEnded = true;
        Ask(done =>
            newer.LoginSnsLink01(eSocialPlatform.Guest, _account.GuestToken, Defines.ServerInfomations.Version, done)
        );

        Networker.Do.ListupMail((_, _) => Assert.Fail("The ended session's reply reached its screen."));
        Assert.True(Host.RunUntil(() => Texts.Contains("Your session has ended. Please sign in again.")));
        Click("OK");
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(CoverFlowScene.SceneName)));

        // Long enough for the whole way in, had it started by itself.
        Host.Run(20);
        Assert.True(OpenScenes.All(name => name == CoverFlowScene.SceneName), string.Join(" | ", Texts));
        Ask(newer.ListupMail);
        Assert.False(newerEnded);

        Assert.Contains("Sign in", Texts);
        var ended = Networker.Do.Requester.UserToken;
        Click("SignInAgainButton");
        Assert.True(RunUntilOnTheWallClock(() => Networker.Do.Requester.UserToken != ended));
        newer.ListupMail((_, _) => Assert.Fail("The ended session's reply reached its screen."));
        Assert.True(Host.RunUntil(() => newerEnded));
    }
}
