/*
 * Holds the tables against rules that relate several columns or rows. Run calls one method per
 * subject, and each hands tables.Require a row type, a message and the condition a row must meet.
 * Conditions look up other rows through Exists, Skills and the tables, or in sets gathered within
 * the method. An id of 0 or less names nothing and passes Exists, and several conditions also let
 * a reference pass when its row is not found, so they judge only what is there.
 */
using Quillane.Database;
using Quillane.Tables;
using Quillane.Tables.Rules;
using QuillaneGames.DataSet;

namespace Quillane.ContentBuilder.Tables;

/// <summary>The rules that span several columns or tables. A rule about one column is an attribute on that column.</summary>
sealed class RowChecks(SourceTables tables)
{
    /// <summary>
    /// As the first answer, it exempts a row from the checks on its answers.
    /// </summary>
    const string NoChoice = "select_empty";

    public void Run()
    {
        CheckCharacters();
        CheckStages();
        CheckItems();
        CheckStory();
        CheckRaids();
        CheckPointShops();
    }

    void CheckCharacters()
    {
        tables.Require<CharacterData>("a character needs an ItemData row of its id", row => Exists<ItemData>(row.ID));
        tables.Require<CharEnemyData>(
            "CharacterData has the same id, and would hide this row",
            row => !Exists<CharacterData>(row.ID)
        );
        // A character without attack skills passes, since All holds for an empty sequence.
        tables.Require<CharacterColumns>(
            "an attack skill needs a TargetSet of 1 or 2",
            row => Skills(row, eSkillType.NormalSkill, eSkillType.ActiveSkill).All(skill => skill.TargetSet is 1 or 2)
        );
        tables.Require<CharacterColumns>(
            "a support skill needs a TargetSet from 11 to 17",
            row => Skills(row, eSkillType.SupportSkill).All(skill => skill.TargetSet is >= 11 and <= 17)
        );
        tables.Require<CharacterArousalData>(
            "the id must be that of the aroused character",
            row => Exists<CharacterData>(row.ID)
        );
        tables.Require<CollectionCharacterData>(
            "the id must be that of a character",
            row => Exists<CharacterData>(row.ID)
        );
        tables.Require<CharacterColumns>(
            "a passive skill needs a status effect in BuffID",
            row => Skills(row, eSkillType.PassiveSkill).All(skill => skill.BuffID > 0)
        );
        // BuffType and BuffTypeValue pair up by position. Kinds outside the range between the two
        // named ones pass; inside it the value must not be 0, and a missing value reads as 0, so
        // two such kinds with a single value fail at index 1. In a Vantorel row BuffType holds ids
        // of buffs instead of kinds, so the rule does not apply.
        tables.Require<BuffData>(
            "an attack-from-stat entry divides by its BuffTypeValue, which cannot be 0",
            row =>
                row.Type == (int)eBuffType.Vantorel
                || row.BuffType.Index()
                    .All(entry =>
                        entry.Item
                            is < (int)AbnormalType.ChangeStatAPbyDP
                                or > (int)AbnormalType.ChangeStatCostumeAPbyHP
                        || row.BuffTypeValue.ElementAtOrDefault(entry.Index) != 0
                    )
        );
        // The column is read in two ways: as ids of BuffData in a Vantorel row, and otherwise as
        // AbnormalType, where each number must be a defined one.
        tables.Require<BuffData>(
            "BuffType holds an unknown effect kind, or in a Vantorel row an unknown buff",
            row =>
                row.BuffType.All(type =>
                    row.Type == (int)eBuffType.Vantorel ? Exists<BuffData>(type) : Enum.IsDefined((AbnormalType)type)
                )
        );
    }

