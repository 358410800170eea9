using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Attendance;
using Quillane.LocalServer.Battles;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Friends;
using Quillane.LocalServer.Limiters;
using Quillane.LocalServer.Lobby;
using Quillane.LocalServer.Love;
using Quillane.LocalServer.Mail;
using Quillane.LocalServer.Routing;
using Quillane.LocalServer.Stigmas;
using Quillane.LocalServer.Storage;
using Quillane.LocalServer.Story;

namespace Quillane.LocalServer.Prepared;

/// <summary>Plays a new account forward through the rules that requests go through.</summary>
static class AccountPreparer
{
    /// <summary>A veteran stops this short of the level caps, so that journeys still have something to raise.</summary>
    const int LevelsToSpare = 5;

    public static PreparedAccount Prepare(Visit visit, string kind)
    {
        if (!PreparedAccount.Kinds.Contains(kind))
            throw new ArgumentException(
                $"There is no prepared account \"{kind}\", only {string.Join(" and ", PreparedAccount.Kinds)}."
            );

        visit.Prepares = true;
        var guestToken = Credential.NewSecret();
        SignInRoutes.Link(visit, new() { SnsType = SnsType.Guest, Token = guestToken });
        var player = visit.FindByCredential(new(CredentialKind.Guest, guestToken))!;
        var veteran =
            kind
            is PreparedAccount.Veteran
                or PreparedAccount.Champion
                or PreparedAccount.Thrifty
                or PreparedAccount.Devoted
                or PreparedAccount.Raider
                or PreparedAccount.Dispatched
                or PreparedAccount.Wealthy;
        // A veteran has long since fed the kit's Training Notes to a heroine's first level up.
        if (!veteran)
            player.GrantStarterTraining();
        if (kind == PreparedAccount.Newcomer)
            player.PassFirstRunOnly("Rowan");
        else
            player.PassFirstRun(
                veteran ? "Marlowe"
                : kind == PreparedAccount.Kana ? "さくら山田カナ"
                : "Aster"
            );
        if (veteran)
            player.BecomeVeteran();
        if (kind == PreparedAccount.Wealthy)
            foreach (var currency in (Currency[])[Currency.Gold, Currency.Gems, Currency.Energy])
                player.Earn(currency, int.MaxValue);
        if (kind == PreparedAccount.Thrifty)
            player.Pay(Currency.Gold, player.Balance(Currency.Gold) - PreparedAccount.ThriftyGold);
        if (kind == PreparedAccount.Champion)
            player.ClearStages(stage => stage.Difficulty > (int)eEpisodeLevel.Normal);
        if (kind == PreparedAccount.Weary)
            player.TireOut();
        if (kind == PreparedAccount.Graduate)
            player.FightFirstEpisode();
        if (kind == PreparedAccount.Mailbox)
            player.FillMailbox();
        if (kind == PreparedAccount.Apprentice)
            player.BecomeApprentice(StigmaTutorial);
        if (kind == PreparedAccount.Trainee)
            player.BecomeApprentice(LimiterTutorial);
        if (kind == PreparedAccount.Curator)
            player.BecomeApprentice(AlbumTutorial);
        if (kind == PreparedAccount.Scout)
            player.BecomeApprentice(RaidTutorial);
        if (kind == PreparedAccount.Bonded)
            player.Befriend();
        if (kind == PreparedAccount.Devoted)
            player.Devote();
        if (kind == PreparedAccount.Strapped)
            player.RunShort();
        if (kind == PreparedAccount.Dispatched)
            player.SendLeaderOut();

        // The wins played on the way found no raid boss; the raider is one win short of one.
        player.Account.Raid.CrushGauge =
            kind == PreparedAccount.Raider
                ? Raid.CrushRules.AppearValue
                    - (player.Tables.Find<RaidOccurData>((int)BattleMode.MainStory)?.OccurValue ?? 0)
                : 0;

        // Listing takes the "new" marks off.
        CharacterRoutes.List(player, new());
        EquipmentRoutes.List(player, new());
        return new((int)player.Account.Id, player.Account.Name, guestToken);
    }

    static void PassFirstRunOnly(this Player player, string name)
    {
        FirstRunRoutes.SetNickname(
            player,
            new() { ReqNick = player.Visit.IsNicknameFree(name) ? name : $"{name}{player.Account.Id}" }
        );
        LobbyRoutes.Enter(player, new());
    }

