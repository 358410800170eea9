using Quillane.Client.Characters;
using Quillane.Client.Modes;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;
using DispatchState = protocols.DispatchState;

namespace Quillane.Client.Tests.SideModes;

/// <summary>The dispatch screen and its formation against the local server.</summary>
public sealed class DispatchScreenTests : GameTest
{
    readonly GameServer _server;

    public DispatchScreenTests() => _server = Preparing(() => StartServer());

    void EnterDispatch()
    {
        SignIn(_server, PreparedAccount.Veteran);
        Open(DispatchModeScene.SceneName);
        Assert.True(Host.RunUntil(() => Find<DispatchCity>()?.Info is not null));
    }

    static T? Find<T>()
        where T : Component =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .Select(root => root.GetInChildren<T>())
            .OfType<T>()
            .FirstOrDefault();

    [Fact]
    public void The_covered_fast_clear_of_a_city_without_a_team_asks_nothing()
    {
        EnterDispatch();
        Assert.Equal(DispatchState.Ready, Find<DispatchCity>()!.Info!.City.CityState);

        Click("DisableFastClear");

        Assert.DoesNotContain("SellPopupScene", OpenScenes);
    }

    [Fact]
    public void Every_country_name_reads_at_its_full_size_locked_or_open()
    {
        EnterDispatch();
        Settle();
        var buttons = SceneDirector.FindAll<DispatchCountryButton>();
        var locked = buttons.Where(button => button.Info?.CountryState == DispatchState.Locked).ToList();

        Assert.NotEmpty(locked);
        Assert.Contains(locked, button => button.m_LockNameText.Text.Contains(' '));
        Assert.All(
            buttons.Select(button => locked.Contains(button) ? button.m_LockNameText : button.m_CountryNameText),
            name => Assert.Equal(name.FontSize, name.FittedFontSize)
        );
    }

    [Fact]
    public void Every_locked_country_sets_its_level_and_price_at_one_height_whatever_the_lines_of_its_name()
    {
        EnterDispatch();
        Settle();
        var locked = SceneDirector
            .FindAll<DispatchCountryButton>()
            .Where(button => button.Info?.CountryState == DispatchState.Locked)
            .ToList();
        Assert.Contains(locked, button => button.m_LockNameText.ProcessedText.Contains('\n'));
        Assert.Contains(locked, button => !button.m_LockNameText.ProcessedText.Contains('\n'));

        foreach (
            var part in new Func<DispatchCountryButton, SceneObject>[] { b => b.m_ConditionText.Object, b => b.m_Price }
        )
        {
            var heights = locked.Select(button => Widget.Of(part(button)).ScreenRect.Center.Y).ToList();
            Assert.All(heights, height => Assert.Equal(heights[0], height, 0.5f));
        }
    }

    [Fact]
    public void The_city_panel_comes_into_sight_with_its_values_as_the_globe_ends_its_turn()
    {
        SignIn(_server, PreparedAccount.Veteran);
        SceneLoader.LoadLevel(DispatchModeScene.SceneName);
        var framesInSight = 0;

        Assert.True(
            Host.RunUntil(() =>
            {
                if (Find<DispatchCityDetail>() is not { } detail)
                    return false;
                if (detail.Object.FindInTree("CityDetail")!.ActiveInTree)
                {
                    framesInSight++;
                    Label[] values =
                    [
                        detail.m_CityNameText,
                        detail.m_LimitPowerText,
                        detail.m_ClearTimeText,
                        detail.m_BigSuccessRateText,
                    ];
                    Assert.All(values, value => Assert.NotEmpty(value.Text));
                }
                return Find<DispatchCity>()?.Info is not null && framesInSight > 0;
            })
        );
    }

    [Fact]
    public void Auto_formation_replaces_the_picks_with_the_strongest_team_of_distinct_heroines()
    {
        EnterDispatch();
        Click("MainButton");
        Assert.True(Host.RunUntil(() => DispatchBattleScene.Instance is not null));
        Settle();
        var list = Find<DispatchBattleList>()!;
        var weakest = list.CharacterInformations.MinBy(info => info.CombatPower)!;
        var card = Find<DispatchBattleScene>()!
            .Object.GetAllInChildren<CharacterCard>()
            .First(card => card.CharacterInformation?.UniqueId == weakest.UniqueId);
        list.OnCardClick(card);

        Click("AutoButton");

        var team = Find<DispatchBattleDeck>()!
            .Deck.DeckCards.Select(slot => slot.CharacterInfo)
            .OfType<CharacterInformation>()
            .ToList();
        var versions = list
            .CharacterInformations.Select(info => info.CharacterData!.VersionCharIndex)
            .Distinct()
            .Count();
        Assert.True(versions > DispatchDefine.ZedazarCount, "the account should offer more heroines than a team holds");
        Assert.Equal(DispatchDefine.ZedazarCount, team.Count);
        Assert.Equal(team.Count, team.DistinctBy(info => info.UniqueId).Count());
        Assert.Equal(team.Count, team.DistinctBy(info => info.CharacterData!.VersionCharIndex).Count());
        Assert.DoesNotContain(team, info => info.UniqueId == weakest.UniqueId);
        var preferred = DispatchBattleScene.CityItemInfo!.City.ReqcharDatasetId.FindCharacterData()!.VersionCharIndex;
        if (list.CharacterInformations.Any(info => info.CharacterData!.VersionCharIndex == preferred))
            Assert.Equal(preferred, team[0].CharacterData!.VersionCharIndex);
    }

    [Fact]
    public void A_countdown_of_hours_lowered_each_frame_keeps_to_the_second()
    {
        var time = new DispatchTime();
        const string key = "DispatchCountryTimeKey1";
        time.RegisterTime(key, 12 * 3600 + 60);

        for (var frame = 0; frame < 12 * 3600 * 60; frame++)
            time.UpdateRestTime(1f / 60);

        Assert.InRange(time.FindTimeSecond(key), 59.5, 60.5);
    }
}
