namespace QuillaneGames.DataSet;

/// <summary>An episode of the main story: the difficulty in the hundreds of its id, the episode in the rest.</summary>
public sealed class EpisodeData : EpisodeColumns;
