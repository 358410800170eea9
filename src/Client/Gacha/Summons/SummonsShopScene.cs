using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Gacha;

/// <summary>
/// The summons shop: a tab and a body for each step-up offer that runs, and for heroines, equipment and the friendship
/// summons, with the free draws' timers and the mileage bar. It asks the server for all of them when it starts.
/// </summary>
public sealed partial class SummonsShopScene : CommonScene
{
    public const string SceneName = "SummonsShop";
    public const string GachaScenePrefix = "Gacha";
    public const int MaxStepup = 2;

    public static eSummonsTab CurrentTap;
    public static bool UseShortcut;
    public static SceneInfo Info = null!;

    static SummonsShopScene() =>
        Runtime.Defaults(() =>
        {
            CurrentTap = eSummonsTab.Event0;
            UseShortcut = false;
            Info = new();
        });

    public void Request()
    {
        SimpleLoading.Show();
        Networker.Do.SummonsInfo(
            (ok, freeTimes, stepups, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "summons info request is failure.");
                    return;
                }
                var count = Math.Min(MaxStepup, stepups.Count);
                InitTaps(count);
                for (var i = 0; i < count; i++)
                {
                    m_Stepups[i].Init(stepups[i]);
                    StartRoutine(ApplyTextureAsync(m_Textures[i], stepups[i].ImgUrl));
                }
                m_SummonsMileage.Init();
                m_SummonsFreeUI.Init(freeTimes);
            }
        );
    }

    /// <summary>
    /// A remembered step-up tab is never restored. A shortcut names its tab; one whose tab is not there, such as a
    /// step-up that no longer runs, opens the first tab instead.
    /// </summary>
    public void InitTaps(int count)
    {
        m_Tabs.Init(count > 0, count > 1, ChangeTap);
        if (UseShortcut)
        {
            UseShortcut = false;
            if (m_Tabs.HasTab(CurrentTap))
                m_Tabs.ClickTab(CurrentTap);
            else
                m_Tabs.ClickTab();
        }
        else if ((int)CurrentTap > 1 && m_Tabs.HasTab(CurrentTap))
            m_Tabs.ClickTab(CurrentTap);
        else
            m_Tabs.ClickTab();
    }

    public void ChangeTap(eSummonsTab type)
    {
        CurrentTap = type;
        foreach (var body in m_Bodys)
            body.Active = false;
        m_Bodys[(int)type].Active = true;
    }

    public IEnumerator ApplyTextureAsync(Picture texture, string path)
    {
        var failed = false;
        yield return WebPicture.Download(texture, WebLinks.Resolve(path), () => failed = true);
        if (failed)
            Debug.LogErrorFormat("not found url path [{0}]", path);
    }

    public void OnBack()
    {
        if (SceneLoader.PrevLevelName.Contains(GachaScenePrefix, StringComparison.Ordinal))
            LoadScene(SceneLoader.LobbySceneName);
        else if (AdditiveHistory.Count == 0)
            SceneLoader.LoadPrevLevel(false);
    }

    public void OnGoMain()
    {
        Debug.Log("OnGoMain");
        LoadScene(SceneLoader.LobbySceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Request();
    }

    protected override void OnCombinedDestroy()
    {
        foreach (var texture in m_Textures)
            texture.Texture = null;
        base.OnCombinedDestroy();
    }

    /// <summary>A shortcut row names the tab in its first value; one beyond the tabs opens the first.</summary>
    public sealed class SceneInfo : SceneData
    {
        protected override void PreLoad(Action proceed)
        {
            if (Shortcut is { } row && DataStorage.Find<ShortcutData>(row.ID) is { ID: > 0 } found)
            {
                var value = found.LoadValue.FirstOrDefault();
                CurrentTap = value < (int)eSummonsTab.Last ? (eSummonsTab)value : eSummonsTab.Event0;
                UseShortcut = true;
            }
            proceed();
        }
    }
}
