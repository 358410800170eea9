using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Story;

/// <summary>The two or three answers of a talk, in a random order; the chosen one goes to the server.</summary>
public sealed class LoveAnswerList : MonoBase
{
    public const string SelectEmpty = "select_empty";

    public sealed record LoveAnswerListInfo(string ID, int Point, string Description);

    /// <summary>The buttons "Answer0" to "Answer2".</summary>
    public List<SceneObject> m_Objs = [];
    public List<Label> m_Texts = [];
    public SceneObject m_Blind = null!;

    readonly List<string> m_IDs = [];
    readonly List<int> m_Points = [];
    int m_PointBigValue;
    string m_UserName = "";
    Action<string>? m_RequestAnswer;

    /// <summary>Draws the order of the answers; a test may fix it.</summary>
    public Func<int, int> Draw = max => Rng.Range(0, max);

    protected override void OnStart()
    {
        base.OnStart();
        DisplayAnswersHide();
    }

    public void InitData(Action<string> requestAnswer)
    {
        m_RequestAnswer = requestAnswer;
        ApplyPointBigValue();
        try
        {
            m_UserName = Networker.Data.Find(DataKeys.UserName);
        }
        catch (Exception error)
        {
            Debug.LogWarning(error.Message);
        }
    }

    public void ApplyPointBigValue()
    {
        if (DataStorage.FindSetting("attract_heart_bubble") is { } row)
            m_PointBigValue = row.Value1;
    }

    public void Show(int startDialogID)
    {
        DisplayAnswersHide();
        m_IDs.Clear();
        m_Points.Clear();
        if (DataStorage.Find<AttractChoiceRewardData>(startDialogID) is not { } row || row.AnswerList.Length == 0)
            return;
        if (row.AnswerList[0] == SelectEmpty)
        {
            Debug.Log("select empty");
            m_RequestAnswer?.Invoke(SelectEmpty);
            return;
        }

        List<LoveAnswerListInfo> infos =
        [
            .. row.AnswerList.Select(
                (id, i) =>
                    new LoveAnswerListInfo(
                        id,
                        row.AttractPoints.ElementAtOrDefault(i),
                        string.Format(id.FindDescription(eStringType.Attract), m_UserName)
                    )
            ),
        ];
        var shown = RandInfos(infos);
        for (int k = 0; k < shown.Count && k < m_Objs.Count; k++)
        {
            m_Objs[k].Activate();
            m_Objs[k].ResetTweenAndPlay();
            m_IDs.Add(shown[k].ID);
            m_Points.Add(shown[k].Point);
            m_Texts[k].Text = shown[k].Description;
        }
        m_Blind.Activate();
    }

    /// <summary>With the answers numbered in row order, three come as 012, 021, 120 or 210, and two as 10 or 01.</summary>
    public List<LoveAnswerListInfo> RandInfos(List<LoveAnswerListInfo> list)
    {
        int[] order = list.Count switch
        {
            3 => Draw(4) switch
            {
                0 => [0, 1, 2],
                1 => [0, 2, 1],
                2 => [1, 2, 0],
                _ => [2, 1, 0],
            },
            2 => Draw(2) == 0 ? [1, 0] : [0, 1],
            // A row of another length shows its first three, as they stand.
            _ => [.. Enumerable.Range(0, Math.Min(list.Count, 3))],
        };
        return [.. order.Select(i => list[i])];
    }

    /// <summary>Bound to each answer button, with the button.</summary>
    public void SelectAnswer(SceneObject button)
    {
        DisplayAnswersHide();
        var index = button.Name switch
        {
            "Answer0" => 0,
            "Answer1" => 1,
            "Answer2" => 2,
            _ => 0,
        };
        if (index >= m_IDs.Count)
            return;
        Debug.LogFormat("select index: {0} id: {1}", index, m_IDs[index]);
        ApplyHeartFX(index);
        m_RequestAnswer?.Invoke(m_IDs[index]);
    }

    public void DisplayAnswersHide()
    {
        m_Objs.ForEach(answer => answer.Deactivate());
        m_Blind.Deactivate();
    }

    public void ApplyHeartFX(int index) => LoveGaugeLevel.IsHeartFXBig = m_Points[index] >= m_PointBigValue;

    /// <summary>The ids on the buttons, in button order.</summary>
    public IReadOnlyList<string> IDs => m_IDs;
}
