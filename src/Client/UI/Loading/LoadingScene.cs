using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>A screen between two others: it waits for its row's delay and then loads the level that was asked for.</summary>
public abstract class LoadingScene : SceneBase
{
    /// <summary>The row of the loading table that was chosen for the present load.</summary>
    public static int LoadingDataId;

    static LoadingScene() => Runtime.Defaults(() => LoadingDataId = default);

    protected LoadingData? m_LoadingData;

    public override bool UseNotice => false;

    public void LoadScene()
    {
        if (m_LoadingData.NeedPuzzleLoadingScreen())
            FragmentScreenCover.TakeScreen(m_LoadingData);
        StartRoutine(SceneLoader.LoadLevelAsync(SceneLoader.CurrentLevelName, LoadMode.Single));
    }

    protected override void OnAwake()
    {
        m_LoadingData = DataStorage.Find<LoadingData>(LoadingDataId);
        if (m_LoadingData.NeedPuzzleLoadingScreen())
            FragmentScreenCover.Show();
        base.OnAwake();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Clock.Scale = 1;
        DelayAction(m_LoadingData?.DelayTime ?? 0, LoadScene);
    }
}