    static void PassFirstRun(this Player player, string name)
    {
        player.PassFirstRunOnly(name);
        foreach (var tutorial in player.Tables.All<TutorialFlowData>())
            player.PassTutorial(tutorial.ID);
        AttendanceRoutes.CheckIn(player, new());
        foreach (var calendar in EventCalendar.All.Where(calendar => calendar.CanClaim(player)))
            calendar.Claim(player, calendar.Offer(player).RowId);
    }

    /// <summary>
    /// The first stage won with all its stars, as often as it takes for two more wins to raise no level (a new level
    /// fills the energy up again), then the energy spent down to two more entries of it.
    /// </summary>
    static void TireOut(this Player player)
    {
        var first = player
            .Tables.All<StageData>(stage => stage.Difficulty == (int)eEpisodeLevel.Normal)
            .MinBy(stage => stage.ID)!;
        do
        {
            player.Earn(Currency.Energy, first.APCost);
            StoryRoutes.Begin(player, new() { StageId = first.ID, BattleDeckUID = player.Account.Decks[0].Uid });
            StoryRoutes.Win(player, new() { StageId = first.ID, BattlePoint = Battlefield.MaxStars });
        } while (
            player.Tables.Get<UserExpData>(player.Account.Level).RareDivision - player.Account.Exp
            <= 2 * first.UserExpCompensation
        );
        player.Pay(Currency.Energy, Math.Max(0, player.Balance(Currency.Energy) - 2 * first.APCost));
    }

    /// <summary>The battles of the first episode on Normal won with all their stars; its told stages are left.</summary>
    static void FightFirstEpisode(this Player player)
    {
        var first = player
            .Tables.All<StageData>(stage => stage.Difficulty == (int)eEpisodeLevel.Normal)
            .Min(stage => stage.EpisodeID);
        player.ClearStages(stage => stage.EpisodeID == first && stage.Story == 0);
    }

    static void BecomeVeteran(this Player player)
    {
        var tables = player.Tables;
        foreach (var inventory in Enum.GetValues<Inventory>())
            player.SetSlots(inventory, tables.Setting("max_slot_extend") - 100);
        player.ClearStages(stage => stage.Difficulty == (int)eEpisodeLevel.Normal);
        while (player.Account.Level < tables.Setting("user_maxlv") - LevelsToSpare)
            player.GainExp(tables.Get<UserExpData>(player.Account.Level).RareDivision);

        player.RecruitEverybody();
        player.StockUp();
        player.LearnAttributes();
        // A veteran's partner has fought long enough to bring a full gauge into the next battle.
        player.CarryVantorelEnergy(int.MaxValue);
    }

    /// <summary>Each of those stages won with all its stars, in the order in which they open.</summary>
    static void ClearStages(this Player player, Func<StageData, bool> which)
    {
        foreach (
            var stage in player
                .Tables.All<StageData>(stage => which(stage))
                .OrderBy(stage => stage.Difficulty)
                .ThenBy(stage => stage.ID)
        )
        {
            player.Earn(Currency.Energy, stage.APCost);
            StoryRoutes.Begin(player, new() { StageId = stage.ID, BattleDeckUID = player.Account.Decks[0].Uid });
            StoryRoutes.Win(player, new() { StageId = stage.ID, BattlePoint = Battlefield.MaxStars });
        }
    }

    static void RecruitEverybody(this Player player)
    {
        var (tables, roster) = (player.Tables, player.Account.Characters);
        var grade = tables.Setting("max_grade") - 1;
        List<OwnedCharacter> heroines = [];
        foreach (var row in tables.All<CharacterData>(Roster.IsPlainHeroine))
        {
            var heroine = roster.Find(character => character.RowId == row.ID) ?? player.AddCharacter(row);
            player.Raise(heroine, grade, tables.LevelCap(row, grade) - LevelsToSpare);
            heroines.Add(heroine);
        }
        player.CreateDecks(heroines.DistinctBy(heroine => heroine.RowIn(tables).VersionCharIndex));
    }

    static void StockUp(this Player player)
    {
        var tables = player.Tables;
        player.Earn(Currency.Gold, 5_000_000);
        player.Earn(Currency.Gems, 50_000);
        foreach (
            var currency in (Currency[])
                [Currency.FriendPoints, Currency.ArenaPoints, Currency.RaidCoins, Currency.EventCoins]
        )
            player.Earn(currency, 10_000);
        player.Earn(Currency.SweepTickets, 100);

        foreach (var material in tables.All<CharacterData>(row => !row.CanFight()))
            player.Grant(new Goods(material.ID, 5));
        foreach (var item in tables.All<EquipmentData>())
            player.Grant(new Goods(item.ID, 2));
        foreach (var stigma in tables.All<StigmaData>(stigma => stigma.Rating == 0))
            player.AddStigma(stigma);
        foreach (var piece in tables.All<StigmapieceData>())
            player.AddMaterial(piece.ID, 500);
        foreach (var limiter in tables.All<LimiterData>().Skip(1))
            player.AddLimiter(limiter);
    }

