using AssetBundles;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Stages;

namespace Quillane.DevTools;

/// <summary>
/// Plays one battle with the game's own machinery and no server: the party, the enemies, the stage and the seed come
/// from the scene and the local tables. Switches change presentation, speed and the battle's state while it runs, and
/// the stage steps through the stage table; every stage change reloads the scene.
/// </summary>
public partial class TestBattleController : MonoBase
{
    public const string SceneName = "TestBattle";
    const string FiguresPath = "figures/battle";
    const string FriendMissing = "FriendID가 없어요";

    public static TestBattleController? Inst { get; private set; }
    public static DataLoader? DataLoader;
    public static int LoadStageID;
    public static int[]? UserLevel;

    public int EditorLoadStageID;
    public bool AutoPlay;
    public ePlaySpeed PlaySpeed = ePlaySpeed.x1;
    public eBattleFormationSceneType StoryType = eBattleFormationSceneType.MainStory;
    public int Round = 3;
    public int[] EnemyIds = [];
    public int[] EnemyLeaders = [];
    public string Environment = "";
    public bool UseUserLevel;
    public bool UseDialogScreen;
    public int[] EditorUserLevel = [];
    public SceneObject? DialogScreenRoot;
    public FpsDisplay? FpsUI;
    public bool UseDebugUI = true;
    public Label? SpineText;
    public Label? DirectText;
    public Label? SlowText;
    public Label? PlaySpeedText;

    /// <summary>The number of enemies on each built-in field, in field order.</summary>
    public int[] EnemiesPerField = [];

    public SceneObject? BattleStageRoot { get; set; }
    public TestBattleInGameController? Test_InGameController { get; set; }
    public TestBattleUserInventory? Test_UserInventory { get; set; }

    /// <summary>A result has been acted on; the scene is reloading.</summary>
    bool m_Reloading;
    bool m_FiguresLoaded;

    static TestBattleController() =>
        Runtime.Defaults(() => (Inst, DataLoader, LoadStageID, UserLevel) = (null, null, 0, null));

    bool IsStageMode => LoadStageID > 0;

    InGameController? Battle => Test_InGameController ?? BattleStageRoot?.Get<TestBattleInGameController>();

    protected override void OnAwake()
    {
        base.OnAwake();
        Init();
    }

    void Init()
    {
        Inst = this;
        if (EditorLoadStageID > 0 && LoadStageID < 1)
            LoadStageID = EditorLoadStageID;
        TableLoad();
        BattleFormationScene.SceneType = StoryType;
        BattleScene.DisplayOnly = true;
        StartRoutine(LoadBattleUI());
        if (LoadStageID != 0)
            StartRoutine(LoadStageWhenReady());
        else
            BattleFieldRoundSetting();
    }

    /// <summary>The battle display, hidden until the battle controller shows it.</summary>
    IEnumerator LoadBattleUI()
    {
        SceneLoader.LoadLevelAdditive(BattleScene.SceneName, this, null);
        while (UserScreen.Instance is null)
            yield return null;
        yield return null;
        UserScreen.Instance?.HideScreen();
    }

    /// <summary>The cast's figures, which every unit is made of.</summary>
    IEnumerator LoadFigures()
    {
        if (m_FiguresLoaded)
            yield break;
        bool done = false;
        AssetLoader.LoadScene(FiguresPath, _ => done = true, downloadDependencies: true);
        while (!done)
            yield return null;
        m_FiguresLoaded = true;
    }

    public void TableLoad()
    {
        if (DataLoader.Exists())
            return;
        DataLoader = Get<DataLoader>();
        DataLoader?.MakeStorage();
    }

    public void TablSimpleeLoad()
    {
        if (DataLoader.Exists())
            return;
        DataLoader = Get<DataLoader>();
        DataLoader?.MakeInspectorStorage();
    }

    /// <summary>The built-in fields, cut to the rounds that the scene asks for, over its environment.</summary>
    void BattleFieldRoundSetting()
    {
        if (BattleStageRoot?.Get<InGameController>() is { } battle)
        {
            for (int i = Round; i < battle.Fields.Length; i++)
                battle.Fields[i].Object.Deactivate();
            battle.Fields = battle.Fields[..Math.Min(Round, battle.Fields.Length)];
        }
        Defines.UseStageTableLayout = false;
        if (Environment.IsValidText())
            SceneLoader.LoadLevelAdditive(Environment, this, () => MakeActive(Environment));
    }

    IEnumerator LoadStageWhenReady()
    {
        while (UserScreen.Instance is null)
            yield return null;
        yield return LoadFigures();
        LoadStage();
    }

    public void LoadStage()
    {
        if (StageExtensions.FindStageData(LoadStageID) is { } row && LoadStageID > 0)
            LoadStage(row.StageRound, row.Environment);
    }

    public void LoadStage(string stageRound, string environment)
    {
        DeactivateBattleStage();
        InGameController.StageId = LoadStageID;
        // The stage's enemies are laid out by the test controller, once it has taken the round's place.
        Defines.UseStageTableLayout = false;
        SceneDirector.Loaded += OnRoundLoaded;
        SceneLoader.LoadLevelAdditive(
            stageRound,
            this,
            () =>
            {
                MakeActive(stageRound);
                SceneLoader.LoadLevelAdditive(environment, this, () => MakeActive(environment));
            }
        );
    }

    static void MakeActive(string sceneName)
    {
        if (SceneDirector.FindScene(sceneName) is { IsLoaded: true } scene)
            SceneDirector.Active = scene;
    }

    public void DeactivateBattleStage() => BattleStageRoot?.Deactivate();

