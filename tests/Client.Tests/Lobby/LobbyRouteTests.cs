using Quillane.Client.Gacha;
using Quillane.Client.Items;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Lobby;

/// <summary>The lobby's buttons against the local server, with the day's pages already seen.</summary>
public sealed class LobbyRouteTests : GameTest
{
    readonly GameServer _server;

    public LobbyRouteTests() => _server = Preparing(() => StartServer());

    /// <summary>Signs in and opens the lobby; the heroines of the deck may first be turned into another form.</summary>
    MainScene EnterLobby(int? heroine = null)
    {
        SignIn(_server, PreparedAccount.Lobby);
        if (heroine is { } id)
            foreach (var character in Networker.Data.Find(DataKeys.Characters))
                character.DatasetId = id;
        PrefsStore.SetInt("webview_notice", NotToday.Today);
        PrefsStore.SetInt("EventPopupDateTime", NotToday.Today);
        Open(MainScene.SceneName);
        Host.Run(3);
        return SceneDirector
            .FindScene(MainScene.SceneName)!
            .Roots.Select(root => root.Get<MainScene>())
            .OfType<MainScene>()
            .Single();
    }

    [Fact]
    public void The_gear_button_always_opens_the_plain_list_on_the_weapon_tab()
    {
        AddScreens(EquipmentListScene.SceneName);
        var lobby = EnterLobby();
        EquipmentListScene.EquipmentListType = eListUIType.SelectList;
        EquipmentListScene.CurrentKindType = eEquipmentKindType.Armor;

        lobby.OnClickEquipmentList();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(EquipmentListScene.SceneName)));

        Assert.Equal(
            (eListUIType.Management, eEquipmentKindType.Weapon),
            (EquipmentListScene.EquipmentListType, EquipmentListScene.CurrentKindType)
        );
    }

    [Fact]
    public void A_heroine_in_her_dovu_form_may_enter_love_mode_while_her_version_is_shown()
    {
        // The third form of the first heroine, whose version is shown.
        var lobby = EnterLobby(heroine: 10013);

        lobby.OnClickDirectLoveMode();
        Host.Run(1);

        Assert.DoesNotContain("ui_msg_attract_error".FindDescription(), Texts);
    }

    [Fact]
    public void Back_from_the_love_mode_of_the_bond_button_comes_through_the_bonds_list_to_the_lobby()
    {
        var lobby = EnterLobby();

        lobby.OnClickDirectLoveMode();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains("LoveMode") && !SceneDirector.IsLoading));

        List<string> way = [];
        for (var step = 0; step < 2; step++)
        {
            SceneLoader.LoadPrevLevel();
            Settle();
            way.Add(OpenScenes[0]);
        }
        Assert.Equal(["LoveCharacterList", MainScene.SceneName], way);
    }

    /// <summary>
    /// The banner of a finished mission or guide step comes over the lobby, as after a touch's gift: it lies where no
    /// button of the lobby and no text is, never over the Event Shop or the Welcome button below the bar.
    /// </summary>
    [Fact]
    public void The_completion_banner_covers_nothing_that_the_lobby_shows()
    {
        // The day's offers are put away, so that the lobby itself shows.
        foreach (var key in new[] { PackageShopOneItemInducePopupScene.Key, PackageShopMultiItemInducePopupScene.Key })
            PrefsStore.SetInt(key, NotToday.Today);
        EnterLobby();
        DataStorage.Store.Set(new MissionAchieveData { ID = 20001, Name = "Clear ten stages" });
        Networker.Data.Store(DataKeys.MissionCompleteId, 20001);

        CompletePopupManager.DoComplete();
        Host.Run(1.5f);

        var banner = SceneDirector.FindObject("CompleteBanner")!;
        var area = Widget.Of(banner)!.ScreenRect;
        var under = WidgetQuery
            .Texts()
            .Where(text => !text.IsCovered && !text.Label.Object.IsWithin(banner) && text.Area.Overlaps(area))
            .Select(text => text.Text);
        var pressed = WidgetQuery
            .Targets()
            .Where(target => !target.Object.IsWithin(banner) && area.Contains(target.Point))
            .Select(target => target.Object.Name);
        Assert.Empty(under.Concat(pressed));
        Assert.True(area.MaxY <= Screen.Height - Space.TopBar, $"The banner {area} lies over the bar.");
    }
}
