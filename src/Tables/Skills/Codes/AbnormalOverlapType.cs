namespace QuillaneGames.DataSet;

/// <summary>A second application adds an instance, renews the first, or is refused within its overlap group.</summary>
public enum AbnormalOverlapType
{
    None = 0,
    Renewal = 1,
    Addition = 2,
}
