namespace Quillane.Client.BattleUI;

/// <summary>The names of the screens that a result leads to, and the requests and offers that the result screens share.</summary>
public static class ResultScreens
{
    public const string Main = "Main";
    public const string MainWorldMap = "MainWorldMap";
    public const string BehindStoryWorldMap = "BehindStoryWorldMap";
    public const string ChallengeMode = "ChallengeMode";
    public const string BonusStages = "BonusStages";
    public const string Strategy = "StrategyMode";
    public const string AbyssMode = Modes.AbyssModeScene.SceneName;
    public const string EventStages = Modes.EventStagesScene.SceneName;
    public const string PVPMode = "PVPMode";
    public const string RaidMode = "RaidMode";
    public const string PackageOffer = Gacha.PackageShopMultiItemInducePopupScene.SceneName;

    /// <summary>The formation screen that the level stack returns to after a battle.</summary>
    public const string Formation = "BattleFormation";

    /// <summary>The formation screen that a battle was entered from: where the way back leads first.</summary>
    public static string FormationName =>
        SceneLoader.LevelLoadedInfos.TryPeek(out var top) && top.PrevLevelName != "" ? top.PrevLevelName : Formation;

    public static void ShowPackageOffer() => Gacha.PackageShopMultiItemInducePopupScene.Show(-1);

    public static int Stored(DataKey<int> key) => Networker.Data.HasEntry(key) ? Networker.Data.Find(key) : 0;
}
