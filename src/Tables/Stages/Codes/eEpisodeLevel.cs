namespace QuillaneGames.DataSet;

/// <summary>The difficulty of the main story.</summary>
public enum eEpisodeLevel
{
    Normal = 1,
    Hard = 2,
    Hell = 3,
    Max = 4,
}
