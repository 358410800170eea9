using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Guide;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Dispatch;

/// <summary>
/// Teams sent on timed missions to the cities of five countries: the map, a country's purchase, the start, the
/// cancel and the return of a team, and the supply box of the gauge that the returns fill.
/// </summary>
static class DispatchRoutes
{
    [Route(Api.DispatchEnterQuery)]
    public static DispatchEnterResponseT Enter(Player player, DispatchEnterRequestT request)
    {
        var (countries, cities) = player.Map();
        return new()
        {
            Countrys = countries,
            Citys = cities,
            SupplyBoxGage = player.Record().Mileage,
        };
    }

    [Route(Api.DispatchListupQuery)]
    public static DispatchListupResponseT List(Player player, DispatchListupRequestT request)
    {
        var (countries, cities) = player.Map();
        return new()
        {
            Countrys = countries,
            Citys = cities,
            SupplyBoxGage = player.Record().Mileage,
        };
    }

    /// <summary>Buys a country that the player's level has reached; one without a price opens by itself.</summary>
    [Route(Api.DispatchUnlockQuery)]
    public static DispatchCountryUnlockResponseT Unlock(Player player, DispatchCountryUnlockRequestT request)
    {
        var country = player.Tables.Requested<DispatchCountryData>(request.CountryId);
        Refusal.Unless(!player.IsOpen(country) && country.PriceType != 0, ErrorKey.AlreadyReceived);
        Refusal.Unless(player.Account.Level >= country.OpenTypeValue, DispatchErrors.LevelTooLow);
        player.Pay(country.PriceType == 2 ? Currency.Gems : Currency.Gold, country.PriceTypeValue);
        player.Record().Bought.Add(country.ID);
        player.CountGuide(GuideTask.DispatchCountries);
        var (countries, cities) = player.Map();
        return new()
        {
            Countrys = countries,
            Citys = cities,
            UserInfo = player.UserInfo(),
        };
    }

    /// <summary>
    /// Sends a team to a ready city of an open country with no other mission. The team's power is the server's own,
    /// whatever the request says, and so is the chance of a great success.
    /// </summary>
    [Route(Api.DispatchBeginQuery)]
    public static DispatchBeginResponseT Begin(Player player, DispatchBeginRequestT request)
    {
        var city = player.Tables.Requested<DispatchCityData>(request.CityId);
        var country = player.Tables.Get<DispatchCountryData>(city.CountryID);
        Refusal.Unless(player.IsOpen(country), ErrorKey.Locked);
        Refusal.Unless(player.MissionIn(country.ID) is null, DispatchErrors.Busy);
        ulong[] uids = [request.CharId1, request.CharId2, request.CharId3, request.CharId4, request.CharId5];
        var team = player.Team(uids);
        var power = player.TeamPower(team);
        Refusal.Unless(power >= city.AttackLimit, DispatchErrors.TooWeak);
        var preferred = player.PreferredIn(city);
        player
            .Record()
            .Missions.Add(
                new()
                {
                    CityId = city.ID,
                    CountryId = country.ID,
                    Team = uids,
                    Preferred = preferred,
                    TeamPower = power,
                    GreatSuccessRate = DispatchOdds.GreatSuccessRate(
                        team.Select(member => member.RowIn(player.Tables)),
                        power,
                        city.AttackLimit,
                        player.Tables.FindCharacter(preferred)
                    ),
                    EndsAt = player.Now + TimeSpan.FromSeconds(city.ClearTimeSecond),
                }
            );
        player.CountGuide(GuideTask.DispatchBegins);
        return new() { Characters = player.CharacterSegments() };
    }

    /// <summary>Calls a team back before its end, for nothing.</summary>
    [Route(Api.DispatchCancelQuery)]
    public static DispatchCancelResponseT Cancel(Player player, DispatchCancelRequestT request)
    {
        var mission = player.MissionOf(request.CityId);
        Refusal.Unless(!player.IsBack(mission), ErrorKey.NotAvailable);
        player.Record().Missions.Remove(mission);
        var (countries, cities) = player.Map();
        return new()
        {
            Characters = player.CharacterSegments(),
            Countrys = countries,
            Citys = cities,
        };
    }

    /// <summary>
    /// Brings a team back from a second before its end, or earlier for gems: one city price for every hour begun of what
    /// is left as the game counts it, which is the price that it shows. It pays the city's normal or great set,
    /// experience and supply.
    /// </summary>
    [Route(Api.DispatchCompleteQuery)]
    public static DispatchCompleteResponseT Complete(Player player, DispatchCompleteRequestT request)
    {
        var mission = player.MissionOf(request.CityId);
        var city = player.Tables.Get<DispatchCityData>(mission.CityId);
        var left = (mission.EndsAt - player.Now).TotalSeconds;
        if (left > DispatchRules.Grace.TotalSeconds)
        {
            Refusal.Unless(request.IsImmediately, DispatchErrors.NotBack);
            player.Pay(Currency.Gems, DispatchOdds.FastClearPrice(city.QuickValue, player.CountedLeft(mission)));
        }

        var great = player.Random.Next(100) < mission.GreatSuccessRate;
        var rewards = player.Rolled(
            great ? Goods.Of(city.BigItemIDs, city.BigItemCounts) : Goods.Of(city.ItemIDs, city.ItemCounts)
        );
        player.Grant(rewards);
        var (characterExp, userExp) = player.ExpOf(city);
        var team = mission.Team.Where(uid => uid != 0).Select(player.Account.Characters.Owned).ToList();
        foreach (var member in team)
            player.GainExp(member, characterExp);
        player.GainExp(userExp);

        var record = player.Record();
        record.Mileage += great ? city.BigMileage : city.Mileage;
        record.Missions.Remove(mission);
        record.Preferred.Remove(city.ID);
        player.CountGuide(GuideTask.DispatchReturns);

        var (countries, cities) = player.Map();
        return new()
        {
            RewardUserExp = userExp,
            RewardCharExp = characterExp,
            Characters = player.CharacterSegments(team),
            Countrys = countries,
            Citys = cities,
            Rewards = rewards.ToSegments(player.Tables),
            UserInfo = player.UserInfo(),
            SupplyBoxGage = record.Mileage,
            IsGreatSuccess = great,
            Mailcount = player.Account.Mail.Count,
        };
    }

    /// <summary>Opens the supply box of a full gauge; what is over the gauge's size stays on it.</summary>
    [Route(Api.DispatchMileageQuery)]
    public static DispatchSupplyRewardResponseT ClaimSupply(Player player, DispatchSupplyRewardRequestT request)
    {
        var supply = player.Tables.Get<DispatchSpecialData>(DispatchRules.SupplyRow);
        var record = player.Record();
        Refusal.Unless(record.Mileage >= supply.MileageMax, ErrorKey.NotEarned);
        record.Mileage -= supply.MileageMax;
        var (drops, bonus) = player.OpenBox(supply.DropBoxGroupID);
        List<Goods> rewards = [.. drops, .. bonus is null ? [] : new[] { bonus }];
        player.Grant(rewards);
        return new()
        {
            Rewards = rewards.ToSegments(player.Tables),
            SupplyBoxGage = record.Mileage,
            Mailcount = player.Account.Mail.Count,
        };
    }

    static Mission MissionOf(this Player player, int cityId) =>
        player.Record().Missions.Find(mission => mission.CityId == cityId) ?? throw new Refusal(ErrorKey.NotAvailable);
}
