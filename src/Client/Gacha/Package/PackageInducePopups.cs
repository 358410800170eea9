using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Gacha;

/// <summary>The occasion on which the typed package offer is shown.</summary>
public enum ePackageShowInducePopupType
{
    Lobby = 0,
    BattleDefeat = 1,
    ClearEpisode = 2,
}

/// <summary>
/// What the three package offers share: OK continues the caller's flow, the go-to-shop button opens the package shop
/// on a tab, and the don't-show-today toggle keeps the offer away for the rest of the weekday.
/// </summary>
public abstract class PackageInducePopupScene : AdditiveScene
{
    protected EventCamera m_Camera = null!;
    protected bool m_IsCloseView;

    protected abstract string SuppressionKey { get; }

    protected abstract ePackageShopType ShopTab { get; }

    /// <summary>The OK action of this kind of offer.</summary>
    protected abstract Action? OKAction { get; set; }

    /// <summary>
    /// Opens the offer unless it is kept away today or offers nothing that can still be bought; then its OK action runs
    /// at once.
    /// </summary>
    protected static void ShowUnlessSuppressed(string sceneName, string key, Func<Action?> take, bool offers = true)
    {
        if (offers && !NotToday.IsSet(key))
        {
            Show(sceneName);
            return;
        }
        take()?.Invoke();
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
        var ok = OKAction;
        OKAction = null;
        ok?.Invoke();
    }

    /// <summary>The OK action is dropped on the way to the shop: it belongs to a screen that the shop replaces.</summary>
    public void OnClickMoveShopButton()
    {
        Debug.Log("OnClickMoveShopButton");
        var tab = ShopTab;
        OKAction = null;
        Hide();
        SimpleLoading.Show();
        Networker.Do.ProductAvailableInfoQuery(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response);
                    return;
                }
                SceneLoader.LoadToPackageShopScene(tab);
                SceneLoader.ClearLoadedLevelInfos();
            }
        );
    }

    public void OnClickViewToggleButton(Toggle toggle)
    {
        Debug.Log("OnClickViewToggleButton");
        m_IsCloseView = toggle.Value;
    }

    public void Hide()
    {
        Object.Deactivate();
        Hide(AdditiveName);
        NotToday.Store(SuppressionKey, m_IsCloseView);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
    }
}

/// <summary>One package on sale, with its regular and its sale price.</summary>
public sealed partial class PackageShopOneItemInducePopupScene : PackageInducePopupScene
{
    public const string SceneName = "PackageSale";
    public const string Key = "PackageShopOneItemInducePopupScene";

    /// <summary>The package on offer.</summary>
    public const int OfferedStoreID = 31002;

    static Action? m_OnClickOK;

    static PackageShopOneItemInducePopupScene() => Runtime.Defaults(() => m_OnClickOK = null);

    /// <summary>
    /// The regular price struck out beside the sale price: what the package's goods cost bought apart, at the gem
    /// prices of the shop and the summons shop (500 gems, 750 for the elevenfold premium summons, 80 for each three
    /// Battle Archives), cut down.
    /// </summary>
    public string[] m_PriceTexts = ["1,383 gems", "1,383 gems"];
    public int m_StoreID = OfferedStoreID;
    public ePackageShopType m_MoveSpecialTap = ePackageShopType.Zedazar;

    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public override string AdditiveName => SceneName;

    protected override string SuppressionKey => Key;

    protected override ePackageShopType ShopTab => m_MoveSpecialTap;

    protected override Action? OKAction
    {
        get => m_OnClickOK;
        set => m_OnClickOK = value;
    }

    public static void Show() =>
        ShowUnlessSuppressed(
            SceneName,
            Key,
            () =>
            {
                var ok = m_OnClickOK;
                m_OnClickOK = null;
                return ok;
            },
            PackageOffers.IsOnSale(OfferedStoreID)
        );

    protected override void OnStart()
    {
        base.OnStart();
        if (DataStorage.Find<StoreData>(m_StoreID) is not { ID: > 0 } row)
        {
            Debug.LogErrorFormat("not found StoreData id = {0}", m_StoreID);
            return;
        }
        m_PriceText.Text = m_PriceTexts[DevicePlatform.Entry];
        m_SalePriceText.Text = row.ShownPrice();
        m_NameText.Text = row.Name;
        m_DescriptionText.Text = row.Description;
        if (row.ShownPicture() is { Length: > 0 } path && Resources.Find<Texture>(path) is { } texture)
            m_Texture.Texture = texture;
    }
}

/// <summary>Several package offers as pages of a carousel; each showing opens one page further than the last.</summary>
public sealed partial class PackageShopMultiItemInducePopupScene : PackageInducePopupScene
{
    public const string SceneName = "PackageSale2";
    public const string Key = "PackageShopMultiItemInducePopupScene";
    const string PageKey = "PackageShopMultiItemInducePopupScene_CurrentPage";

    static int m_CurrentPage;
    static Action? m_OnClickOK;

    static PackageShopMultiItemInducePopupScene() => Runtime.Defaults(() => (m_CurrentPage, m_OnClickOK) = (-1, null));

    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public static int CurrentPage => m_CurrentPage;

    public int MaxPage => m_InduceItems.Length;

    public override string AdditiveName => SceneName;

    protected override string SuppressionKey => Key;

    protected override ePackageShopType ShopTab =>
        m_CurrentPage >= 0 && m_CurrentPage < m_InduceItems.Length
            ? m_InduceItems[m_CurrentPage].MovePackageShopTap
            : ePackageShopType.Basic;

    protected override Action? OKAction
    {
        get => m_OnClickOK;
        set => m_OnClickOK = value;
    }

