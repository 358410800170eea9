/*
 * Drives the client through a new player's first steps, and a few screens beyond them, while a
 * local stub server plays the game server. A test puts replies into _routes, acts through the
 * screens or the managers, lets the game run on, then looks at the open scenes, the requests that
 * arrived and the logged errors. The constructor points the shared Networker at the stub, which
 * has to happen before a test sends anything. SignInAsGuest and Accepted carry the sign-in tests:
 * one plays the routine to its end, the other builds a reply that the client takes as a sign-in.
 */
using System.Text;
using protocols;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.Story;
using Quillane.Client.Tests.Net;
using Quillane.Engine.Storage;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Startup;

/// <summary>The sign-in, the soulmate draw, the nickname and a purchase against a game server that is told what to answer.</summary>
public sealed class FirstRunTests : GameTest, IDisposable
{
    readonly StubServer _server = new();
    /// <summary>
    /// The key is any part of a request line, and the first entry that matches answers. The value
    /// is a function, so that a route can answer differently from one request to the next.
    /// </summary>
    readonly Dictionary<string, Func<StubServer.Reply>> _routes = [];

    public FirstRunTests()
    {
        // Without a match FirstOrDefault yields a pair whose Value is null, so the call is skipped
        // and the reply becomes a 404.
        _server.Route = line =>
            _routes.FirstOrDefault(route => line.Contains(route.Key)).Value?.Invoke() ?? new(404, []);
        Networker.Do.Requester.Address = _server.Address;
        Defines.ServerInfomations.CheckState = 1;
    }

    string[] Paths(string part) =>
        [.. _server.Requests.Select(request => request.Line).Where(line => line.Contains(part))];

    void IDisposable.Dispose()
    {
        _server.Dispose();
        Dispose();
    }

    [Fact]
    public void A_server_that_keeps_asking_for_a_new_session_is_asked_once_more_and_then_shown()
    {
        // The refusal never changes, so two requests mean the first try and a single repeat. Each
        // refused try logs its own failure line, which is why that count is 2 as well.
        _routes["snslink01"] = () => new(511, Encoding.UTF8.GetBytes("server_error_session"));

        SignInAsGuest();

        Assert.Equal(2, Paths("snslink01").Length);
        Assert.Contains(CommonPopupScene.SceneName, OpenScenes);
        Assert.Equal(2, Failures().Count(line => line == "LoginSnsLink request is failure."));
    }

    [Fact]
    public void A_single_request_for_a_new_session_signs_in_again_without_a_popup()
    {
        var answers = 0;
        // The counter is read before it is raised: the first request sees 0 and is refused, the
        // second sees 1 and is accepted.
        _routes["snslink01"] = () =>
            answers++ == 0 ? new(511, Encoding.UTF8.GetBytes("server_error_session")) : Accepted(VersionState.Latest);

        SignInAsGuest();

        Assert.Equal(2, Paths("snslink01").Length);
        Assert.DoesNotContain(CommonPopupScene.SceneName, OpenScenes);
        Assert.Equal((int)eSocialPlatform.Guest, PrefsStore.GetInt("LastSocialPlatform"));
        Assert.Equal(1, Failures().Count(line => line == "LoginSnsLink request is failure."));
    }

