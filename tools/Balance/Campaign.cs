namespace Quillane.Balance;

/// <summary>
/// One new player's way through a difficulty: each stage in order on auto play with the starting squad and what the
/// wins bring, tried again after a loss, and after too many losses won by replaying the stage before it.
/// </summary>
sealed class Campaign
{
    /// <summary>Losses in a row on one stage before the player goes back one stage to train.</summary>
    const int TriesBeforeTraining = 3;

    /// <summary>Training rounds before the player gives the difficulty up.</summary>
    const int MostTraining = 6;

    static readonly Word s_startButton = new("StartButton", IsQuoted: false);

    readonly Player _player;

    Campaign(int seed, Player player) => (Seed, _player) = (seed, player);

    public int Seed { get; }
    public List<Battle> Battles { get; } = [];
    public bool Finished { get; private set; }

    public static Campaign Play(string difficulty, int seed, bool printsLog)
    {
        var level = Enum.Parse<eEpisodeLevel>(difficulty, ignoreCase: true);
        var folder = Directory.CreateTempSubdirectory("quillane-balance-");
        try
        {
            var options = new PilotOptions(folder.FullName, folder.FullName, seed, false, false, printsLog);
            using var player = new Player(new("balance", "account lobby"), options, new());
            if (!player.Play())
                throw new InvalidOperationException("The account could not enter the lobby.");
            var campaign = new Campaign(seed, player);
            campaign.PlayThrough(level);
            return campaign;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A difficulty opens once the one before it is cleared, so the way leads through those first.</summary>
    void PlayThrough(eEpisodeLevel level)
    {
        // The player turns auto play on in the first battle, and the game keeps it on.
        PrefsStore.SetInt(InGameController.AutoPlayKey, 1);
        var stages = DataStorage
            .Store.All<StageData>(stage => stage.ID > 0 && stage.Difficulty <= (int)level)
            .OrderBy(stage => stage.ID)
            .ToArray();
        for (var i = 0; i < stages.Length; i++)
        {
            // A story stage is told once, and opens the stage after it.
            if (stages[i].Story > 0)
            {
                StoryTeller.Tell(_player, stages[i]);
                continue;
            }
            var before = stages.Take(i).LastOrDefault(stage => stage.Story == 0);
            var (losses, training) = (0, 0);
            while (!Fight(stages[i], isTraining: false).Won)
            {
                if (++losses < TriesBeforeTraining)
                    continue;
                if (before is null || ++training > MostTraining)
                    return;
                Fight(before, isTraining: true);
                losses = 0;
            }
        }
        Finished = true;
    }

    Battle Fight(StageData stage, bool isTraining)
    {
        FillDeck();
        var before = Squad();
        MainBattleFormationScene.MoveBattleFormationScene(stage.ID);
        _player.WaitForScene(MainBattleFormationScene.MainSceneName);
        _player.Hand.Hold(s_startButton, 0);

        var seconds = PlayOn.Until(
            _player,
            () => PlayOn.Ending is not null,
            PlayOn.LongestBattle,
            () => $"The battle of stage {stage.ID} has not ended.\n{Sight.Describe()}{Stall()}"
        );

        var controller = SceneDirector.Find<InGameController>()!;
        var heroines = controller.CurrentField!.AllyGroup.Players.OfType<Zedazar>().ToArray();
        var battle = new Battle(
            stage,
            isTraining,
            Won: PlayOn.Ending == "BattleClear",
            Rounds: controller.CurrentFieldIndex + 1,
            Actions: controller.BattleInformation.TurnCountInfos.Count(),
            Seconds: seconds,
            HpLeft: heroines.Sum(heroine => Math.Max(0, heroine.Hp)) / (float)Math.Max(1, heroines.Sum(h => h.MaxHp)),
            Fallen: heroines.Count(heroine => !heroine.IsAlive),
            Squad: before
        );
        Battles.Add(battle);
        // The result screen sends what it has to send before the next stage is chosen.
        _player.Session.Run(3);
        return battle;
    }

    /// <summary>What holds a battle that does not go on.</summary>
    static string Stall()
    {
        if (SceneDirector.Find<InGameController>()?.CurrentField is not { } field)
            return "no field";
        var units =
            from side in (PlayerGroup[])[field.AllyGroup, field.EnemyGroup]
            from unit in side.Players.OfType<Client.Battle.Player>()
            select $"{unit.Object.Name} hp {unit.Hp} turn {unit.Turn} counted {unit.BeCounted} "
                + $"state {unit.Animator?.CurrentState.Name} impossible {unit.AbnormalPoint.HasImpossibleAction}";
        return $"started {field.Started} finish {field.Finish} hold {SceneBase.Updater?.HoldOn} "
            + $"free {field.Offense.BeingAllFree}/{field.Defense.BeingAllFree}\n{string.Join('\n', units)}";
    }

    /// <summary>
    /// As a player would, puts every heroine that a win has brought into the free places of the first deck, the
    /// highest level first, and fights with that deck.
    /// </summary>
    void FillDeck()
    {
        var (decks, roster) = (Networker.Data.Find(DataKeys.UserBattleDecks), Networker.Data.Find(DataKeys.Characters));
        if (decks is not [var deck, ..] || roster is null)
            return;
        PrefsStore.SetString("savedeck_1", $"{deck.deckId}");
        var members = deck.CharIds.Where(id => id != 0).ToList();
        var versions = members
            .Select(id => roster.First(character => character.CharId == id))
            .Select(character => DataStorage.Find<CharacterData>(character.DatasetId)!.VersionCharIndex)
            .ToHashSet();
        var newcomers = roster
            .Where(character =>
                DataStorage.Find<CharacterData>(character.DatasetId) is { SpecialCheck: 0 } row
                && versions.Add(row.VersionCharIndex)
            )
            .OrderByDescending(character => character.Level)
            .Take(deck.CharIds.Length - members.Count)
            .ToArray();
        if (newcomers.Length == 0)
            return;
        members.AddRange(newcomers.Select(character => character.CharId));
        var places = members.Concat(Enumerable.Repeat(0ul, 5)).ToArray();
        (deck.CharId0, deck.CharId1, deck.CharId2, deck.CharId3, deck.CharId4) = (
            places[0],
            places[1],
            places[2],
            places[3],
            places[4]
        );
        var saved = false;
        Networker.Do.BattleDeckSave(Networker.Do.CreateDeckVector(decks), (ok, _) => saved = ok);
        _player.Session.Await(60, () => saved ? null : "the deck has not been saved");
    }

    /// <summary>The levels of the heroines in the first deck.</summary>
    static int[] Squad()
    {
        var deck = Networker.Data.Find(DataKeys.UserBattleDecks)?.FirstOrDefault()?.CharIds ?? [];
        return
        [
            .. (Networker.Data.Find(DataKeys.Characters) ?? [])
                .Where(character => deck.Contains(character.CharId))
                .Select(character => character.Level)
                .Order(),
        ];
    }
}

/// <summary>What one battle took.</summary>
sealed record Battle(
    StageData Stage,
    bool IsTraining,
    bool Won,
    int Rounds,
    int Actions,
    float Seconds,
    float HpLeft,
    int Fallen,
    int[] Squad
);
