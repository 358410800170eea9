/*
 * Shows one boss at a time, as an open or a locked face, and turns taps into calls on other
 * screens. The list calls DisplayRaidSimulationCard whenever it binds the card to a boss, so the
 * tap handlers read m_Info when they run and do nothing while it is null. The open face runs the
 * info's action, which selects the boss, and its detail button opens the boss popup. The locked
 * face checks the level, then the gold, and only then asks whether to buy.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>A solo boss in the list: its icon and level, its frame when chosen, the mark of a waiting reward, or its lock.</summary>
public sealed class RaidSimulationCard : Script, ILayout
{
    const float IconSize = 112;

    /// <summary>The lack popup's OK: the shop's gold tab.</summary>
    static Action? s_ShopGold;

    /// <summary>
    /// The handler is static and so outlives any one card; its reset to null is handed to
    /// Runtime.Defaults, and OnClickLock makes it again when needed.
    /// </summary>
    static RaidSimulationCard() => Runtime.Defaults(() => s_ShopGold = null);

    SceneObject m_Lock = null!;
    SceneObject m_UnLock = null!;
    Label m_LockLevelText = null!;
    Label m_GoldValueText = null!;
    SceneObject m_SelectLine = null!;
    Label m_LevelText = null!;
    Label m_NameText = null!;
    Sprite m_Icon = null!;
    SceneObject m_Complete = null!;
    RaidSimulationCardInfo? m_Info;
    /// <summary>
    /// Holds 1 until OnWake reads the stored level. OnClickLock compares this copy, so the level it
    /// checks is that of the last wake.
    /// </summary>
    int m_UserLevel = 1;

    public RaidSimulationCardInfo? Info => m_Info;

    /// <summary>
    /// Both faces and the selection frame are stacked in one group and later only switched on and
    /// off, so binding another boss needs no rebuild. The frame comes last in the group, and it and
    /// the locked face start hidden.
    /// </summary>
    public void Layout() =>
        this.Holding(
            Group(
                    Pressable(
                            "RaidCardButton",
                            Row(
                                    Space.Medium,
                                    Group(Glow(Palette.Accent.WithAlpha(0.3f), 140), m_Icon = Icon("anybody", IconSize))
                                        .Size(IconSize, IconSize),
                                    Lines(
                                        m_LevelText = Title("Lv.1").Tint(Palette.Gold),
                                        m_NameText = Heading().Outlined(),
                                        Row(
                                                Space.Small,
                                                Badge("ui_raid_card_reward", Palette.Good)
                                                    .Named("Complete")
                                                    .As(out m_Complete)
                                                    .Hidden()
                                            )
                                            .Align(Anchor.Left)
                                    ),
                                    SmallButton("RaidDetailButton", "ui_raid_detail", OnClickDetail)
                                )
                                .On("ui_row")
                                .Pad(20, 12)
                                .FillBoth(),
                            OnClickCard
                        )
                        .FillBoth()
                        .Named("UnLock")
                        .As(out m_UnLock),
                    Pressable(
                            "RaidLockButton",
                            Row(
                                    Space.Medium,
                                    Icon("glyph_lock", 64).Tint(Palette.Muted),
                                    Lines(
                                        Row(
                                                Space.Small,
                                                Caption("ui_raid_card_open").Bold(),
                                                m_LockLevelText = Number("0")
                                            )
                                            .Align(Anchor.Left),
                                        Row(
                                                Space.Small,
                                                Icon("ui_icon_gold", 30),
                                                m_GoldValueText = Number("0").Tint(Palette.Gold)
                                            )
                                            .Align(Anchor.Left)
                                    )
                                )
                                .On("ui_row")
                                .Tint(Palette.Shade)
                                .Pad(20, 12)
                                .FillBoth(),
                            OnClickLock
                        )
                        .FillBoth()
                        .Named("Lock")
                        .As(out m_Lock)
                        .Hidden(),
                    Image("ui_selection").Tint(Palette.Gold).Cover().Named("SelectLine").As(out m_SelectLine).Hidden()
                )
                .FillBoth()
        );

    protected override void OnWake() => m_UserLevel = Networker.Data.Find(DataKeys.UserLevel);

    public void DisplayRaidSimulationCard(RaidSimulationCardInfo? info)
    {
        // Stored even when null, so that taps on an unbound card do nothing and the list's search
        // by UID passes it over.
        m_Info = info;
        if (info is null)
        {
            Object.Active = false;
            return;
        }
        Object.Active = true;
        var culture = CultureInfo.InvariantCulture;
        // Both faces carry the raid's ID in their names, whichever is shown: raid 3 gives
        // RaidLock3 and RaidCard3. The names change with each binding, so don't look the faces up
        // by a fixed name.
        m_Lock.Name = $"RaidLock{info.DovuInfo.RaidID}";
        m_UnLock.Name = $"RaidCard{info.DovuInfo.RaidID}";
        // The card may have shown the other face for its last boss, so both go off before exactly
        // one comes on.
        m_Lock.Active = m_UnLock.Active = false;
        if (info.IsLock)
        {
            m_Lock.Active = true;
            m_LockLevelText.Text = string.Format(culture, "{0}", info.LockLevel);
            m_GoldValueText.Text = string.Format(culture, "{0}", info.LockGold);
        }
        else
            m_UnLock.Active = true;
        // Taken from the info, so the frame follows the chosen boss when it is bound to a
        // different card.
        m_SelectLine.Active = info.IsSelect;
        // The texts, icon and reward mark from here on belong to the open face; for a locked boss
        // they are filled but stay out of sight.
        m_LevelText.Text = string.Format(culture, "Lv.{0}", info.DovuInfo.Level);
        m_NameText.Text = info.DovuInfo.DovuName;
        m_Icon.SpriteName = info.DovuInfo.Icon;
        m_Complete.Active = info.IsReward;
    }

    /// <summary>
    /// Changes the frame alone. The caller must keep IsSelect in step, or the next binding brings
    /// the old state back.
    /// </summary>
    public void DisplaySelectLine(bool isShow) => m_SelectLine.Active = isShow;

    public void OnClickCard()
    {
        if (m_Info is { } info)
            info.Action(info);
    }

    public void OnClickDetail()
    {
        if (m_Info is not { } info)
            return;
        // The info holds the time from the reply, while the countdown has run on since, so the
        // present value is copied in before the popup opens. It is rounded to whole seconds, 59.6
        // giving 60, and is 0 for a key that was not registered. Without a scene the earlier value
        // stays.
        if (RaidModeScene.Instance is { } scene)
            info.DovuInfo.RemainTime = scene.Simulation.Rect.RTime.FindTimeValue(info.DovuInfo.RemainTimeKey);
        RaidPopupBoss.Show(info.DovuInfo);
    }

    public void OnClickLock()
    {
        if (m_Info is not { } info)
            return;
        // The level comes before the gold, so a player short of both sees only the level message.
        // An equal level is enough: with a lock level of 10, level 9 is turned away and level 10
        // goes on.
        if (m_UserLevel < info.LockLevel)
        {
            CommonPopupScene.DisplaySingleMessagePopup(
                string.Format(CultureInfo.InvariantCulture, "ui_raid_81".FindDescription(), info.LockLevel)
            );
            return;
        }
        // Gold equal to the price is enough; only less leads to the shop popup.
        if ((int)Networker.Data.Find(DataKeys.UserSoftCoin) < info.LockGold)
        {
            // The handler is set before the popup is shown. It uses nothing of this card, so one
            // instance serves all cards and is made on the first need.
            ShopBuyPopupScene.OnClickOK = s_ShopGold ??= () =>
            {
                ShopScene.CurrentTap = eShopTapType.Gold;
                SceneLoader.LoadLevel(ShopScene.SceneName);
            };
            ShopBuyPopupScene.Show(0, eLackCoinType.LackSoftCoin);
            return;
        }
        // Copied out so that the OK handler keeps the raid the player was asked about, even if the
        // card is bound to another boss while the popup is open.
        int raidID = info.DovuInfo.RaidID;
        // Nothing is unlocked here: the request goes out only when OK is pressed, and the card
        // keeps its locked face until it is bound to an info that is not locked.
        CommonPopupScene.OnClickOK = () => RaidModeScene.Instance?.RequestRaidSimulationUnlock(raidID);
        CommonPopupScene.DisplayMultiMessagePopup(
            string.Format(CultureInfo.InvariantCulture, "ui_raid_82".FindDescription(), info.LockGold)
        );
    }
}
