namespace QuillaneGames.DataSet;

/// <summary>The tabs of the summons shop.</summary>
public enum eStoreDataProductTabs
{
    None = 0,
    Zedazar = 11,
    Equipment = 12,
    Stigma = 13,
    Recommendation = 14,
}
