using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Love;
using Quillane.LocalServer.Raid;
using Quillane.LocalServer.Story;

namespace Quillane.LocalServer.Accounts;

/// <summary>
/// The bounds that the server's own rules keep on the values of an account: a level that its table has, a balance or
/// a count that is never below nothing, an id that names a row or something that the account holds where one must. An
/// account read from its saved game that breaks one was never written by the server, and the requests would fail on it
/// or play with it, one after another, where the sign-in can refuse the saved game whole.
/// </summary>
/// <remarks>
/// Only what no route, reward or developer's route can write is refused: a 0 where an id may be "none", a count above
/// a cap that a reward may pass, or a field that an older server did not write and that reads as its first value, all
/// play.
/// </remarks>
static class AccountBounds
{
    /// <param name="id">The account's own id, as the store knows it.</param>
    /// <exception cref="JsonException">The account holds such a value.</exception>
    public static void Check(Account account, ulong id, TableStore tables)
    {
        Need(account.Id == id, $"Id is {account.Id}");
        // A guest, or a player who has not taken a name yet, has none.
        Need(account.Nickname is null || IsKeptNickname(account.Nickname), $"Nickname is {Shown(account.Nickname)}");
        CheckUids(account);
        Need(tables.Find<UserExpData>(account.Level) is not null, $"Level is {account.Level}");
        Need(account.Exp >= 0, $"Exp is {account.Exp}");
        foreach (var (currency, balance) in account.Balances)
            Need(Enum.IsDefined(currency) && balance >= 0, $"Balances[{currency}] is {balance}");
        var (startSlots, mostSlots) = (tables.Setting("start_slots"), tables.Setting("max_slot_extend"));
        foreach (var (inventory, extension) in account.SlotExtensions)
            Need(
                Enum.IsDefined(inventory)
                    && startSlots + (long)extension > 0
                    && startSlots + (long)extension <= Math.Max(mostSlots, startSlots),
                $"SlotExtensions[{inventory}] is {extension}"
            );

        var heroines = CheckCharacters(account, tables);
        Need(Names(heroines, account.RepresentativeUid), $"RepresentativeUid is {account.RepresentativeUid}");
        CheckBelongings(account, tables, heroines);
        CheckModes(account, tables, heroines);
    }

    /// <summary>
    /// What requests name by a uid has one that the account gave, each once: a uid that it never gave, or gave twice,
    /// would be given again to something new.
    /// </summary>
    static void CheckUids(Account account)
    {
        HashSet<ulong> given = [];
        var last = account.LastUid;
        void Given(string list, IEnumerable<ulong> uids)
        {
            foreach (var (index, uid) in uids.Index())
                Need(uid >= 1 && uid <= last && given.Add(uid), $"{list}[{index}].Uid is {uid}");
        }
        Given("Characters", account.Characters.Select(character => character.Uid));
        foreach (var (index, character) in account.Characters.Index())
            Given($"Characters[{index}].Skills", character.Skills.Select(skill => skill.Uid));
        Given("Equipment", account.Equipment.Select(item => item.Uid));
        Given("Stigmas", account.Stigmas.Select(stigma => stigma.Uid));
        Given("Limiters.Partners", account.Limiters.Partners.Select(limiter => limiter.Uid));
        Given("Limiters.Attributes", account.Limiters.Attributes.Select(attribute => attribute.Uid));
        Given("Decks", account.Decks.Select(deck => deck.Uid));
        Given("Collection.Entries", account.Collection.Entries.Select(entry => entry.Uid));
        Given("Collection.Contacts", account.Collection.Contacts.Select(contact => contact.Uid));
        Given("Mail", account.Mail.Select(letter => letter.Uid));
    }

