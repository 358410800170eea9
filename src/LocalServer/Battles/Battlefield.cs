using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Limiters;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Battles;

/// <summary>What the battles of all modes share: entering, the party's stats, and paying for a win once.</summary>
static class Battlefield
{
    public const int MaxStars = 3;

    /// <summary>Refuses while there is no room for what the battle may drop.</summary>
    public static void CheckRoomForSpoils(this Player player)
    {
        Refusal.Unless(!player.IsFull(Inventory.Characters), ErrorKey.LackCharacterSlot);
        Refusal.Unless(!Inventories.ForEquipment.Any(player.IsFull), ErrorKey.LackEquipmentSlot);
    }

    /// <summary>
    /// Takes the place of any battle that was never ended, and returns the party with its final stats: the deck's
    /// fighters, without a heroine who is out on a mission.
    /// </summary>
    public static List<PlayerInfoT> BeginBattle(this Player player, BattleMode mode, IStageData stage, Deck deck)
    {
        var fighters = player.FightersOf(deck);
        player.Account.Battle = new(mode, stage.ID, player.PartyOf(deck));
        var leader = deck.LeaderAmong(fighters);
        return fighters.ConvertAll(member => Combatant(member, player.SheetOf(member), member.Uid == leader));
    }

    /// <summary>The deck's places that fight, 0 for an empty one and for a heroine who stays behind.</summary>
    public static ulong[] PartyOf(this Player player, Deck deck)
    {
        var fighters = player.FightersOf(deck);
        return [.. deck.Places.Select(uid => fighters.Exists(member => member.Uid == uid) ? uid : 0)];
    }

    public static uint RollSeed(this Player player) => (uint)player.Random.Next(1, int.MaxValue);

    public static PlayerInfoT Combatant(OwnedCharacter character, CharacterSheet sheet, bool isLeader)
    {
        var (stats, skills) = (sheet.BattleStats, character.SkillSegments(sheet.Tables));
        return new()
        {
            CharId = character.Uid,
            DatasetId = character.RowId,
            Grade = character.Grade,
            Level = character.Level,
            IsLeader = isLeader,
            Hp = stats.Hp,
            Ap = stats.Attack,
            Dp = stats.Defence,
            CriticalPercentage = stats.CriticalChance,
            CriticalMagnification = stats.CriticalDamage,
            CostumeCrushHp = stats.CostumeHp,
            CostumeCrushAp = stats.CostumeAttack,
            CostumeCrushDp = stats.CostumeDefence,
            DebuffResist = stats.DebuffResist,
            VantorelResist = stats.VantorelResist,
            LimiterValue = sheet.Row.LimiterGaugeValue,
            Skill0 = skills[0],
            Skill1 = skills[1],
            Skill2 = skills[2],
            Skill3 = skills[3],
            Skill4 = skills[4],
            Skill5 = skills[5],
        };
    }

    public static void LoseBattle(this Player player, BattleMode mode, int stageId)
    {
        Refusal.Unless(player.BattleOn(mode, stageId).Paid is [], ErrorKey.NoBattle);
        player.Account.Battle = null;
    }

    /// <summary>
    /// Answers a reward request: the win, its one second draw where the mode offers it, or either of them asked for
    /// again.
    /// </summary>
    /// <param name="recordWin">Runs once for the battle, and says whether the stage was cleared for the first time.</param>
    public static BattleRewardResponseT ClaimWin(
        this Player player,
        BattleMode mode,
        IStageData stage,
        BattleRewardRequestT request,
        Func<bool> recordWin
    )
    {
        var battle = player.BattleOn(mode, stage.ID);
        switch (request.RequestCount, battle.Paid)
        {
            case (0, []):
                Refusal.Unless(request.BattlePoint is >= 1 and <= MaxStars);
                player.CarryVantorelEnergy(request.VantorelEnergy);
                battle.Paid.Add(player.PayForClear(stage, battle.Party, recordWin()));
                player.Count(MissionEvent.Wins);
                battle.Paid[0].CompletedMission = player.CompletedMission;
                break;
            case (1, [{ IsFirstClear: false }]):
                // The reward popup of the bonus and strategy stages has no "again" button.
                Refusal.Unless(mode is not (BattleMode.BonusMode or BattleMode.StrategyMode), ErrorKey.NoSecondDraw);
                battle.Paid.Add(player.Draw(stage, isFirstClear: false));
                break;
            case (0, [_, ..]) or (1, [_, _]):
                break;
            default:
                throw new Refusal(ErrorKey.NotEarned);
        }

        var spoils = battle.Paid[request.RequestCount];
        return new()
        {
            IsFirstCleared = spoils.IsFirstClear,
            RewardBattle = spoils.Drops.ToSegments(player.Tables),
            ExtraReward = spoils.Bonus?.ToSegment(player.Tables) ?? new(),
            RewardLevelup = spoils.LevelUpGifts.ToSegments(player.Tables),
            GoldReward = spoils.Gold,
            CharExpReward = spoils.CharacterExp,
            UserExpReward = spoils.PlayerExp,
            CompleteMissionID = spoils.CompletedMission,
            Characters = player.CharacterSegments(),
            Equipments = player.EquipmentSegments(),
            UserInfo = player.UserInfo(),
        };
    }

    /// <summary>
    /// Keeps what a mode pays for a win beside the stage's own drops with the win, so that a reward request asked for
    /// again, after its first reply was lost, shows them too. They are granted already.
    /// </summary>
    public static void KeepWithWin(this Player player, BattleMode mode, int stageId, IEnumerable<Goods> paid) =>
        player.BattleOn(mode, stageId).Paid[0].Drops.AddRange(paid);

    public static Spoils PayForClear(this Player player, IStageData stage, ulong[] party, bool isFirstClear)
    {
        var spoils = player.Draw(stage, isFirstClear);
        (spoils.Gold, spoils.CharacterExp, spoils.PlayerExp) = (
            stage.GoldCompensation,
            stage.CharExpCompensation,
            stage.UserExpCompensation
        );
        player.Earn(Currency.Gold, spoils.Gold);
        foreach (var member in player.Account.Characters.Where(character => party.Contains(character.Uid)))
            player.GainExp(member, spoils.CharacterExp);
        spoils.LevelUpGifts = player.GainExp(spoils.PlayerExp);
        return spoils;
    }

    /// <summary>
    /// A first clear gives the stage's fixed rewards, where it has any, in place of a draw from its box; a floor of the
    /// abyss names a box of its own for its first clear, whose contents its popup shows, and a draw of it is paid.
    /// </summary>
    static Spoils Draw(this Player player, IStageData stage, bool isFirstClear)
    {
        var (drops, bonus) = isFirstClear switch
        {
            true when stage is AbyssStageData { FirstCompensation: [var firstBox, ..] } => player.OpenBox(firstBox),
            true when Goods.Of(stage.FirstCompensation, stage.FirstCompensationCount) is [_, ..] fixedRewards => (
                player.Rolled(fixedRewards),
                null
            ),
            _ => player.OpenBox(stage.RandomCompensation),
        };
        player.Grant(bonus is null ? drops : [.. drops, bonus]);
        return new(drops, bonus) { IsFirstClear = isFirstClear };
    }

    static OpenBattle BattleOn(this Player player, BattleMode mode, int stageId) =>
        player.Account.Battle is { } battle && battle.Mode == mode && battle.StageId == stageId
            ? battle
            : throw new Refusal(ErrorKey.NoBattle);
}
