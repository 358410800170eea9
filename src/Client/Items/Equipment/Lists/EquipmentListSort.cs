/*
 * Keeps the sort choices of a list and draws them on two matching bars, one above and one below.
 * Buttons and drop-downs change the stored values, show them on both bars and run the one callback
 * given through OnClickSort, whose owner can read the values back. Nothing is sorted here, and
 * without a callback only the bars change.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The sort bar of the equipment list, above the grid or below it: the order, and the level, grade and kind choices.</summary>
public sealed partial class EquipmentListSort : Script
{
    bool m_AscendingSort;
    bool m_AscendingLevel;
    bool m_AscendingGrade;
    Action? m_OnClickSort;
    eEquipmentKind m_Kind;

    /// <summary>Runs the screen's sort when it changes.</summary>
    public bool AscendingSort
    {
        get => m_AscendingSort;
        set
        {
            // There is no test for an equal value, so assigning false over false still runs the
            // callback. Show and Hide sort through this as well as the button.
            m_AscendingSort = value;
            ShowArrows(m_TopSortArrows, m_BottomSortArrows, value);
            m_OnClickSort?.Invoke();
        }
    }

    /// <summary>
    /// Setting this only turns the arrows. The click handler runs the callback afterwards, so
    /// assigning it directly does not sort.
    /// </summary>
    public bool AscendingLevel
    {
        get => m_AscendingLevel;
        set
        {
            m_AscendingLevel = value;
            ShowArrows(m_TopSortLevelArrows, m_BottomSortLevelArrows, value);
        }
    }

    public bool AscendingGrade
    {
        get => m_AscendingGrade;
        set
        {
            m_AscendingGrade = value;
            ShowArrows(m_TopSortGradeArrows, m_BottomSortGradeArrows, value);
        }
    }

    public eEquipmentKind Kind => m_Kind;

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

    /// <summary>The kind is the place of the chosen entry; both bars show it.</summary>
    public void OnClickSortKIndButton(DropDown popupList)
    {
        Debug.Log("OnClickSortKIndButton");
        Debug.Log(popupList.Value);
        // The entries must stand in the order of the enum's numbers, since entry 2 becomes the
        // kind whose value is 2.
        m_Kind = (eEquipmentKind)popupList.Index;
        (m_TopKindText.Text, m_BottomKindText.Text) = (popupList.Value, popupList.Value);
        // The other list is moved without notifying, so that its change does not lead back into
        // this handler. Both lists need the same entries in the same order.
        foreach (var list in new[] { m_TopKindPopupList, m_BottomKindPopupList })
            if (list != popupList && list.Index != popupList.Index)
                list.Set(list.Items[popupList.Index], notify: false);
        m_OnClickSort?.Invoke();
    }

    /// <summary>The bar above the grid. Its extra buttons come back after a <see cref="Hide"/>.</summary>
    public void ShowTop() => Show(top: true);

    public void ShowBottom() => Show(top: false);

    void Show(bool top)
    {
        // Each showing starts in descending order, and the setter runs the callback before the
        // bars are switched.
        AscendingSort = false;
        (m_MainSortButtons[0].Active, m_MainSortButtons[1].Active) = (top, !top);
        (m_TopSortButtonsRoot.Active, m_BottomSortButtonsRoot.Active) = (true, true);
    }

    public void Hide()
    {
        AscendingSort = false;
        m_TopSortButtonsRoot.Deactivate();
        m_BottomSortButtonsRoot.Deactivate();
        m_MainSortButtons.Deactivates();
    }

    protected override void OnFirstFrame() => m_OnClickSort?.Invoke();

    /// <summary>
    /// Element 0 of each pair is the ascending arrow and element 1 the descending one, so one of
    /// the two is on.
    /// </summary>
    static void ShowArrows(SceneObject[] top, SceneObject[] bottom, bool ascending)
    {
        foreach (var arrows in new[] { top, bottom })
            (arrows[0].Active, arrows[1].Active) = (ascending, !ascending);
    }
}
