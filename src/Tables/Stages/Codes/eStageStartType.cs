namespace QuillaneGames.DataSet;

/// <summary>Marks the first or last stage of a side story.</summary>
public enum eStageStartType
{
    None = 0,
    StartStage = 1,
    EndEpisodeStage = 2,
}