    /// <summary>The tutorials of the limiter screen, of the stigma workshops, of the album and of the shared raid bosses.</summary>
    const int LimiterTutorial = 106;
    const int StigmaTutorial = 107;
    const int AlbumTutorial = 108;
    const int RaidTutorial = Raid.CrushRules.DiscoveryTutorialId;

    /// <summary>At the level of that tutorial, with it and those after it still to come, and pieces to fuse.</summary>
    static void BecomeApprentice(this Player player, int tutorial)
    {
        var tables = player.Tables;
        while (player.Account.Level < tables.Get<TutorialFlowData>(tutorial).ConditionLevel)
            player.GainExp(tables.Get<UserExpData>(player.Account.Level).RareDivision);
        foreach (var piece in tables.All<StigmapieceData>())
            player.AddMaterial(piece.ID, 50);
        // The current tutorial follows the highest one cleared, so none after it may be.
        player.Account.Lobby.ClearedTutorials.RemoveAll(id => id >= tutorial);
    }

    /// <summary>Spends points on the grade nodes in their order, as far as they reach.</summary>
    static void LearnAttributes(this Player player)
    {
        var points = VantorelTree.Points(player.Tables, player.Account.Level);
        foreach (
            var node in player
                .Tables.GradeNodes()
                .TakeWhile(node => points > 0 && player.Account.Level >= node.OpenLevel)
        )
        {
            var level = Math.Min(node.MaxLevel, points);
            player.Learn(node, level);
            points -= level;
        }
    }

    /// <summary>The first heroine a point short of her first stigmata stage; the second at the side story, in every costume.</summary>
    static void Befriend(this Player player)
    {
        var (tables, bonds) = (player.Tables, player.Bonds());
        var first = bonds[1];
        var stage = tables.All<CharacterAttractStigmaData>(row => row.AttractID == 1).Min(row => row.SpecLevel);
        player.GainLove(first, tables.Get<AttractExpData>(stage - 1).AttractExpTotal - 1 - first.Exp);

        var second = bonds[2];
        player.SetLoveLevel(second, tables.Setting("attract_behindstory_level"));
        foreach (var version in tables.All<CharacterVerData>(row => row.AttractGroupID == 2 && row.Show != 0))
            if (!second.Costumes.Contains(version.ID))
                second.Costumes.Add(version.ID);
    }

    /// <summary>
    /// The first heroine with awakened forms ready to awaken, with what her awakening takes: a copy of her and another
    /// heroine of her grade, and a stigma of her colour and grade. Her last awakened form stands beside her.
    /// </summary>
    static void Devote(this Player player)
    {
        var tables = player.Tables;
        var grade = tables.Setting("max_grade");
        var row = tables.All<CharacterData>(row => row.IsPlainHeroine() && row.RealArousalID > 0).MinBy(row => row.ID)!;
        var her = player.Account.Characters.First(character => character.RowId == row.ID);
        player.Raise(her, grade, tables.LevelCap(row, grade));

        player.Raise(player.AddCharacter(row), grade, 1);
        var other = tables
            .All<CharacterData>(other => other.IsPlainHeroine() && other.AttractID != row.AttractID)
            .MinBy(other => other.ID)!;
        player.Raise(player.AddCharacter(other), grade, 1);
        var stigma = player.AddStigma(tables.All<StigmaData>(stigma => stigma.Grade == grade && stigma.Rating == 0)[0]);
        stigma.Colour = (eStigmaColorType)row.ColorType;

        var last = row;
        while (last.ArousalGrade < ArousalRoutes.LastArousalLevel)
            last = tables.Get<CharacterData>(last.RealArousalID);
        var form = player.AddCharacter(last);
        player.Raise(form, grade, tables.LevelCap(last, grade));

        var closest = tables
            .All<AttractExpData>(level => level.AttractState == LoveRules.LastState)
            .Min(level => level.ID);
        player.SetLoveLevel(player.Bonds()[row.AttractID], closest);
    }

