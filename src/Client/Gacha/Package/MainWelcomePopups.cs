using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

/// <summary>
/// The welcome pack of the "jp" edition, whose picture and texts are the popup's own, bought as a package is; the
/// action runs after a successful purchase.
/// </summary>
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
    Label m_PriceText = null!;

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
                Footer(
                    SecondaryButton("CloseButton", "ui_close", OnClickClose, backKey: true),
                    PrimaryButton("BuyButton", "ui_welcome_price", OnClickBuy, icon: "gem").As(out m_PriceText)
                )
            )
            .WithClose(OnClickClose);

    public void OnClickClose() => Hide();

    /// <summary>The pack is confirmed and bought as a package of the shop; once bought, the popup closes.</summary>
    public void OnClickBuy()
    {
        if (DataStorage.Find<StoreData>(m_StoreID) is not { ID: > 0 } row)
            return;
        PackagePurchase.Offer(
            row,
            () =>
            {
                Hide();
                m_Action?.Invoke();
            }
        );
    }

    public static void Hide() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        if (DataStorage.Find<StoreData>(m_StoreID) is { ID: > 0 } row)
            m_PriceText.Text = row.ShownPrice();
    }
}

/// <summary>
/// The welcome packs of the "tw" edition, a page each in a carousel with a marker per page; each page buys its own pack
/// as a package is bought, and a bought pack leaves the carousel. The action runs once no pack is left to show.
/// </summary>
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
                Scroll(strip.With(out m_CenterOnChild), horizontal: true)
                    .Size(MainWelcomeMultiItem.Width, MainWelcomeMultiItem.Height),
                (m_GridIndex = Row(Space.Small).Named("Markers").Object),
                Footer(SecondaryButton("CloseButton", "ui_close", OnClickClose, backKey: true))
            )
            .WithClose(OnClickClose);
        m_Grid = strip.Object;
        m_Prefab = Build<MainWelcomeMultiItem>().Object;
        m_PrefabIndex = Build<MainWelcomeMultiIndex>().Object;
    }

    public void OnClickClose() => Hide();

    public static void Hide() => Hide(SceneName);

    /// <summary>A page's pack, bought as a package of the shop.</summary>
    public void OnClickBuy(int storeID)
    {
        if (DataStorage.Find<StoreData>(storeID) is not { ID: > 0 } row)
            return;
        PackagePurchase.Offer(row, () => Bought(storeID));
    }

    /// <summary>
    /// The purchase has refreshed what can be bought: the packs that no longer can leave the list, which the lobby's
    /// icon shares, and the pages are built again, or the popup closes once none is left.
    /// </summary>
    void Bought(int storeID)
    {
        var available = Networker.Data.HasEntry(DataKeys.ProductAvailables)
            ? Networker.Data.Find(DataKeys.ProductAvailables)
            : [];
        m_StoreIDs.RemoveAll(id =>
            id == storeID
            || Array.Find(available, packet => packet.Productid == id) is { } packet
                && packet.Available != (int)eProductAvailableType.Possibility
        );
        if (m_StoreIDs.Count == 0)
        {
            Hide();
            m_ActionHideIcon?.Invoke();
            return;
        }
        m_CurrentIndex = Math.Min(m_CurrentIndex, m_StoreIDs.Count - 1);
        InitPage();
    }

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
                item.OnBuy = OnClickBuy;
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

/// <summary>One page of the welcome carousel: the pack's picture, name and contents, and its price to buy it.</summary>
public sealed class MainWelcomeMultiItem : Script, ILayout
{
    public const float Width = 576;
    public const float Height = 420;

    Picture m_Texture = null!;
    Label m_Name = null!;
    Label m_Description = null!;
    Label m_PriceText = null!;
    int m_Index;
    int m_StoreID;
    Action<int>? m_OnBuy;

    public int Index => m_Index;

    public int StoreID => m_StoreID;

    /// <summary>Runs with the page's store id when its price is pressed.</summary>
    public Action<int>? OnBuy
    {
        set => m_OnBuy = value;
    }

    public void Layout() =>
        this.Holding(
            Column(
                    Space.Small,
                    CardFrame(560, 210, m_Texture = Art(fit: ImageFit.Cover).FillBoth()),
                    m_Name = Heading().Align(Anchor.Center),
                    m_Description = Caption().Wrapped(2).Align(Anchor.Center),
                    PrimaryButton("BuyButton", "", OnClickBuy, icon: "gem").As(out m_PriceText)
                )
                .Size(Width, Height)
        );

    public void Init(int index, int storeID)
    {
        (m_Index, m_StoreID) = (index, storeID);
        if (DataStorage.Find<StoreData>(storeID) is not { ID: > 0 } row)
            return;
        m_Texture.Texture = Resources.Load<Texture>(row.Icon);
        m_Name.Text = row.Name;
        m_Description.Text = row.Description;
        m_PriceText.Text = row.ShownPrice();
    }

    public void OnClickBuy() => m_OnBuy?.Invoke(m_StoreID);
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
                    // Dark on either disc, the lit one and the others.
                    text = Caption().Bold().Tint(Palette.Ink)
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
