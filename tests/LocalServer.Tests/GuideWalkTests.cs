using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Dispatch;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Guide;
using Quillane.LocalServer.Missions;

namespace Quillane.LocalServer.Tests;

/// <summary>
/// The guide played from a new account by a player who does each step where its way leads and nothing more: he fights
/// the story in its order, takes what the mailbox holds, draws the day's gift, thanks his friends, claims his dailies,
/// sends his free heroines and buys a country when a step asks it, and takes every reward the guide gives. Only his
/// energy makes him wait; a step that he cannot do on the day it comes, as its day's gifts, dailies or friends are
/// spent, names itself.
/// </summary>
public class GuideWalkTests : ServerTest
{
    Caller caller = null!;
    GuideData walking = null!;

    /// <summary>Actions a step may take at most before it is taken for one that waits for ever.</summary>
    const int Patience = 400;

    /// <param name="thanksEveryEvening">
    /// Whether he thanks every friend each evening, and meets each friends' step the next morning with every friend
    /// still cooling from the evening before.
    /// </param>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_player_who_follows_the_guide_can_do_every_step_on_the_day_it_comes(
        bool fromTheFirstRun,
        bool thanksEveryEvening
    )
    {
        caller = fromTheFirstRun ? NewPlayer() : SignedIn(PreparedAccount.Lobby);
        foreach (var step in Rows.All<GuideData>().OrderBy(step => step.ID))
        {
            walking = step;
            Assert.Equal(step.ID, Current().GuideId);
            Assert.True(
                Screens[(GuideTask)step.Type] == Rows.Get<ShortcutData>(step.ShortcutID).SceneName,
                $"Step {step.ID} \"{step.Name}\" leads to {Rows.Get<ShortcutData>(step.ShortcutID).SceneName}."
            );
            for (var tries = 0; Current().GuideState == GuideState.progress; tries++)
            {
                Assert.True(tries < Patience, $"Step {step.ID} \"{step.Name}\" is never done.");
                var undoable = Closed(step) ?? Do(step);
                Assert.True(undoable is null, $"Step {step.ID} \"{step.Name}\" of group {step.GroupID}: {undoable}");
            }
            if (thanksEveryEvening && Rows.Find<GuideData>(step.NextID)?.Type == (int)GuideTask.FriendCoins)
                ThankEveryoneTheEveningBefore();
            caller.Ask<GuideRewardResponseT>(new GuideRewardRequestT { GuideId = step.ID });
            var guide = caller.Ask<GuideListupResponseT>(new GuideListupRequestT());
            foreach (var group in guide.Groups.Where(group => group.GroupState == GuideState.complete))
                caller.Ask<GuideGroupRewardResponseT>(new GuideGroupRewardRequestT { GroupId = group.GroupId });
        }
        Assert.Equal(GuideState.receive, Current().GuideState);
    }

    /// <summary>A guest through the first run: the soulmate, a name and the first entry to the lobby.</summary>
    Caller NewPlayer()
    {
        var guest = Newcomer();
        guest.Ask<LoginEnterMainResponse01T>(new LoginEnterMainRequest01T());
        return guest;
    }

    /// <summary>The screen where each task is done, which a step's way must open.</summary>
    static readonly Dictionary<GuideTask, string> Screens = new()
    {
        [GuideTask.Wins] = "MainWorldMap",
        [GuideTask.EnergySpent] = "MainWorldMap",
        [GuideTask.DailyDraws] = "Main",
        [GuideTask.MailReceived] = "Mail",
        [GuideTask.FriendCoins] = "FriendManagement",
        [GuideTask.DailiesClaimed] = "Mission",
        [GuideTask.DispatchBegins] = "DispatchMode",
        [GuideTask.DispatchReturns] = "DispatchMode",
        [GuideTask.DispatchCountries] = "DispatchMode",
    };

    /// <summary>What the step's way says in place of leading there, while the player's level is below its lock's.</summary>
    string? Closed(GuideData step)
    {
        if (Rows.Find<TutorialFlowData>(step.ShortcutTerms) is not { } gate)
            return null;
        int level = 0;
        Arrange(caller, player => level = player.Account.Level);
        return level < gate.ConditionLevel ? $"its way is closed at level {level}, until {gate.ConditionLevel}" : null;
    }

    GuideInfoT Current() => caller.Ask<GuideListupResponseT>(new GuideListupRequestT()).Currentguide;

    /// <summary>One action toward the step, where its way leads; what stands in the way where it can do nothing.</summary>
    string? Do(GuideData step)
    {
        switch ((GuideTask)step.Type)
        {
            case GuideTask.Wins or GuideTask.EnergySpent:
                Fight();
                return null;
            case GuideTask.MailReceived:
                var letters = caller.Ask<ListupMailResponseT>(new ListupMailRequestT()).Mails;
                if (letters.Count == 0)
                    return "no letter waits in the mailbox";
                if (
                    letters.Exists(letter =>
                        caller.Send(new ReceiveMailRequestT { MailUID = [letter.MailUID] }).Status == 200
                    )
                )
                    return null;
                return $"none of the letters can be taken: {string.Join(", ", letters.Select(letter => $"{letter.MailItemCount} of {letter.MailItemID}"))}";
            case GuideTask.DailyDraws:
                var max = Rows.All<ItemDailyDrawData>().Max(row => row.ID);
                if (caller.Send(new ItemDailyDrawRequestT { DrawCount = max }).Status != 200 || !Counted())
                    NextDay();
                return null;
            case GuideTask.FriendCoins:
                var before = Current().CurrentCount;
                caller.Ask<FriendSendCoinEverybodyResponseT>(new FriendSendCoinEverybodyRequestT());
                if (Current().CurrentCount == before && Current().GuideState == GuideState.progress)
                    NextDay();
                return null;
            case GuideTask.DailiesClaimed:
                ClaimDailies();
                return null;
            case GuideTask.DispatchBegins:
                return SendTeam();
            case GuideTask.DispatchReturns:
                return BringBack();
            case GuideTask.DispatchCountries:
                return BuyCountry();
            default:
                return $"nothing counts task {step.Type}";
        }
    }

    /// <summary>
    /// Every friend thanked at eight in the evening while the step before waits for its reward, which he takes the next
    /// morning at eight, when the friends' step comes.
    /// </summary>
    void ThankEveryoneTheEveningBefore()
    {
        var evening = new DateTimeOffset(Clock.Now.Date.AddHours(20), Clock.Now.Offset);
        Clock.Now = evening > Clock.Now ? evening : evening.AddDays(1);
        caller.Ask<FriendSendCoinEverybodyResponseT>(new FriendSendCoinEverybodyRequestT());
        Clock.Now = Clock.Now.AddHours(12);
    }

    bool Counted() => Current().GuideState != GuideState.progress;

    /// <summary>What the day gives is spent, and the step that it came on waits for midnight.</summary>
    void NextDay() =>
        Assert.Fail($"Step {walking.ID} \"{walking.Name}\" of group {walking.GroupID} waits for the next day.");

    /// <summary>The next stage of the story, or the last once all are won; energy comes back with time.</summary>
    void Fight()
    {
        int stage = 0;
        ulong deck = 0;
        Arrange(
            caller,
            player =>
            {
                deck = player.Account.Decks[0].Uid;
                var story = player.Account.Story;
                var normal = Rows.All<StageData>(row => row.Difficulty == (int)eEpisodeLevel.Normal)
                    .OrderBy(row => row.ID)
                    .ToList();
                stage = (normal.Find(row => !story.HasWon(row.ID)) ?? normal.Last(row => row.Story == 0)).ID;
            }
        );
        var begun = caller.Send(new BeginBattleRequestT { StageId = stage, BattleDeckUID = deck });
        var refusal = System.Text.Encoding.UTF8.GetString(begun.Body);
        if (begun.Status == 200)
            caller.Ask<BattleRewardResponseT>(new BattleRewardRequestT { StageId = stage, BattlePoint = 3 });
        else if (refusal == ErrorKey.LackCharacterSlot)
            Feed();
        else if (refusal == ErrorKey.LackEquipmentSlot)
            MakeRoomForEquipment();
        else
        {
            Assert.Equal(ErrorKey.LackEnergy, refusal);
            Clock.Now = Clock.Now.AddHours(2);
        }
    }

    /// <summary>A full roster makes room: the training materials go to the team's heroines, as many as may.</summary>
    void Feed()
    {
        List<ulong> heroines = [];
        List<ulong> materials = [];
        Arrange(
            caller,
            player =>
            {
                heroines.AddRange(player.Account.Decks[0].Places.Where(uid => uid != 0));
                heroines.AddRange(
                    player
                        .Account.Characters.Where(character => character.RowIn(player.Tables).CanFight())
                        .Select(character => character.Uid)
                );
                materials.AddRange(
                    player
                        .Account.Characters.Where(character => !character.RowIn(player.Tables).CanFight())
                        .Take(player.Tables.Setting("levelup_material_maxcount"))
                        .Select(character => character.Uid)
                );
            }
        );
        // Where every heroine is at her cap, or none of them is a material, the roster is made larger.
        if (
            materials.Count == 0
            || !heroines.Exists(heroine =>
                caller.Send(new EnhanceCharacterRequestT { Player = heroine, Materials = materials }).Status == 200
            )
        )
            caller.Ask<ExtendCharacterResponseT>(new ExtendCharacterRequestT());
    }

    /// <summary>The armouries that are full grow, for gems.</summary>
    void MakeRoomForEquipment()
    {
        List<int> full = [];
        Arrange(
            caller,
            player =>
                full.AddRange(
                    Enumerable
                        .Range(0, Inventories.ForEquipment.Length)
                        .Where(kind => player.Room(Inventories.ForEquipment[kind]) == 0)
                )
        );
        Assert.NotEmpty(full);
        foreach (var kind in full)
            caller.Ask<ExtendEquipmentResponseT>(new ExtendEquipmentRequestT { EquipType = (EquipmentType)kind });
    }

    /// <summary>
    /// A daily reward that waits, claimed on its own row as the missions screen does; none waiting, a battle toward
    /// them; nothing left today, tomorrow.
    /// </summary>
    void ClaimDailies()
    {
        var missions = caller.Ask<ListupMissionResponseT>(new ListupMissionRequestT()).Missions;
        var dailies = missions.Where(mission => MissionTracker.IsDaily(mission.MissionID)).ToList();
        var claimable = dailies.Find(mission => mission.MissionState == MissionTracker.Claimable);
        if (claimable is not null)
            caller.Ask<MissionRewardResponseT>(
                new MissionRewardRequestT { MissionUID = [unchecked((long)claimable.MissionUID)] }
            );
        else if (dailies.Exists(mission => mission.MissionState == MissionTracker.Running))
        {
            Fight();
            caller.Send(new ItemDailyDrawRequestT { DrawCount = Rows.All<ItemDailyDrawData>().Max(row => row.ID) });
        }
        else
            NextDay();
    }

    /// <summary>The strongest free heroines, one of each, to the first open city that they are strong enough for.</summary>
    string? SendTeam()
    {
        ulong[] team = [];
        int power = 0;
        Arrange(
            caller,
            player =>
            {
                var free = DispatchTests.FreeHeroines(player).Take(DispatchRules.TeamSize).ToList();
                team = [.. free.Select(heroine => heroine.Heroine.Uid)];
                power = free.Sum(heroine => heroine.Power);
            }
        );
        var map = caller.Ask<DispatchListupResponseT>(new DispatchListupRequestT());
        var ready = map.Citys.Where(city => city.CityState == DispatchState.Ready).Select(city => city.CityId);
        foreach (var city in ready)
        {
            if (team.Length > 0 && caller.Send(DispatchTests.Begin(city, team)).Status == 200)
                return null;
        }
        var weakest = Rows.All<DispatchCityData>().Min(city => city.AttackLimit);
        return $"{team.Length} free heroines of {power} power in all, and the weakest city asks {weakest}";
    }

    /// <summary>Waits for a team out on a mission and brings it back.</summary>
    string? BringBack()
    {
        var map = caller.Ask<DispatchListupResponseT>(new DispatchListupRequestT());
        var out_ = map.Citys.FirstOrDefault(city =>
            city.CityState is DispatchState.Proceeding or DispatchState.Complete
        );
        if (out_ is null)
            return "no team is out";
        Clock.Now = Clock.Now.AddSeconds(out_.RemainTime + 1);
        caller.Ask<DispatchCompleteResponseT>(new DispatchCompleteRequestT { CityId = out_.CityId });
        return null;
    }

    string? BuyCountry()
    {
        int level = 0;
        Arrange(caller, player => level = player.Account.Level);
        var map = caller.Ask<DispatchListupResponseT>(new DispatchListupRequestT());
        foreach (var country in map.Countrys.Where(country => country.CountryState == DispatchState.Locked))
        {
            if (caller.Send(new DispatchCountryUnlockRequestT { CountryId = country.CountryId }).Status == 200)
                return null;
        }
        var forSale = Rows.All<DispatchCountryData>(country => country.PriceType != 0)
            .Select(country => $"level {country.OpenTypeValue}");
        return $"at level {level}, of countries for sale at {string.Join(", ", forSale)}, none can be bought";
    }
}
