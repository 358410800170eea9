/*
 * Lets tutorial steps act in the player's place. Many methods look up a live object by name or
 * component type and call the handler its button would; others set a screen's static state and
 * load it, or send a request. FindActive and FindInScenes do the searching, and a step whose
 * control is missing mostly does nothing, without an error. A main stage goes through SelectStage,
 * LoadBattleFormation, the card clicks and EnterStage, each given the stage ID anew. Since the
 * callers are data, renaming a method or a scene object breaks a step without a compile error.
 */
using Quillane.Client.ArenaRaid;
using Quillane.Client.Battle;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Items;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.Story;
using Quillane.Client.UI;

namespace Quillane.Client.Startup;

/// <summary>
/// The methods that the tutorial data calls by name on the object "TutorialBase": each presses a control of the screen
/// below, opens a screen, sends what a step needs or locks part of the battle.
/// </summary>
public sealed class TutorialBase : Script
{
    public int StrategyStageID = 11101;

    const string SummonsShopSceneName = "SummonsShop";

    /// <summary>Two records of one heroine's character are the same, whatever else about them differs.</summary>
    public sealed class CharacterBriefInfoEqualityComparer : IEqualityComparer<CharacterPacket>
    {
        public bool Equals(CharacterPacket? x, CharacterPacket? y) =>
            ReferenceEquals(x, y) || (x is not null && y is not null && x.CharId == y.CharId);

        /// <summary>
        /// Uses CharId alone because Equals does: with the level mixed in, two records of one
        /// character could land in different buckets of a set and both be kept.
        /// </summary>
        public int GetHashCode(CharacterPacket packet) => packet.CharId.GetHashCode();
    }

    /// <summary>
    /// The order matters: BattleUIEnableAutoPlay takes the first three names, so the auto-play and
    /// speed buttons must stay behind them.
    /// </summary>
    static readonly string[] s_BattleButtons =
    [
        "CloseButton",
        "RepeatBattle Button",
        "Chatting Button",
        "AutoPlayButton",
        "BattleSpeedButton",
    ];

    public void OnClickHome()
    {
        SceneLoader.LoadLevel(SceneLoader.LobbySceneName);
        SceneLoader.ClearLoadedLevelInfos();
    }

    public void LoadMainScene()
    {
        SimpleLoading.Show();
        // Without a manager this assigns nothing, and the lobby still loads.
        TutorialManager.Instance?.CurrentTutorialID = 0;
        MonoManager.Instance.Action(
            0.1f,
            () =>
            {
                SceneLoader.LoadLevel(SceneLoader.LobbySceneName);
                SceneLoader.ClearLoadedLevelInfos();
            }
        );
    }

    /// <summary>
    /// The scene is looked up after the half second, not at the call, so a lobby that appears in
    /// between is found.
    /// </summary>
    public void MainFirstNotice() =>
        MonoManager.Instance.Action(
            0.5f,
            () =>
            {
                TutorialManager.Instance?.CurrentTutorialID = 0;
                FindInScenes<MainScene>()?.StartMain();
            }
        );

    /// <summary>Takes the lobby heroines' touch areas away.</summary>
    public void MainSceneCharacterTouchHold()
    {
        // The scene list is copied so that a change to it during the walk cannot break the loop.
        // An interactor without a BoxCollider on its own object is left active.
        foreach (var scene in SceneDirector.Scenes.ToList())
        foreach (var root in scene.Roots)
        foreach (var interactor in root.GetAllInChildren<LobbyPlayerInteractor>())
            if (interactor.Get<BoxCollider>() is not null)
                interactor.Object.Deactivate();
    }

    public void MainOnClickQuickButtonLeft()
    {
        // The key ends in the enum's number, so renumbering eBattleFormationSceneType would delete
        // a different key. The saved deck is dropped and the characters sorted before the
        // formation loads.
        PrefsStore.DeleteKey($"savedeck_{(int)eBattleFormationSceneType.Formation}");
        CharacterSort();
        BattleFormationScene.LoadBattleFormationScene(0);
    }

