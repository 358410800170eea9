using Quillane.Client.Core;

namespace Quillane.Client.Characters;

/// <summary>The sort and filter bar of a character list: the direction of its order, and filters by element and job.</summary>
/// <remarks>It keeps its choices only while its screen lives. On its first frame it asks its list to fill itself.</remarks>
public sealed partial class CharacterListSort : Script
{
    bool m_AscendingSort;
    bool m_AscendingLevel;
    bool m_AscendingGrade;
    Action? m_OnClickSort;
    int m_Attribute;
    int m_Job;

    public bool AscendingSort
    {
        get => m_AscendingSort;
        set
        {
            m_AscendingSort = value;
            ShowArrows(m_MainSortArrows, value);
            m_OrderText.Text = (value ? "ui_sort_asc" : "ui_sort_desc").FindDescription();
            m_OnClickSort?.Invoke();
        }
    }

    /// <summary>Drives its arrows only; nothing sorts by it.</summary>
    public bool AscendingLevel
    {
        get => m_AscendingLevel;
        set
        {
            m_AscendingLevel = value;
            ShowArrows(m_SortLevelArrows, value);
        }
    }

    public bool AscendingGrade
    {
        get => m_AscendingGrade;
        set
        {
            m_AscendingGrade = value;
            ShowArrows(m_SortGradeArrows, value);
        }
    }

    /// <summary>The chosen element, 0 for every element.</summary>
    public int Attribute => m_Attribute;

    /// <summary>The chosen job, 0 for every job.</summary>
    public int Job => m_Job;

    /// <summary>Run after every change.</summary>
    public Action? OnClickSort
    {
        set => m_OnClickSort = value;
    }

    public void OnClickSortButton()
    {
        Debug.Log("OnClickSortButton");
        AscendingSort = !AscendingSort;
    }

    public void OnClickSortLevelButton()
    {
        Debug.Log("OnClickSortLevelButton");
        AscendingLevel = !AscendingLevel;
        m_OnClickSort?.Invoke();
    }

    public void OnClickSortGradeButton()
    {
        Debug.Log("OnClickSortGradeButton");
        AscendingGrade = !AscendingGrade;
        m_OnClickSort?.Invoke();
    }

    public void OnClickSortAttruteButton(DropDown choiceList)
    {
        Debug.Log("OnClickSortAttruteButton");
        Debug.Log(choiceList.Value);
        m_Attribute = choiceList.Items.IndexOf(choiceList.Value);
        m_AttributeText.Text = choiceList.Value;
        m_OnClickSort?.Invoke();
    }

    public void OnClickSortJobButton(DropDown choiceList)
    {
        Debug.Log("OnClickSortJobButton");
        Debug.Log(choiceList.Value);
        m_Job = choiceList.Items.IndexOf(choiceList.Value);
        m_JobText.Text = choiceList.Value;
        m_OnClickSort?.Invoke();
    }

    protected override void OnFirstFrame() => m_OnClickSort?.Invoke();

    static void ShowArrows(SceneObject[] arrows, bool ascending)
    {
        arrows[0].Active = ascending;
        arrows[1].Active = !ascending;
    }
}