    /// <summary>Returns the uids of the roster.</summary>
    static HashSet<ulong> CheckCharacters(Account account, TableStore tables)
    {
        var (mostGrade, mostLimit) = (tables.Setting("max_grade"), tables.Setting("character_limit_break_max"));
        var mostLevel = tables.All<CharacterGradeValueData>().Select(grade => grade.MaxLevel).DefaultIfEmpty(1).Max();
        HashSet<ulong> uids = [];
        foreach (var (index, character) in account.Characters.Index())
        {
            var row = tables.FindCharacter(character.RowId);
            Need(row is not null, $"Characters[{index}].RowId is {character.RowId}");
            Need(
                character.Grade >= 1 && character.Grade <= Math.Max(mostGrade, row!.Grade),
                $"Characters[{index}].Grade is {character.Grade}"
            );
            Need(
                character.Level >= 1 && character.Level <= Math.Max(1, mostLevel),
                $"Characters[{index}].Level is {character.Level}"
            );
            Need(character.Exp >= 0, $"Characters[{index}].Exp is {character.Exp}");
            Need(
                character.LimitBreaks >= 0 && character.LimitBreaks <= mostLimit,
                $"Characters[{index}].LimitBreaks is {character.LimitBreaks}"
            );
            Need(character.AttractPoints >= 0, $"Characters[{index}].AttractPoints is {character.AttractPoints}");
            // The normal attack, the four skills and the leader skill, the empty slots included.
            Need(character.Skills.Count == 6, $"Characters[{index}].Skills has {character.Skills.Count}");
            foreach (var (place, skill) in character.Skills.Index())
                Need(
                    skill.RowId == 0
                        || skill.Type is < eSkillType.NormalSkill or > eSkillType.PassiveSkill
                        || tables.Find<SkillData>(skill.RowId) is not null,
                    $"Characters[{index}].Skills[{place}].RowId is {skill.RowId}"
                );
            uids.Add(character.Uid);
        }
        return uids;
    }

