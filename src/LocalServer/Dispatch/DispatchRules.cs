using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Dispatch;

/// <summary>
/// The dispatch mode's rules: which countries are open, the state of each city, the preferred heroines, who may go and
/// what a team brings back.
/// </summary>
static class DispatchRules
{
    public const int TeamSize = 5;

    /// <summary>A team may be collected this long before its end, for the client's countdown that rests below one second.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    /// <summary>The row that holds the supply gauge's size and box.</summary>
    public const int SupplyRow = 10001;

    public static DispatchRecord Record(this Player player) => player.Account.Dispatch;

    public static bool IsOpen(this Player player, DispatchCountryData country) =>
        player.Account.Level >= country.OpenTypeValue
        && (country.PriceType == 0 || player.Record().Bought.Contains(country.ID));

    public static Mission? MissionIn(this Player player, int countryId) =>
        player.Record().Missions.Find(mission => mission.CountryId == countryId);

    /// <summary>Seconds left, rounded up, so that a price reckoned from it is never below the one charged.</summary>
    public static int RemainTime(this Player player, Mission mission) =>
        (int)Math.Max(0, Math.Ceiling((mission.EndsAt - player.Now).TotalSeconds));

    /// <summary>The seconds left as the game tells them, remembered as told.</summary>
    static int Tell(this Player player, Mission mission)
    {
        (mission.ToldAt, mission.Told) = (player.Now, player.RemainTime(mission));
        return mission.Told;
    }

    /// <summary>
    /// The seconds left as the game counts them down from the last time told, which may be up to a second more than
    /// are left; before any was told, or with a clock set back since, those left.
    /// </summary>
    public static double CountedLeft(this Player player, Mission mission) =>
        mission.ToldAt is { } told && told <= player.Now
            ? mission.Told - (player.Now - told).TotalSeconds
            : (mission.EndsAt - player.Now).TotalSeconds;

    public static bool IsBack(this Player player, Mission mission) => player.Now >= mission.EndsAt;

    public static bool IsOut(this Player player, ulong uid) =>
        uid != 0 && player.Record().Missions.Exists(mission => mission.Team.Contains(uid));

    /// <summary>The heroine a city prefers, chosen once among its <c>ZedazarIDs</c> and again after each return.</summary>
    public static int PreferredIn(this Player player, DispatchCityData city)
    {
        var preferred = player.Record().Preferred;
        if (!preferred.TryGetValue(city.ID, out var id) || player.Tables.FindCharacter(id) is null)
        {
            int[] choices = [.. city.ZedazarIDs.Where(choice => player.Tables.FindCharacter(choice) is not null)];
            preferred[city.ID] = id = choices.Length == 0 ? 0 : choices[player.Random.Next(choices.Length)];
        }
        return id;
    }

    /// <summary>Always every country of the table and each of its cities.</summary>
    public static (List<DispatchCountryT> Countries, List<DispatchCityT> Cities) Map(this Player player)
    {
        List<DispatchCountryT> countries = [];
        List<DispatchCityT> cities = [];
        foreach (var country in player.Tables.All<DispatchCountryData>().OrderBy(row => row.ID))
        {
            var open = player.IsOpen(country);
            var mission = player.MissionIn(country.ID);
            var state =
                !open ? DispatchState.Locked
                : mission is null ? DispatchState.Ready
                : player.IsBack(mission) ? DispatchState.Complete
                : DispatchState.Proceeding;
            countries.Add(
                new()
                {
                    CountryId = country.ID,
                    CountryState = state,
                    RemainTime = mission is null ? 0 : player.Tell(mission),
                }
            );
            foreach (var cityId in country.CityIDs)
            {
                var city = player.Tables.Get<DispatchCityData>(cityId);
                var here = mission?.CityId == cityId ? mission : null;
                var team = here?.Team ?? new ulong[TeamSize];
                cities.Add(
                    new()
                    {
                        CountryId = country.ID,
                        CityId = cityId,
                        CityState =
                            !open ? DispatchState.Locked
                            : here is null ? DispatchState.Ready
                            : state,
                        RemainTime = here is null ? 0 : player.RemainTime(here),
                        ReqcharDatasetId = here?.Preferred ?? player.PreferredIn(city),
                        CharId1 = team[0],
                        CharId2 = team[1],
                        CharId3 = team[2],
                        CharId4 = team[3],
                        CharId5 = team[4],
                        DeckPower = here?.TeamPower ?? 0,
                        GreatSuccessRate = here?.GreatSuccessRate ?? 0,
                    }
                );
            }
        }
        return (countries, cities);
    }

    /// <summary>
    /// The team as the request names it, refused when a member is not the player's, is already out, stands in a saved
    /// deck other than the abyss's, is named twice or shares her heroine with another member, or cannot fight.
    /// </summary>
    public static List<OwnedCharacter> Team(this Player player, ulong[] uids)
    {
        var named = uids.Where(uid => uid != 0).ToList();
        Refusal.Unless(named.Count > 0 && named.Distinct().Count() == named.Count, ErrorKey.InvalidDeck);
        var team = named.ConvertAll(player.Account.Characters.Owned);
        Refusal.Unless(!named.Exists(player.IsOut), DispatchErrors.AlreadyOut);
        Refusal.Unless(
            !player.Account.Decks.Exists(deck => deck.Type != DeckType.Abyss && deck.Places.Any(named.Contains)),
            ErrorKey.InDeck
        );
        var rows = team.ConvertAll(member => member.RowIn(player.Tables));
        Refusal.Unless(
            rows.TrueForAll(Roster.CanFight) && rows.DistinctBy(row => row.VersionCharIndex).Count() == rows.Count,
            ErrorKey.InvalidDeck
        );
        return team;
    }

    public static int TeamPower(this Player player, IEnumerable<OwnedCharacter> team) =>
        team.Sum(member => player.SheetOf(member).CombatPower);

    /// <summary>The experience that a mission brings each member and the player, by the city's hours.</summary>
    public static (int Character, int Player) ExpOf(this Player player, DispatchCityData city) =>
        (
            city.ClearTime * player.Tables.Setting("dispatch_character_exp_hour"),
            city.ClearTime * player.Tables.Setting("dispatch_user_exp_hour")
        );
}

static class DispatchErrors
{
    public const string AlreadyOut = "server_error_dispatch_out";
    public const string Busy = "server_error_dispatch_busy";
    public const string NotBack = "server_error_dispatch_not_back";
    public const string TooWeak = "server_error_dispatch_power";
    public const string LevelTooLow = "server_error_low_level";
}
