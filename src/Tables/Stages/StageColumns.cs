/*
 * Implements IStageData once for the stage tables, so code can read a stage through the interface
 * whichever table holds it. The ID comes from TableRow, and derived classes add the columns of
 * their mode, placing them with ColumnAfter by the name of a property, some of them declared here.
 * Lists stand in for small tables: entries at one index belong together, by round for the enemies
 * and by item or dialogue for the paired lists.
 */
namespace QuillaneGames.DataSet;

/// <summary>The columns that the stages of every mode share.</summary>
public abstract class StageColumns : TableRow, IStageData
{
    [Code<eEpisodeLevel>]
    public int Difficulty { get; set; }
    public int Story { get; set; }
    public int EpisodeID { get; set; }
    public int Number { get; set; }

    [TextKey]
    public string Name { get; set; } = "";

    [TextKey]
    public string StageName { get; set; } = "";

    [Content(ContentKind.Picture)]
    public string StageInfoImage { get; set; } = "";

    [Content(ContentKind.Sprite)]
    public string ListImage { get; set; } = "";

    [Content(ContentKind.Scene)]
    public string Environment { get; set; } = "";
    public int APCost { get; set; }
    public int[] EnemyListType { get; set; } = [];

    [CharacterId]
    public int[] EnemyListValue { get; set; } = [];

    [Content(ContentKind.Scene)]
    public string BossDirection { get; set; } = "";
    public string BossDirectionSpine { get; set; } = "";

    [TextKey]
    public string[] BossName { get; set; } = [];
    public int MaxRound { get; set; }

    [Content(ContentKind.Scene)]
    public string StageRound { get; set; } = "";

    /// <summary>
    /// One list for each place in the line-up, indexed by round: the second round reads index 1 of
    /// Enemy1 to Enemy5. A round of three enemies fills Enemy1 to Enemy3, as gaps are not left
    /// between them.
    /// </summary>
    [CharacterId]
    public int[] Enemy1 { get; set; } = [];

    [CharacterId]
    public int[] Enemy2 { get; set; } = [];

    [CharacterId]
    public int[] Enemy3 { get; set; } = [];

    [CharacterId]
    public int[] Enemy4 { get; set; } = [];

    [CharacterId]
    public int[] Enemy5 { get; set; } = [];
    public int ClearCondition { get; set; }
    public int UserExpCompensation { get; set; }
    public int CharExpCompensation { get; set; }
    public int GoldCompensation { get; set; }

    [RowOf<ItemData>]
    public int[] FirstCompensation { get; set; } = [];

    /// <summary>
    /// With FirstCompensationCount it follows the item list by index, so an item added there needs
    /// an entry in both.
    /// </summary>
    [PairedWith(nameof(FirstCompensation))]
    public int[] FirstTable { get; set; } = [];

    [PairedWith(nameof(FirstCompensation))]
    public int[] FirstCompensationCount { get; set; } = [];

    [RowOf<ItemData>]
    public int[] RepresentativeItems { get; set; } = [];

    [PairedWith(nameof(RepresentativeItems))]
    public int[] RepresentativeTable { get; set; } = [];
    public int RandomCompensation { get; set; }
    public int[] DialogueID { get; set; } = [];

    /// <summary>
    /// Counted from 1, while the enemy lists are indexed from 0. DialogueID [40, 41] with rounds
    /// [1, 3] and timings [2, 3] plays 40 before round 1 and 41 after round 3.
    /// </summary>
    [PairedWith(nameof(DialogueID))]
    public int[] DialogueRound { get; set; } = [];

    [PairedWith(nameof(DialogueID))]
    public int[] DialogueTiming { get; set; } = [];

    [Content(ContentKind.Sound)]
    public string StageBGM { get; set; } = "";
    public int NextEpisodeID { get; set; }

    [NextRow]
    public int NextStageID { get; set; }
    public int[] CharacterSpeech { get; set; } = [];
    public int NeedTeamPower { get; set; }

    [TextKey]
    public string StageDescription { get; set; } = "";

    [Content(ContentKind.Template)]
    public string[] EnvironmentEffect { get; set; } = [];

    /// <summary>
    /// Its length is tied to MaxRound: a stage of 3 rounds has 3 entries, so changing the number of
    /// rounds means changing this list too.
    /// </summary>
    [Content(ContentKind.Template), OneForEach(nameof(MaxRound))]
    public string[] ChrEffect { get; set; } = [];

    [Entries(2)]
    public int[] StageItemPosition { get; set; } = [];

    [CharacterId]
    public int NpcCharacter { get; set; }

    /// <summary>
    /// 100 leaves damage as it is, and 150 turns 200 into 300. The range excludes 0, the value of
    /// an unset number, so a row has to state it.
    /// </summary>
    [Between(1, 1000)]
    public int StrongAttribute { get; set; }

    [Between(1, 1000)]
    public int WeakAttribute { get; set; }
    public int EventIcon { get; set; }
}
