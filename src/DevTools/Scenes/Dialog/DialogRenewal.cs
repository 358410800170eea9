/*
 * Waits for the tables and plays one dialogue at a time. OnStart begins a routine that makes the
 * loader's storage, and OnUpdate polls the loader until it is done. Apart from that, OnFrame draws
 * the button that leads to ShowDialog, and FinishedDialog is the callback that allows the next
 * one.
 */
using Quillane.Client.Core;
using Quillane.Client.Story;

namespace Quillane.DevTools;

/// <summary>
/// Loads the tables, then plays a story dialogue from the line set in the scene by the "DialogScene.Show" button,
/// one at a time.
/// </summary>
public sealed partial class DialogRenewal : CommonScene
{
    public const string SceneName = "DialogRenewal";

    public DataLoader m_DataLoader = null!;
    public ProgressBar m_ProgressBar = null!;
    public bool m_IsFinishDownLoad;
    public int StartDialogID;
    public bool m_IsDialog;

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(LoadTables());
    }

    IEnumerator LoadTables()
    {
        m_DataLoader.MakeStorage();
        while (!m_DataLoader.StorageCreated)
            yield return null;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The flag lets the bar and the text be written once; a null loader does not match the
        // pattern.
        if (!m_IsFinishDownLoad && m_DataLoader is { Initalized: true, IsDone: true })
        {
            m_ProgressBar.Value = 1;
            m_IsFinishDownLoad = true;
            m_Status.Text = "Tables loaded";
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (DebugButtons.Button(new Rect(10, 10, 150, 50), "DialogScene.Show"))
            ShowDialog();
    }

    public void ShowDialog()
    {
        if (m_IsDialog)
            return;
        Debug.Log("Show");
        // Raised before Show, so that a callback arriving during that call still leaves the flag
        // lowered.
        m_IsDialog = true;
        BattleDialogScene.Show(StartDialogID, FinishedDialog, false);
    }

    public void FinishedDialog()
    {
        Debug.Log("Hide");
        m_IsDialog = false;
    }
}