    void CheckStages()
    {
        // 0 is added to both sets, so a row may leave the speech or the box out; any other number
        // must be found in its table.
        var speechGroups = tables.Rows<CharacterSpeechData>().Select(row => row.GroupID).Append(0).ToHashSet();
        var boxes = tables.Rows<ItemDropboxData>().Select(row => row.GroupIndex).Append(0).ToHashSet();

        tables.Require<StageColumns>(
            "a round's enemies must be packed from Enemy1 on",
            row => Rounds(row).All(IsPacked)
        );
        // Rows with a Story above 0 are exempt. MaxRound is tested on its own because All would
        // pass a battle without rounds. Looking at the first place is enough, as a packed round
        // has its first enemy there.
        tables.Require<StageData>(
            "every round of a battle needs an enemy",
            row => row.Story > 0 || (row.MaxRound > 0 && Rounds(row).All(ids => ids[0] > 0))
        );
        tables.Require<StageColumns>(
            "a boss entrance needs both entries of BossName",
            row => row.BossDirection == "" || row.BossName.Length == 2
        );
        tables.Require<StageColumns>(
            "CharacterSpeech names a group without lines",
            row => row.CharacterSpeech.All(speechGroups.Contains)
        );
        tables.Require<StageColumns>(
            "RandomCompensation names an empty box",
            row => boxes.Contains(row.RandomCompensation)
        );
        tables.Require<AbyssDifficultyData>(
            "VictoryReward names an empty box",
            row => boxes.Contains(row.VictoryReward)
        );
        // A NextEpisodeID of 0 or less passes, so a last episode needs no successor.
        tables.Require<StageData>(
            "EpisodeData lacks its episode or the next",
            row => Exists<EpisodeData>(row.EpisodeID, row.NextEpisodeID)
        );
        tables.Require<SubStageData>("SubEpisodeData lacks its episode", row => Exists<SubEpisodeData>(row.EpisodeID));
        tables.Require<SubStageData>("FirstTable needs an entry, 0 for no reward", row => row.FirstTable.Length > 0);
        tables.Require<AbyssStageData>("RepresentativeItemsNum needs a count for each item", HasRewardCounts);
        // A NextStageID that finds no row passes here. If this floor needs 5000, a next floor of
        // 5000 passes and one of 4800 fails.
        tables.Require<AbyssStageData>(
            "the next floor asks less power than this one: a level's floors must rise",
            row =>
                row.NextStageID <= 0
                || tables.Find<AbyssStageData>(row.NextStageID) is not { } next
                || next.NeedTeamPower >= row.NeedTeamPower
        );
        tables.Require<EventStageData>(
            "RepresentativeItemsNum needs a count for each item",
            row => row.DisplayCondition != 1 || HasRewardCounts(row)
        );
    }

    void CheckItems()
    {
        var recipes = tables.Rows<StigmaGachaGroupData>().ToLookup(row => row.Grade);

        tables.Require<EquipmentData>("equipment needs an ItemData row of its id", row => Exists<ItemData>(row.ID));
        tables.Require<StigmapieceData>("a piece needs an ItemData row of its id", row => Exists<ItemData>(row.ID));
        // The lookup keeps the table's order within a grade, and ColorType counts from 1: the row
        // with ColorType 3 must be its grade's third. A gap, a repeated colour or a ColorType of 0
        // therefore fails too.
        tables.Require<StigmaGachaGroupData>(
            "a grade's recipes must stand in the order of their colours",
            row => recipes[row.Grade].ElementAtOrDefault(row.ColorType - 1) == row
        );
    }

    void CheckStory()
    {
        tables.Require<StageData>(
            "DialogueData lacks one of its dialogues",
            row => Exists<DialogueData>(row.DialogueID)
        );
        tables.Require<SubStageData>(
            "SubStoryBattleDialogueData lacks one of its dialogues",
            row => Exists<SubStoryBattleDialogueData>(row.DialogueID)
        );
        tables.Require<EventStageData>(
            "EventDialogueData lacks one of its dialogues",
            row => Exists<EventDialogueData>(row.DialogueID)
        );
        // An empty CutEffect passes. With a CutType of 4, "a@b" gives the two names needed; with
        // any other type there must be exactly one. Each name must be a known picture.
        tables.Require<DialogueColumns>(
            "CutEffect must name one picture, or two joined by \"@\" for a scroll",
            row =>
                row.CutEffect == ""
                || (
                    row.CutEffect.Split('@') is var pictures
                    && pictures.Length == (row.CutType == 4 ? 2 : 1)
                    && pictures.All(picture => tables.Has(ContentKind.Picture, picture))
                )
        );
        // The answers are text keys, so they are looked up by table type and key instead of by a
        // numeric id.
        tables.Require<AttractChoiceRewardData>(
            $"AnswerList needs two or three keys of StringAttractData, or \"{NoChoice}\"",
            row =>
                row.AnswerList is [NoChoice, ..]
                || (
                    row.AnswerList.Length > 1
                    && row.AnswerList.All(key => tables.Find(typeof(StringAttractData), key) is not null)
                )
        );
        tables.Require<AttractChoiceRewardData>(
            "the id must be that of the talk's first line",
            row => Exists<AttractDialogueData>(row.ID)
        );
    }

