using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// A shop page of points, the arena's or the raid's: a header with the countdown to the free renewal and the renewal
/// for gems, over a grid of goods in two columns with the plus slot last while there is room for one more slot.
/// </summary>
public abstract class PointShop<TInfo, TTile> : Script, ILayout
    where TInfo : PointShopItemInfo
    where TTile : PointShopTile
{
    public const string DefaultDisplayTime = "00:00";
    public const int OneMinute = 60;
    public const float TileWidth = 328;
    public const float TileHeight = 172;

    protected GridLayout m_Grid = null!;
    protected ScrollView m_ScrollView = null!;
    protected Label m_RestTimeText = null!;
    protected Label m_RefreshCostText = null!;
    SceneObject m_RefreshPrice = null!;
    SceneObject m_RefreshFree = null!;

    /// <summary>The goods, in grid order.</summary>
    protected abstract List<TInfo> Goods { get; }

    /// <summary>The tiles, in grid order.</summary>
    protected abstract List<TTile> Tiles { get; }

    /// <summary>Seconds left to the free renewal.</summary>
    public abstract float RestTime { get; set; }

    /// <summary>The setting of the seconds from one renewal to the next, the countdown that a renewal starts anew.</summary>
    protected abstract string RenewalTimeKey { get; }

    /// <summary>Whether a tap on the renewal costs gems: while the countdown runs.</summary>
    public bool RenewalCosts => RestTime > 0;

    public IReadOnlyList<TTile> Items => Tiles;

    public abstract void Layout();

    /// <summary>
    /// The page: the header's point icon, the lines beside it and the refresh button over the grid, whose columns and
    /// rows stand this far apart.
    /// </summary>
    protected void LayOut(
        float columnDistance,
        float rowDistance,
        string scrollName,
        string pageName,
        string pointIcon,
        Func<StackLayout> lines
    )
    {
        m_Grid = Grid(2).Cells(TileWidth, TileHeight).Centered();
        m_Grid.Gap = new(columnDistance - TileWidth, rowDistance - TileHeight);
        m_ScrollView = Scroll(m_Grid).FillBoth().Named(scrollName);
        this.Holding(
            Column(
                    Space.Small,
                    Row(
                            Space.Small,
                            Icon(pointIcon, 64),
                            lines(),
                            PointShopPieces.RefreshButton(
                                out m_RefreshCostText,
                                out m_RefreshPrice,
                                out m_RefreshFree,
                                OnClickRefresh
                            )
                        )
                        .On("ui_panel")
                        .Pad(Space.Medium, Space.Small)
                        .Fill(),
                    m_ScrollView
                )
                .FillBoth()
                .Named(pageName)
        );
    }

    /// <summary>
    /// The tiles anew, in the order of <paramref name="goods"/>, with the plus slot last while fewer than
    /// <paramref name="room"/> goods are shown; returns how many tiles there are.
    /// </summary>
    protected int Rebuild(IEnumerable<TInfo> goods, int room, Func<int, TInfo> plusSlot, Func<int, TTile> makeTile)
    {
        Tiles.Clear();
        Goods.Clear();
        Goods.AddRange(goods);
        int shown = Goods.Count;
        foreach (var child in m_Grid.Object.Children.ToList())
            child.DestroyNow();
        int plus = -1;
        if (shown < room)
            plus = shown++;
        for (int k = 0; k < shown; k++)
        {
            var tile = makeTile(k);
            m_Grid.Holding(tile);
            Tiles.Add(tile);
            Fill(tile, k == plus ? plusSlot(k) : Goods[k]);
        }
        m_ScrollView.ResetPosition();
        return shown;
    }

    /// <summary>Shows a good, or the plus slot, on its tile.</summary>
    protected abstract void Fill(TTile tile, TInfo info);

    public void SoldOut(int productID)
    {
        int index = Goods.FindIndex(info => info.ShopID == productID);
        if (index < 0)
            return;
        Goods[index].IsSoldout = true;
        Fill(Tiles[index], Goods[index]);
    }

    protected override void OnFrame()
    {
        if (RestTime >= 0)
        {
            RestTime -= Clock.Delta;
            m_RestTimeText.Text = Countdown(RestTime);
        }
        ShowRenewalPrice();
    }

    /// <summary>The price in gems while a renewal costs them, and "Free" once the countdown has run out.</summary>
    void ShowRenewalPrice()
    {
        var costs = RenewalCosts;
        if (m_RefreshPrice.Active != costs)
            m_RefreshPrice.Active = costs;
        if (m_RefreshFree.Active == costs)
            m_RefreshFree.Active = !costs;
    }

    /// <summary>
    /// New goods, for gems when <paramref name="isRuby"/> (the player has agreed to the price), else the free renewal.
    /// The reply says nothing of the countdown, which the server starts anew: the shown one starts anew as well, so that
    /// the next tap asks for gems, and the shop is asked for the server's own afterwards. After a failure the shop is
    /// listed again whole: a free renewal that the server refused as not yet due, and a renewal whose reply never came,
    /// which the server may have made.
    /// </summary>
    /// <param name="send">The shop's renewal request.</param>
    /// <param name="renewed">Shows the new goods and what else the reply told, such as the gems left.</param>
    /// <param name="listAgain">Shows the shop as the server has it, without the busy overlay, whose end would close the
    /// popup that tells the failure.</param>
    /// <param name="followCountdown">Takes the server's countdown from a list of the shop, and leaves the goods shown.</param>
    public void Renew<TProduct>(
        bool isRuby,
        Action<bool, ReplyCallback<List<TProduct>>> send,
        (string Failure, string Exception) logs,
        Action<List<TProduct>> renewed,
        Action listAgain,
        Action followCountdown
    )
    {
        SimpleLoading.Show();
        send(
            isRuby,
            (ok, products, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, logs.Failure);
                    listAgain();
                    return;
                }
                Replies.Try(
                    logs.Exception,
                    () =>
                    {
                        RestTime = DataStorage.FindSetting(RenewalTimeKey)?.Value1 ?? 0;
                        renewed(products);
                        followCountdown();
                    }
                );
            }
        );
    }

    /// <summary>The countdown's text of so many seconds.</summary>
    protected abstract string Countdown(float seconds);

    public abstract void OnClickRefresh();
}
