/*
 * Carries data across the scenes of the first run, from table rows to the drawn heroine. On waking
 * it reads both tables, and on its first frame it starts a chain of loads: the selectable models
 * one by one, then the guide model, after which IsFinishPreload turns true. Later the selection
 * scene sets SelectType and calls RequestSoulmateGacha, whose reply passes through
 * LoadSoulmateGacha and CreateCharacterData to fill Info and CacheSpineGacha before the next scene
 * loads. Destroy ends it all, and Instance is null from then on.
 */
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Story;

/// <summary>
/// The state of a new player's first run, from the opening to the nickname: the offered heroines, the prohibited
/// words, the preloaded models, the choice, and the heroine that the first draw granted.
/// </summary>
public sealed class SoulmateTable : Script
{
    public const string m_SoulmateDataPath = "IncludeTables";
    public const string m_SoulmateDataName = "SoulmateDataBson";
    public const string m_ProhibitedWordDataPath = "IncludeTables";
    public const string m_ProhibitedWordDataName = "ProhibitedWordDataBson";
    public const string m_CorvantheaPath = "spines/spine_corvanthea_basic/corvanthea_basic_normal";

    /// <summary>The same for every first draw.</summary>
    static readonly int[] s_GrowIDs = [100111, 100112, 100113, 100114, 100115, 100116];

    static SoulmateTable? m_Instance;

    static SoulmateTable() => Runtime.Defaults(() => m_Instance = null);

    bool m_IsFinishPreload;
    int m_LoadIndex;

    public SoulmateData[] SoulmateDatas = [];
    public ProhibitedWordData[] ProhibitedWordDatas = [];
    public SoulmateCharacterInfo? Info;
    /// <summary>
    /// Null before the first frame and again after the draw; in between, entry i is the model of
    /// row i.
    /// </summary>
    public List<SceneObject?>? CacheSpineSelects;
    public SceneObject? CacheSpineGacha;
    public SceneObject? CacheSpineCorvanthea;
    /// <summary>
    /// A row index into SoulmateDatas, equal to the eSoulmateSelect value, and not a character ID.
    /// </summary>
    public int SelectType;

    /// <summary>
    /// Tests that the object still exists, so a destroyed holder counts as no instance and Create
    /// makes a new one.
    /// </summary>
    public static SoulmateTable? Instance => m_Instance.Exists() ? m_Instance : null;

    public bool IsFinishPreload => m_IsFinishPreload;

    public static string SoulmateDataFullPath => $"{m_SoulmateDataPath}/{Defines.CountryCode}/{m_SoulmateDataName}";

    public static string ProhibitedWordDataFullPath =>
        $"{m_ProhibitedWordDataPath}/{Defines.CountryCode}/{m_ProhibitedWordDataName}";

    /// <summary>The flow's one instance, made when its first scene starts and kept across its scenes.</summary>
    public static SoulmateTable Create()
    {
        if (Instance is { } live)
            return live;
        var holder = new SceneObject("SoulmateTable");
        holder.KeepAcrossScenes();
        return holder.Add<SoulmateTable>();
    }

