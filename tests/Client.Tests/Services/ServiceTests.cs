/*
 * Checks the client's outside services through what they write to the service log: marketing
 * events, publisher and social sign-ins, push topics and analytics, and also the saving and
 * loading of the options. Sent reads that log back, and tests compare its lines with the exact
 * ones expected. Where a call also reaches the game server, Serve puts a stub in its place, and
 * this must happen before the call. Dialogs are answered with Click, which runs the waiting
 * callbacks.
 */
using System.Text.Json;
using protocols;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.Tests.Net;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Services;

public sealed class ServiceTests : GameTest
{
    /// <summary>
    /// Reads the file anew each time and drops the first word of each line, so the expected texts
    /// start at the service's name. No file yet means that nothing was sent. A line without a space
    /// would throw.
    /// </summary>
    static string[] Sent =>
        File.Exists(ServiceLog.FilePath)
            ? [.. File.ReadLines(ServiceLog.FilePath).Select(line => line.Split(' ', 2)[1])]
            : [];

    /// <summary>
    /// All three plug-ins are called in each edition and the edition decides which of them write.
    /// The test's own calls name only "nick", so event_app_run is sent by the plug-ins themselves.
    /// For "kr" the expected list is empty.
    /// </summary>
    [Theory]
    [InlineData("jp", "token attribution: event k7ts9p")]
    [InlineData(
        "tw",
        "publisher: event event_app_run level=1 shop=",
        "publisher: event nick level=1 shop=",
        "named-event attribution: event nick Aster"
    )]
    [InlineData("kr")]
    public void Each_edition_sends_only_its_own_marketing_events(string edition, params string[] expected)
    {
        Defines.CountryCode = edition;
        var plugins = PluginManager.GetInstance;
        plugins.Init();
        plugins.OrvantiEvent("nick", "99", "");
        plugins.AppsFlyerEvent("nick", "Aster");
        plugins.AdjustEvent("k7ts9p");

        Assert.Equal(expected, Sent.Where(line => line.Contains(": event ")));
    }

    [Fact]
    public void The_publisher_login_says_that_it_is_local_and_keeps_its_key_out_of_the_log()
    {
        List<string> results = [];
        OrvantiPlugin.GetInstance.OrvantiLogin(results.Add);
        Settle();
        Assert.Contains(Texts, text => text.Contains("local account"));
        Click("OK");
        // The second login is not clicked through: results[1] exists only if it answered without
        // asking again, and it must be the same account.
        OrvantiPlugin.GetInstance.OrvantiLogin(results.Add);

        Assert.Equal(results[0], results[1]);
        var key = JsonDocument.Parse(results[0]).RootElement.GetProperty("OrvantiKey").GetString()!;
        Assert.DoesNotContain(Logged, line => line.Contains(key));
    }

    /// <summary>
    /// Nothing is settled or clicked, so the callback must run within the call itself, once, with
    /// the text "0" as its result.
    /// </summary>
    [Fact]
    public void The_publisher_login_fails_at_once_without_its_plug_in()
    {
        OutsideServices.Current = new() { Publisher = null };
        List<string> results = [];

        OrvantiPlugin.GetInstance.OrvantiLogin(results.Add);

        Assert.Equal("0", JsonDocument.Parse(Assert.Single(results)).RootElement.GetProperty("Result").GetString());
    }

    [Theory]
    [InlineData(eSocialPlatform.GooglePlay)]
    [InlineData(eSocialPlatform.Facebook)]
    [InlineData(eSocialPlatform.GameCenter)]
    public void A_social_sign_in_can_be_refused_and_then_always_gives_the_same_token(eSocialPlatform platform)
    {
        Assert.Equal("", SignIn("Cancel"));
        var token = SignIn("OK");
        // A token must be neither empty, which means refused, nor the bare device id.
        Assert.DoesNotContain(token, (string[])["", DeviceIdentity.UniqueId]);
        Assert.Equal(token, SignIn(null));
        Assert.DoesNotContain(Logged, line => line.Contains(token));

        // Chains set-up, sign-in and token request. It returns "unanswered" if the callbacks did
        // not run by then, so passing null proves that no dialog was waiting.
        string SignIn(string? answer)
        {
            var (social, result) = (SocialManager.GetInstance, "unanswered");
            social.Init(platform, _ => social.OnSignIn(_ => social.GetAccessToken(token => result = token)));
            if (answer is not null)
                Click(answer);
            return result;
        }
    }

