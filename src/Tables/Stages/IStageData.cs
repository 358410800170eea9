namespace QuillaneGames.DataSet;

/// <summary>A stage of any mode.</summary>
public interface IStageData
{
    int ID { get; set; }
    int Difficulty { get; set; }

    /// <summary>Above 0, the stage is dialogue only, and this picks its marker's look.</summary>
    int Story { get; set; }
    int EpisodeID { get; set; }
    int Number { get; set; }
    string Name { get; set; }
    string StageName { get; set; }
    string StageInfoImage { get; set; }
    string ListImage { get; set; }
    string Environment { get; set; }

    /// <summary>In energy.</summary>
    int APCost { get; set; }
    int[] EnemyListType { get; set; }

    /// <summary>The enemies shown as cards.</summary>
    int[] EnemyListValue { get; set; }

    /// <summary>The scene of the boss's entrance.</summary>
    string BossDirection { get; set; }
    string BossDirectionSpine { get; set; }

    /// <summary>The boss's name, then its title.</summary>
    string[] BossName { get; set; }
    int MaxRound { get; set; }

    /// <summary>The scene that holds the battle fields.</summary>
    string StageRound { get; set; }

    /// <summary>The first enemy of each round. A round's enemies are packed from the front.</summary>
    int[] Enemy1 { get; set; }
    int[] Enemy2 { get; set; }
    int[] Enemy3 { get; set; }
    int[] Enemy4 { get; set; }
    int[] Enemy5 { get; set; }

    /// <summary>1 when the last round is won by felling its leader; otherwise every enemy must fall.</summary>
    int ClearCondition { get; set; }
    int UserExpCompensation { get; set; }
    int CharExpCompensation { get; set; }
    int GoldCompensation { get; set; }

    /// <summary>The first-clear rewards.</summary>
    int[] FirstCompensation { get; set; }
    int[] FirstTable { get; set; }
    int[] FirstCompensationCount { get; set; }

    /// <summary>The usual rewards, as shown.</summary>
    int[] RepresentativeItems { get; set; }
    int[] RepresentativeTable { get; set; }

    /// <summary>The group of <see cref="ItemDropboxData"/> that the server draws a win's reward from.</summary>
    int RandomCompensation { get; set; }
    int[] DialogueID { get; set; }

    /// <summary>Counted from 1.</summary>
    int[] DialogueRound { get; set; }

    /// <summary>1 before the battle, 2 before the round, 3 after it, 4 after the battle.</summary>
    int[] DialogueTiming { get; set; }
    string StageBGM { get; set; }
    int NextEpisodeID { get; set; }
    int NextStageID { get; set; }

    /// <summary>The speech group of each round.</summary>
    int[] CharacterSpeech { get; set; }
    int NeedTeamPower { get; set; }
    string StageDescription { get; set; }
    string[] EnvironmentEffect { get; set; }

    /// <summary>The effect under every character, one entry for each round.</summary>
    string[] ChrEffect { get; set; }

    /// <summary>The marker's x and y on the map.</summary>
    int[] StageItemPosition { get; set; }
    int NpcCharacter { get; set; }

    /// <summary>Damage with the element advantage, in percent.</summary>
    int StrongAttribute { get; set; }

    /// <summary>Damage against it, in percent.</summary>
    int WeakAttribute { get; set; }
    int EventIcon { get; set; }
}
