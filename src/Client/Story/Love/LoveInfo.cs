using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>How close the player is to one heroine, over all her versions and costumes.</summary>
public sealed class LoveInfo
{
    public int AttractID;
    public int State;
    public int Level;

    /// <summary>A running total, not the experience within the level.</summary>
    public int Exp;

    /// <summary>The character version that she wears.</summary>
    public int VersionID;
    public List<int> VersionIDs;
    public string FavoriteKey;
    public bool IsFavorite;

    public LoveInfo(int attractID, int state, int level, int exp, int versionID, List<int> versionIDs)
    {
        (AttractID, State, Level, Exp, VersionID, VersionIDs) = (attractID, state, level, exp, versionID, versionIDs);
        FavoriteKey = $"LoveInfo_Favorite_Key_{attractID}";
        IsFavorite = PrefsStore.GetInt(FavoriteKey).ToBool();
    }

    public void ChangeFavorite()
    {
        IsFavorite = !IsFavorite;
        PrefsStore.SetInt(FavoriteKey, IsFavorite.ToInt());
    }

    public int FindPrevExpTotal(int level) =>
        level == 1 ? 0 : DataStorage.Find<AttractExpData>(level - 1)?.AttractExpTotal ?? 0;

    public int FindCurrentExpRange(int level) => DataStorage.Find<AttractExpData>(level)?.AttractExp ?? 0;

    /// <summary>0 at a level that has no span.</summary>
    public int FindCurrentExpPercent() =>
        FindCurrentExpRange(Level) is not 0 and var range
            ? (FindNextExpPercent(Exp - FindPrevExpTotal(Level), range) * 100f).ToInt()
            : 0;

    public float FindNextExpPercent(int exp, int range) => (float)exp / range;
}
