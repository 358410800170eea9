/*
 * Takes a list of items and two callbacks through static fields, because they must be set before
 * the scene is shown. Layout makes the holder and a row of arrows for each criterion, and the
 * arrows move the choices by index. OK filters the items, saves the choices and passes the result
 * on; Cancel calls only its own callback. Both end in Close, which drops the callbacks and hides
 * the popup.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>The filter popup for one kind of item. Each kind has statics of its own.</summary>
public abstract class ArrangePopupScene<TItem> : CommonArrangePopupScene, ILayout
    where TItem : class
{
    /// <summary>
    /// Starts as the caller's list. Arrange replaces the reference with a new list and does not
    /// remove items from the caller's.
    /// </summary>
    static List<TItem> m_Items = null!;
    static Action<TItem[]>? m_OnConfirm;
    static Action? m_OnCancel;

    static ArrangePopupScene() => Runtime.Defaults(() => (m_Items, m_OnConfirm, m_OnCancel) = ([], null, null));

    /// <summary>
    /// Arrange comes first, so that the callback, which reads m_Items when it runs, gets the
    /// filtered items as an array of its own. Without a callback the popup still saves and closes.
    /// </summary>
    public void OnClickOk()
    {
        Arrange();
        SaveInfo();
        Close(m_OnConfirm is { } confirm ? () => confirm([.. m_Items]) : null);
    }

    /// <summary>
    /// Passes by Arrange and SaveInfo, so choices stepped through are not stored by this path.
    /// </summary>
    public void OnClickCancel() => Close(m_OnCancel);

    // The arrows of criteria A to D: left steps back, right steps on, neither goes round.
    public void SortA_Left() => Step(0, up: false);

    public void SortA_Right() => Step(0, up: true);

    public void SortB_Left() => Step(1, up: false);

    public void SortB_Right() => Step(1, up: true);

    public void SortC_Left() => Step(2, up: false);

    public void SortC_Right() => Step(2, up: true);

    public void SortD_Left() => Step(3, up: false);

    public void SortD_Right() => Step(3, up: true);

    public void Layout()
    {
        // Has to come before PopupFrame, as the rows are built from this holder's criteria.
        m_ArrangeInfoHolder = Object.Add(MakeHolder());
        PopupFrame(
            this,
            out _,
            "ui_filter_title",
            m_ArrangeInfoHolder.ArrangeInfos.Select((criterion, i) => CriterionRow(criterion, i)).ToArray(),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancel, backKey: true),
                PrimaryButton("OKButton", "ui_ok", OnClickOk)
            )
        );
    }

    protected static void Display(
        string sceneName,
        eArrangeType type,
        string requester,
        List<TItem> items,
        Action<TItem[]>? onConfirm,
        Action? onCancel
    )
    {
        (m_Items, m_OnConfirm, m_OnCancel) = (items, onConfirm, onCancel);
        // The statics and the requester are in place before Show starts the scene that relies on
        // them.
        Display(requester, type);
        Show(sceneName);
    }

    protected abstract ArrangeInformationHolder MakeHolder();

    /// <summary>
    /// Binds each criterion to the property of TItem with its name; Admits throws for a criterion
    /// that is not bound.
    /// </summary>
    protected override void InitArrangeInformations() => m_ArrangeInfoHolder.InitArrangeInformation(typeof(TItem));

    protected override void Arrange()
    {
        try
        {
            // Assigned only when the whole search succeeds. If a criterion throws, m_Items keeps
            // the list it had and OnClickOk goes on with that.
            m_Items = m_Items.FindAll(m_ArrangeInfoHolder.Admits);
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.Message);
        }
    }

    /// <summary>
    /// Index 2 gives "SortC_Left" and "SortC_Right". The row's number label is also stored in the
    /// criterion, where InitDisplayItem writes the text of the current choice.
    /// </summary>
    StackLayout CriterionRow(ArrangeInformationHolder.ArrangeInformation criterion, int index)
    {
        var name = $"Sort{(char)('A' + index)}";
        return ListRow(
            Body(criterion.TitleId).Tint(Palette.Muted).Width(140).Align(Anchor.Left),
            IconButton($"{name}_Left", "glyph_left", () => Step(index, up: false)),
            criterion.DisplayText = Number().Fill().Align(Anchor.Center),
            IconButton($"{name}_Right", "glyph_right", () => Step(index, up: true))
        );
    }

    /// <summary>
    /// An index without a criterion is ignored, so SortD_Right does nothing for a kind with three.
    /// The criterion holds its index within the choices, so a step past either end changes nothing.
    /// </summary>
    void Step(int index, bool up)
    {
        if (m_ArrangeInfoHolder.ArrangeInfos.ElementAtOrDefault(index) is not { } criterion)
            return;
        if (up)
            criterion.IndexUp();
        else
            criterion.IndexDown();
    }

    void Close(Action? action)
    {
        (m_OnConfirm, m_OnCancel) = (null, null);
        // Runs after the statics are cleared, so callbacks that the action itself sets are not
        // wiped; the action was passed in and is still at hand.
        action?.Invoke();
        Hide(AdditiveName);
    }
}