    [Fact]
    public void The_guest_credential_is_sent_alike_each_time_kept_for_the_user_alone_and_never_logged()
    {
        _routes["snslink01"] = () => Accepted(VersionState.Latest);
        SignInAsGuest();
        SignInAsGuest();

        var stored = PrefsStore.GetString("GuestUDID");
        string[] sent =
        [
            .. _server
                .Requests.Where(request => request.Line.Contains("snslink01"))
                .Select(request => Wire.Unpack<LoginSnsLinkRequest01T>(request.Body)!.Token),
        ];
        Assert.Equal([stored, stored], sent);
        Assert.StartsWith(DeviceIdentity.UniqueId, stored);
        Assert.DoesNotContain(Logged, line => line.Contains(stored));

        // Saving writes the settings file, whose mode can then be read. The comparison is for
        // equality, so any right for the group or others fails it; reading the mode needs a
        // Unix-like system.
        StoredSettings.Save();
        var file = Path.Combine(App.DataFolder, "settings.json");
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public void Cancel_on_the_account_choice_at_the_start_leaves_it_open_and_elsewhere_closes_it()
    {
        var cancelled = 0;
        LoginAccountSelectPopupScene.OnCancel = () => cancelled++;
        var login = Object().Add<SocialLogin>();
        login.StartLoginProcess();
        Settle();
        Click("CancelButton");
        Assert.Contains(LoginAccountSelectPopupScene.SceneName, OpenScenes);
        Assert.Equal(0, cancelled);

        Click("GuestButton");
        Assert.Contains(LoginCommonPopupScene.SceneName, OpenScenes);
        Click("CancelButton");
        Assert.Contains(LoginAccountSelectPopupScene.SceneName, OpenScenes);
        // The way into the guest popup and back is walked a second time, so that the account
        // choice is shown to survive more than one return.
        Click("GuestButton");
        Click("CancelButton");

        // Once the start is past it, the same popup closes on Cancel, as the options screen needs.
        LoginAccountSelectPopupScene.KeepOpenOnCancel = false;
        Click("CancelButton");
        Assert.DoesNotContain(LoginAccountSelectPopupScene.SceneName, OpenScenes);
        Assert.Equal(1, cancelled);
    }

    /// <summary>
    /// Absolute http and https addresses pass, a loopback host with a port included; names without
    /// a scheme and other schemes are refused.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/vantorel", true)]
    [InlineData("http://127.0.0.1:8600/files/pages/update.html", true)]
    [InlineData("", false)]
    [InlineData("update.html", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("calc.exe", false)]
    public void Only_a_web_address_is_opened_as_the_store_page(string address, bool opened) =>
        Assert.Equal(opened, Login.IsStorePage(address));

    [Fact]
    public void A_required_update_opens_only_a_web_store_page_and_never_lets_the_player_on()
    {
        // The status is 200 and the reply is otherwise that of a good sign-in, so only the version
        // state in the body holds the player back. The address has a scheme but not a web one, so
        // OK opens nothing and the popup stays.
        _routes["snslink01"] = () => Accepted(VersionState.UpdateRequired, "run:calc");
        SignInAsGuest();
        Click("OK");
        Host.Run(0.5f);

        Assert.Empty(Host.OpenedAddresses);
        Assert.Contains(CommonPopupScene.SceneName, OpenScenes);
        Assert.Contains(Logged, line => line.Contains("is no web address"));
    }

    [Fact]
    public void A_soulmate_draw_without_a_heroine_shows_an_error_and_stays_on_the_screen()
    {
        // The request itself succeeds; the failure lies in the empty list, which the client can
        // notice only after unpacking the reply.
        _routes["soulmategacha"] = () => new(200, Wire.Pack(new LoginSoulmateGachaResponseT { SoulmateGachas = [] }));
        var table = SoulmateTable.Create();
        Settle();

        table.RequestSoulmateGacha();
        Host.Run(1);

        Assert.Equal([FirstScreen, CommonPopupScene.SceneName], OpenScenes);
        Assert.DoesNotContain(SimpleLoading.SceneName, OpenScenes);
        Assert.Equal(["login soulmategacha has no character."], TakeErrors());
        // The table is also reachable through a static Instance, so it is destroyed here and not
        // left to a later test.
        table.Destroy();
    }

    [Fact]
    public void The_name_that_passed_the_check_is_the_only_one_that_can_be_created()
    {
        _routes["nickcheck"] = () => new(200, Wire.Pack(new LoginCreateNickCheckResponseT { CheckNickOk = true }));
        SoulmateTable.Create();
        SceneLoader.LoadLevelAdditive(SoulmateNickNameCard.SceneName, MonoManager.Instance, null);
        Settle();
        var card = SceneDirector.FindAll<SoulmateNickNameCard>()[0];
        var input = SceneDirector.FindAll<TextInput>()[0];

        input.Value = "Marisol";
        card.OnDuplicationCheck();
        // The name changes before the game has run on to take in the reply for Marisol. That reply
        // makes the state Possible, but only for the name that was sent, so creating Marisolx
        // falls back to Begin without a nickset request.
        input.Value = "Marisolx";
        Host.Run(1);
        Assert.Equal(eCreateState.Possible, card.State);

        card.OnCreateNick();
        Host.Run(1);

        Assert.Equal(eCreateState.Begin, card.State);
        Assert.Empty(Paths("nickset"));
        SoulmateTable.Instance?.Destroy();
    }

    /// <summary>
    /// A kana typed with its voiced mark apart is checked and created as the one letter that holds both, which the
    /// typefaces draw whole, so that the name shows everywhere with each mark on its kana.
    /// </summary>
    [Fact]
    public void A_name_typed_with_its_voiced_marks_apart_is_checked_and_created_as_the_kana_that_hold_them()
    {
        _routes["nickcheck"] = () => new(200, Wire.Pack(new LoginCreateNickCheckResponseT { CheckNickOk = true }));
        _routes["nickset"] = () => new(200, Wire.Pack(new LoginCreateNickSetResponseT { SetNickOk = true }));
        SoulmateTable.Create();
        SceneLoader.LoadLevelAdditive(SoulmateNickNameCard.SceneName, MonoManager.Instance, null);
        Settle();
        var card = SceneDirector.FindAll<SoulmateNickNameCard>()[0];
        var input = SceneDirector.FindAll<TextInput>()[0];
        // Seven characters go in and five come out: か with U+3099 becomes が, and は with U+309A
        // becomes ぱ.
        input.Value = "か\u3099くえんは\u309A";

        card.OnDuplicationCheck();
        Host.Run(1);
        Assert.Equal(eCreateState.Possible, card.State);
        Assert.Equal("がくえんぱ", input.Value);
        card.OnCreateNick();
        Host.Run(1);

        // The part nick matches both nickcheck and nickset. Their bodies are searched as raw UTF-8
        // bytes, so the two message types need no unpacking.
        var sent = _server.Requests.Where(request => request.Line.Contains("nick")).ToList();
        Assert.Equal(2, sent.Count);
        Assert.All(sent, request => Assert.True(request.Body.AsSpan().IndexOf("がくえんぱ"u8) >= 0, request.Line));
        SoulmateTable.Instance?.Destroy();
    }

    [Fact]
    public void A_purchase_that_brings_no_new_heroine_loads_no_presentation()
    {
        // The presentation's screens are added first, so that their absence below comes from the
        // client's choice and not from a missing screen.
        AddScreens(GachaCharacter.SceneName, GachaCharacterIntroSingle.SceneName);
        _routes["buyiap"] = () =>
            new(
                200,
                Wire.Pack(
                    new BuyProductIapResponseT
                    {
                        ProductType = 2001,
                        ProductValue = 1,
                        Characters = [],
                        Equipments = [],
                        UserInfo = new(),
                        PurchaseResult = new() { OutcomeCode = (int)IapState.NotIap },
                    }
                )
            );

        GachaManager.RequestBuyProduct(new() { ItemId = 211001 }, eGachaType.SingleNormalCharacter);
        Host.Run(1);

        Assert.Equal([FirstScreen, CommonPopupScene.SceneName], OpenScenes);
        Assert.Empty(GachaManager.CharacterInfos);
    }

    [Fact]
    public void An_offered_draw_with_nothing_to_reveal_runs_its_finish_at_once_and_loads_no_presentation()
    {
        AddScreens(GachaCharacter.SceneName, GachaCharacterIntroSingle.SceneName);
        var finished = 0;

        // The count of 2 needs one finish from the heroine draw and one from the equipment draw,
        // each given an empty list.
        GachaManager.DirectionCharacter(eGachaType.SingleHighCharacter, eGachaEntryType.Event, [], () => finished++);
        GachaManager.DirectionEquipment(eGachaType.SingleHighEquipment, eGachaEntryType.Event, [], () => finished++);
        Host.Run(1);

        Assert.Equal(2, finished);
        Assert.Equal([FirstScreen], OpenScenes);
    }

    [Fact]
    public void The_scenes_that_ask_the_server_first_open_only_when_the_server_answers()
    {
        AddScreens("CharacterList", "Shop");
        // The scene parameters are static, so earlier entries are cleared; the count then covers
        // only what ApplySceneMapping registers.
        SceneLoader.SceneParams.Clear();
        IntroScene.ApplySceneMapping();
        Assert.Equal(18, SceneMapping.SceneNames.Count(SceneLoader.SceneParams.ContainsKey));

        _routes["character/listup"] = () => new(400, Encoding.UTF8.GetBytes("server_error_unknown"));
        SceneLoader.LoadLevel("CharacterList", null);
        Host.Run(1);
        Assert.Equal([FirstScreen, CommonPopupScene.SceneName], OpenScenes);
        Assert.Single(Paths("character/listup"));
        Assert.Contains("character listup request is failure.", TakeErrors());

        Click("OK");
        // No route is set for Shop, so a request made for it would get a 404; the scene opens all
        // the same and replaces the first screen.
        SceneLoader.LoadLevel("Shop", null);
        Settle();
        Assert.Equal(["Shop"], OpenScenes);
    }

    [Fact]
    public void The_developers_sign_in_sends_only_a_whole_number_and_keeps_its_entry_after_a_refusal()
    {
        _routes["signin01"] = () => new(400, Encoding.UTF8.GetBytes("server_error_not_available"));
        PrefsStore.SetInt("UserAgreements", 0);
        Open(Quillane.Client.Startup.CoverFlowScene.SceneName);
        var screen = SceneDirector.FindAll<Quillane.Client.Startup.CoverFlowScene>()[0];
        PrefsStore.SetInt(Quillane.Client.Startup.CoverFlowScene.UserIdKey, 42);

        screen.ShowOldLoginUI();
        Assert.Equal("42", screen.m_Input.Value);
        Assert.True(screen.m_InputUserID.Active);

        // A value that is no whole number stops before the network. The blanks around 77 below are
        // dropped, and that id is stored even though the server refuses it.
        screen.m_Input.Value = "4x2";
        screen.OnClickUseIDSubmit();
        Settle();
        Assert.Empty(Paths("signin01"));

        screen.m_Input.Value = " 77 ";
        screen.OnClickUseIDSubmit();
        Settle();
        Assert.Single(Paths("signin01"));
        Assert.Equal(77, PrefsStore.GetInt(Quillane.Client.Startup.CoverFlowScene.UserIdKey));
        Assert.DoesNotContain(SimpleLoading.SceneName, OpenScenes);
        Assert.True(screen.m_InputUserID.Active);
        TakeErrors();
    }

    [Fact]
    public void Only_a_developer_build_offers_the_nickname_shortcut_which_goes_on_without_asking()
    {
        var done = 0;
        CreateNickPopupScene.OnOK = () => done++;
        CreateNickPopupScene.Show();
        Settle();
        Assert.DoesNotContain("Nick OK", Texts);
        Click("Cancel");

        // The flag is static and would carry over into other tests, hence the finally. The count
        // reaches 1 through the shortcut alone, and the empty request list shows that the server
        // was never asked about a name.
        Defines.UseOldLoginProcess = true;
        try
        {
            CreateNickPopupScene.OnOK = () => done++;
            CreateNickPopupScene.Show();
            Settle();
            Click("Nick OK");
            Assert.Equal(1, done);
            Assert.DoesNotContain(CreateNickPopupScene.SceneName, OpenScenes);
            Assert.Empty(_server.Requests);
        }
        finally
        {
            Defines.UseOldLoginProcess = false;
        }
    }

    /// <summary>
    /// The version state decides what follows a reply with status 200; the user id and the session
    /// token travel in headers, not in the packed body.
    /// </summary>
    static StubServer.Reply Accepted(VersionState state, string downloadUrl = "") =>
        new(
            200,
            Wire.Pack(new LoginSnsLinkResponse01T { VersionState = state, DownloadUrl = downloadUrl }),
            "userId: 7",
            "Authorization: session-token"
        );

    /// <summary>An object that lives across the scenes, so that its routines run.</summary>
    static SceneObject Object() => MonoManager.Instance.Object;

    string[] Failures() => TakeErrors();

    /// <summary>
    /// The stored platform lets CheckServerState sign in as guest without a click on the account
    /// choice. Each call adds another SocialLogin to the shared object, and the extra second after
    /// the routine gives popups time to open.
    /// </summary>
    void SignInAsGuest()
    {
        PrefsStore.SetInt("LastSocialPlatform", (int)eSocialPlatform.Guest);
        var login = Object().Add<SocialLogin>();
        var run = login.StartRoutine(login.CheckServerState());
        Assert.True(Host.RunUntil(() => run.IsDone));
        Host.Run(1);
    }
}
