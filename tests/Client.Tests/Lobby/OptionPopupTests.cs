/*
 * Drives the options popup over the first screen and checks three things against each other: the
 * settings in Option.Info, their running copies in Defines, and what is drawn. The constructor
 * points the shared requester at a local stub, so whatever a switch sends is answered with an
 * empty notification response. ShowOptions opens the popup and lets it settle, after which Popup
 * and Tab reach into the live scene. The settings are static, so each popup test writes its
 * starting values before opening. The last tests build the page's OptionInfo component directly,
 * without a popup.
 */
using protocols;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Tests.Net;
using Quillane.Protocol;

namespace Quillane.Client.Tests.Lobby;

/// <summary>The options popup over an empty screen, with a stub that takes whatever is sent.</summary>
public sealed class OptionPopupTests : GameTest, IDisposable
{
    readonly StubServer _server = new() { Answer = new(200, Wire.Pack(new NotificationSetResponseT())) };

    public OptionPopupTests()
    {
        Networker.Do.Requester.Address = _server.Address;
        Networker.Data.Store(DataKeys.UserName, "Aster");
        Open(FirstScreen);
    }

    void ShowOptions(eOptionTab tab = eOptionTab.Basic, Action? close = null)
    {
        OptionPopup.Show(tab, close);
        Settle();
        Assert.NotNull(OptionPopup.Instance);
    }

    static OptionPopup Popup => OptionPopup.Instance!;

    /// <summary>
    /// Inactive objects are searched as well, so a component is found even when its tab is not the
    /// one showing. First throws when the scene holds none, so the popup must be open.
    /// </summary>
    static T Tab<T>()
        where T : Component =>
        SceneDirector
            .FindScene(OptionPopup.SceneName)!
            .Roots.SelectMany(root => root.GetAllInChildren<T>(includeInactive: true))
            .First();

    /// <summary>
    /// One press moves the volume by 0.05, as 0.5 to 0.55 shows. From 0.98 the sum would be 1.03
    /// and is held at 1; from 0.03 it would be -0.02 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(0.98f, "Plus", 1f)]
    [InlineData(0.03f, "Minus", 0f)]
    [InlineData(0.5f, "Plus", 0.55f)]
    public void A_volume_step_is_held_within_its_range(float start, string button, float expected)
    {
        Option.Info.BGMValue = start;
        ShowOptions();
        Tab<OptionBasic>().OnClickVolumeBGM(new SceneObject(button));
        Assert.Equal(expected, Option.Info.BGMValue, 4);
        Assert.Equal(expected, Defines.BGMValue, 4);
    }

    [Fact]
    public void The_raid_access_mark_is_drawn_from_the_record_and_follows_its_switch()
    {
        Option.Info.UsePushRaidAccess = false;
        ShowOptions(eOptionTab.Etc);
        var mark = Tab<OptionEtc>().Object.FindInTree("RaidAccess")!.FindInTree("On")!;
        Assert.False(mark.Active);

        Click("RaidAccess");
        Assert.Equal((true, true), (Option.Info.UsePushRaidAccess, mark.Active));
        Popup.Hide();
        Settle();

        // Opened again, it shows the stored switch rather than what the last popup drew.
        Option.Info.UsePushRaidAccess = false;
        ShowOptions(eOptionTab.Etc);
        Assert.False(Tab<OptionEtc>().Object.FindInTree("RaidAccess")!.FindInTree("On")!.Active);
    }

    [Fact]
    public void A_background_choice_waits_for_OK_and_the_close_action_runs_once()
    {
        Option.Info.LobbyBGID = Defines.LobbyBGID = 101;
        var closed = 0;
        ShowOptions(eOptionTab.Etc, () => closed++);
        Tab<OptionEtc>().OnClickBG(new SceneObject("Right"));
        Popup.Hide();
        Settle();
        Assert.Equal((101, 1), (Option.Info.LobbyBGID, closed));

        // The counter is carried over from the first popup, so the 2 expected below means one run
        // for each closing, by Hide and by OK alike.
        ShowOptions(eOptionTab.Etc, () => closed++);
        Tab<OptionEtc>().OnClickBG(new SceneObject("Left"));
        Click("OKButton");
        Assert.Equal((102, 102, 2), (Option.Info.LobbyBGID, Defines.LobbyBGID, closed));
        // Fresh defaults replace the settings in memory, so the 102 can only come back from what
        // OK stored.
        Option.Info = new();
        Option.LoadInfo();
        Assert.Equal(102, Option.Info.LobbyBGID);
    }

    /// <summary>
    /// Eight flags match the eight buttons and are applied in order. Seven leave one button
    /// unnamed, so the whole list is ignored and every button stays shown.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 1, 1, 0, 0, 0, 0 }, new[] { true, false, true, true, false, false, false, false })]
    [InlineData(new[] { 1, 0, 1, 1, 0, 0, 0 }, new[] { true, true, true, true, true, true, true, true })]
    public void The_servers_switches_show_the_tw_buttons_only_when_they_name_every_one(int[] flags, bool[] shown)
    {
        var tw = Quillane.Client.Theme.Kit.Build(new OptionInfo { Edition = "tw" });
        Networker.Data.Store(DataKeys.OptionFlags, flags);

        tw.Flags!.Apply();

        Assert.Equal(shown, tw.Flags.m_FlagObjects.Select(button => button.Active));
    }

    [Theory]
    [InlineData("Player 12 on Android", "Player%2012%20on%20Android")]
    [InlineData("1+1 = 2", "1%2B1%20%3D%202")]
    [InlineData("é", "%C3%A9")]
    public void Escaped_text_writes_spaces_as_percent_twenty(string text, string escaped) =>
        Assert.Equal(escaped, OptionInfo.EscapeURL(text));

    [Fact]
    public void A_page_without_a_row_or_a_web_address_opens_nothing()
    {
        DataStorage.Store.Set(
            new StringURLData
            {
                ID = 1,
                Alias = "terms",
                Description = "javascript:alert(1)",
            }
        );
        var info = Quillane.Client.Theme.Kit.Build(new OptionInfo());

        info.OpenURL("customer_center");
        info.OnClickTermsAgree();

        Assert.Contains(Logged, line => line.Contains("no address for [customer_center]"));
        Assert.Contains(Logged, line => line.Contains("javascript:alert(1)"));
        Assert.Empty(Host.OpenedAddresses);
    }

    /// <summary>
    /// xUnit disposes through the interface and so lands here. The plain Dispose call below binds
    /// to the inherited method, since an explicit implementation cannot be reached by its simple
    /// name, and therefore does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        _server.Dispose();
        Dispose();
    }
}
