namespace Quillane.Client.Startup;

/// <summary>The steps of the content update, as the start screen shows them.</summary>
public enum eDownloadState
{
    None = 0,
    CheckAssetBundles = 1,
    DownloadAssetBundles = 2,
    CompleteDownloadAssetBundles = 3,
    DownloadTables = 4,
    CompleteDownloadTables = 5,
    LoadTables = 6,
    CompleteLoadTables = 7,
    DownloadMoives = 8,
    CompleteDownloadMoives = 9,
}
