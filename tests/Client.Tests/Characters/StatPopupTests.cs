/*
 * Drives a heroine's stat popup and its detail panel against a stub server, and checks both what
 * they show and what they send. The constructor points the networker at the stub, sets its answers
 * and stores one heroine and one unworn sword. A test sets a refusal flag, puts the stats on
 * screen and clicks; the answer then changes the heroine's model and the labels. Quiet has to run
 * between a click and the assertions on it, because the answers arrive in the background.
 */
using System.Text;
using protocols;
using Quillane.Client.Characters;
using Quillane.Client.Net;
using Quillane.Client.Tests.Net;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Characters;

public sealed class StatPopupTests : GameTest, IDisposable
{
    const ulong Heroine = 1;
    const ulong Sword = 100;
    readonly StubServer _server = new();
    /// <summary>
    /// The route reads this flag at each request, so a test can refuse one mount and accept the
    /// next without replacing the route.
    /// </summary>
    bool _refuseMount;
    bool _refuseContacts;

    /// <summary>Runs until every request has been answered and its reply handled.</summary>
    void Quiet() => Assert.True(Host.RunUntil(() => !Background.IsBusy));

    /// <summary>No answer of this test's server may reach the next test.</summary>
    void IDisposable.Dispose()
    {
        // The class lists IDisposable again, so a call through that interface lands here. The
        // server must outlive the last pending request, hence the wait first. The plain Dispose()
        // binds to the inherited method, so it does not call itself.
        Quiet();
        _server.Dispose();
        Dispose();
    }

    public StatPopupTests()
    {
        Networker.Do = new Networker(_server.Address, _server.Address);
        // The arms are tried from the top, so each refusing arm has to stand before the accepting
        // arm for the same path. A request that matches neither path gets null.
        _server.Route = line =>
            line switch
            {
                _ when line.Contains("contact/listup") && _refuseContacts => new(
                    500,
                    Encoding.UTF8.GetBytes("server_error_busy")
                ),
                _ when line.Contains("contact/listup") => Accepted(new ContactListupResponseT()),
                _ when line.Contains("equipment/mount") && _refuseMount => new(
                    400,
                    Encoding.UTF8.GetBytes("cannot_wear")
                ),
                _ when line.Contains("equipment/mount") => Accepted(
                    new MountEquipmentResponseT
                    {
                        Equipments =
                        [
                            new()
                            {
                                // The answer repeats the stored sword but with the heroine as its
                                // PlayerId, which is how the client learns that she wears it.
                                EquipId = Sword,
                                DatasetId = 31101,
                                PlayerId = Heroine,
                            },
                        ],
                    }
                ),
                _ => null,
            };
        Networker.Data.Store(DataKeys.UserBattleDecks, []);
        Networker.Data.Store(DataKeys.Stigmas, []);
        Networker.Data.Store(
            DataKeys.Characters,
            [
                new CharacterPacket
                {
                    CharId = Heroine,
                    DatasetId = 10011,
                    Grade = 3,
                    Level = 20,
                },
            ]
        );
        // No PlayerId is set, so the sword starts out unworn and automatic equipping has something
        // to pick.
        Networker.Data.Store(DataKeys.Equipments, [new EquipmentPacket { EquipId = Sword, DatasetId = 31101 }]);
    }

    static StubServer.Reply Accepted(IMessage message) => new(200, Wire.Pack(message));

    /// <summary>
    /// Returns the same object that the popup was given, so a test can compare the model with the
    /// labels drawn from it.
    /// </summary>
    CharacterInformation OpenStats()
    {
        var heroine = new CharacterInformation(Heroine);
        CharacterShortInfoPopupScene.Display(CharacterShortInfoPopupScene.DetailSceneName, heroine, false);
        Settle();
        return heroine;
    }

