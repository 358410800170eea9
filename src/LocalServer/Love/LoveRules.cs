using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Love;

/// <summary>Bonds: who has one, how experience turns into levels and states, and the talk points that talks cost.</summary>
static class LoveRules
{
    public const int MaxLevel = 50;

    /// <summary>The closest bond, at which a heroine may awaken.</summary>
    public const int LastState = 5;

    /// <summary>
    /// Every heroine of love mode of whom the player owns a version, each with her bond; a version newly owned joins
    /// her costumes.
    /// </summary>
    public static Dictionary<int, Bond> Bonds(this Player player)
    {
        var (tables, bonds) = (player.Tables, player.Account.Love.Bonds);
        foreach (var character in player.Account.Characters)
        {
            var row = character.RowIn(tables);
            if (!row.CanFight() || tables.Find<CharacterAttractGroupData>(row.AttractID) is null)
                continue;
            var version = tables.Find<CharacterVerData>(row.VersionCharIndex) is { Show: not 0 } shown ? shown.ID : 0;
            if (!bonds.TryGetValue(row.AttractID, out var bond))
                bonds[row.AttractID] = bond = new() { Costume = version };
            if (version > 0 && !bond.Costumes.Contains(version))
                bond.Costumes.Add(version);
            if (bond.Costume == 0)
                bond.Costume = version;
        }
        return bonds;
    }

    public static Bond BondWith(this Player player, int attractId) =>
        player.Bonds().TryGetValue(attractId, out var bond) ? bond : throw new Refusal(ErrorKey.NotOwned);

    /// <summary>Adds love experience, up to the end of the last level, and sets the level and state that it reaches.</summary>
    public static void GainLove(this Player player, Bond bond, int points)
    {
        var levels = player.Tables.All<AttractExpData>().OrderBy(row => row.ID).ToArray();
        var most = levels.Length > 0 ? levels[^1].AttractExpTotal : 0;
        bond.Exp = (int)Math.Clamp((long)bond.Exp + points, 0, most);
        var reached = levels.FirstOrDefault(row => bond.Exp < row.AttractExpTotal) ?? levels.LastOrDefault();
        if (reached is null)
            return;
        (bond.Level, bond.State) = (Math.Min(reached.ID, MaxLevel), Math.Clamp(reached.AttractState, 1, LastState));
    }

    /// <summary>Sets a bond to the start of a level, as far as the table of levels goes.</summary>
    public static void SetLoveLevel(this Player player, Bond bond, int level)
    {
        var before = level <= 1 ? 0 : player.Tables.Find<AttractExpData>(level - 1)?.AttractExpTotal ?? 0;
        bond.Exp = 0;
        player.GainLove(bond, before);
    }

    /// <summary>A heroine whose bond was never listed stands at the first level.</summary>
    public static int LoveLevelOf(this Player player, OwnedCharacter character) =>
        player.Account.Love.Bonds.TryGetValue(character.RowIn(player.Tables).AttractID, out var bond) ? bond.Level : 1;

    public static int LovePercentOf(this Player player, OwnedCharacter character)
    {
        var attractId = character.RowIn(player.Tables).AttractID;
        return player.Account.Love.Bonds.TryGetValue(attractId, out var bond)
            ? CharacterGrowth.LovePercent(player.Tables, attractId, bond.Level)
            : 0;
    }

    public static int TalkPointCap(this Player player) => player.Tables.Setting("max_dialogPoint");

    static TimeSpan TalkStep(this Player player) =>
        TimeSpan.FromMinutes(Math.Max(1, player.Tables.Setting("attract_talk_replenish", 20)));

    /// <summary>Runs whenever an account is loaded: points come back one step at a time while they are below the cap.</summary>
    public static void RechargeTalkPoints(this Player player)
    {
        var love = player.Account.Love;
        var step = player.TalkStep();
        var steps = (long)((player.Now - love.TalkChargedAt) / step);
        var missing = Math.Max(0, player.TalkPointCap() - player.Balance(Currency.TalkPoints));
        var gained = Math.Clamp(steps, 0, missing);

        player.Earn(Currency.TalkPoints, gained);
        // A clock that was set back starts the step anew.
        love.TalkChargedAt =
            gained == missing || player.Now < love.TalkChargedAt ? player.Now : love.TalkChargedAt + steps * step;
    }

    /// <summary>Whole seconds until the next point: 0 at the cap, and never 0 below it.</summary>
    public static int SecondsToNextTalkPoint(this Player player)
    {
        if (player.Balance(Currency.TalkPoints) >= player.TalkPointCap())
            return 0;
        var left = player.Account.Love.TalkChargedAt + player.TalkStep() - player.Now;
        return Math.Max(1, (int)Math.Ceiling(left.TotalSeconds));
    }

    public static AttractSegmentSetT Segment(this Player player, int attractId, Bond bond) =>
        new()
        {
            AttractUID = (ulong)attractId,
            AttractID = attractId,
            AttractState = bond.State,
            AttractLevel = bond.Level,
            AttractExp = bond.Exp,
            ClearStageCount = player
                .Tables.All<SubStageData>(stage => stage.AttractID == attractId)
                .Count(stage => player.Account.SubStory.HasWon(stage.ID)),
            CostumeVersionID = bond.Costume,
            CostumeVersions = [.. bond.Costumes],
        };

    public static List<AttractSegmentSetT> AttractSegments(this Player player) =>
        [.. player.Bonds().OrderBy(pair => pair.Key).Select(pair => player.Segment(pair.Key, pair.Value))];
}
