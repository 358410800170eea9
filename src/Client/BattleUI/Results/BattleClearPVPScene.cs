/*
 * Shows the screen after an arena win: three stars and panels with a player's rank, points and run
 * of wins, over two buttons that lead to the challenge and arena screens. The scene's Layout
 * builds the panel component and places it; OnStart then tells it to Display, which fetches the
 * round's data and branches on PVPManager.RevengeUID to describe either the player or the
 * opponent. Both branches pass a CarnivalBattleEndPacket to the same DisplayRank and
 * DisplayPoints. Layout has to run first, because the display methods write into labels that it
 * creates.
 */
using System.Globalization;
using Quillane.Client.ArenaRaid;

namespace Quillane.Client.BattleUI;

/// <summary>The arena's victory screen: how the player's rank and points moved, or the revenged opponent's.</summary>
public sealed class BattleClearPVPScene : BattleClear, ILayout
{
    /// <summary>
    /// Show, Hide and AdditiveName all go by this name, so the scene is opened and closed under the
    /// same key.
    /// </summary>
    public const string SceneName = "BattleClearPVP";
    /// <summary>
    /// ApplyBattleClearInfos plays the stars by this trigger and Layout builds them with it; both
    /// ends must use the same string.
    /// </summary>
    public const string StarTrigger = "pvpPlay";

    /// <summary>
    /// Null until Layout builds it, and OnStart dereferences it without a check.
    /// </summary>
    BattleClearPVPResult m_Result = null!;

    public override string AdditiveName => SceneName;

    public static void Show() => Show(SceneName);

    public static void Hide() => Hide(SceneName);

    /// <summary>Screen units over the title.</summary>
    const float TopRoom = 56;

    /// <summary>Screen units under the panels that the button bar takes once it has risen, its margin included.</summary>
    const float ButtonBarRoom = 256;

    public void Layout()
    {
        m_Result = Build<BattleClearPVPResult>();
        // Each array holds a button's main caption at index 0 and its second line at index 1.
        Label[] left,
            right;
        // The out arrays are filled while the bar is being composed, so the captions can be
        // written only after this statement.
        var bar = RisingButtonBar(
            ResultButtons.Captioned("LeftButton", false, OnClickLeft, out left),
            ResultButtons.Captioned("RightButton", true, OnClickRight, out right)
        );
        (left[0].Text, left[1].Text) = ("ui_result_challenge".FindDescription(), "ui_pvp_result_hub".FindDescription());
        (right[0].Text, right[1].Text) = ("ui_result_arena".FindDescription(), "ui_pvp_result_arena".FindDescription());
        PopupRoot(
            this,
            out _,
            Solid(Palette.Ground.WithAlpha(0.72f)).Cover(),
            Rays(Palette.Gold, 900).Alpha(0.3f).Anchor(Anchor.Top, -90, -200),
            // The title and the result's panels share the room over the button bar, spread evenly down to it.
            Column(
                    Space.Medium,
                    Column(Space.Small, Headline("ui_victory"), ClearStars(StarTrigger)),
                    m_Result.FillBoth()
                )
                .Cover()
                .Pad(Space.Margin, TopRoom, Space.Margin, ButtonBarRoom),
            bar
        );
    }

    /// <summary>
    /// Filling the panels waits until start, when Layout has created the labels that Display writes
    /// to.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        EnableButtons();
        m_Result.Display();
    }

    /// <summary>
    /// The count is fixed at three, for a revenge as for an ordinary win; nothing about how the
    /// battle went is read.
    /// </summary>
    public override void ApplyBattleClearInfos() => PlayStars(StarTrigger, 3);

    public void OnClickLeft() => SceneLoader.LoadLevel(ResultScreens.ChallengeMode);

    public void OnClickRight() => SceneLoader.LoadLevel(ResultScreens.PVPMode);

    public void OnClickMiddle() { }
}