    /// <summary>
    /// The friend list filled with those who are neither friends nor asking, while those asking still ask; the stigmas
    /// filled to their last slot, and the heroines and each kind of equipment to the one before it, which a battle
    /// needs free before it asks for energy, so that any summons of more than one is refused; the energy and the gold
    /// spent.
    /// </summary>
    static void RunShort(this Player player)
    {
        var tables = player.Tables;
        var book = player.FriendBook();
        foreach (var other in player.Strangers().ToList())
            if (book.Friends.Count < player.FriendCapacity())
                book.Friends.Add(other.UserId);

        var heroines = tables.All<CharacterData>(Roster.IsPlainHeroine);
        for (var i = 0; player.Room(Inventory.Characters) > 1; i++)
            player.AddCharacter(heroines[i % heroines.Length]);
        foreach (var inventory in Inventories.ForEquipment)
        {
            var items = tables.All<EquipmentData>(item => item.Kind == (int)inventory);
            for (var i = 0; player.Room(inventory) > 1; i++)
                player.AddEquipment(items[i % items.Length], 1);
        }
        var stigmas = tables.All<StigmaData>(stigma => stigma.Rating == 0);
        for (var i = 0; !player.IsFull(Inventory.Stigmas); i++)
            player.AddStigma(stigmas[i % stigmas.Length]);

        player.Pay(Currency.Energy, player.Balance(Currency.Energy));
        player.Pay(Currency.Gold, player.Balance(Currency.Gold));
    }

    /// <summary>In the order the mailbox lists them: goods, energy, summons, and the rest.</summary>
    static void FillMailbox(this Player player)
    {
        // The Academy's letters were read before, as a player would have, without counting toward the guide, so that
        // its first step still waits for a letter of these.
        foreach (var letter in player.Account.Mail)
            player.Grant(letter.Attachment);
        player.Account.Mail.Clear();
        var room = player.Slots(Inventory.Characters) + 1;
        (string Key, int ItemId, int Count)[] letters =
        [
            ("mail_gift", 1001, 5000),
            ("mail_gift", 1002, 100),
            ("mail_friends", 1006, 50),
            ("mail_energy", 1003, 30),
            ("mail_energy", 1005, 2),
            ("mail_summon", 2001, 1),
            ("mail_summon", 2004, 1),
            ("mail_summon", 2002, 1),
            ("mail_summon", 2003, 1),
            ("mail_friends", 2005, 1),
            ("mail_summon", 2006, 1),
            ("mail_summon", 2007, 1),
            ("mail_reward", 31101, room),
            ("mail_reward", 80011, room),
            ("mail_reward", 5000, 3),
            ("mail_reward", 5001, 5),
            ("mail_reward", 1010, 2),
            ("mail_reward", 1004, 5),
        ];
        foreach (var (key, itemId, count) in letters)
            player.SendMail(key, new(itemId, count));
    }

    /// <summary>
    /// The first team's leader out on a mission, and beside her a heroine of no team, who alone holds the second team:
    /// the teams of a save from before a team refused a heroine out on a mission. Saved teams are written as they
    /// stand, since the rules of today would refuse them.
    /// </summary>
    static void SendLeaderOut(this Player player)
    {
        var decks = player.Account.Decks;
        var (first, second) = (decks[0], decks[1]);
        var decked = decks.Where(deck => deck.Type != DeckType.Abyss).SelectMany(deck => deck.Places).ToHashSet();
        var free = player
            .Account.Characters.Where(character =>
                !decked.Contains(character.Uid) && character.RowIn(player.Tables).CanFight()
            )
            .DistinctBy(character => character.RowIn(player.Tables).VersionCharIndex)
            .Where(character =>
                character.RowIn(player.Tables).VersionCharIndex
                != player.Account.Characters.Owned(first.LeaderUid).RowIn(player.Tables).VersionCharIndex
            )
            .Take(2)
            .ToList();
        var (alone, teamless) = (free[0], free[1]);
        var city = player.Tables.All<DispatchCityData>().MinBy(city => city.ID)!;
        player.Account.Dispatch.Missions.Add(
            new()
            {
                CityId = city.ID,
                CountryId = city.CountryID,
                Team = [first.LeaderUid, alone.Uid, teamless.Uid, 0, 0],
                EndsAt = player.Now + TimeSpan.FromSeconds(city.ClearTimeSecond),
            }
        );
        second.Places = [alone.Uid, 0, 0, 0, 0];
        second.LeaderUid = alone.Uid;
    }
}
