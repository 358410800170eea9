/*
 * Shows up to four opponents and counts down to the free refresh of the list. InitData copies the
 * times from PVPManager.BattleInfo, fills the rows and shows the deck's power; after that OnFrame
 * lowers RefreshTime and switches the gem price on or off. OnClickRefresh reads the same countdown
 * to choose between a free request, the popup for paying and the offer of the shop. A one-second
 * lock guards the button after the page is enabled and after a press.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>The Battle page: the opponents on offer, best ranked first, the defence deck's power and the refresh.</summary>
public sealed class PVPBattle : Script, ILayout
{
    public const string DefaultDisplayTime = "00:00";
    public const int OneMinute = 60;
    public const float RenewalTitlePosX = 60.0f;

    /// <summary>The rows that the page has; the server offers as many opponents.</summary>
    public const int Rows = 4;

    Label m_RefreshTimeText = null!;
    SceneObject m_RefreshBlind = null!;
    Label m_DeckPowerText = null!;
    Label m_RefreshCostText = null!;
    PVPBattleItem[] m_BattleItems = [];
    /// <summary>
    /// Remembers which look was last applied, so that OnFrame switches it only on a change: 60
    /// while the gem price is shown, 0 while the refresh is free.
    /// </summary>
    float m_RefreshTextPosX;
    int m_RefreshCost;
    bool m_CanClick = true;

    public float RestTime { get; private set; }

    /// <summary>Seconds until the free refresh; 0 or less is now.</summary>
    public float RefreshTime { get; set; }

    public void Layout()
    {
        // The rows are built before the tree below, which takes them as its pieces. Each gets this
        // page and its own index, which its button's name uses.
        m_BattleItems = Repeat(Rows, i => Build(new PVPBattleItem { Page = this, Index = i }).Named($"Opponent{i}"));
        this.Holding(
            Column(
                    Space.Small,
                    Row(
                            Space.Small,
                            Icon("glyph_user", 28).Tint(Palette.Accent),
                            m_DeckPowerText = Body().Bold().Align(Anchor.Left),
                            Spacer(),
                            Pressable(
                                "RefreshButton",
                                ButtonFace(
                                        "ui_button_secondary",
                                        Icon("glyph_refresh", 30).Tint(Palette.Accent),
                                        Lines(
                                            Caption("ui_pvp_refresh").Bold().Tint(Palette.Text),
                                            Row(
                                                    Space.Small,
                                                    m_RefreshTimeText = Number(DefaultDisplayTime),
                                                    Row(
                                                            Space.Tiny,
                                                            Icon("gem", 26),
                                                            m_RefreshCostText = Number("0").Tint(Palette.Gold)
                                                        )
                                                        .As(out m_RefreshBlind)
                                                )
                                                .Align(Anchor.Left)
                                        )
                                    )
                                    .MinSize(240, Space.Target),
                                OnClickRefresh
                            )
                        )
                        .Fill(),
                    Column(Space.Small, [.. m_BattleItems.Select(item => (Piece)item)]).Fill()
                )
                .Align(Anchor.Top)
                .FillBoth()
                .Named("PVPBattle")
        );
    }

    protected override void OnWake()
    {
        // Without the setting the cost stays 0.
        if (DataStorage.FindSetting("pvp_refresh_time_cash") is { } cost)
            m_RefreshCost = cost.Value1;
        m_RefreshCostText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", m_RefreshCost);
        m_RefreshTimeText.Text = DefaultDisplayTime;
        m_RefreshTextPosX = RenewalTitlePosX;
    }

    /// <summary>
    /// Locks the button for the first second after the page appears, so a tap carried over from
    /// before does not refresh.
    /// </summary>
    protected override void OnEnabled() => StartRoutine(ClickLock());

    IEnumerator ClickLock()
    {
        m_CanClick = false;
        yield return Wait.Seconds(1);
        m_CanClick = true;
    }

    public void InitData(List<PVPBattleItemInfo> pvpBattleItemInfos)
    {
        RestTime = PVPManager.BattleInfo.RestTime;
        RefreshTime = PVPManager.BattleInfo.RefreshTime;
        UpdateBattleItem(pvpBattleItemInfos);
        DisplayDeckPower();
    }

    public void UpdateBattleItem(List<PVPBattleItemInfo> pvpBattleItemInfos)
    {
        // Sorts the caller's own list in place, so its order changes for the caller too.
        pvpBattleItemInfos.Sort((a, b) => a.Rank.CompareTo(b.Rank));
        // Hides all rows first, so that with fewer opponents than rows none keeps an old entry:
        // three opponents leave the fourth row hidden. Entries beyond the last row are not shown.
        foreach (var item in m_BattleItems)
            item.Object.Active = false;
        for (int i = 0; i < pvpBattleItemInfos.Count && i < m_BattleItems.Length; i++)
        {
            m_BattleItems[i].Object.Active = true;
            m_BattleItems[i].UpdateData(i, pvpBattleItemInfos[i]);
        }
    }

    /// <summary>The power of the defence deck as the owned heroines have it now.</summary>
    public void DisplayDeckPower() =>
        m_DeckPowerText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}  {1}",
            "ui_formation_02".FindDescription(),
            PVPManager.FindDefenseCombatPower()
        );

    /// <summary>
    /// A positive time brings the gem price back on the next frame.
    /// </summary>
    public void UpdateBattleRefreshTime(float refreshTime) => RefreshTime = refreshTime;

    /// <summary>Free only once the countdown is 0 or less, as the request counts it; otherwise it costs gems.</summary>
    public void OnClickRefresh()
    {
        if (!m_CanClick)
            return;
        // Locks before the branches, so a quick second press can neither send another request nor
        // open another popup.
        StartRoutine(ClickLock());
        if (RefreshTime <= 0)
        {
            PVPModeScene.Instance?.RequestBattleRefresh();
            return;
        }
        // Only compares the gems held with the cost; nothing is spent here. Holding exactly the
        // cost is enough to reach the popup.
        if ((int)Networker.Data.Find(DataKeys.UserHardCoin) >= m_RefreshCost)
            PVPPopupCharge.Show(ePVPPopupChargeType.RefreshBattleOpponent);
        else
            PVPModeScene.OfferShop(Gacha.eLackCoinType.LackHardCoin, Gacha.eShopTapType.Gem);
    }

    protected override void OnFrame()
    {
        // The last step takes the time just below 0, and the countdown then rests: 0.01 less a
        // frame of 0.016 gives -0.006, shown as 00:00.
        if (RefreshTime >= 0)
        {
            RefreshTime -= Clock.Delta;
            m_RefreshTimeText.Text = TimeToString(RefreshTime);
        }
        // Comes after the subtraction, so the price disappears in the same frame in which the time
        // runs out.
        if (RefreshTime <= 0 && m_RefreshTextPosX != 0)
        {
            m_RefreshTextPosX = 0;
            m_RefreshBlind.Active = false;
        }
        else if (RefreshTime > 0 && m_RefreshTextPosX != RenewalTitlePosX)
        {
            m_RefreshTextPosX = RenewalTitlePosX;
            m_RefreshBlind.Active = true;
        }
    }

    /// <summary>
    /// Cuts off fractions and shows minutes and seconds: 125.9 becomes 125, then 02:05. Minutes do
    /// not roll over into hours, so 3700 gives 61:40. A few seconds below 0 still read 00:00.
    /// </summary>
    public static string TimeToString(float t)
    {
        int s = (int)t;
        int m = s / OneMinute;
        int seconds = m > 0 ? s % OneMinute : s;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", m, Math.Max(0, seconds));
    }
}