/// <summary>The panel of the arena's victory: a player's card, their rank and its change, points, and the set's progress.</summary>
public sealed class BattleClearPVPResult : MonoBase, ILayout
{
    /// <summary>
    /// Layout assigns these widgets while it composes the panels. The display methods use them
    /// without null checks, so none of those may be called earlier.
    /// </summary>
    Label m_SubTitleText = null!;
    Label m_UserOrEnemyText = null!;
    Label m_LevelText = null!;
    Sprite m_LimiterIcon = null!;
    Label m_NameText = null!;
    Label m_RankText = null!;
    Label m_RankUp = null!;
    Label m_RankDown = null!;
    /// <summary>
    /// Both effects start hidden. DisplayUser lights one of them for a while through DelayShowFX;
    /// DisplayEnemy lights neither.
    /// </summary>
    SceneObject m_FXProgress = null!;
    SceneObject m_FXComplete = null!;
    Label m_DescriptionText = null!;
    Label m_RankPointText = null!;
    Label m_RankPointAddText = null!;
    Label m_PVPPointText = null!;

    /// <summary>
    /// Display fetches both before it branches. DisplayUser and DisplayEnemy are public but read
    /// these fields, so calling either without Display first meets a null.
    /// </summary>
    PVPPlayerDisplayInfo m_UserInfo = null!;
    PVPPlayerDisplayInfo m_EnemyInfo = null!;

    /// <summary>Seconds before the panels slide in, while the title and the stars come.</summary>
    const float PanelDelay = 0.6f;

    /// <summary>
    /// The nested calls to PlayerPanel, PointsPanel and SetPanel assign the widget fields as their
    /// arguments are evaluated, so every label exists once this returns. The spacers take up the
    /// spare height between the panels.
    /// </summary>
    public void Layout() =>
        this.Holding(
            Column(
                    Space.Medium,
                    m_SubTitleText = Title().Tint(Palette.Gold).Outlined().Named("SubTitle"),
                    Spacer(),
                    Panel(PlayerPanel(), 0),
                    Spacer(),
                    Panel(PointsPanel(), 0.15f),
                    Spacer(),
                    Panel(SetPanel(), 0.3f),
                    Spacer()
                )
                .FillBoth()
                .Named("PVPResult")
        );

    /// <summary>
    /// Gives each panel the same backing and entrance, staggered by extraDelay: with 0, 0.15 and
    /// 0.3 the panels start at 0.6, 0.75 and 0.9 seconds.
    /// </summary>
    static StackLayout Panel(StackLayout panel, float extraDelay) =>
        panel.On("ui_panel").Pad(Space.Large, Space.Medium).Fill().SlideIn(720, 0, 0.35f, PanelDelay + extraDelay);

    /// <summary>Whose result it is: the partner's picture, the level and name, and the rank with its change.</summary>
    StackLayout PlayerPanel() =>
        Row(
            Space.Large,
            CardFrame(144, 144, m_LimiterIcon = Icon("", 136)),
            Lines(
                    m_UserOrEnemyText = Caption().Bold().Tint(Palette.Accent),
                    Row(
                            Space.Small,
                            Caption("Lv.").Verbatim().Bold(),
                            m_LevelText = Number().Tint(Palette.Gold),
                            m_NameText = Title()
                        )
                        .Align(Anchor.Left),
                    Row(
                            Space.Small,
                            Icon("glyph_crown", 32).Tint(Palette.Gold),
                            m_RankText = Title().FontSize(34),
                            Row(
                                    Space.Tiny,
                                    Icon("glyph_rise", 28).Tint(Palette.Good),
                                    m_RankUp = Number().Tint(Palette.Good)
                                )
                                .Named("RankUp"),
                            Row(
                                    Space.Tiny,
                                    Icon("glyph_fall", 28).Tint(Palette.Warning),
                                    m_RankDown = Number().Tint(Palette.Warning)
                                )
                                .Named("RankDown")
                        )
                        .Align(Anchor.Left)
                )
                .Fill()
        );