    /// <summary>
    /// The first InitData subscribes the night topic whatever its switch says. The second finds the
    /// switch off and unsubscribes it under both names.
    /// </summary>
    [Fact]
    public void The_first_run_subscribes_every_topic_and_later_runs_follow_the_switches()
    {
        using var server = Serve();
        Networker.Data.Store(DataKeys.UserId, 7ul);

        AnalyticsManager.Instance.InitData();
        AnalyticsManager.Instance.InitData();
        Host.Step();

        Assert.Equal(
            ["push: subscribe KRTopicNight", "push: unsubscribe KRTopicNight", "push: unsubscribe Live_KRTopicNight"],
            Sent.Where(line => line.Contains("Night"))
        );
    }

    /// <summary>
    /// The first event comes before the switch is on and is dropped. The second brings its own
    /// user_id and is dropped whole, not just stripped of it. The third gets the user's id and
    /// level added.
    /// </summary>
    [Fact]
    public void An_event_goes_out_only_when_switched_on_and_never_with_a_forged_user()
    {
        AnalyticsManager.LogEvent("unheard");
        Defines.ServerInfomations.QAIsAnalyticsCloud = true;
        AnalyticsManager.LogEvent("forged", new() { ["user_id"] = 5 });
        AnalyticsManager.LogEvent("buy", new() { ["id"] = 3 });

        Assert.Equal(["mobile analytics: event buy id=3 user_id=0 user_level=1"], Sent);
    }

    [Fact]
    public void Every_option_survives_a_save_which_also_tells_the_server()
    {
        using var server = Serve();
        var changed = new Option.OptionInfo();
        // Gives fields values that differ from each other, so that two mixed up in the stored form
        // would show: at index 10 a float becomes 0.1 and a whole number 6. Flags are flipped.
        foreach (var (index, field) in typeof(Option.OptionInfo).GetFields().Index())
            field.SetValue(
                changed,
                field.GetValue(changed) switch
                {
                    bool flag => !flag,
                    float => index / 100f,
                    _ => (object)(index - 4),
                }
            );
        changed.UsePushRaid = true;
        Option.Info = changed;
        Option.SaveInfo();
        Host.Step();

        // Starts again from defaults, so that the equality below can come only from what was
        // stored.
        Option.Info = new();
        Option.LoadInfo();

        Assert.Equal(changed, Option.Info);
        // Loading also applies the options to the running app, which is checked apart from the
        // values themselves.
        Assert.Equal((false, 60, 3), (Defines.UseBGM, App.TargetFrameRate, App.QualityLevel));
        var request = Wire.Unpack<NotificationSetRequestT>(Assert.Single(server.Requests).Body)!;
        Assert.Equal((0, 0, 1), ((int)request.PushPlatformType, (int)request.RecvGuild, (int)request.RecvRaid));
    }

    /// <summary>
    /// Loading must not throw on such a text, and it still applies the defaults, hence the frame
    /// rate of 40.
    /// </summary>
    [Theory]
    [InlineData("not base 64")]
    [InlineData("AAECAwQFBgc=")]
    [InlineData("T1BUMQA=")]
    public void Unreadable_options_leave_the_defaults(string stored)
    {
        PrefsStore.SetString(Option.InfoKey, stored);

        Option.LoadInfo();

        Assert.Equal((new Option.OptionInfo(), 40), (Option.Info, App.TargetFrameRate));
    }

    /// <summary>
    /// Points the current requester at the stub, which gives the same notification answer to any
    /// request. The caller owns the server and disposes it.
    /// </summary>
    static StubServer Serve()
    {
        var server = new StubServer { Answer = new(200, Wire.Pack(new NotificationSetResponseT())) };
        Networker.Do.Requester.Address = server.Address;
        return server;
    }
}
