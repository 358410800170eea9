using System.Globalization;
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>What one row of the love character list shows of a heroine, built once when the list opens.</summary>
public sealed class LoveCharacterItemInfo
{
    public int AttractID;
    public int LoveLevel;
    public bool IsLock;
    public bool IsFavorite;
    public string IconName = "";
    public string ZedazarName = "";
    public string LoveLevelText = "";
    public string PrevValue = "";

    /// <summary>The bonus of the stigmata stage reached, "-" before the first.</summary>
    public string NextValue = "";
    public string CurrentIndex = "";
    public string MaxIndex = "";

    /// <summary>Stages reached over stages, 0 to 1.</summary>
    public float Progress;

    /// <summary>Enters love mode with her; none while she is locked.</summary>
    public Action? Action;
    public string LimiterStigmataStat;

    public LoveCharacterItemInfo(int attractID)
    {
        LimiterStigmataStat = "attract_limiter_stigmata_stat".FindDescription();
        AttractID = attractID;
        if (DataStorage.Find<CharacterAttractGroupData>(attractID) is not { } group)
            return;
        IconName = group.CostumeIcons.FirstOrDefault() ?? "";
        ZedazarName = group.Name.FindDescription();

        var stages = FindAttractStigmaData();
        if (stages.Length < 1)
            return;
        MaxIndex = Format(stages.Length);
        if (!LoveManager.LoveInfos.TryGetValue(attractID, out var love))
        {
            (IsLock, CurrentIndex, PrevValue, NextValue) = (true, "0", "-", "-");
            return;
        }

        (LoveLevel, LoveLevelText, IsFavorite) = (love.Level, Format(love.Level), love.IsFavorite);
        var reached = ReachedStages(stages, love.Level);
        CurrentIndex = Format(reached);
        Progress = (float)reached / stages.Length;
        // Below the last level the last stage shows its bonus too, as at the last level.
        NextValue = reached == 0 ? "-" : string.Format(LimiterStigmataStat, stages[reached - 1].SpecTypeRate);
        Action = () => LoveManager.LoadLevel(attractID);
    }

    public CharacterAttractStigmaData[] FindAttractStigmaData() =>
        DataStorage.All<CharacterAttractStigmaData>(row => row.AttractID == AttractID);

    /// <summary>How many stages a level has reached; every one at the last level.</summary>
    public static int ReachedStages(IReadOnlyList<CharacterAttractStigmaData> stages, int level) =>
        level >= LoveManager.MaxLevel ? stages.Count : stages.Count(stage => stage.SpecLevel <= level);

    static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
