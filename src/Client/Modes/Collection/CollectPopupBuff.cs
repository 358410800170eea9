/*
 * Lists the relation buffs that are switched on, in a popup with recycled rows. InitData collects
 * them from CollectMode.Contacts, so the contact list-up must have run before the popup opens. The
 * wrap content asks OnUpdateItem to fill a row whenever it is given a new index, and
 * DelayUpdateScroll refreshes all rows once the frame has ended. Indices run downwards from 0, so
 * they are negated to reach m_Infos.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>One switched-on relation in the buff list: its name and its buff's text.</summary>
public sealed record CollectPopupBuffItemInfo(int ID, string BuffName, string Value);

/// <summary>One row of the buff list.</summary>
public sealed class CollectPopupBuffItem : Script, ILayout
{
    Label m_NameText = null!;
    Label m_ValueText = null!;

    public void Layout() =>
        this.Holding(
            ListRow(m_NameText = Heading().Fill().Align(Anchor.Left), m_ValueText = Body().Tint(Palette.Gold))
                .FillBoth()
        );

    /// <summary>
    /// Null means the row has no entry, and it is hidden. Rows are reused, so a filled one must be
    /// activated again.
    /// </summary>
    public void Display(CollectPopupBuffItemInfo? info)
    {
        if (info is null)
        {
            Object.Deactivate();
            return;
        }
        Object.Activate();
        m_NameText.Text = string.Format("{0}", info.BuffName.FindDescription());
        m_ValueText.Text = string.Format("{0}", info.Value.FindDescription());
    }
}

/// <summary>The buffs of the relations that are switched on, by relation id, with the count against the allowance.</summary>
public sealed class CollectPopupBuff : AdditiveScene, ILayout
{
    public const string SceneName = "CollectPopupBuff";
    public static readonly Vector2 ScrollPosition = Vector2.Zero;

    EventCamera m_Camera = null!;
    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    Label m_BuffCountText = null!;
    /// <summary>
    /// In order of relation id. OnUpdateItem reads it on each refill, so its count and the wrap
    /// content's index range must change together.
    /// </summary>
    readonly List<CollectPopupBuffItemInfo> m_Infos = [];

    public override string AdditiveName => SceneName;

    public static void Show() => Show(SceneName);

    public static void Hide() => Hide(SceneName);

    public void Layout() =>
        PopupFrame(
                this,
                out m_Camera,
                "ui_relation_buff_list",
                m_BuffCountText = Body(),
                RecyclingRows(out m_WrapContent, 92, () => Build<CollectPopupBuffItem>()).As(out m_ScrollView),
                EmptyState("ui_relation_buff_empty").Named("Empty").Hidden(),
                Footer(PrimaryButton("OKButton", "ui_ok", OnClickButton, backKey: true))
            )
            .Height(760);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        InitData();
    }

    public void InitData()
    {
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        m_Infos.Clear();
        // A contact whose relation has no data row is left out, so the list can be shorter than
        // the number of active contacts.
        foreach (var contact in CollectMode.Contacts.Values.Where(contact => contact.Activated >= 1))
            if (FindInfo(contact.ContactID) is { } info)
                m_Infos.Add(info);
        m_Infos.Sort((a, b) => a.ID.CompareTo(b.ID));
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - m_Infos.Count, 0);
        // With no entries the range is 1 to 0, which is empty, and the note takes the list's
        // place.
        Object.FindInTree("Empty")!.Active = m_Infos.Count == 0;
        StartRoutine(DelayUpdateScroll());
        DisplayRelationActiveCount();
    }

    public static CollectPopupBuffItemInfo? FindInfo(int id) =>
        DataStorage.Find<CollectionRelationData>(id) is { } row ? new(row.ID, row.RelationName, row.RBuffText) : null;

    IEnumerator DelayUpdateScroll()
    {
        // Bounds are updated and rows sorted before the scroll position is reset; the refill comes
        // last so that rows show the data for their final indices.
        yield return Wait.EndOfFrame;
        m_ScrollView.UpdateBounds();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.WrapContent();
        m_ScrollView.Position = ScrollPosition;
        m_WrapContent.RefillRows();
    }

    void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<CollectPopupBuffItem>(includeInactive: true) is not { } item)
        {
            Debug.LogFormat("not found Item, realIndex: {0}", realIndex);
            return;
        }
        // With three entries the valid indices are 0, -1 and -2, and -2 shows m_Infos[2]. An index
        // of 1 or -3 is outside and hides the row.
        item.Display(realIndex > 0 || realIndex < 1 - m_Infos.Count ? null : m_Infos[Math.Abs(realIndex)]);
    }

    public void DisplayRelationActiveCount() =>
        m_BuffCountText.Text = string.Format(
            "ui_relation_collection_buff_03".FindDescription(),
            CollectManager.RelationActiveCount,
            CollectManager.RelationCount
        );

    public void OnClickButton() => Hide();
}