    /// <summary>The ranking points as they stand, with their change, and the arena points that the win gave.</summary>
    StackLayout PointsPanel() =>
        Column(
            Space.Small,
            Row(
                    Space.Small,
                    Icon("rank_point", 40),
                    Body("ui_pvp_result_rankpoint").Tint(Palette.Muted),
                    Spacer(),
                    m_RankPointText = Title("0").FontSize(30),
                    m_RankPointAddText = Body().Bold()
                )
                .Fill()
                .MinSize(0, 48),
            Divider(),
            Row(
                    Space.Small,
                    Icon("ui_icon_carnivalcoin", 40),
                    Body("ui_pvp_result_pvppoint").Tint(Palette.Muted),
                    Spacer(),
                    m_PVPPointText = Title("+ 0").FontSize(30).Tint(Palette.Gold)
                )
                .Fill()
                .MinSize(0, 48)
        );

    /// <summary>The set of wins in a row: how far it has come, or the bonus of a set completed, behind its effect.</summary>
    StackLayout SetPanel() =>
        Row(
                Space.Medium,
                Group(
                        Glow(Palette.Accent, 150).Pulse().Named("FXProgress").As(out m_FXProgress).Hidden(),
                        Group(Rays(Palette.Gold, 240), Glow(Palette.Gold, 170))
                            .Named("FXComplete")
                            .As(out m_FXComplete)
                            .Hidden(),
                        Icon("glyph_star", 56).Tint(Palette.Gold)
                    )
                    .Size(80, 80),
                m_DescriptionText = Body(wrap: true).Tint(Palette.Text).Fill()
            )
            .MinSize(0, 104);

    /// <summary>
    /// A RevengeUID other than zero marks the battle as a revenge, and the panels then describe the
    /// opponent; zero means an ordinary match and describes the player.
    /// </summary>
    public void Display()
    {
        m_UserInfo = PVPManager.FindUserRoundPVPInfo();
        m_EnemyInfo = PVPManager.FindEnemyRoundPVPInfo();
        if (PVPManager.RevengeUID != 0)
            DisplayEnemy();
        else
            DisplayUser();
    }

