using Quillane.Client.Core;

namespace Quillane.DevTools;

/// <summary>
/// Plays every branch of one heroine's love-mode dialogues in turn, for a writer to read without playing the game:
/// for each dialogue of her sets and each answer of its choice, the dialogue's lines, the answer and what follows it.
/// </summary>
public sealed partial class LoveDialogDebug : CommonScene
{
    public const string SceneName = "LoveDialogDebug";
    const string IdPrefix = "[00FF00]ID: {0}[-]";
    const string EmptyAnswer = "select_empty";

    public int AttractID;
    public bool IsShowID;
    public float Delay = 0.5f;
    public float DelayChoice = 1.0f;
    public DataLoader m_DataLoader = null!;
    public ProgressBar m_ProgressBar = null!;
    public ProgressBar m_DialogProgressBar = null!;
    public Label m_DialogText = null!;
    public Label m_ChoiceText = null!;
    public Label m_Debug = null!;
    public Label m_CurrentIndex = null!;

    bool m_IsFinishLoad;
    readonly List<DialogInfo> m_DialogInfos = [];
    int m_DialogID;
    int m_Idx;
    int m_IdxChoice;

    /// <summary>One dialogue of the sets with its answers.</summary>
    public sealed class DialogInfo
    {
        public int DialogID;
        public List<string> ChoiceList = [];
        public List<int> ChoiceDialogList = [];
        public int State;
    }

    public bool IsFinishLoad => m_IsFinishLoad;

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
        if (!m_IsFinishLoad && m_DataLoader is { Initalized: true, IsDone: true })
        {
            m_ProgressBar.Value = 1;
            m_IsFinishLoad = true;
        }
    }

    /// <summary>The "Start Debug" button, drawn in every frame.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (DebugButtons.Button(new Rect(10, 10, 150, 50), "Start Debug"))
            OnClickStartDebug();
    }

    public void OnClickStartDebug()
    {
        if (AttractID > 0)
            InitData();
        else
            DebugScreen("Insert AttractID =>");
    }

    public void InitData()
    {
        StopAllRoutines();
        m_DialogText.Text = m_ChoiceText.Text = m_Debug.Text = "";
        m_DialogID = m_Idx = m_IdxChoice = 0;
        m_DialogInfos.Clear();
        var sets = DataStorage.FindAll<AttractDialogueSetData>(set => set.AttractID == AttractID) ?? [];
        if (sets.Length == 0)
        {
            Fail($"AttractDialogueSetData / not found data attractID : [{AttractID}]");
            return;
        }
        foreach (var set in sets)
        foreach (int dialog in set.Dialogs)
        {
            if (DataStorage.Find<AttractChoiceRewardData>(dialog) is not { ID: not 0 } choice)
            {
                Fail($"AttractChoiceRewardData / not found data rewardData : [{dialog}]");
                return;
            }
            m_DialogInfos.Add(
                new DialogInfo
                {
                    DialogID = dialog,
                    ChoiceList = [.. choice.AnswerList],
                    ChoiceDialogList = [.. choice.Dialogs],
                }
            );
        }
        m_DialogID = m_DialogInfos[0].DialogID;
        Dialog();
        DisplayProgressDialog(0);
    }

    /// <summary>One step of the walk: the next line, the next answer, or the next dialogue.</summary>
    public void Dialog()
    {
        if (m_Idx >= m_DialogInfos.Count)
            return;
        DisplayProgressDialog((float)m_Idx / m_DialogInfos.Count);
        if (m_DialogID is not (0 or -1))
        {
            if (DataStorage.Find<AttractDialogueData>(m_DialogID) is { ID: not 0 } row)
                StartRoutine(DisplayDialog(m_DialogID, row.Dialogue.FindDescription(), row.NextId));
            else
                Fail($"AttractDialogueData / not found dialogID:{m_DialogID}");
            return;
        }
        var entry = m_DialogInfos[m_Idx];
        if (entry.State == 0)
        {
            entry.State = 1;
            StartRoutine(DisplayChoice(entry.ChoiceList[m_IdxChoice], entry.ChoiceDialogList[m_IdxChoice]));
            m_IdxChoice++;
            return;
        }
        entry.State = 0;
        if (m_IdxChoice >= entry.ChoiceList.Count)
        {
            m_Idx++;
            m_IdxChoice = 0;
        }
        if (m_Idx >= m_DialogInfos.Count)
        {
            DebugScreen("Finish");
            DisplayProgressDialog(1);
            return;
        }
        var current = m_DialogInfos[m_Idx];
        m_CurrentIndex.Text = $"{m_Idx} / {m_DialogInfos.Count} [id : {current.DialogID}]";
        m_DialogID = current.DialogID;
        Dialog();
    }

    public IEnumerator DisplayDialog(int id, string dialogText, int nextID)
    {
        yield return Wait.Seconds(Delay);
        m_DialogText.Text = $"{Prefix(id)} {dialogText}";
        m_DialogID = nextID;
        Dialog();
    }

    public IEnumerator DisplayChoice(string choiceText, int nextID)
    {
        string prefix = Prefix(choiceText);
        m_ChoiceText.Text =
            choiceText == EmptyAnswer
                ? $"{prefix} SelectEmpty"
                : $"{prefix} {choiceText.FindDescription(eStringType.Attract)}";
        yield return Wait.Seconds(DelayChoice);
        m_ChoiceText.Text = "";
        m_DialogID = nextID;
        Dialog();
    }

    public void DisplayProgressDialog(float value) => m_DialogProgressBar.Value = value;

    public void DebugScreen(string message) => m_Debug.Text = message;

    string Prefix(object id) => IsShowID ? string.Format(IdPrefix, id) : "";

    void Fail(string message)
    {
        Debug.Log(message);
        DebugScreen(message);
    }
}