    /// <summary>The newest heroines first, so that the fingers find them where the data expects them.</summary>
    public void CharacterSort() => SortCharacters();

    static void SortCharacters()
    {
        // Writes the sorted list back into Networker.Data, so other readers of it get the new
        // order too: IDs 3, 9, 5 become 9, 5, 3. Without an entry, just the two sort settings
        // below are reset.
        if (Networker.Data.HasEntry(DataKeys.Characters))
            Networker.Data.Store(
                DataKeys.Characters,
                [.. Networker.Data.Find(DataKeys.Characters).OrderByDescending(character => character.CharId)]
            );
        PrefsStore.SetInt("CharacterAscendingGrade", 0);
        PrefsStore.SetInt("CharacterAscendingLevel", 0);
    }

    /// <summary>The 3D stage of the summons presentation, not the screen that holds it, which has the same name.</summary>
    public void HideGacha3D()
    {
        if (FindInScenes<GachaCharacter>() is { Object.Name: GachaCharacter.SceneName } stage)
            stage.Object.Deactivate();
    }

    public void CloseGachaResult()
    {
        SceneLoader.LoadLevel(SummonsShopSceneName);
        SceneLoader.ClearLoadedLevelInfos();
    }

    public void OnClickSummonsShop()
    {
        // The tab is static state and is set before the load, because LoadLevel is given nothing
        // but the scene's name.
        SummonsShopScene.CurrentTap = eSummonsTab.Zedazar;
        SceneLoader.LoadLevel(SummonsShopSceneName);
    }

    /// <summary>The tutorial's elevenfold summons of heroines, bought as the summons shop buys it.</summary>
    public void OnClickSummons10Gacha()
    {
        // The entry type is set before the purchase is requested. The cost record is written out
        // with fixed numbers instead of being looked up, so a change to this product has to be
        // made here as well.
        GachaManager.EntryType = eGachaEntryType.Summons;
        GachaManager.RequestBuyProduct(
            new SummonsCostInfo
            {
                ItemId = 211004,
                CostType = eShopItemType.Gem,
                LabelType = eShopItemCellLabelType.None,
                ItemDatasetId = 2004,
                CostValue = 750,
                IsFree = false,
            },
            eGachaType.MultiHighCharacter
        );
    }

