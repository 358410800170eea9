/*
 * Ties a raid to the stage it is fought on and the boss fought there, and keeps its artwork paths
 * and limits beside them. RaidDovuData rows point back here through their RaidID.
 */
namespace QuillaneGames.DataSet;

/// <summary>A raid: its boss, stage, artwork and the price of its simulation.</summary>
public sealed class RaidMainData : TableRow
{
    public int Mode { get; set; }
    public int OpenLevel { get; set; }

    /// <summary>In gold.</summary>
    public int OpenPrice { get; set; }

    [RowOf<RaidStageData>]
    public int StageId { get; set; }

    /// <summary>
    /// RaidDovuData has a DovuId too, and nothing in these two classes keeps them equal, so change
    /// both together.
    /// </summary>
    [CharacterId]
    public int DovuId { get; set; }
    public string[] Characteristic { get; set; } = [];

    [Content(ContentKind.Sprite)]
    public string IconResource { get; set; } = "";

    [Content(ContentKind.Picture)]
    public string TexturePath { get; set; } = "";

    [Content(ContentKind.Template)]
    public string OccurSpinePath { get; set; } = "";
    public int BurgerUse { get; set; }
    public int BurgerIncrease { get; set; }
    public int ChallengeCount { get; set; }
    public int ChallengeTime { get; set; }
    public int Probability { get; set; }
}
