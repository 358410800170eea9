using System.Globalization;
using System.Text;
using Quillane.Engine;

namespace Quillane.Balance;

/// <summary>
/// Every main-story stage of every difficulty, fought on auto play (or told, for a story stage) by a veteran or a
/// champion whose squad of five changes from one battle to the next, so that every heroine takes turns with each of her skills. Each battle has its
/// own seeds, made from the sweep's seed and the stage, and each line ends with a digest of the battle's record, so
/// that two sweeps of one seed can be compared. Any error line, or a battle that does not end, stops the sweep; a
/// heroine who never acted, or a skill of a squad that never played, fails it.
/// </summary>
sealed class Sweep
{
    const int SquadSize = 5;

    /// <summary>Battles of one stage before the sweep leaves it lost, and the stages after it locked.</summary>
    const int Tries = 3;

    readonly Player _player;
    readonly int _seed;
    readonly List<string> _lines = [];
    readonly HashSet<string> _actedClasses = [];
    readonly HashSet<int> _playedSkills = [];
    readonly HashSet<int> _offeredSkills = [];
    readonly HashSet<string> _squadClasses = [];
    readonly HashSet<string> _enemyClasses = [];
    Queue<CharacterPacket> _rotation = new();

    Sweep(int seed, Player player) => (_seed, _player) = (seed, player);