    /// <summary>The tutorial's gold from the shop.</summary>
    public void OnClickShopGold()
    {
        // The overlay is hidden on success and failure alike; a failed purchase then ends the step
        // without a message.
        SimpleLoading.Show();
        Networker.Do.BuyProductIapQuery(
            21001,
            (ok, product, _) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                    return;
                TopMainMenu.UpdateInformation();
                // The popup needs a positive amount and a known item. The menu above and
                // DoComplete below are run without either.
                if (product.ProductValue > 0 && DataStorage.Find<ItemData>(product.ProductID) is { ID: > 0 } item)
                    CommonPopupScene.DisplaySingleMessagePopup(
                        DevelopExtensions.FindReceivedText([(item.ID, (long)product.ProductValue)])
                    );
                Modes.CompletePopupManager.DoComplete();
            }
        );
    }

    public void OnClickEscKey() => Debug.Log("tutorial esc");

    public void LoadLoveModeCorvanthea() => LoveManager.LoadLevel(1);

    /// <summary>The raid tutorial's own boss: the tutorial is reported cleared, and its discovery opens a moment later.</summary>
    public void OnClickRaidOccur()
    {
        if (TutorialManager.Instance is not { } manager)
            return;
        // The ID is read now, while this tutorial is still the current one. The screen opens on a
        // timer of 0.1 seconds and does not wait for the answer to the clear request.
        manager.RequestClearID(manager.CurrentTutorialID);
        manager.Action(ArenaRaid.RaidManager.LoadRaidOccur, 0.1f);
    }

    /// <summary>Raid mode on the shared bosses' tab.</summary>
    public void OnClickRaidDovuCrashMode()
    {
        RaidManager.RaidType = eRaidType.DovuCrash;
        SceneLoader.LoadLevel(RaidModeScene.SceneName);
    }

    public void OnClickCollectCorvanthea()
    {
        // Both static values go in ahead of the load, so the screen starts with this character.
        CharacterManagementScene.Character = new CharacterInformation(10011, 1, 1);
        CollectCharacterManagement.m_IsSilhouette = false;
        SceneLoader.LoadLevel(CollectCharacterManagement.SceneName);
    }

    /// <summary>
    /// The IDs run in step with the names, 10101 to 10103 for stages 1-1 to 1-3. The same ID must
    /// be used in the formation and entry methods below, or the battle differs from the stage
    /// selected.
    /// </summary>
    public void SelectStage1_1() => SelectStage(10101);

    public void SelectStage1_2() => SelectStage(10102);

    public void SelectStage1_3() => SelectStage(10103);

    public void LoadBattleFormation1_1() => LoadBattleFormation(10101);

    public void LoadBattleFormation1_2() => LoadBattleFormation(10102);

    public void LoadBattleFormation1_3() => LoadBattleFormation(10103);

    public void BattleFormationFirstCardClick() => BattleFormationCardClick(0);

    /// <summary>
    /// The number in the name is a zero-based index: this presses the second card, and
    /// BattleFormationCardClick2 the third.
    /// </summary>
    public void BattleFormationCardClick1() => BattleFormationCardClick(1);

    public void BattleFormationCardClick2() => BattleFormationCardClick(2);

    /// <summary>Goes on to the next step once the second place of the deck holds a heroine.</summary>
    public void BattleFormationTeamSetting()
    {
        // The list pattern needs at least two cards and a character in the second; a deck of one
        // card fails it. This is a single check that does not repeat itself, so if it fails the
        // step has to call again. The popup is tested once more after the delay, because it may be
        // destroyed by then.
        if (
            FindInScenes<BattleFormationScene>() is { } formation
            && formation.DeckManager.CurrentDeck is { DeckCards: [_, { CharacterInfo: not null }, ..] }
            && TutorialPopupScene.Instance is { } popup
        )
            MonoManager.Instance.Action(0.1f, () => popup.OrNull()?.Run(1030404));
    }

    public void OnEntryStage1_1() => EnterStage(10101);

    public void OnEntryStage1_2() => EnterStage(10102);

    /// <summary>The strategy tutorial's battle, with the strategy formation's current deck and no friend.</summary>
    public void OnEntryStageStrategy()
    {
        if (
            FindActive("SceneBase")?.Get<StrategyBattleFormationScene>() is not { } formation
            || formation.DeckManager.CurrentDeck is not { } deck
        )
            return;
        // Set before the battle begins, since the call below passes only the deck and not the
        // stage.
        BattleFormationScene.StageId = StrategyStageID;
        formation.BeginStrategyBattle(deck.DeckId, 0, 0);
    }

    /// <summary>The way in of the strategy list's puzzle.</summary>
    public void EnterStategeMode() => FindActive("StrategyItem")?.Get<StrategyItem>()?.OnClickEnterButton();

    /// <summary>OK on the item-received popup, when one is open.</summary>
    public void OnClickCloseCommonItemPopup()
    {
        if (AdditiveScene.FindOpen<CommonItemGetPopupScene>(CommonItemGetPopupScene.SceneName) is { } popup)
            popup.OnClickOk();
    }

    /// <summary>Presses the attribute tree's first node on the limiter screen, which opens its popup.</summary>
    public void OnClickLimiterSkill() =>
        FindActive("VantorelSkill Icon")?.Get<LimiterAttributeItem>()?.OnClickAttributeItem();

    /// <summary>The lobby's stigma button, which first brings the bonds up to date.</summary>
    public void MainOnClickStigma()
    {
        Debug.Log("clicked stigmata.");
        // The bonds are rebuilt once the list request has been answered, and the screen opens 0.1
        // seconds after that. If the rebuild throws, the screen is never scheduled and the player
        // stays in the lobby.
        Replies.BehindOverlay(
            Networker.Do.ListupAttract,
            () =>
                Replies.Try(
                    "listup attract character exception. [{0}]",
                    () =>
                    {
                        LoveManager.RebuildLoveInfos();
                        MonoManager.Instance.Action(0.1f, () => SceneLoader.LoadToStigmaRenewal(null));
                    }
                ),
            "listup attract character request is failure."
        );
    }

    public void OnClickStigmaTabPiece()
    {
        // The toggle changes without telling its listeners, so the tab switch is done by hand
        // below. List, board and handler group belong together; changing one alone would leave the
        // cards with the other tab's handlers.
        FindActive("Piece Tap")?.Get<UIUnsetToggle>()?.Set(true, notify: false);
        if (FindActive("SceneBase")?.Get<StigmaItemPlatter>() is not { } platter)
            return;
        platter.CurrentItemList = platter.PieceItemList;
        platter.CurrentBoard = platter.PieceInformer;
        platter.CurrentHandlerGroup = platter.DefaultPieceHandlers;
    }

    public void OnClickStigmaTabCharacter()
    {
        FindActive("Character Tap")?.Get<UIUnsetToggle>()?.Set(true, notify: false);
        if (FindActive("SceneBase")?.Get<StigmaItemPlatter>() is not { } platter)
            return;
        platter.StigmaItemList.Clear();
        // The list is shown first: a hidden grid fills no cards.
        platter.CurrentBoard = platter.WideBoard;
        platter.CurrentItemList = platter.CharacterItemList;
        platter.CurrentHandlerGroup = platter.DefaultCharacterHandlers;
        // The old sort is cleared before arranging, and the cards are refreshed last so that they
        // show the final order.
        platter.CharacterItemList.ClearSort();
        platter.CharacterItemList.Arrange();
        platter.CharacterItemList.UpdateAllItem();
    }

    /// <summary>The first heroine of the stigma screen's heroine list, on the row that its holder "(6)" shows.</summary>
    public void OnClickStigmaCharacter()
    {
        // Looks two levels below the holder, the first child of its first child. A missing level,
        // or one without a CharacterCard, ends the step quietly.
        if (FindActive("CharacterItemHolder (6)")?.Children.FirstOrDefault()?.Children.FirstOrDefault() is { } first)
            first.Get<CharacterCard>()?.OnClickCardButton();
    }

    public void OnClickStigmataSlot() => FindActive("Stigmata Slot_01")?.Get<StigmaSlot>()?.OnClickSlotButton();

    /// <summary>Close on the stigma fusion popup, when one is open.</summary>
    public void OnClickCloseStigmaPopup()
    {
        if (AdditiveScene.FindOpen<StigmaComposePopupScene>(StigmaComposePopupScene.SceneName) is { } popup)
            popup.OnClickClose();
    }

    public void BattleUI() => ApplyBattleUI(s_BattleButtons);

    /// <summary>
    /// Covers the first three names only, so auto-play and battle speed keep the handlers they
    /// have. It brings back none that an earlier BattleUI call has cleared.
    /// </summary>
    public void BattleUIEnableAutoPlay() => ApplyBattleUI(s_BattleButtons[..3]);

    /// <summary>
    /// The buttons are searched for when the five seconds are over, so those that appear meanwhile
    /// are covered.
    /// </summary>
    public void BattleUIEnableAutoPlayDelay() => MonoManager.Instance.Action(5, BattleUIEnableAutoPlay);

    static void SelectStage(int stageId)
    {
        // Writes the ID to both static holders, so the manager and the stage information agree
        // before the window shows.
        StageManager.CurrentStageId = StageInformation.StageId = stageId;
        MainStageInformation.Show();
    }

    static void LoadBattleFormation(int stageId)
    {
        Replies.BehindOverlay(
            Networker.Do.ListupFriend,
            () =>
                Replies.Try(
                    "listup friend exception. [{0}]",
                    () =>
                    {
                        // A missing stage row only skips the saved map position; the formation
                        // still opens.
                        if (DataStorage.Find<StageData>(stageId) is { ID: > 0 } row)
                            MainWorldMapScene.SaveWorldMapInfo(row, EpisodeManager.EpisodeLevel);
                        SortCharacters();
                        // Auto-play is switched off in the settings before the formation opens, so
                        // the tutorial battle does not inherit the player's earlier choice.
                        PrefsStore.SetInt("AutoPlay", 0);
                        MainBattleFormationScene.MoveBattleFormationScene(stageId);
                    }
                ),
            "listup friend request is failure."
        );
    }

    static void BattleFormationCardClick(int index)
    {
        // Only the upper bound is checked, as the callers pass 0 to 2. With fewer cards than that,
        // the step does nothing.
        if (FindActive("Character Card Group") is { } group && index < group.Children.Count)
            group.Children[index].GetInChildren<CharacterCard>()?.OnClickCardButton();
    }

    /// <summary>A tutorial battle with the formation's current deck and nobody else.</summary>
    static void EnterStage(int stageId)
    {
        // Needs an active object named "SceneBase" that carries the formation, and a current deck;
        // otherwise no request is sent.
        if (FindActive("SceneBase")?.Get<BattleFormationScene>()?.DeckManager.CurrentDeck is not { } deck)
            return;
        Networker.Do.BeginBattle(
            stageId,
            deck.DeckId,
            TutorialManager.BattleFreeID(),
            0,
            0,
            false,
            (ok, seed, _) =>
            {
                if (!ok)
                {
                    Debug.LogError("begin battle request is failure.");
                    return;
                }
                Replies.Try(
                    "begin battle exception. [{0}]",
                    () =>
                    {
                        TopMainMenu.UpdateInformation();
                        // The seed comes with the server's reply and is stored before the battle
                        // scene starts to load.
                        InGameController.RandomSeed = seed;
                        // The battle goes ahead without a row: the map position is not saved, and
                        // null is passed on to the scene loader.
                        var row = DataStorage.Find<StageData>(stageId);
                        if (row is { ID: > 0 })
                            MainWorldMapScene.SaveWorldMapInfo(row, EpisodeManager.EpisodeLevel);
                        // Started on MonoManager because this method is static and has no script
                        // of its own to run a routine on.
                        MonoManager.Instance.StartRoutine(LoadBattle(stageId, row));
                    }
                );
            }
        );
    }

    static IEnumerator LoadBattle(int stageId, StageData? row)
    {
        yield return Wait.EndOfFrame;
        // Set before the load, like the seed, so both are in place when the battle scene comes up.
        InGameController.StageId = stageId;
        BGMPlayer.Stop();
        SceneLoader.LoadToTutorialBattleScene(eLoadingStageType.MainStory, row);
    }

    /// <summary>Buttons that the step must not be left by: a press only says so.</summary>
    static void ApplyBattleUI(IEnumerable<string> names)
    {
        foreach (var name in names)
            if (FindActive(name)?.Get<Button>() is { } button)
            {
                // Clearing removes the button's own action, which is what keeps the player in the
                // step. Without a tutorial manager no handler is added, and a press does nothing.
                button.Clicked.Clear();
                if (TutorialManager.Instance is { } manager)
                    button.Clicked.Add(manager.NoticeBattleUI);
            }
    }

    /// <summary>
    /// Goes through the scenes in order and stops at the first object with exactly this name that
    /// is active along with its parents. An inactive namesake is passed over; of two active ones
    /// the earlier wins.
    /// </summary>
    static SceneObject? FindActive(string name) =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.Tree())
            .FirstOrDefault(member => member.Name == name && member.ActiveInTree);

    /// <summary>
    /// Takes at most one component from each root and returns the first one found. Unlike
    /// FindActive it compares no name and makes no test of its own for active objects.
    /// </summary>
    static T? FindInScenes<T>()
        where T : Component =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .Select(root => root.GetInChildren<T>())
            .FirstOrDefault(found => found is not null);
}
