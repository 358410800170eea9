using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Lobby;

/// <summary>The first entry of a run against the local server: its chain of the day's pages and calendars.</summary>
public sealed class LobbyEntryTests : GameTest
{
    void Ask(Action<ReplyCallback> send)
    {
        bool? answered = null;
        send((ok, _) => answered = ok);
        Assert.True(Host.RunUntil(() => answered is not null));
        Assert.True(answered);
    }

    [Fact]
    public void AFailedCheckInSaysWhyAndEndsTheEntryThere()
    {
        using var server = GameServer.Start(new() { ContentFolder = Engine.Assets.ContentFolder.Root, Seed = 3 });
        var account = server.Prepare(PreparedAccount.Lobby);
        Networker.Do = new Networker(server.Address + "/", server.Address + "/");
        Ask(done =>
            Networker.Do.LoginSnsLink01(
                eSocialPlatform.Guest,
                account.GuestToken,
                Defines.ServerInfomations.Version,
                done
            )
        );
        Ask(Networker.Do.EnterMain01);
        // The notice page and the event pages were ticked away for today, so the check-in comes first.
        PrefsStore.SetInt("webview_notice", NotToday.Today);
        PrefsStore.SetInt("EventPopupDateTime", NotToday.Today);
        server.FailNext(1, "api/attend/daily");

        Open(MainScene.SceneName);
        Host.Run(3);

        Assert.True(Defines.IsViewNotice);
        Assert.False(Defines.ReceivedAttendDailyReward);
        Assert.Contains(CommonPopupScene.SceneName, OpenScenes);
        Assert.Contains("unknown_error".FindDescription(eStringType.Server), Texts);
        // Neither a calendar nor the offers or the banner of the entry's end follow.
        Host.Run(3);
        Assert.DoesNotContain(Logged, line => line.Contains("finish main"));
        var place = DataStorage.Find<OptionBGData>(Defines.LobbyBGID)!.BGResource;
        Assert.Equal([MainScene.SceneName, place, CommonPopupScene.SceneName], OpenScenes);
        Assert.Equal(["AttendRewardDaily query failure."], TakeErrors().Select(line => line[..line.IndexOf(" [")]));
    }
}
