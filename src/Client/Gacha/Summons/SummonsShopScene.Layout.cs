/*
 * Builds the shop's widgets in code and wires them to the scripts that drive them. Layout creates
 * the shared helpers, then the frame with five bodies, and then the tabs, which need the finished
 * tab row. The body builders make a script first, bind its methods to the buttons, and hand it the
 * labels and icons once these exist. On the way they also fill scene fields, such as the free-draw
 * arrays, the step-up lists and the mileage script, which Layout and Request read later. Several
 * lists are matched by position alone, so the order of calls matters.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

public sealed partial class SummonsShopScene : ILayout
{
    const float BannerWidth = 672;
    const float BannerHeight = 190;

    SummonsTabs m_Tabs = null!;
    /// <summary>
    /// Indexed by the value of eSummonsTab: two step-ups, heroines, equipment, friendship.
    /// ChangeTap picks a body by that number, so the order here must follow the enum.
    /// </summary>
    SceneObject[] m_Bodys = [];
    SummonsFreeUI m_SummonsFreeUI = null!;
    SummonsMileage m_SummonsMileage = null!;
    /// <summary>
    /// Filled by StepupBody together with m_Textures, one entry in each per call. Request uses the
    /// same index for the offer, its script and its banner.
    /// </summary>
    readonly List<SummonsShopGroupStepup> m_Stepups = [];
    readonly List<Picture> m_Textures = [];
    SummonProbability m_Probability = null!;

    // The free draws' looks, in the order of their products' ids: heroines for gold, for gems, then equipment.
    readonly SceneObject[] m_FreeOns = new SceneObject[4];
    /// <summary>
    /// Shares its indexes with m_FreeOns and m_RemainTimes: 0 standard heroine, 1 premium heroine,
    /// 2 standard equipment, 3 premium equipment.
    /// </summary>
    readonly SceneObject[] m_FreeOffs = new SceneObject[4];
    readonly Label[] m_RemainTimes = new Label[4];

    public void Layout()
    {
        // These helpers must exist before the frame is built, because DrawBody stores
        // m_SummonsFreeUI in its group and binds buttons to methods of m_Probability.
        var time = new SummonsTime { m_IsShowSeconds = true };
        m_SummonsFreeUI = new SummonsFreeUI { m_SummonsTime = time };
        m_Probability = new SummonProbability();
        SceneObject tabRow;
        var frame = ScreenFrame(
                this,
                "ui_summons_title",
                OnBack,
                New("Helpers", time).With(m_SummonsFreeUI).With(m_Probability),
                (
                    tabRow = Row(Space.Tiny)
                        .On("ui_well")
                        .Pad(Space.Tiny)
                        .Fill()
                        .Height(Space.Target + 8)
                        .Named("Tabs")
                        .Object
                ),
                Group(
                        m_Bodys = [
                            StepupBody(0).Anchor(Anchor.Top).Object,
                            StepupBody(1).Anchor(Anchor.Top).Object,
                            DrawBody(
                                    "Heroine",
                                    "Summons/summons_heroine",
                                    "ui_summons_heroine_title",
                                    [211003, 211004, 211001, 211002],
                                    Characters
                                )
                                .Anchor(Anchor.Top)
                                .Object,
                            DrawBody(
                                    "Equipment",
                                    "Summons/summons_equipment",
                                    "ui_summons_equipment_title",
                                    [212003, 212004, 212001, 212002],
                                    Equipment
                                )
                                .Anchor(Anchor.Top)
                                .Object,
                            FriendBody().Anchor(Anchor.Top).Object,
                        ]
                    )
                    .Align(Anchor.Top)
                    .FillBoth(),
                Mileage()
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnGoMain))
            .WithResourceBar()
            .WithBackKey(out var backKey);
        m_CloseSceneKeyBinding = backKey;
        // The tab row is both the parent of this component and the grid that receives the copies.
        // The built SummonsTab serves as the template; no tab exists until Init is called with the
        // number of offers.
        m_Tabs = tabRow.Add(new SummonsTabs { m_TabPrefab = Build<SummonsTab>().Object, m_Grid = tabRow });
        // The free-draw script was made before the tabs, so the link is set here. Its arrays are
        // handed over at this point too, since DrawBody has filled them by now. The spreads make
        // copies, so a later write to this scene's arrays would not reach the script.
        m_SummonsFreeUI.m_Tabs = m_Tabs;
        (m_SummonsFreeUI.m_FreeOns, m_SummonsFreeUI.m_FreeOffs, m_SummonsFreeUI.m_RemainTimeTexts) = (
            [.. m_FreeOns],
            [.. m_FreeOffs],
            [.. m_RemainTimes]
        );
        // All bodies start hidden. One appears when the server's answer leads through InitTaps to
        // ChangeTap, so a failed request leaves the area below the tabs empty.
        foreach (var body in m_Bodys)
            body.Active = false;
    }

    /// <summary>
    /// A body with a banner and the premium and standard draws. The store ids are in the order of the group's slots:
    /// premium single and multi, then standard single and multi; each single may be free.
    /// </summary>
    StackLayout DrawBody(string name, string banner, string title, int[] ids, bool equipment)
    {
        // These three arrays are indexed by slot and written by DrawTile.
        var icons = new Sprite[4];
        var costs = new Label[4];
        var buttons = new Button[4];
        // The ids arrive premium first, but the slots run standard first, so the two pairs change
        // places: [211003, 211004, 211001, 211002] becomes [211001, 211002, 211003, 211004]. Slot
        // 2, the premium single, thus sells 211003.
        var group = new SummonsShopGroupItem
        {
            // The group's slots are single normal, multi normal, single high, multi high.
            m_StoreIDs = [ids[2], ids[3], ids[0], ids[1]],
            m_SummonsFreeUI = m_SummonsFreeUI,
        };
        // Start of this body's pair in the free-draw arrays. Standard takes freeBase and premium
        // freeBase + 1, so heroines use 0 and 1, equipment 2 and 3.
        var freeBase = equipment ? 2 : 0;
        // Indexed by slot. Each handler passes its own fixed slot number to Buy, so the position
        // here must equal that number, or a button would show one price and buy another product.
        Action[] handlers = equipment
            ?
            [
                group.OnClickBuySingleNormalEquipment,
                group.OnClickBuyMultiNormalEquipment,
                group.OnClickBuySingleHighEquipment,
                group.OnClickBuyMultiHighEquipment,
            ]
            :
            [
                group.OnClickBuySingleNormalCharacter,
                group.OnClickBuyMultiNormalCharacter,
                group.OnClickBuySingleHighCharacter,
                group.OnClickBuyMultiHighCharacter,
            ];
        Action rates = equipment ? m_Probability.OnClickEquipmentHigh : m_Probability.OnClickZedazarHigh;
        Action standardRates = equipment ? m_Probability.OnClickEquipment : m_Probability.OnClickZedazar;
        // Building the column runs DrawTile for slots 2, 3, 0 and 1, premium card first. The order
        // on screen is free to differ, as every tile writes to its own slot. After that the group
        // receives the filled arrays.
        var body = Column(
                Space.Medium,
                Banner(Art(banner, ImageFit.Cover), title),
                Card(
                    Row(
                        Heading("ui_summons_premium").Fill(),
                        SmallButton("HighRatesButton", "ui_summons_rates", rates)
                    ),
                    Row(Space.Medium, DrawTile(2, freeBase + 1, primary: false), DrawTile(3, free: -1, primary: true))
                ),
                Card(
                    Row(
                        Heading("ui_summons_standard").Fill(),
                        SmallButton("NormalRatesButton", "ui_summons_rates", standardRates)
                    ),
                    Row(Space.Medium, DrawTile(0, freeBase, primary: false), DrawTile(1, free: -1, primary: false))
                )
            )
            .Fill()
            .Named($"{name}Body")
            .With(group);
        (group.m_CostIcons, group.m_CostTexts, group.m_Buttons) = (icons, costs, buttons);
        return body;

        // Makes the button and price of one slot and records them in the arrays above. A free of
        // -1 marks a draw that has no free look; otherwise it is the index in the free-draw
        // arrays.
        Widget DrawTile(int slot, int free, bool primary)
        {
            // Even slots are single draws and slots from 2 up are high ones. Slot 2 is therefore
            // named HighSingleButton and slot 1 NormalMultiButton.
            var single = slot % 2 == 0;
            var caption = single ? "ui_summons_once" : "ui_summons_eleven";
            var buttonName = $"{(slot >= 2 ? "High" : "Normal")}{(single ? "Single" : "Multi")}Button";
            var button = primary
                ? PrimaryButton(buttonName, caption, handlers[slot])
                : SecondaryButton(buttonName, caption, handlers[slot]);
            buttons[slot] = button;
            var price = PriceTag(out icons[slot], out costs[slot]);
            Widget look = price;
            // A draw that can be free gets two looks in one group: the price with the remaining
            // time, and the free badge, which starts hidden. Both are stored so that SummonsFreeUI
            // can reach them. The price tag sits inside the first look, so hiding that look hides
            // the price as well.
            if (free >= 0)
            {
                m_FreeOffs[free] = Column(
                        0,
                        price,
                        Row(
                            Space.Tiny,
                            Caption("ui_summons_free_in"),
                            m_RemainTimes[free] = Caption().Tint(Palette.Accent)
                        )
                    )
                    .Named("FreeOff")
                    .Object;
                m_FreeOns[free] = Column(0, Badge("ui_summons_free", Palette.Good), Caption("ui_summons_free_now"))
                    .Named("FreeOn")
                    .Hidden()
                    .Object;
                // The same height of 68 as the look without a free draw, which keeps the two tiles
                // of a row level.
                look = Group(m_FreeOffs[free], m_FreeOns[free]).Height(68);
            }
            else
                look = Column(
                        0,
                        price,
                        Caption(slot >= 2 ? "ui_summons_mileage_gain" : "ui_summons_no_free").Tint(Palette.Muted)
                    )
                    .Height(68);
            return Column(Space.Small, button.Fill(), look).Fill();
        }
    }

    /// <summary>
    /// Names for the bool that DrawBody takes, so that its calls read as a choice of kind.
    /// </summary>
    const bool Characters = false;
    const bool Equipment = true;

    /// <summary>
    /// The index goes into the body's name and nowhere else. What pairs a body with its offer is
    /// the order of the calls, so body 0 has to be built before body 1.
    /// </summary>
    StackLayout StepupBody(int index)
    {
        Label step,
            cost,
            count;
        Picture banner;
        // Created ahead of the widgets because the rates and buy buttons bind to its methods. The
        // labels go the other way: they are assigned while the column is built and given to the
        // group afterwards. The step shows "1" until Init replaces it. The gem icon is fixed, as
        // the price is read from RubyCost and checked against the gems.
        var group = new SummonsShopGroupStepup();
        m_Stepups.Add(group);
        var body = Column(
                Space.Medium,
                Banner(banner = Art(fit: ImageFit.Cover), "ui_summons_stepup_title"),
                Card(
                    Row(
                        Space.Medium,
                        Column(0, Caption("ui_summons_step"), step = Headline("1").Named("StepNumber")).Width(140),
                        Lines(Heading("ui_summons_stepup_text"), count = Body().Tint(Palette.Accent)).Fill()
                    ),
                    Row(
                        Space.Medium,
                        PriceTag("ui_icon_rubi", out cost),
                        Spacer(),
                        SmallButton("StepupRatesButton", "ui_summons_rates", group.OnClickProbability)
                    ),
                    PrimaryButton("StepupBuyButton", "ui_summons_stepup_buy", group.OnClickBuy).Fill()
                ),
                Paragraph("ui_summons_stepup_info").Tint(Palette.Muted)
            )
            .Fill()
            .Named($"Stepup{index}Body")
            .With(group);
        (group.m_StepText, group.m_CostText, group.m_CountText) = (step, cost, count);
        // The banner is built without an image name; Request downloads its picture from the
        // offer's address. Being in this list also gets its texture released when the scene is
        // destroyed.
        m_Textures.Add(banner);
        return body;
    }

    StackLayout FriendBody()
    {
        Label balance,
            cost;
        SceneObject effect;
        Button draw;
        // Follows the same pattern as the step-up body: the script exists first for the button to
        // bind to, and its button, two labels and glow effect are assigned when the column is
        // complete.
        var group = new SummonsShopGroupFriend();
        var body = Column(
                Space.Medium,
                Banner(Art("Summons/summons_friend", ImageFit.Cover), "ui_summons_friend_title")
                    .Holding(
                        (
                            effect = Group(Glow(Palette.Gold, 420).Pulse(), Rays(Palette.Gold, 360).Spin(6))
                                .Pin(Anchor.Center)
                                .Named("SummonEffect")
                                .Object
                        )
                    ),
                Card(
                    Row(
                        Icon("friend_point", 56),
                        Lines(Caption("ui_summons_friend_owned"), balance = Title().Tint(Palette.Gold)).Fill(),
                        SmallButton("FriendRatesButton", "ui_summons_rates", m_Probability.OnClickFriend)
                    ),
                    Divider(),
                    Row(
                        Space.Medium,
                        Lines(
                            Caption("ui_summons_friend_price"),
                            Row(Space.Small, Icon("friend_point", 36), cost = Number())
                        ),
                        (
                            draw = PrimaryButton("FriendSummonButton", "ui_summons_friend_buy", group.OnClickOKButton)
                        ).Fill()
                    )
                ),
                Paragraph("ui_summons_friend_info").Tint(Palette.Muted)
            )
            .Fill()
            .Named("FriendBody")
            .With(group);
        (group.m_CenterOKButton, group.m_CasualCoinPossessionText, group.m_CasualCoinCostText, group.m_SummonEffect) = (
            draw,
            balance,
            cost,
            effect
        );
        return body;
    }

    /// <summary>
    /// The scrim covers the bottom 110 of the banner's 190, where the title is pinned, to keep the
    /// text readable over the picture.
    /// </summary>
    static Sprite Banner(Picture art, string title) =>
        CardFrame(
            BannerWidth,
            BannerHeight,
            art.FillBoth(),
            Scrim(Anchor.Bottom, 110),
            Title(title).Outlined().Pin(Anchor.BottomLeft, Space.Medium, Space.Small).Object
        );

    StackLayout Mileage()
    {
        Label current,
            max;
        ProgressBar bar;
        // Three parallel lists, one entry per milestone: the grey chest, the check mark and the
        // glowing chest that can be pressed. They must be filled in the same pass to stay aligned.
        var (normals, blinds, touches) = (new List<SceneObject>(), new List<SceneObject>(), new List<SceneObject>());
        var mileage = new SummonsMileage();
        // Builds SummonsMileage.Max boxes. Milestones needs at least that many entries, and the
        // row below takes boxes 0 to 2, so Max must not fall under 3.
        var boxes = Repeat(
            SummonsMileage.Max,
            i =>
            {
                var id = SummonsMileage.Milestones[i];
                var normal = Icon("chest", 64).Grey().Named("NormalBox");
                var blind = Icon("glyph_check", 40).Tint(Palette.Good).Pin(Anchor.Center).Named("Blind");
                var touch = Pressable(
                        $"{id}",
                        Group(Glow(Palette.Gold, 120).Pulse(), Icon("chest", 72)).Size(72, 72),
                        null
                    )
                    .Named($"{id}");
                // The handler is attached after creation because it passes the pressable's own
                // object to OnClickBox. The variable belongs to one run of the lambda, so a box
                // reports itself and not the last one built.
                touch.OnClick(() => mileage.OnClickBox(touch.Object));
                normals.Add(normal.Object);
                blinds.Add(blind.Object);
                touches.Add(touch.Object);
                // The check mark lies inside the grey chest, while the pressable chest is its
                // sibling and starts hidden.
                return Group(normal.Holding(blind), touch.Hidden()).Size(72, 72).Named($"Box{i + 1}");
            }
        );
        // A spacer stands before each box and none after the third, which places the last
        // milestone at the end of the bar.
        var card = Card(
                Row(
                    Icon("summon_character", 40),
                    Heading("ui_summons_mileage").Fill(),
                    current = Number().Tint(Palette.Gold),
                    Caption("/").Verbatim(),
                    max = Number(),
                    IconButton("MileageHelpButton", "glyph_help", mileage.OnClickHelp, 48)
                ),
                Group(
                        (bar = Gauge(Palette.Gold, 16)).Pin(Anchor.Center),
                        Row(0, Spacer(), boxes[0], Spacer(), boxes[1], Spacer(), boxes[2]).Fill()
                    )
                    .Fill()
                    .Height(76)
            )
            .Named("Mileage")
            .With(mileage);
        (mileage.m_ProgressBar, mileage.m_NormalBoxs, mileage.m_Blinds, mileage.m_TouchBoxs) = (
            bar,
            normals,
            blinds,
            touches
        );
        (mileage.m_CurrentPointText, mileage.m_MaxPointText) = (current, max);
        // Kept for Request, which calls Init on it once the server has answered.
        m_SummonsMileage = mileage;
        return card;
    }
}
