using Quillane.Client.Characters;
using Quillane.Client.Gacha;
using Quillane.Client.Items;

namespace Quillane.Client.Core;

// Routes that hand something to their screen before they load it.
public static partial class SceneLoader
{
    public static void LoadToBattleScene(eLoadingStageType sceneType, IDataItem? dataItem = null) =>
        LoadBattle("Battle", (int)sceneType, dataItem);

    public static void LoadToBattleStoryScene(eBattleFormationSceneType sceneType, IDataItem? dataItem = null) =>
        LoadBattle("BattleStory", (int)sceneType, dataItem);

    public static void LoadToPVPBattleScene(eLoadingStageType sceneType, IDataItem? dataItem = null) =>
        LoadBattle("PVPBattle", (int)sceneType, dataItem);

    public static void LoadToRaidBattleScene(eLoadingStageType sceneType, IDataItem? dataItem = null) =>
        LoadBattle("RaidBattle", (int)sceneType, dataItem);

    public static void LoadToTutorialBattleScene(eLoadingStageType sceneType, IDataItem? dataItem = null) =>
        LoadBattle("TutorialBattle", (int)sceneType, dataItem);

    public static void LoadToFriendManagement() => LoadLevel("FriendManagement", null);

    /// <summary>The stigma screen, on its list of stigmas.</summary>
    public static void LoadStigmaRenewalToStigmaTab()
    {
        Items.StigmaRenewalScene.Info.Default = Items.eStigmaTab.Stigma;
        LoadLevel(Items.StigmaRenewalScene.SceneName, null);
    }

    /// <summary>Opens the deck editing with a heroine in hand: the next tap on a slot seats her there.</summary>
    public static void LoadToBattleFormationScene(CharacterInformation character)
    {
        Stages.BattleFormationScene.SelectedCharacterInfo = character;
        Stages.BattleFormationScene.LoadBattleFormationScene(0);
    }

    /// <summary>The stigma screen for a heroine, on one of her stigmata or on her empty slots.</summary>
    public static void LoadStigmaRenewalFromCharacter(CharacterInformation character, StigmaInformation? stigma = null)
    {
        Characters.CharacterManagementScene.Character = character;
        var info = Items.StigmaRenewalScene.Info;
        (info.CharInfo, info.StigmaInfo, info.Default) = (character, stigma, Items.eStigmaTab.None);
        LoadLevel(Items.StigmaRenewalScene.SceneName, null);
    }

    /// <summary>The older stigma screen of one heroine.</summary>
    public static void LoadToStigma(CharacterInformation character)
    {
        Items.StigmaScene.Info.CharInfo = character;
        LoadLevel(Items.StigmaScene.SceneName, null);
    }

    /// <summary>The stigma screen, for one heroine or, without one, for all.</summary>
    public static void LoadToStigmaRenewal(CharacterInformation? character)
    {
        // The tab too: a way to the pieces whose list the server failed never opened the screen that resets it.
        var info = Items.StigmaRenewalScene.Info;
        (info.CharInfo, info.StigmaInfo, info.Default) = (character, null, Items.eStigmaTab.None);
        LoadLevel(Items.StigmaRenewalScene.SceneName, null);
    }

    /// <summary>The stigma screen on its piece tab, for all heroines.</summary>
    public static void LoadStigmaRenewalToPieceTab()
    {
        var info = Items.StigmaRenewalScene.Info;
        (info.CharInfo, info.StigmaInfo, info.Default) = (null, null, Items.eStigmaTab.Piece);
        LoadLevel(Items.StigmaRenewalScene.SceneName, null);
    }

    public static void LoadToPackageShopScene(ePackageShopType targetTap)
    {
        PackageShopScene.CurrentTap = targetTap;
        LoadLevel(PackageShopScene.SceneName);
    }

    public static void LoadToShopScene(eShopTapType targetTap)
    {
        ShopScene.CurrentTap = targetTap;
        LoadLevel(ShopScene.SceneName);
    }

    static void LoadBattle(string levelName, int stageType, IDataItem? dataItem)
    {
        FindLoadingScreen = name => PickLoadingScreen(name, row => row.StageType == stageType);
        LoadLevel(levelName, dataItem);
    }
}
