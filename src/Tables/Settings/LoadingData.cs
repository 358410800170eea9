namespace QuillaneGames.DataSet;

/// <summary>A loading screen for the way from one scene to another.</summary>
public sealed class LoadingData : TableRow
{
    public string Name { get; set; } = "";

    /// <summary>In seconds.</summary>
    public float DelayTime { get; set; }
    public string CurrentScene { get; set; } = "";
    public string NextScene { get; set; } = "";

    [Code<eLoadingStageType>]
    public int StageType { get; set; }

    [Code<eLoadingType>]
    public int LoadingKinds { get; set; }

    /// <summary>Above 0, the screen being left shatters, and this picks the animation.</summary>
    public int PuzzleLoading { get; set; }

    [Content(ContentKind.Picture)]
    public string Illust { get; set; } = "";

    /// <summary>The tip.</summary>
    public string Dialogue { get; set; } = "";
}