    [Fact]
    public void Automatic_equipping_raises_the_power_that_the_popup_shows()
    {
        var heroine = OpenStats();
        var before = heroine.CombatPower;
        // Texts is a sequence of strings, so one label must read exactly this number; a longer
        // text that contains it would not do.
        Assert.Contains($"{before}", Texts);

        Click("AutoMountButton");
        Quiet();
        // The power counts up to its new value.
        Host.Run(1);

        Assert.Equal(Sword, heroine.FindEquipmentInfo(eEquipmentKindType.Weapon)?.UniqueId);
        Assert.True(heroine.CombatPower > before);
        Assert.Contains($"{heroine.CombatPower}", Texts);
        var sent = Wire.Unpack<MountEquipmentRequestT>(
            _server.Requests.Last(request => request.Line.Contains("mount")).Body
        )!;
        // Sword 100 goes out as the ordinary weapon only; the PvP weapon stays 0.
        Assert.Equal((Heroine, Sword, 0ul), (sent.CharId, sent.WeaponId, sent.PvpWeaponId));
    }

    [Fact]
    public void A_refused_mount_leaves_her_with_what_the_server_last_confirmed()
    {
        _refuseMount = true;
        var heroine = OpenStats();
        var before = heroine.CombatPower;

        Click("AutoMountButton");
        Quiet();

        // Every equipment entry must be null again, so nothing of the sword stays on her after the
        // 400 answer.
        Assert.All(heroine.TotalEquipmentInfos, Assert.Null);
        Assert.Equal(before, heroine.CombatPower);
        Assert.Contains("mount equipment request is failure.", TakeErrors());
        Click("OK");

        // The next change sends nothing of the refused one.
        _refuseMount = false;
        Click("UnmountButton");
        Quiet();
        // Quiet has let the unmount request finish, so the last request is that one. A WeaponId of
        // 100 here would mean that the refused sword was still kept as a pending change.
        var sent = Wire.Unpack<MountEquipmentRequestT>(_server.Requests.Last().Body)!;
        Assert.Equal(0ul, sent.WeaponId);
    }

    [Fact]
    public void The_detail_panel_asks_for_the_relations_once_and_shows_only_the_bonuses_that_there_are()
    {
        Networker.Data.Store(
            DataKeys.Equipments,
            [
                new EquipmentPacket
                {
                    // Replaces the constructor's list: the sword now carries her PlayerId, so she
                    // wears it before the panel is built.
                    EquipId = Sword,
                    DatasetId = 31101,
                    Grade = 6,
                    PlayerId = Heroine,
                },
            ]
        );
        var panel = Client.Theme.Kit.Build<CharacterDetailStat>();
        panel.Object.SetParent(SceneObject.Create("Holder"));

        panel.Display(new CharacterInformation(Heroine));
        Quiet();
        // A second CharacterInformation for the same heroine still causes no second request, so
        // what was fetched cannot be tied to the object passed in.
        panel.Display(new CharacterInformation(Heroine));
        Quiet();

        Assert.Single(_server.Requests, request => request.Line.Contains("contact/listup"));
        Assert.Equal("150%", Label("ui_equipment_10", "Value").Text);
        // Only the opening of the bonus is compared, which keeps the test independent of the exact
        // amount. The other line has no bonus, so its Plus label must be inactive.
        Assert.StartsWith("(+", Label("ui_equipment_10", "Plus").Text);
        Assert.True(Label("ui_equipment_10", "Plus").Object.Active);
        Assert.False(Label("ui_equipment_14", "Plus").Object.Active);
        Assert.Equal("10.0%", Label("ui_equipment_14", "Value").Text);

        // The stat lines use the same part names, so the line is found first and the part only
        // among its children. A missing line or part ends the test with a null reference.
        Label Label(string line, string part) => panel.Object.FindInTree(line)!.FindChild(part)!.Get<Label>()!;
    }

    [Fact]
    public void Without_the_relations_the_popup_shows_no_stats_and_leaves_for_the_lobby()
    {
        _refuseContacts = true;
        // The popup leaves for this scene when the relations are refused, so it has to be
        // available before the popup opens.
        AddScreens(SceneLoader.LobbySceneName);
        var heroine = new CharacterInformation(Heroine);
        CharacterShortInfoPopupScene.Display(CharacterShortInfoPopupScene.ShortSceneName, heroine, false);
        // The refusal must be handled first, since it is what starts the change of scene that
        // Settle then waits for.
        Quiet();
        Settle();

        Assert.Contains("listup relation request is failure.", TakeErrors());
        Assert.DoesNotContain($"{heroine.CombatPower}", Texts);
        Assert.Equal(SceneLoader.LobbySceneName, SceneLoader.CurrentLevelName);
    }
}
