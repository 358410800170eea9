namespace QuillaneGames.DataSet;

/// <summary>Loads the game's tables on a worker thread, while the main thread goes on drawing.</summary>
public class DataThreadLoader : DataSimpleLoader
{
    // Resolved before the worker starts, because only the main thread may ask the engine.
    string m_DBPath = "";
    Task m_Worker = Task.CompletedTask;

    public override void MakeStorage()
    {
        InitData();
        m_Worker = Task.Factory.StartNew(() => Attempt(InitDataStorage), TaskCreationOptions.LongRunning);
        Background.Follow(m_Worker);
    }

    protected override void InitData()
    {
        m_Worker.Wait();
        ClearData();
        m_DBPath = FindDBDataPath("");
        base.InitData();
    }

    protected override string PathOf(string key) => m_DBPath + key;

    protected override void OnCombinedDestroy()
    {
        m_Worker.Wait();
        base.OnCombinedDestroy();
    }
}