    /// <summary>
    /// A raid battle shows its boss's bar and reports the damage only on the enemies' leader, which is a boss row:
    /// an ordinary enemy there is hit without a point counted.
    /// </summary>
    void CheckRaids()
    {
        // The pattern does not match null, so a DovuId without a CharEnemyData row is refused as
        // well.
        tables.Require<RaidMainData>(
            "DovuId must name a boss (a CharEnemyData row with EnemyCheck 2), or the battle counts no damage",
            row => tables.Find<CharEnemyData>(row.DovuId) is { EnemyCheck: 2 }
        );
        // A StageId without a row passes here. The five arrays are joined before the search, so
        // the boss may stand at any position in any of them.
        tables.Require<RaidMainData>(
            "the boss of DovuId must stand on the ground of StageId",
            row =>
                tables.Find<RaidStageData>(row.StageId) is not { } ground
                || new[] { ground.Enemy1, ground.Enemy2, ground.Enemy3, ground.Enemy4, ground.Enemy5 }
                    .SelectMany(places => places)
                    .Contains(row.DovuId)
        );
        tables.Require<RaidDovuData>(
            "DovuId must be the boss of its raid",
            row => tables.Find<RaidMainData>(row.RaidID) is not { } raid || raid.DovuId == row.DovuId
        );
    }

    /// <summary>A slot of a point shop sells only products of its own, so each slot needs one.</summary>
    void CheckPointShops()
    {
        // One product that names the slot is enough for it to pass.
        var raid = tables.Rows<RaidShopData>().Select(row => row.ShopSlot).ToHashSet();
        tables.Require<RaidShopSlotData>(
            "RaidShopData has no product of this slot",
            row => raid.Contains(row.ShopSlot)
        );
        var arena = tables.Rows<CarnivalShopData>().Select(row => row.ShopSlot).ToHashSet();
        tables.Require<CarnivalShopSlotData>(
            "CarnivalShopData has no product of this slot",
            row => arena.Contains(row.ShopSlot)
        );
    }

    /// <summary>Whether each id that names a row at all names one of the table.</summary>
    bool Exists<T>(params int[] ids)
        where T : TableRow => ids.All(id => id <= 0 || tables.Find<T>(id) is not null);

    /// <summary>
    /// Takes the skills from the slots of the given kinds. OfType drops the nulls of ids without a
    /// row, so rules built on this judge only skills that exist.
    /// </summary>
    IEnumerable<SkillData> Skills(ICharacterData character, params eSkillType[] kinds) =>
        character
            .SkillSlots()
            .Where(slot => kinds.Contains(slot.Type))
            .Select(slot => tables.Find<SkillData>(slot.ID))
            .OfType<SkillData>();

    /// <summary>
    /// Rounds count from 0, and a MaxRound of 0 gives none, so a condition built on All then
    /// passes.
    /// </summary>
    static IEnumerable<int[]> Rounds(IStageData stage) => Enumerable.Range(0, stage.MaxRound).Select(stage.EnemiesOf);

    /// <summary>
    /// After the first 0 only zeros may follow: 7, 9, 0 is packed, and 7, 0, 9 is not.
    /// </summary>
    static bool IsPacked(int[] enemies) => enemies.SkipWhile(id => id != 0).All(id => id == 0);

    /// <summary>
    /// Surplus counts are accepted, and a stage without items needs none.
    /// </summary>
    static bool HasRewardCounts(GroupedStageColumns stage) =>
        stage.RepresentativeItemsNum.Length >= stage.RepresentativeItems.Length;
}
