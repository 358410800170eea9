using AssetBundles;

namespace Quillane.Client.Startup;

/// <summary>Starts the content update, and once it has ended frees what only the loading needed.</summary>
public sealed class CoverFlowDownloadController : Script
{
    public AssetbundleDownloadController m_AssetbundleDownloadController = null!;
    Action? m_ProcessDone;

    public void StartController(Action? callback)
    {
        m_ProcessDone = callback;
        StartDownloadProcess();
    }

    public void Initialize() => StartDownloadProcess();

    public void StartDownloadProcess() =>
        m_AssetbundleDownloadController.StartDownloadProcess(() =>
        {
            DataLoader.Instance.ClearData();
            AssetBundleManager.Instance.UnloadAssetBundle("tables");
            m_ProcessDone?.Invoke();
        });
}