    public void RequestSoulmateGacha()
    {
        // Throws if SelectType lies outside the rows, so the table must hold a row for each role
        // on offer.
        var characterId = SoulmateDatas[SelectType].CharacterID;
        Debug.LogFormat("soulmate : {0}", characterId);
        SimpleLoading.Show();
        Networker.Do.LoginSoulmateGachaQuery(
            characterId,
            (ok, list, response) =>
            {
                // Hidden before the outcome is examined, so that no branch below can leave the
                // loading display up.
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "login soulmategacha listup is failure.");
                    return;
                }
                // A reply without a heroine would leave nothing to show: it is treated like a failed draw.
                if (list.Count == 0)
                {
                    Replies.ShowFailure(Response.UnknownError, "login soulmategacha has no character.");
                    return;
                }
                Replies.Try("login soulmategacha exception. [{0}]", () => LoadSoulmateGacha(list));
            }
        );
    }

    public void LoadSoulmateGacha(List<SoulmateGacha> list) =>
        MonoManager.Instance.Action(
            0.1f,
            () =>
            {
                SimpleLoading.Show();
                CreateCharacterData(
                    list,
                    () =>
                    {
                        SimpleLoading.Hide();
                        // Drops the list's hold on the selection models, which are not needed once
                        // the draw is done. It waits until the new model has loaded, just before
                        // the scene changes.
                        CacheSpineSelects = null;
                        SceneLoader.LoadLevel(SoulmateGachaScene.SceneName);
                    }
                );
            }
        );

    public void CreateCharacterData(List<SoulmateGacha> list, Action action)
    {
        // With an empty list neither Info is set nor the action run, so a caller that waits for
        // the action has to check the list first, as RequestSoulmateGacha does.
        if (list.Count == 0)
            return;
        // Only the first heroine of the reply is used; further entries are ignored.
        var entry = list[0];
        Info = new SoulmateCharacterInfo
        {
            Data = new CharacterData
            {
                GrowID = s_GrowIDs,
                EngName = "",
                ID = entry.CharDatasetId,
                Grade = entry.CharGrade,
                Level = entry.CharLevel,
                Name = entry.CharName ?? "",
                Element = entry.CharElement,
                ColorType = entry.CharColorType,
                Arousal = entry.CharArousal,
                Best = entry.CharBest,
            },
            IllustResource = entry.CharIllustRes ?? "",
        };
        // Info is complete before this load starts, and the action runs only after CacheSpineGacha
        // is set, so the action can rely on both.
        Resources.Load<SceneObject>(
            $"{Info.IllustResource}_normal",
            loaded =>
            {
                CacheSpineGacha = loaded;
                action();
            }
        );
    }

    /// <summary>Ends the flow's state.</summary>
    public void Destroy()
    {
        CacheSpineCorvanthea = null;
        Object.Destroy();
    }

    protected override void OnWake()
    {
        m_Instance = this;
        SoulmateDatas = [.. ReadTable<SoulmateData>(SoulmateDataFullPath, m_SoulmateDataName)];
        ProhibitedWordDatas = [.. ReadTable<ProhibitedWordData>(ProhibitedWordDataFullPath, m_ProhibitedWordDataName)];
    }

    protected override void OnFirstFrame()
    {
        // The list must exist before LoadSelect, whose callback adds to it only if it is not null.
        CacheSpineSelects = [];
        m_LoadIndex = 0;
        // LoadSelect reads row 0 at once, so an empty table has to go straight to the guide model
        // for the preload to finish.
        if (SoulmateDatas.Length == 0)
            LoadGuide();
        else
            LoadSelect();
    }

    protected override void OnDestroyed()
    {
        // An older instance that is destroyed late must not clear the reference to a newer one.
        if (m_Instance == this)
            m_Instance = null;
    }

    static IReadOnlyList<T> ReadTable<T>(string path, string name)
        where T : TableRow
    {
        // A missing asset is read as zero bytes instead of failing here on null.
        var bytes = BuiltInResources.Load<DataAsset>(path)?.Bytes ?? [];
        var table = new BsonDataContainer<T>(name, bytes);
        table.Init(name, bytes);
        return table.Rows;
    }

    /// <summary>One model at a time, in row order; a model that fails leaves an empty entry so that entry i stays row i.</summary>
    void LoadSelect() =>
        Resources.Load<SceneObject>(
            SoulmateDatas[m_LoadIndex].SpinePath,
            loaded =>
            {
                CacheSpineSelects?.Add(loaded);
                // With four rows, the callbacks for indexes 0, 1 and 2 each start the next load;
                // at index 3, 4 equals 3 + 1 and the guide model follows.
                if (SoulmateDatas.Length == m_LoadIndex + 1)
                {
                    Debug.Log("finish CacheSpineSelects");
                    LoadGuide();
                }
                else if (m_LoadIndex < SoulmateDatas.Length - 1)
                {
                    m_LoadIndex++;
                    LoadSelect();
                }
            }
        );

    void LoadGuide() =>
        Resources.Load<SceneObject>(
            m_CorvantheaPath,
            loaded =>
            {
                CacheSpineCorvanthea = loaded;
                // Set last, and whatever the load delivered, so a finished preload does not
                // promise that each cached model is present.
                m_IsFinishPreload = true;
            }
        );
}
