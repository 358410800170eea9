using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

/// <summary>The welcome pack of the "jp" edition, whose picture and texts are the popup's own.</summary>
public sealed class MainWelcomePopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "MainWelcomePopup";

    static int m_StoreID;
    static Action? m_Action;

    static MainWelcomePopupScene() =>
        Runtime.Defaults(() =>
        {
            m_StoreID = 0;
            m_Action = null;
        });

    EventCamera m_Camera = null!;

    public static int StoreID => m_StoreID;

    public override string AdditiveName => SceneName;

    public static void Show(int storeID, Action? action)
    {
        (m_StoreID, m_Action) = (storeID, action);
        Show(SceneName);
    }

    public void Layout() =>
        PopupFrame(
                this,
                out m_Camera,
                "ui_welcome_title",
                CardFrame(576, 216, Art("Packages/welcome_1", ImageFit.Cover).FillBoth()),
                Heading("ui_welcome_name").Align(Anchor.Center),
                Paragraph("ui_welcome_text").Align(Anchor.Center),
                Row(Space.Small, Icon("gem", 40), Title("ui_welcome_price").Tint(Palette.Gold)),
                Footer(PrimaryButton("CloseButton", "ui_close", OnClickClose, backKey: true))
            )
            .WithClose(OnClickClose);

    public void OnClickClose() => Hide();

    public static void Hide() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
    }
}

/// <summary>The welcome packs of the "tw" edition, a page each in a carousel with a marker per page.</summary>
public sealed class MainWelcomeMultiPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "MainWelcomeMultiPopup";

    static Action? m_ActionHideIcon;
    static List<int> m_StoreIDs = null!;

    static MainWelcomeMultiPopupScene() => Runtime.Defaults(() => (m_ActionHideIcon, m_StoreIDs) = (null, []));

    EventCamera m_Camera = null!;
    SceneObject m_Grid = null!;
    ChildCenterer m_CenterOnChild = null!;
    SceneObject m_Prefab = null!;
    SceneObject m_GridIndex = null!;
    SceneObject m_PrefabIndex = null!;
    readonly List<MainWelcomeMultiItem> m_Items = [];
    readonly List<MainWelcomeMultiIndex> m_IndexItems = [];
    List<int> m_IDs = [];
    int m_CurrentIndex;

    public IReadOnlyList<MainWelcomeMultiIndex> IndexItems => m_IndexItems;

    public override string AdditiveName => SceneName;

    public static void Show(List<int> storeIDs, Action? action)
    {
        (m_StoreIDs, m_ActionHideIcon) = (storeIDs, action);
        Show(SceneName);
    }

    public void Layout()
    {
        var strip = Row(0).Named("Pages");
        PopupFrame(
                this,
                out m_Camera,
                "ui_welcome_title",
                Scroll(strip.With(out m_CenterOnChild), horizontal: true).Size(576, 300),
                (m_GridIndex = Row(Space.Small).Named("Markers").Object),
                Footer(PrimaryButton("CloseButton", "ui_close", OnClickClose, backKey: true))
            )
            .WithClose(OnClickClose);
        m_Grid = strip.Object;
        m_Prefab = Build<MainWelcomeMultiItem>().Object;
        m_PrefabIndex = Build<MainWelcomeMultiIndex>().Object;
    }

    public void OnClickClose() => Hide();

    public static void Hide() => Hide(SceneName);

    public void OnCenterItem(SceneObject centered)
    {
        if (centered.Get<MainWelcomeMultiItem>() is not { } page)
            return;
        m_CurrentIndex = page.Index;
        foreach (var marker in m_IndexItems)
            marker.Display(false);
        m_IndexItems.ElementAtOrDefault(m_CurrentIndex)?.Display(true);
    }

    void InitPage()
    {
        if (m_StoreIDs.Count == 0)
        {
            m_ActionHideIcon?.Invoke();
            return;
        }
        foreach (var child in m_Grid.Children.Concat(m_GridIndex.Children).ToArray())
            child.Destroy();
        m_Items.Clear();
        m_IndexItems.Clear();
        m_IDs = m_StoreIDs;
        for (var i = 0; i < m_IDs.Count; i++)
        {
            var page = m_Prefab.Copy(m_Grid);
            if (page.Get<MainWelcomeMultiItem>() is { } item)
            {
                page.Active = true;
                item.Init(i, m_IDs[i]);
                m_Items.Add(item);
            }
            var marker = m_PrefabIndex.Copy(m_GridIndex);
            if (marker.Get<MainWelcomeMultiIndex>() is { } index)
            {
                marker.Active = true;
                index.Init(i);
                m_IndexItems.Add(index);
            }
        }
        m_CenterOnChild.Centered = OnCenterItem;
        StartRoutine(DisplayPage());
    }

    IEnumerator DisplayPage()
    {
        yield return Wait.Seconds(0.1f);
        if (m_Items.ElementAtOrDefault(m_CurrentIndex) is { } page)
        {
            m_CenterOnChild.CenterOn(page.Object, immediately: true);
            OnCenterItem(page.Object);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        InitPage();
    }
}

/// <summary>One page of the welcome carousel: the pack's picture.</summary>
public sealed class MainWelcomeMultiItem : Script, ILayout
{
    Picture m_Texture = null!;
    Label m_Name = null!;
    int m_Index;
    int m_StoreID;

    public int Index => m_Index;

    public int StoreID => m_StoreID;

    public void Layout() =>
        this.Holding(
            Column(
                    Space.Small,
                    CardFrame(560, 210, m_Texture = Art(fit: ImageFit.Cover).FillBoth()),
                    m_Name = Heading()
                )
                .Size(576, 300)
        );

    public void Init(int index, int storeID)
    {
        (m_Index, m_StoreID) = (index, storeID);
        if (DataStorage.Find<StoreData>(storeID) is not { ID: > 0 } row)
            return;
        m_Texture.Texture = Resources.Load<Texture>(row.Icon);
        m_Name.Text = row.Name;
    }
}

/// <summary>The marker of one welcome page, lit while its page is in the middle.</summary>
public sealed class MainWelcomeMultiIndex : Script, ILayout
{
    public Label[] m_IndexTexts = [];
    int m_Index;
    SceneObject m_On = null!;

    public bool IsOn => m_On.Active;

    public void Layout()
    {
        Label text;
        this.Holding(
            Group(
                    Icon("ui_circle", 40).Tint(Palette.Muted),
                    (m_On = Icon("ui_circle", 40).Tint(Palette.Accent).Hidden().Object),
                    text = Caption().Bold()
                )
                .Size(40, 40)
        );
        m_IndexTexts = [text];
    }

    public void Init(int index)
    {
        m_Index = index;
        foreach (var label in m_IndexTexts)
            label.Text = $"{index + 1}";
    }

    public void Display(bool show) => m_On.Active = show;
}