    /// <summary>
    /// Draws on three sources: the level, name and set figures come from Networker.Data, the
    /// picture from m_UserInfo, and the rank and points from the player's own battle-end record.
    /// </summary>
    public void DisplayUser()
    {
        m_SubTitleText.WriteText("RANK POINTUP");
        m_UserOrEnemyText.Text = "USER";
        m_LevelText.Text = Figure(Networker.Data.Find(DataKeys.UserLevel));
        m_LimiterIcon.SpriteName = FindLimiterIcon(m_UserInfo.LimiterID);
        m_NameText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", Networker.Data.Find(DataKeys.UserName));
        var own = Networker.Data.Find(DataKeys.CarnivalBattleEndOwn);
        DisplayRank(own);
        // Both effects go dark first, so a repeated call doesn't start with an earlier one still
        // lit.
        m_FXProgress.Active = m_FXComplete.Active = false;
        int setWinPoint = Networker.Data.Find(DataKeys.CarnivalBattleEndOwnSetWinPoint);
        int setWinCount = Networker.Data.Find(DataKeys.CarnivalBattleEndOwnSetWinCount);
        // Positive set points mean that this win completed a set, which picks the bonus text and
        // the completion effect. Otherwise the text is a format that takes the wins so far: with 0
        // points and a count of 2, the 2 goes into its placeholder and the progress effect is
        // used.
        var (description, effect) =
            setWinPoint > 0
                ? ("pvp_setwinbonus_info".FindDescription(), m_FXComplete)
                : (
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "pvp_setwinbonus_info_2".FindDescription(),
                        setWinCount
                    ),
                    m_FXProgress
                );
        // The routine only switches the chosen effect on and off later; the text and points below
        // are written at once, without waiting for it.
        StartRoutine(DelayShowFX(effect));
        m_DescriptionText.Text = description;
        DisplayPoints(own);
    }

    /// <summary>
    /// The opponent's side of a revenge: the level, picture and name come from m_EnemyInfo, while
    /// the rank and points come from the record of the other player, so the changes shown are
    /// theirs.
    /// </summary>
    public void DisplayEnemy()
    {
        m_SubTitleText.WriteText("REVENGE SUCCESS");
        m_UserOrEnemyText.Text = "[C90000FF]ENEMY[-]";
        m_LevelText.Text = Figure(m_EnemyInfo.UserLevel);
        m_LimiterIcon.SpriteName = FindLimiterIcon(m_EnemyInfo.LimiterID);
        m_NameText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", m_EnemyInfo.PlayerName);
        var other = Networker.Data.Find(DataKeys.CarnivalBattleEndOther);
        DisplayRank(other);
        // The set of wins belongs to the player's own result, so both effects stay dark here and a
        // fixed revenge text takes the place of the count.
        m_FXProgress.Active = m_FXComplete.Active = false;
        m_DescriptionText.Text = "pvp_revenge_info".FindDescription();
        DisplayPoints(other);
    }

    /// <summary>
    /// An ID without a LimiterData entry, or an entry without an icon, gives an empty sprite name
    /// instead of an exception.
    /// </summary>
    public static string FindLimiterIcon(int limiterID) => DataStorage.Find<LimiterData>(limiterID)?.Icon ?? "";

    /// <summary>
    /// Writes the rank after the battle and, beside it, the size of the change as a positive
    /// number; the rise or fall mark carries the direction.
    /// </summary>
    void DisplayRank(CarnivalBattleEndPacket record)
    {
        m_RankText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "pvp_topview_rank".FindDescription(),
            record.AfterRank
        );
        // The parents are the rows that pair each number with its glyph, so hiding them hides
        // both. An unchanged rank leaves the two rows hidden.
        m_RankUp.Object.Parent!.Active = m_RankDown.Object.Parent!.Active = false;
        // A smaller rank number is the better one. Going from 12 to 9 shows the rise row with 3;
        // going from 9 to 12 shows the fall row with 3.
        if (record.AfterRank < record.BeforeRank)
        {
            m_RankUp.Object.Parent!.Active = true;
            m_RankUp.Text = Figure(record.BeforeRank - record.AfterRank);
        }
        else if (record.AfterRank > record.BeforeRank)
        {
            m_RankDown.Object.Parent!.Active = true;
            m_RankDown.Text = Figure(record.AfterRank - record.BeforeRank);
        }
    }

    /// <summary>
    /// Points run the other way from ranks: here the larger number is the better one.
    /// </summary>
    void DisplayPoints(CarnivalBattleEndPacket record)
    {
        m_RankPointText.Text = Figure(record.AfterRankPoint);
        // The sign is part of the format and the operands are swapped for a loss, so the
        // difference is positive in both cases. From 1200 to 1215 gives "( +15 )", from 1200 to
        // 1180 gives "( -20 )", each in its own inline colour; equal values give an empty text.
        m_RankPointAddText.Text =
            record.AfterRankPoint > record.BeforeRankPoint
                ? string.Format(
                    CultureInfo.InvariantCulture,
                    "[00FF6CFF]( +{0} )[-]",
                    record.AfterRankPoint - record.BeforeRankPoint
                )
            : record.AfterRankPoint < record.BeforeRankPoint
                ? string.Format(
                    CultureInfo.InvariantCulture,
                    "[F91838FF]( -{0} )[-]",
                    record.BeforeRankPoint - record.AfterRankPoint
                )
            : "";
        // The arena points come from a game setting, not from the record, so they are the same for
        // whichever player is described. Without the setting, the label keeps the "+ 0" from its
        // layout.
        if (DataStorage.FindSetting("pvp_battle_win_pvppoint") is { } points)
            m_PVPPointText.Text = string.Format(CultureInfo.InvariantCulture, "+ {0}", points.Value1);
    }

    /// <summary>
    /// Lights the effect half a second after the call and puts it out two seconds later, at about
    /// 2.5 seconds in all.
    /// </summary>
    IEnumerator DelayShowFX(SceneObject effect)
    {
        yield return Wait.Seconds(0.5f);
        effect.Active = true;
        yield return Wait.Seconds(2.0f);
        effect.Active = false;
    }

    /// <summary>
    /// The invariant culture keeps digits and sign alike on every device: 1234 is written "1234",
    /// without a group separator.
    /// </summary>
    static string Figure(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