    /// <summary>Page −1 opens the rotating start page.</summary>
    public static void Show(int page)
    {
        m_CurrentPage = page;
        ShowUnlessSuppressed(
            SceneName,
            Key,
            () =>
            {
                var ok = m_OnClickOK;
                m_OnClickOK = null;
                return ok;
            },
            OfferedPages.Length > 0
        );
    }

    public void OnCenterItem(SceneObject centered)
    {
        if (centered.Get<PackageInducePopupItem>() is not { } page)
            return;
        HideLamp();
        page.ShowLamp();
        m_CurrentPage = page.PageNumber;
    }

    public void HideLamp()
    {
        foreach (var page in m_InduceItems)
            page.HideLamp();
    }

    /// <summary>
    /// A stored start page beyond the pages, as after the pages have become fewer, opens the first.
    /// </summary>
    public IEnumerator DisplayPage()
    {
        yield return null;
        if (m_CurrentPage == -1)
        {
            var page = PrefsStore.GetInt(PageKey, 0);
            if (page < 0 || page >= MaxPage)
                page = 0;
            m_CurrentPage = page;
            PrefsStore.SetInt(PageKey, page + 1 < MaxPage ? page + 1 : 0);
        }
        if (m_CurrentPage >= 0 && m_CurrentPage < MaxPage)
        {
            m_CenterOnChild.CenterOn(m_InduceItems[m_CurrentPage].Object, immediately: true);
            OnCenterItem(m_InduceItems[m_CurrentPage].Object);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_CenterOnChild.Centered = OnCenterItem;
        StartRoutine(DisplayPage());
    }
}

/// <summary>One page of the paged offer: its picture, prices, lamp and the tab it opens.</summary>
public sealed class PackageInducePopupItem : Script
{
    public Picture m_Texture = null!;
    public ePackageShopType m_MovePackageShopTap = ePackageShopType.Basic;
    public Label[] m_PriceTexts = [];
    public int[] m_StoreItemIDs = [];
    public SceneObject[] m_Lamps = [];
    public int m_PageNumber;

    public ePackageShopType MovePackageShopTap => m_MovePackageShopTap;

    public int PageNumber => m_PageNumber;

    public void ShowLamp() => (m_Lamps[0].Active, m_Lamps[1].Active) = (true, false);

    public void HideLamp() => (m_Lamps[0].Active, m_Lamps[1].Active) = (false, true);

    protected override void OnFirstFrame()
    {
        for (var i = 0; i < m_PriceTexts.Length; i++)
        {
            if (DataStorage.Find<StoreData>(m_StoreItemIDs.ElementAtOrDefault(i)) is { ID: > 0 } row)
                m_PriceTexts[i].Text = row.ShownPrice();
            else
                Debug.LogErrorFormat("not found StoreData id = {0}", m_StoreItemIDs.ElementAtOrDefault(i));
        }
    }
}

/// <summary>A package offer whose picture follows the occasion; it also answers whether basic and premium packages are on sale.</summary>
public sealed partial class PackageShopInducePopupScene : PackageInducePopupScene
{
    public const string SceneName = "PackageShopInducePopup";

    static Action? m_OnClickOK;
    static ePackageShowInducePopupType m_PopupType;

    static PackageShopInducePopupScene() =>
        Runtime.Defaults(() =>
        {
            m_OnClickOK = null;
            m_PopupType = default;
        });

    public string[] m_TexturesPath = ["Packages/induce_lobby", "Packages/induce_defeat", "Packages/induce_episode"];
    ProductAvailablePacket[] m_AvailablePackets = [];
    ePackageShopType m_SelectTap = ePackageShopType.Basic;

    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public override string AdditiveName => SceneName;

    protected override string SuppressionKey => $"PackageShowInducePopupType_{m_PopupType}";

    protected override ePackageShopType ShopTab => m_SelectTap;

    protected override Action? OKAction
    {
        get => m_OnClickOK;
        set => m_OnClickOK = value;
    }

    public static void Show(ePackageShowInducePopupType type)
    {
        m_PopupType = type;
        ShowUnlessSuppressed(
            SceneName,
            $"PackageShowInducePopupType_{type}",
            () =>
            {
                var ok = m_OnClickOK;
                m_OnClickOK = null;
                return ok;
            }
        );
    }

    public bool DisplayBasicItem() => IsOnSale(eStoreProductType.Pass, tab: 24);

    public bool DisplayPremiumITem() => IsOnSale(eStoreProductType.Package, tab: 21);

    bool IsOnSale(eStoreProductType productType, int tab) =>
        DataStorage
            .All<StoreData>(row => row.ProductType == (int)productType && row.ProductTabs == tab && row.Show == 1)
            .Any(row =>
                Array.Exists(m_AvailablePackets, packet => packet.Productid == row.ID && packet.Available == 1)
            );

    protected override void OnStart()
    {
        base.OnStart();
        m_AvailablePackets = Networker.Data.HasEntry(DataKeys.ProductAvailables)
            ? Networker.Data.Find(DataKeys.ProductAvailables)
            : [];
        (int Picture, ePackageShopType Tab)? shown = m_PopupType switch
        {
            ePackageShowInducePopupType.Lobby => (0, ePackageShopType.Basic),
            ePackageShowInducePopupType.BattleDefeat => (1, ePackageShopType.Basic),
            ePackageShowInducePopupType.ClearEpisode => (2, ePackageShopType.Zedazar),
            _ => null,
        };
        if (shown is not { } chosen)
            return;
        m_SelectTap = chosen.Tab;
        if (Resources.Find<Texture>(m_TexturesPath[chosen.Picture]) is { } texture)
            m_Texture.Texture = texture;
    }
}
