using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Gacha;

/// <summary>One package of the package shop: its picture, its price, and a cover while it cannot be bought.</summary>
/// <remarks>
/// A cell is reused across tabs, so it goes back to its template's look before each row: a row without an availability
/// record or without its pictures never shows the previous package's cover, picture or price.
/// </remarks>
public sealed partial class PackageShopItem : Script
{
    StoreData? m_StoreData;
    ProductAvailablePacket? m_AvailableData;
    Action<StoreData>? m_OnClick;

    public ProductAvailablePacket? AvailableData
    {
        get => m_AvailableData;
        set => m_AvailableData = value;
    }

    public StoreData? StoreData => m_StoreData;

    public Action<StoreData>? OnClick
    {
        set => m_OnClick = value;
    }

    public void UpdateItem(StoreData? row)
    {
        Reset();
        m_StoreData = row;
        if (row is null || row.PackagePaths.Length != 2)
        {
            Debug.LogError("storedata is null  or storedata.packagepaths.length != 2");
            return;
        }
        m_PriceText.Text = row.ShownPrice();
        m_NameText.Text = row.Name;
        m_DescriptionText.Text = row.Description;
        var path = row.ShownPicture();
        if (path.Contains("http://", StringComparison.Ordinal) || path.Contains("https://", StringComparison.Ordinal))
            StartRoutine(LoadTexture(path));
        else if (Resources.Find<Texture>(path) is { } texture)
            m_Texture.Texture = texture;
        else
            Debug.LogErrorFormat("not found Texture [{0}]", path);

        if (m_AvailableData is not { } available)
            return;
        switch ((eProductAvailableType)available.Available)
        {
            case eProductAvailableType.Waiting:
                m_BuyButton.Active = false;
                m_Cover.Active = true;
                if (row.SellsOnce())
                    m_SoldOutText.Text = "Package_purchase_02".FindDescription();
                else if (row.ProductType == (int)eStoreProductType.Pass)
                    m_SoldOutText.Text = string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        "Package_purchase_01".FindDescription(),
                        available.AvailableValue,
                        row.ValidDay
                    );
                break;
            case eProductAvailableType.Impossibility:
                m_BuyButton.Active = false;
                m_Cover.Active = true;
                m_SoldOutText.Text = "";
                break;
            default:
                m_Cover.Active = false;
                m_BuyButton.Active = true;
                break;
        }
    }

    public void OnClickButton()
    {
        Debug.Log("OnClickButton");
        if (m_StoreData is { } row)
            m_OnClick?.Invoke(row);
    }

    public IEnumerator LoadTexture(string url)
    {
        var failed = false;
        yield return WebPicture.Download(m_Texture, url, () => failed = true);
        if (failed)
            Debug.LogErrorFormat("not loadTexture[{0}]", url);
    }

    /// <summary>The template's look: no picture, price or text, no cover, the buy button shown.</summary>
    void Reset()
    {
        StopAllRoutines();
        m_Texture.Texture = null;
        m_PriceText.Text = m_NameText.Text = m_DescriptionText.Text = m_SoldOutText.Text = "";
        m_Cover.Active = false;
        m_BuyButton.Active = true;
    }
}