    static void CheckBelongings(Account account, TableStore tables, HashSet<ulong> heroines)
    {
        var mostLevel = tables.All<CharacterGradeValueData>().Select(grade => grade.MaxLevel).DefaultIfEmpty(1).Max();
        // A heroine wears one piece of each kind in each of her two sets, and one stigma in each socket.
        HashSet<(ulong Wearer, int Kind, bool IsArena)> worn = [];
        foreach (var (index, item) in account.Equipment.Index())
        {
            var row = tables.Find<EquipmentData>(item.RowId);
            Need(row is not null, $"Equipment[{index}].RowId is {item.RowId}");
            Need(item.Grade >= 1, $"Equipment[{index}].Grade is {item.Grade}");
            Need(item.Level >= 1 && item.Level <= Math.Max(1, mostLevel), $"Equipment[{index}].Level is {item.Level}");
            Need(item.Exp >= 0, $"Equipment[{index}].Exp is {item.Exp}");
            Need(Names(heroines, item.WearerUid), $"Equipment[{index}].WearerUid is {item.WearerUid}");
            Need(Names(heroines, item.ArenaWearerUid), $"Equipment[{index}].ArenaWearerUid is {item.ArenaWearerUid}");
            Need(
                (item.WearerUid == 0 || worn.Add((item.WearerUid, row!.Kind, false)))
                    && (item.ArenaWearerUid == 0 || worn.Add((item.ArenaWearerUid, row!.Kind, true))),
                $"Equipment[{index}] is a second piece of its kind on {item.WearerUid} or {item.ArenaWearerUid}"
            );
        }
        HashSet<(ulong Wearer, int Slot)> sockets = [];
        foreach (var (index, stigma) in account.Stigmas.Index())
        {
            Need(tables.Find<StigmaData>(stigma.RowId) is not null, $"Stigmas[{index}].RowId is {stigma.RowId}");
            Need(Enum.IsDefined(stigma.Colour), $"Stigmas[{index}].Colour is {stigma.Colour}");
            Need(Names(heroines, stigma.WearerUid), $"Stigmas[{index}].WearerUid is {stigma.WearerUid}");
            // A heroine used up as material leaves the socket's number on what she wore.
            Need(
                stigma.Slot == 0 || StigmaSockets.SlotNumbers.Contains(stigma.Slot),
                $"Stigmas[{index}].Slot is {stigma.Slot}"
            );
            Need(
                stigma.WearerUid == 0 || sockets.Add((stigma.WearerUid, stigma.Slot)),
                $"Stigmas[{index}] is a second stigma in socket {stigma.Slot} of {stigma.WearerUid}"
            );
        }
        foreach (var (item, count) in account.StigmaMaterials)
            Need(count >= 0, $"StigmaMaterials[{item}] is {count}");

        var limiters = account.Limiters;
        foreach (var (index, limiter) in limiters.Partners.Index())
            Need(
                tables.Find<LimiterData>(limiter.RowId) is not null,
                $"Limiters.Partners[{index}].RowId is {limiter.RowId}"
            );
        Need(
            limiters.BoundUid == 0 || limiters.Partners.Exists(limiter => limiter.Uid == limiters.BoundUid),
            $"Limiters.BoundUid is {limiters.BoundUid}"
        );
        HashSet<int> learned = [];
        foreach (var (index, attribute) in limiters.Attributes.Index())
            Need(
                tables.Find<VantorelAttributeData>(attribute.RowId) is { } node
                    && attribute.Level >= 0
                    && attribute.Level <= node.MaxLevel
                    && learned.Add(attribute.RowId),
                $"Limiters.Attributes[{index}] is {attribute.RowId} at {attribute.Level}"
            );
        Need(limiters.VantorelEnergy >= 0, $"Limiters.VantorelEnergy is {limiters.VantorelEnergy}");

        foreach (var (index, deck) in account.Decks.Index())
        {
            Need(Enum.IsDefined(deck.Type), $"Decks[{index}].Type is {deck.Type}");
            Need(deck.Places.Length == Deck.Size, $"Decks[{index}].Places has {deck.Places.Length}");
            foreach (var (place, uid) in deck.Places.Index())
                Need(Names(heroines, uid), $"Decks[{index}].Places[{place}] is {uid}");
            Need(Once(deck.Places), $"Decks[{index}].Places name a heroine twice");
            Need(
                deck.LeaderUid == 0 || deck.Places.Contains(deck.LeaderUid),
                $"Decks[{index}].LeaderUid is {deck.LeaderUid}"
            );
        }

        foreach (var (index, entry) in account.Collection.Entries.Index())
            Need(
                tables.Find<CharacterData>(entry.RowId) is not null
                    && entry.Copies >= 0
                    && entry.Grade >= 0
                    && entry.Level >= 0,
                $"Collection.Entries[{index}] is {entry.RowId}"
            );
        foreach (var (index, contact) in account.Collection.Contacts.Index())
            Need(
                tables.Find<CollectionRelationData>(contact.RowId) is not null,
                $"Collection.Contacts[{index}].RowId is {contact.RowId}"
            );

        foreach (var (index, letter) in account.Mail.Index())
        {
            Need(
                tables.Find<ItemData>(letter.Attachment.ItemId) is not null && letter.Attachment.Count >= 0,
                $"Mail[{index}].Attachment is {letter.Attachment.Count} of {letter.Attachment.ItemId}"
            );
            // The mailbox shows the letter's title and message by these texts.
            Need(
                tables.Find<StringData>(letter.TextKey) is not null
                    && tables.Find<StringData>($"{letter.TextKey}_message") is not null,
                $"Mail[{index}].TextKey is {letter.TextKey}"
            );
        }
    }