    /// <summary>Before the round's controller has had its first frame, the test controller takes its place.</summary>
    void OnRoundLoaded(Scene scene, LoadMode mode)
    {
        if (FindInGameController(scene) is not { } original)
            return;
        SceneDirector.Loaded -= OnRoundLoaded;
        UserLevel ??= EditorUserLevel;
        Test_InGameController = CopyInGameController(original, original.Object);
        Defines.UseStageTableLayout = true;
        Test_InGameController.ApplyFieldEnemiesLayout();
        Test_InGameController.ApplyFieldEnvironmentEffect();
        // The round made a party from a begin reply that never came; the test party takes its place.
        foreach (var other in Test_InGameController.Object.GetAll<UserInventory>())
            other.DestroyNow();
        var inventory = Test_InGameController.Object.Add(
            new TestBattleUserInventory
            {
                ActorIds = Test_UserInventory?.ActorIds ?? [],
                LimiterId = Test_UserInventory?.LimiterId ?? 0,
                FriendId = Test_UserInventory?.FriendId ?? 0,
            }
        );
        inventory.CreateUserActors(Test_InGameController);
        StartStageMode();
    }

    /// <summary>The controller that the round scene brought, by its object's name or else by its kind.</summary>
    public static InGameController? FindInGameController(Scene scene) =>
        scene
            .Roots.Select(root =>
                (root.Name == "InGameController" ? root : root.FindChild("InGameController"))?.Get<InGameController>()
                ?? root.Get<InGameController>()
            )
            .FirstOrDefault(found => found is not null);

    /// <summary>
    /// A test controller on the destination with every public value of the original, which goes at once; the
    /// victory sequence that knew the original knows the copy, and units fall back on the executor's controller.
    /// </summary>
    public static TestBattleInGameController CopyInGameController(InGameController original, SceneObject destination)
    {
        var copy = destination.Add<TestBattleInGameController>();
        PublicValues.CopyInto<InGameController>(original, copy);
        foreach (var result in destination.GetAllInChildren<USDisplayGameResult>(includeInactive: true))
            result.m_InGameController = copy;
        original.DestroyNow();
        BattleExecutor.Initialize(copy);
        return copy;
    }

    void StartStageMode()
    {
        if (Test_InGameController is { } battle && Test_UserInventory is not null)
            battle.UserInventory ??= Test_UserInventory;
        PrefsStore.SetInt(InGameController.AutoPlayKey, AutoPlay ? 1 : 0);
        Clock.Scale = (int)PlaySpeed;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Defines.UseDialogScreen = UseDialogScreen;
        InitDisplayText();
        if (!IsStageMode)
            StartRoutine(StartBuiltIn());
    }

    /// <summary>The built-in fields' enemies, with their limiters, then the fields come on.</summary>
    IEnumerator StartBuiltIn()
    {
        while (UserScreen.Instance is null)
            yield return null;
        yield return LoadFigures();
        if (BattleStageRoot?.Get<InGameController>() is not { } battle)
            yield break;
        var enemies = new List<Player>();
        int next = 0;
        for (int f = 0; f < battle.Fields.Length; f++)
        {
            var places = battle
                .Fields[f]
                .EnemyGroup.Places.Where(place => place.ActorPlaceType == eActorPlaceType.Zedazar);
            int count = f < EnemiesPerField.Length ? EnemiesPerField[f] : 0;
            foreach (var place in places.Take(count))
            {
                if (next >= EnemyIds.Length)
                    break;
                if (BattleUnits.Create(EnemyIds[next++], Team.Enemy, battle) is { } enemy)
                {
                    place.MakePair(enemy);
                    enemies.Add(enemy);
                }
            }
        }
        for (int i = 0; i < enemies.Count && i < EnemyIds.Length; i++)
            enemies[i].Id = EnemyIds[i];
        SetupEnemyLimiter();
        BattleStageRoot.Activate();
    }

    /// <summary>Every enemy limiter of the built-in fields has every attribute at level 3 and defends at once.</summary>
    public void SetupEnemyLimiter()
    {
        if (BattleStageRoot?.Get<InGameController>() is not { } battle)
            return;
        VantorelAttributePacket[] attributes =
        [
            .. (DataStorage.FindAll<VantorelAttributeData>(row => row.ID >= 0) ?? []).Select(
                row => new VantorelAttributePacket(row.ID, 3)
            ),
        ];
        foreach (var field in battle.Fields)
        {
            if (field.EnemyGroup.Limiter is not Limiter limiter)
                continue;
            limiter.TeamId = Team.Enemy;
            limiter.Attribute.AttributeInfos = attributes;
            limiter.DefenceType = eDefenceLimiterType.Step1Vantorel;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (UserScreen.Instance is { } screen && Battle is { NowPlaying: true })
            AutoPlay = screen.AutoPlay;
        if (!m_Reloading && Battle is { } battle && AutoPlay)
        {
            // Once for each result, however many steps see it before the scene has gone.
            if (battle.IsClear)
            {
                m_Reloading = true;
                NextStageIDSetting();
                ReloadScene();
            }
            else if (battle.IsDefeat)
            {
                m_Reloading = true;
                ReloadScene();
            }
        }
        if (FpsUI is { } fps && fps.Enabled != UseDebugUI)
            fps.Enabled = UseDebugUI;
        DialogScreenRoot?.ApplyActive(UseDebugUI);
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        SceneDirector.Loaded -= OnRoundLoaded;
        UserLevel = EditorUserLevel;
        BattleScene.DisplayOnly = false;
        Defines.UseStageTableLayout = true;
        if (Inst == this)
            Inst = null;
    }

    protected virtual void ReloadScene() => SceneLoader.LoadLevel(SceneNameOf());

    /// <summary>The scene that this controller reloads: its own.</summary>
    protected virtual string SceneNameOf() => SceneName;
}