    /// <summary>The lines of the sweep and, when it went wrong, what did.</summary>
    public static (bool Passed, string Text) Play(int seed, bool printsLog)
    {
        var folder = Directory.CreateTempSubdirectory("quillane-sweep-");
        try
        {
            var options = new PilotOptions(folder.FullName, folder.FullName, seed, false, false, printsLog);
            using var player = new Player(new("sweep", $"account {AccountOf(seed)}"), options, new());
            if (!player.Play())
                throw new InvalidOperationException("The account could not enter the lobby.");
            var sweep = new Sweep(seed, player);
            var failure = sweep.Run();
            return (failure is null, sweep.Report(failure));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A veteran has stages to win for the first time, whose dialogues play, but loses a boss of the last difficulty,
    /// which keeps the stages after it locked; a champion has won every stage once.
    /// </summary>
    static string AccountOf(int seed) => seed % 2 == 1 ? "veteran" : "champion";

    /// <summary>Null when every heroine of the squads acted with each of her skills.</summary>
    string? Run()
    {
        PrefsStore.SetInt(InGameController.AutoPlayKey, 1);
        _rotation = new(
            Networker
                .Data.FindOrEmpty(DataKeys.Characters)
                .Where(character => DataStorage.Find<CharacterData>(character.DatasetId) is { SpecialCheck: 0 })
                .OrderBy(character => character.DatasetId)
        );
        var stages = DataStorage
            .Store.All<StageData>(stage => stage.ID > 0)
            .OrderBy(stage => stage.Difficulty)
            .ThenBy(stage => stage.ID)
            .ToArray();

        var won = stages
            .Where(stage => AccountOf(_seed) == "champion" || stage.Difficulty == stages[0].Difficulty)
            .Select(stage => stage.ID)
            .ToHashSet();
        foreach (var stage in stages)
        {
            // A story stage has nothing to fight: it is told once, which opens the stages after it.
            if (stage.Story > 0)
            {
                var isOpen = IsOpen(stage, won);
                if (isOpen && won.Add(stage.ID))
                {
                    GiveEnergy(stage.APCost);
                    StoryTeller.Tell(_player, stage);
                }
                _lines.Add($"{stage.ID} {(isOpen ? "told" : "not told")}");
                continue;
            }
            if (!IsOpen(stage, won))
            {
                _lines.Add($"{stage.ID} locked");
                continue;
            }
            var isWon = Fight(stage, NextSquad());
            for (var tries = 1; !isWon && tries < Tries; tries++)
                isWon = Fight(stage, NextSquad());
            if (isWon)
                won.Add(stage.ID);
        }

        var idle = _squadClasses.Where(name => !_actedClasses.Contains(name)).Order().ToArray();
        if (idle.Length > 0)
            return $"These heroines never took a turn: {string.Join(", ", idle)}.";
        var unplayed = _offeredSkills.Except(_playedSkills).Order().ToArray();
        return unplayed.Length == 0 ? null : $"These skills of the squads never played: {string.Join(", ", unplayed)}.";
    }

    /// <summary>The next five of the roster, no two of them versions of one heroine.</summary>
    ulong[] NextSquad()
    {
        var (squad, versions, deferred) = (
            new List<CharacterPacket>(),
            new HashSet<int>(),
            new List<CharacterPacket>()
        );
        while (squad.Count < SquadSize && _rotation.Count > 0)
        {
            var character = _rotation.Dequeue();
            if (versions.Add(DataStorage.Find<CharacterData>(character.DatasetId)!.VersionCharIndex))
                squad.Add(character);
            else
                deferred.Add(character);
        }
        // Those passed over go first next time; those who fought go to the back.
        _rotation = new([.. deferred, .. _rotation, .. squad]);
        return [.. squad.Select(character => character.CharId)];
    }

    /// <summary>As the server opens stages: after a won one, and the first of a difficulty once its condition is won.</summary>
    static bool IsOpen(StageData stage, HashSet<int> won) =>
        won.Contains(stage.ID)
        || DataStorage
            .Store.All<StageData>(before => before.NextStageID == stage.ID)
            .Any(before => won.Contains(before.ID))
        || new[] { "hard_openstage", "hell_openstage" }.Any(key =>
            DataStorage.FindSetting(key)?.Value1 == stage.ID
            && DataStorage.FindSetting($"{key}_condition")?.Value1 is { } condition
            && won.Contains(condition)
        );

    /// <summary>Whether the battle was won.</summary>
    bool Fight(StageData stage, ulong[] squad)
    {
        SaveSquad(squad);
        GiveEnergy(stage.APCost);
        // The battle's own seeds: for the seeded draws, and for the engine's, which choose auto play's taps and the
        // targets.
        var battleSeed = (uint)(_seed * 1_000_003 + stage.ID) & 0x7FFFFFFF;
        PlayOn.Begin(
            _player,
            stage,
            $"stage {stage.ID}",
            () =>
            {
                BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
                BattleFormationScene.StageId = InGameController.StageId = stage.ID;
                InGameController.RandomSeed = battleSeed;
                SceneLoader.LoadLevel("Battle");
            }
        );
        // From the battle's creation on, nothing of what came before it can move the engine's draws.
        _player.Session.Await(
            60,
            () =>
                SceneDirector.Find<InGameController>() is null ? $"the battle of stage {stage.ID} has not loaded" : null
        );
        Rng.Seed((int)battleSeed);

        var controller = SceneDirector.Find<InGameController>()!;
        var turns = new StringBuilder();
        var onTurn = new HashSet<Client.Battle.Player>();
        PlayOn.Until(
            _player,
            () => PlayOn.Ending is not null,
            PlayOn.LongestBattle,
            () => $"The battle of stage {stage.ID} has not ended.\n{Sight.Describe()}",
            () => NoteTurns(controller, turns, onTurn)
        );

        var field = controller.CurrentField!;
        var record = controller.BattleInformation;
        var units = field.AllyGroup.Players.Concat(field.EnemyGroup.Players).OfType<Client.Battle.Player>();
        var text = string.Join(
            ' ',
            [
                PlayOn.Ending!,
                $"round {controller.CurrentFieldIndex + 1}",
                $"draws {string.Join(',', record.RandomInfos.Select(draw => $"{draw.Value}/{draw.Total}"))}",
                $"skills {string.Join(',', record.TurnCountInfos.Select(info => info.SkillId))}",
                $"turns {turns}",
                $"hp {string.Join(',', units.Select(unit => unit.Hp))}",
            ]
        );
        var won = PlayOn.Ending == "BattleClear";
        _lines.Add(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{stage.ID} {(won ? "won " : "lost")} rounds {controller.CurrentFieldIndex + 1} "
                    + $"actions {record.TotalTurnCount} draws {record.RandomInfos.Length} record {Digest(text)} "
                    + $"squad {string.Join('/', field.AllyGroup.Players.OfType<Zedazar>().Select(unit => unit.GetType().Name))}"
            )
        );
        // The result screen sends what it has to send before the next battle begins.
        _player.Session.Run(3);
        return won;
    }

    /// <summary>Each unit that starts a turn, by its class and the skill it plays.</summary>
    /// <param name="controller">The battle's, found once: looking for it anew after every step cost a sixteenth of a sweep.</param>
    void NoteTurns(InGameController controller, StringBuilder turns, HashSet<Client.Battle.Player> onTurn)
    {
        if (controller.IsDestroyed || !controller.Object.ActiveInTree || controller.CurrentField is not { } field)
            return;
        foreach (var side in (PlayerGroup[])[field.AllyGroup, field.EnemyGroup])
        foreach (var unit in side.Players.OfType<Client.Battle.Player>())
        {
            if (side == field.AllyGroup && unit is Zedazar { SkillCabinet: ZedazarSkillCabinet cabinet })
            {
                _squadClasses.Add(unit.GetType().Name);
                foreach (var offered in new[] { cabinet.NormalSkill, cabinet.ATypeActive, cabinet.BTypeActive })
                    if (offered is not null)
                        _offeredSkills.Add(offered.Id);
            }
            if (!unit.Turn)
            {
                onTurn.Remove(unit);
                continue;
            }
            if (!onTurn.Add(unit))
                continue;
            var name = unit.GetType().Name;
            turns.Append(CultureInfo.InvariantCulture, $"{name}:{unit.CurrentSkill?.Id},");
            _actedClasses.Add(name);
            if (unit.CurrentSkill is { } skill)
                _playedSkills.Add(skill.Id);
            if (side == field.EnemyGroup)
                _enemyClasses.Add(name);
        }
    }

    void SaveSquad(ulong[] squad)
    {
        var decks = Networker.Data.Find(DataKeys.UserBattleDecks)!;
        var deck = decks[0];
        var places = squad.Concat(Enumerable.Repeat(0ul, SquadSize)).ToArray();
        (deck.CharId0, deck.CharId1, deck.CharId2, deck.CharId3, deck.CharId4) = (
            places[0],
            places[1],
            places[2],
            places[3],
            places[4]
        );
        deck.leaderId = places[0];
        var saved = false;
        Networker.Do.BattleDeckSave(Networker.Do.CreateDeckVector(decks), (ok, _) => saved = ok);
        _player.Session.Await(60, () => saved ? null : "the squad has not been saved");
    }

    void GiveEnergy(int amount)
    {
        var given = false;
        Networker.Do.ItemEnergyCheat((ulong)PrefsStore.GetInt("userid"), amount, (ok, _) => given = ok);
        _player.Session.Await(60, () => given ? null : "no energy was given");
    }

    static string Digest(string text) =>
        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..12];

    string Report(string? failure)
    {
        var text = new StringBuilder();
        text.AppendLine(
            CultureInfo.InvariantCulture,
            $"sweep, seed {_seed}, a {AccountOf(_seed)}: {_lines.Count(line => !line.EndsWith("locked") && !line.EndsWith("told"))} battles"
        );
        foreach (var line in _lines)
            text.AppendLine(line);
        text.AppendLine(
            CultureInfo.InvariantCulture,
            $"classes that took a turn: {_squadClasses.Count} heroines, {_enemyClasses.Count} enemies; "
                + $"skills played: {_playedSkills.Count}, {_offeredSkills.Count} of them the squads'"
        );
        text.AppendLine(failure ?? "every battle ended");
        return text.ToString();
    }
}