    static void CheckModes(Account account, TableStore tables, HashSet<ulong> heroines)
    {
        var mostLove = tables.All<AttractExpData>().OrderBy(level => level.ID).LastOrDefault()?.AttractExpTotal ?? 0;
        foreach (var (heroine, bond) in account.Love.Bonds)
        {
            Need(tables.Find<CharacterAttractGroupData>(heroine) is not null, $"Love.Bonds[{heroine}] has no heroine");
            Need(
                bond.Level >= 1
                    && bond.Level <= LoveRules.MaxLevel
                    && bond.State >= 1
                    && bond.State <= LoveRules.LastState
                    && bond.Exp >= 0
                    && bond.Exp <= Math.Max(0, mostLove),
                $"Love.Bonds[{heroine}] is level {bond.Level}, state {bond.State}, {bond.Exp} points"
            );
            Need(
                bond.Costume == 0 || tables.Find<CharacterVerData>(bond.Costume) is not null,
                $"Love.Bonds[{heroine}].Costume is {bond.Costume}"
            );
        }

        CheckStages(account.Story, "Story");
        CheckStages(account.SubStory, "SubStory");

        foreach (var (product, bought) in account.Shop.Products)
            Need(bought.Count >= 0, $"Shop.Products[{product}].Count is {bought.Count}");
        Need(account.Shop.Mileage >= 0, $"Shop.Mileage is {account.Shop.Mileage}");
        foreach (var (mission, record) in account.Missions)
            Need(record.Count >= 0, $"Missions[{mission}].Count is {record.Count}");

        var arena = account.Arena;
        Need(
            arena is { ChallengesLeft: >= 0, TopUps: >= 0, Wins: >= 0, Losses: >= 0, SetWins: >= 0, ShopSlots: >= 0 },
            $"Arena counts {arena.ChallengesLeft}, {arena.TopUps}, {arena.Wins}, {arena.Losses}, {arena.SetWins}, {arena.ShopSlots}"
        );
        CheckRemains(arena.Shop.Select(slot => slot.Remains), "Arena.Shop");

        var raid = account.Raid;
        Need(
            raid.CrushGauge >= 0 && raid.CrushGauge <= CrushRules.AppearValue,
            $"Raid.CrushGauge is {raid.CrushGauge}"
        );
        Need(raid.ShopSlots >= 0, $"Raid.ShopSlots is {raid.ShopSlots}");
        CheckRemains(raid.Shop.Select(slot => slot.Remains), "Raid.Shop");
        foreach (var (id, boss) in raid.Solo)
            Need(
                boss is { Level: >= 1 and <= RaidRules.MaxLevel, HpRemain: >= 0, CpRemain: >= 0 }
                    && boss is { PlaysLeft: >= 0, Resets: >= 0 },
                $"Raid.Solo[{id}] is level {boss.Level}, {boss.HpRemain} and {boss.CpRemain} left, {boss.PlaysLeft} plays, {boss.Resets} resets"
            );

        foreach (var (mode, day) in account.SideModes.Days)
            Need(
                day is { PlaysLeft: >= 0, Resets: >= 0 },
                $"SideModes.Days[{mode}] is {day.PlaysLeft} plays, {day.Resets} resets"
            );
        foreach (var (period, points) in account.Event.Points)
            Need(points >= 0, $"Event.Points[{period}] is {points}");

        var dispatch = account.Dispatch;
        Need(dispatch.Mileage >= 0, $"Dispatch.Mileage is {dispatch.Mileage}");
        foreach (var (index, mission) in dispatch.Missions.Index())
        {
            Need(
                tables.Find<DispatchCityData>(mission.CityId) is not null
                    && tables.Find<DispatchCountryData>(mission.CountryId) is not null,
                $"Dispatch.Missions[{index}] is in {mission.CityId} of {mission.CountryId}"
            );
            Need(
                mission is { TeamPower: >= 0, GreatSuccessRate: >= 0 },
                $"Dispatch.Missions[{index}] is {mission.TeamPower} strong, {mission.GreatSuccessRate} in a hundred"
            );
            foreach (var (place, uid) in mission.Team.Index())
                Need(Names(heroines, uid), $"Dispatch.Missions[{index}].Team[{place}] is {uid}");
            Need(Once(mission.Team), $"Dispatch.Missions[{index}].Team names a heroine twice");
        }

        var guide = account.Guide;
        Need(
            Enum.IsDefined(guide.State) && guide is { Count: >= 0, Ahead: >= 0 },
            $"Guide is {guide.State}, {guide.Count}, {guide.Ahead} ahead"
        );
        foreach (var (group, state) in guide.Groups)
            Need(Enum.IsDefined(state), $"Guide.Groups[{group}] is {state}");
        foreach (var (id, progress) in account.Growth.Events)
        foreach (var (task, count) in progress.Counts)
            Need(count >= 0, $"Growth.Events[{id}].Counts[{task}] is {count}");

        var attendance = account.Attendance;
        Need(attendance is { Days: >= 0, Streak: >= 0 }, $"Attendance is {attendance.Days}, {attendance.Streak}");
        foreach (var (calendar, run) in attendance.Calendars)
            Need(run.Claimed >= 0, $"Attendance.Calendars[{calendar}].Claimed is {run.Claimed}");
        Need(account.Lobby.Draws >= 0, $"Lobby.Draws is {account.Lobby.Draws}");
        foreach (var visit in account.Lobby.RewardedVisits)
            Need(Enum.IsDefined(visit), $"Lobby.RewardedVisits holds {visit}");
    }

