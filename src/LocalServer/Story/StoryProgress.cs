namespace Quillane.LocalServer.Story;

/// <summary>How far the player has come in one story.</summary>
sealed class StoryProgress
{
    /// <summary>By stage id; a stage has a record once it has been begun.</summary>
    public Dictionary<int, StageRecord> Stages { get; set; } = [];

    public HashSet<int> RewardedEpisodes { get; set; } = [];

    public bool HasWon(int stageId) => StarsOf(stageId) > 0;

    public int StarsOf(int stageId) => Stages.GetValueOrDefault(stageId)?.MostStars ?? 0;

    public StageRecord RecordOf(int stageId) =>
        Stages.TryGetValue(stageId, out var record) ? record : Stages[stageId] = new();
}
