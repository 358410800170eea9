using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>
/// A screen of a mode's stages of the day: the guide heroine's line, the plays left, and one row for each stage of the
/// day's group, in a recycling list.
/// </summary>
/// <typeparam name="TStage">What a row shows of its stage.</typeparam>
public abstract partial class DailyStagesScene<TStage> : CommonScene
{
    UIScrollBounds? m_ScrollBounds;
    int m_CurrentPlayCount;
    int m_MaxPlayCount;

    /// <summary>The day's stages, in the order of their rows.</summary>
    protected abstract List<TStage> Stages { get; }

    public int CurrentPlayCount
    {
        get => m_CurrentPlayCount;
        set
        {
            m_CurrentPlayCount = value;
            m_CurrentPlayCountText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int MaxPlayCount
    {
        get => m_MaxPlayCount;
        set
        {
            m_MaxPlayCount = value;
            m_MaxPlayCountText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        m_ScrollBounds = m_WrapContent.Object.Get<UIScrollBounds>();
    }

    /// <summary>Reads the day's stages afresh into the list's data.</summary>
    public abstract void UpdateListItem();

    /// <summary>Whether the stage that opens another one has been won.</summary>
    public abstract bool IsOpenStage(int id);

    /// <summary>Shows the stage at that place of the list in its row.</summary>
    protected abstract void DisplayRow(SceneObject row, int index);

    public void InitList()
    {
        UpdateListItem();
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - Stages.Count, 0);
        m_ScrollBounds?.UpdateScroll();
        m_ScrollView.UpdateBounds();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.RefillRows();
        DelayAction(0, m_ScrollView.ResetPosition);
    }

    public void OnUpdateItem(SceneObject item, int wrapIndex, int realIndex) => DisplayRow(item, Math.Abs(realIndex));

    /// <summary>The stage at that place, if the list has one there.</summary>
    protected bool TryStage(int index, out TStage stage)
    {
        bool found = index >= 0 && index < Stages.Count;
        stage = found ? Stages[index] : default!;
        return found;
    }

    /// <summary>
    /// Reads the day's row: the plays, the guide's line of the group on offer and the group's stages. What is missing is
    /// logged, and ends the reading where it is found missing.
    /// </summary>
    /// <param name="day">The day's row, or null when the table has none.</param>
    /// <param name="more">Shows what else the day's row gives, once its group is found.</param>
    /// <param name="lines">The lines logged for a missing day, a missing group and a group without stages.</param>
    /// <returns>The group's stages, or null when something was missing.</returns>
    protected TRow[]? ReadDay<TDay, TRow>(
        int dayId,
        int groupId,
        (int Played, int Max) plays,
        Func<TDay, int[]> groups,
        Func<TDay, string[]> guides,
        out TDay? day,
        (string Day, string Group, string Empty) lines,
        Action<TDay>? more = null
    )
        where TDay : TableRow, new()
        where TRow : GroupedStageColumns, new()
    {
        Stages.Clear();
        if ((day = DataStorage.Find<TDay>(dayId)) is null)
        {
            Debug.LogErrorFormat(lines.Day, dayId, Environment.StackTrace);
            return null;
        }
        MaxPlayCount = plays.Max;
        CurrentPlayCount = plays.Played;
        int position = Array.IndexOf(groups(day), groupId);
        if (position < 0)
        {
            Debug.LogErrorFormat(lines.Group, groupId, Environment.StackTrace);
            return null;
        }
        m_CharacterMessageText.Text = guides(day).ElementAtOrDefault(position)?.FindDescription() ?? "";
        more?.Invoke(day);
        var rows = DataStorage.All<TRow>(row => row.StageGroup == groupId);
        if (rows.Length == 0)
        {
            Debug.LogErrorFormat(lines.Empty, groupId, Environment.StackTrace);
            return null;
        }
        return rows;
    }

    /// <summary>
    /// Whether each stage of a group that opens in order is open, beside whether its own terms are met: the first stage
    /// is always open, and the first closed one after an open stage whose next is not won opens too.
    /// </summary>
    protected IEnumerable<(TRow Row, bool Open, bool Terms)> InOpeningOrder<TRow>(IEnumerable<TRow> rows)
        where TRow : GroupedStageColumns
    {
        bool carry = false;
        foreach (var row in rows)
        {
            bool terms = IsOpenStage(row.OpenTerms);
            bool open = terms;
            if (terms)
            {
                if (row.NextStageID > 0 && !IsOpenStage(row.NextStageID))
                    carry = true;
            }
            else if (carry || row.Number == 1)
                (open, carry) = (true, false);
            yield return (row, open, terms);
        }
    }

    public virtual void OnHelpButton()
    {
        Debug.Log("OnHelpButton");
        CommonBigPopupScene.DisplaySingleMessagePopup(
            "ui_bonus".FindDescription(),
            "ui_bonus_help_info".FindDescription()
        );
    }

    public void OnGoMain()
    {
        Debug.Log("OnGoMain");
        LoadScene(SceneLoader.LobbySceneName);
    }

    public void OnBack()
    {
        if (AdditiveHistory.Count == 0)
            SceneLoader.LoadPrevLevel(false);
    }
}