    /// <summary>A win is counted with the stars that it earned.</summary>
    static void CheckStages(StoryProgress story, string name)
    {
        foreach (var (stage, record) in story.Stages)
            Need(
                record is { Wins: >= 0, Losses: >= 0 }
                    && record is { FewestStars: >= 0 and <= Battlefield.MaxStars }
                    && record is { MostStars: >= 0 and <= Battlefield.MaxStars },
                $"{name}.Stages[{stage}] is {record.Wins} won, {record.Losses} lost, {record.FewestStars} to {record.MostStars} stars"
            );
    }

    /// <summary>What a shop's slots have left to sell.</summary>
    static void CheckRemains(IEnumerable<int> remains, string shop)
    {
        foreach (var (index, left) in remains.Index())
            Need(left >= 0, $"{shop}[{index}].Remains is {left}");
    }

    /// <summary>
    /// The length and the letters of a name that the server has ever let a player take, which a saved name keeps. The
    /// barred words are left out, since a later list may bar a name that was taken before it, and so is the check of
    /// the letters that show: names of up to 16 of them, hidden characters or not, were taken before it held, and open
    /// still. Blanks are kept for the names of simulated and unnamed players, and brackets would be read as markup.
    /// </summary>
    static bool IsKeptNickname(string nickname) =>
        nickname is { Length: >= Nicknames.Shortest and <= Nicknames.LongestKept }
        && !nickname.Any(letter =>
            char.IsWhiteSpace(letter) || char.IsControl(letter) || letter is '[' or ']' or '{' or '}'
        );

    /// <summary>A text as the refusal names it: quoted, and no more than its start when it is long.</summary>
    static string Shown(string? text)
    {
        const int Shortened = 24;
        return text is { Length: > Shortened }
            ? $"{JsonSerializer.Serialize(text[..Shortened])}... ({text.Length} letters)"
            : JsonSerializer.Serialize(text);
    }

    /// <summary>Whether the uid is "none" or one of the roster's.</summary>
    static bool Names(HashSet<ulong> heroines, ulong uid) => uid == 0 || heroines.Contains(uid);

    /// <summary>Whether the places, empty ones aside, name each heroine once: a team takes none of them twice.</summary>
    static bool Once(ulong[] places)
    {
        for (var i = 0; i < places.Length; i++)
            if (places[i] != 0 && Array.IndexOf(places, places[i], i + 1) >= 0)
                return false;
        return true;
    }

    /// <summary>Refuses the account unless the bound holds; the text is made only then.</summary>
    static void Need(bool holds, [InterpolatedStringHandlerArgument(nameof(holds))] ref Fault fault)
    {
        if (!holds)
            throw new JsonException($"{fault.Text()}, which the server never writes.");
    }

    [InterpolatedStringHandler]
    ref struct Fault
    {
        readonly StringBuilder? text;

        public Fault(int literalLength, int formattedCount, bool holds, out bool isNeeded)
        {
            isNeeded = !holds;
            text = holds ? null : new(literalLength + 8 * formattedCount);
        }

        public readonly void AppendLiteral(string literal) => text!.Append(literal);

        public readonly void AppendFormatted<T>(T value) => text!.Append(value);

        public readonly string Text() => text!.ToString();
    }
}
