/*
 * Builds the battle display as one widget tree and keeps, in fields, the parts that the rest of
 * the class later shows, hides or plays. Layout has to run first, because the round banner, the
 * curtain, the support friend and the card atlas all work on objects that it makes. Siblings stand
 * in the order they are listed, later over earlier, from the layer over the units up to the
 * curtain. A press goes the other way: the small handlers at the end pass it to the current
 * BattleScene, which decides what happens, and only the friend's cancel button is answered by the
 * display itself.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public partial class UserScreen : ILayout
{
    /// <summary>
    /// Sets the length of UserButtons and the names in the card row: Range(0, 5) gives SkillButton0
    /// to SkillButton4. The support friend adds no card here, since she takes over a slot of the
    /// party and does not make a sixth.
    /// </summary>
    public const int CardCount = 5;

    /// <summary>The display's panel: hidden at creation and while a stage loads, shown by the round banner.</summary>
    public SceneObject PanelObject = null!;

    Label[] m_StageNames = [];
    Label[] m_StageTexts = [];
    Label[] m_RoundTexts = [];
    /// <summary>
    /// Last child of the screen, so it covers the panel, the episode title and the versus panel
    /// alike. It starts hidden, clear and paused; FadeCurtain activates it before playing FadeTween
    /// and deactivates it only after the backward run. With CurtainTime at 0.5 a change of wave
    /// spends 0.5 seconds covering and 0.5 uncovering.
    /// </summary>
    Sprite m_Curtain = null!;

    /// <summary>The curtain between battle fields: forwards it covers the screen, backwards it uncovers it.</summary>
    public AlphaTween FadeTween = null!;

    /// <summary>The slide of the card row into the screen.</summary>
    public WidgetTween? TweenSkillButton;
    /// <summary>
    /// The pulsing ring over the auto-play button, hidden when built, so the button starts out
    /// looking switched off.
    /// </summary>
    SceneObject? m_AutoPlayOn;
    /// <summary>
    /// A blank of zero size: the off state has an object to show or hide like the on state, but
    /// draws nothing.
    /// </summary>
    SceneObject? m_AutoPlayOff;
    /// <summary>
    /// Two eye icons in a fixed order: index 0 is the accent one, shown at first, and index 1 is
    /// the muted one, hidden at first.
    /// </summary>
    protected SceneObject[] m_CameraStates = [];
    /// <summary>
    /// Two star icons ordered like the camera's: index 0 is gold and shown at first, index 1 is
    /// muted and hidden at first.
    /// </summary>
    SceneObject[] m_SkillIllustUIGroups = [];
    SceneObject? m_RepeatBattleButton;
    SceneObject? m_RepeatBattleEffect;
    /// <summary>
    /// One chip for each property, at the index one below its number: Range(1, 3) puts element_1 at
    /// index 0 and element_3 at index 2. All start hidden.
    /// </summary>
    SceneObject[] m_AttributeEffects = [];
    Label m_BattleSpeedText = null!;
    SceneObject? m_BattleSpeedEffect;
    SceneObject m_BattleSpeedLock = null!;
    /// <summary>
    /// Dark bands along the top and bottom of the screen, listed after the unit displays and before
    /// the panel. They therefore dim the field and the plates over the units while the buttons and
    /// cards stay clear.
    /// </summary>
    SceneObject? m_SkillFadeIn;
    /// <summary>
    /// The same bands as m_SkillFadeIn at the same strength, but with only a fade out, so this one
    /// starts dark and clears. The two must keep matching sizes and alpha, or a change from one to
    /// the other would show as a jump.
    /// </summary>
    SceneObject? m_SkillFadeOut;
    /// <summary>
    /// The friend's whole panel, hidden when built. Its Active flag is also the guard in
    /// DisplaySupportFriend, which is called after every round's banner: once the panel is out,
    /// later rounds leave it alone and do not slide it in again.
    /// </summary>
    protected SceneObject? m_TweenAppearFriends;
    /// <summary>
    /// Holds the friend's card and the waiting cover together, so hiding it removes both. It
    /// changes places with the cancel button while a heroine is being chosen, and MakeUserFireMode
    /// brings it back only if the friend has not joined yet.
    /// </summary>
    protected SceneObject? m_ChangeFriendButton;
    /// <summary>
    /// A shade with a clock, listed after the card so that it lies over it. The CanUseSixman setter
    /// shows it whenever the friend may not be called, which includes auto play and a held scene.
    /// </summary>
    protected SceneObject? m_WaitFriendButton;
    /// <summary>
    /// Built visible inside the hidden panel, so DisplaySupportFriend has to deactivate it after
    /// sliding the panel in; otherwise card and cancel button would be offered together.
    /// </summary>
    protected SceneObject? m_CancelFriendButton;
    RewardCard? m_FriendCard;
    /// <summary>
    /// Its Active flag doubles as the sign that choosing has begun. OnClickChangeFriend reads it
    /// after the scene's handler returns and brings in the cancel button only if that handler led
    /// to MakeUserSelectMode.
    /// </summary>
    protected SceneObject? m_SelectFriendLocation;

    /// <summary>The display's panel, for a variant that adds to it.</summary>
    protected SceneObject m_Panel => PanelObject;

    protected RewardCard? FriendCard => m_FriendCard;
    /// <summary>
    /// The parent that DisplayEpisode gives the episode title. It stands outside PanelObject
    /// because the title plays before the first round banner, while the panel is still hidden and
    /// would hide its children too.
    /// </summary>
    SceneObject m_EpisodeRoot = null!;
    SkillToolTip[] m_SkillToolTips = [];
    /// <summary>
    /// The first child of the screen, so the bars and numbers over the units lie under every
    /// control, band and curtain.
    /// </summary>
    SceneObject m_UnitDisplays = null!;
    bool m_UnitDisplaysHidden;

    /// <summary>What stands along the top of the screen, which the plates over the units keep under.</summary>
    SceneObject[] m_TopBand = [];

    /// <summary>The column of small buttons down the left side, which the plates keep clear of.</summary>
    SceneObject m_SideTools = null!;
    /// <summary>
    /// The caption inside the zoom button. It is public because TutorialBattleScene.Layout copies
    /// it into its own m_ZoomStep; it starts at "x1", which matches the first entry of the zoom
    /// ranges.
    /// </summary>
    public Label? ZoomStepText;

    /// <summary>
    /// A variant calls this first and then adjusts the result: TutorialUserScreen searches the
    /// finished tree for "AutoPlayButton" by name, which finds nothing before this has run.
    /// Renaming a button therefore breaks such lookups without a compile error.
    /// </summary>
    public void Layout()
    {
        // The arguments are evaluated before ScreenRoot is entered, innermost and earliest first,
        // so a field is set as soon as its own piece is built. MakeBossHUD is virtual and runs in
        // the middle of this: an override cannot yet use PanelObject, UserButtons or the friend's
        // parts. The offsets stack the bottom of the screen: cards at the margin, friend at 288,
        // choice hint at 450, tooltips at 550. TweenSkillButton is read in Do after SlideIn
        // because the slide must be on the row before it can be fetched.
        var frame = ScreenRoot(
            this,
            m_UnitDisplays = Group().Cover().Named("UnitDisplays"),
            m_SkillFadeIn = Group(
                    Scrim(Anchor.Top, 420).Tint(Palette.Ground),
                    Scrim(Anchor.Bottom, 520).Tint(Palette.Ground)
                )
                .Cover()
                .Alpha(0.85f)
                .FadeIn(0.25f)
                .FadeOut(0.4f, 0.5f)
                .Hidden()
                .Named("SkillFadeIn"),
            m_SkillFadeOut = Group(
                    Scrim(Anchor.Top, 420).Tint(Palette.Ground),
                    Scrim(Anchor.Bottom, 520).Tint(Palette.Ground)
                )
                .Cover()
                .Alpha(0.85f)
                .FadeOut(0.4f)
                .Hidden()
                .Named("SkillFadeOut"),
            Group(
                    // Behind every control: a drag over the open field turns the camera while it is not automatic.
                    Group().Cover().Blocks().Named("CameraRotator").With(new CameraRotator()),
                    Row(
                            Space.Medium,
                            // Tutorials lock the battle's buttons by these names.
                            // The back key pauses the battle, as the button does.
                            IconButton("CloseButton", "glyph_pause", OnClickPause).BackKey(),
                            RoundInfos()
                        )
                        .Anchor(Anchor.TopLeft, Space.Margin, Space.Margin)
                        .As(out SceneObject caption),
                    Column(
                            Space.Small,
                            Row(
                                Space.Small,
                                Pressable(
                                        "BattleSpeedButton",
                                        Image("ui_button_quiet")
                                            .Size(Space.Target)
                                            .Holding(
                                                m_BattleSpeedEffect = Image("ui_ring")
                                                    .Tint(Palette.Gold)
                                                    .Cover()
                                                    .Pulse()
                                                    .Hidden()
                                                    .Object,
                                                m_BattleSpeedText = Number("x1").FontSize(TypeSize.Heading),
                                                m_BattleSpeedLock = Icon("glyph_lock", 28)
                                                    .Pin(Anchor.BottomRight, -4, -4)
                                                    .Hidden()
                                                    .Object
                                            ),
                                        OnClickBattleSpeed
                                    )
                                    .Named("BattleSpeedButton"),
                                Pressable(
                                        "AutoPlayButton",
                                        Image("ui_button_quiet")
                                            .Size(Space.Target)
                                            .Holding(
                                                Column(
                                                    0,
                                                    Icon("glyph_forward", 30),
                                                    Caption("ui_battle_auto").Bold().FontSize(TypeSize.Caption)
                                                ),
                                                m_AutoPlayOn = Image("ui_ring")
                                                    .Tint(Palette.Accent)
                                                    .Cover()
                                                    .Pulse()
                                                    .Hidden()
                                                    .Object,
                                                m_AutoPlayOff = Blank(0, 0).Object
                                            ),
                                        OnClickAutoPlay
                                    )
                                    .Named("AutoPlayButton")
                            )
                        )
                        .Align(Anchor.TopRight)
                        .Anchor(Anchor.TopRight, Space.Margin, Space.Margin)
                        .As(out SceneObject controls),
                    Column(
                            Space.Small,
                            Pressable(
                                    "SkillIllustButton",
                                    Image("ui_button_quiet")
                                        .Size(56)
                                        .Holding(
                                            Group(
                                                    Icon("glyph_star", 32).Tint(Palette.Gold),
                                                    Icon("glyph_star", 32).Tint(Palette.Muted).Hidden()
                                                )
                                                .Size(32, 32)
                                                .As(out var illust)
                                        ),
                                    OnClickSkillIllust
                                )
                                .Named("SkillIllustButton")
                                .As(out var illustButton),
                            Pressable(
                                    "ZoomButton",
                                    Image("ui_button_quiet")
                                        .Size(56)
                                        .Holding(
                                            Icon("glyph_search", 30).Pin(Anchor.Center, 0, 6),
                                            ZoomStepText = Caption("x1")
                                                .Bold()
                                                .Outlined()
                                                .FontSize(TypeSize.Caption)
                                                .Pin(Anchor.Bottom, 0, 2)
                                        ),
                                    OnClickZoom
                                )
                                .Named("ZoomButton")
                                .With(
                                    new CameraZoom
                                    {
                                        // Close, wide, then back: the labels read "x2", "x0.5" and "x1".
                                        m_CameraZoomRanges = [RoundScenes.FieldOfView, 26, 72],
                                        m_Duration = 0.3f,
                                        m_EaseType = Ease.InOutSine,
                                    }
                                )
                                .As(out var zoomButton),
                            Pressable(
                                    "AutoCameraButton",
                                    Image("ui_button_quiet")
                                        .Size(56)
                                        .Holding(
                                            Group(
                                                    Icon("glyph_eye", 32).Tint(Palette.Accent),
                                                    Icon("glyph_eye", 32).Tint(Palette.Muted).Hidden()
                                                )
                                                .Size(32, 32)
                                                .As(out var camera)
                                        ),
                                    OnClickAutoCamera
                                )
                                .Named("AutoCameraButton")
                                .As(out var cameraButton),
                            Pressable(
                                    "RepeatBattle Button",
                                    Image("ui_button_quiet")
                                        .Size(56)
                                        .Holding(
                                            Icon("glyph_refresh", 32),
                                            m_RepeatBattleEffect = Image("ui_ring")
                                                .Tint(Palette.Gold)
                                                .Cover()
                                                .Spin(2)
                                                .Hidden()
                                                .Object
                                        ),
                                    OnClickRepeatBattle
                                )
                                .Named("RepeatBattle Button")
                                .As(out var repeat),
                            Pressable(
                                    "Chatting Button",
                                    Image("ui_button_quiet").Size(56).Holding(Icon("glyph_chat", 32)),
                                    OnClickChatting
                                )
                                .Named("Chatting Button"),
                            // The three properties, each over the one it beats: the stage's advice on them.
                            Pressable(
                                    "AttributeInfoButton",
                                    Image("ui_button_quiet")
                                        .Size(56)
                                        .Holding(
                                            Icon("element_2", 24).Pin(Anchor.Top, 0, 6),
                                            Icon("element_1", 24).Pin(Anchor.BottomLeft, 5, 6),
                                            Icon("element_3", 24).Pin(Anchor.BottomRight, 5, 6)
                                        ),
                                    OnClickAttributeInfo
                                )
                                .Named("AttributeInfoButton")
                                .As(out m_AttributeInfo)
                        )
                        .Anchor(Anchor.TopLeft, Space.Margin, 100)
                        .As(out m_SideTools),
                    Row(
                            0,
                            m_AttributeEffects = [
                                .. Enumerable
                                    .Range(1, 3)
                                    .Select(property =>
                                        Chip(
                                                Icon($"element_{property}", 36),
                                                Caption("ui_battle_advantage").Bold().Tint(Palette.Accent)
                                            )
                                            .Pulse(0.8f, 1.05f)
                                            .Hidden()
                                            .Object
                                    ),
                            ]
                        )
                        .Anchor(Anchor.Top, 0, 196),
                    MakeBossHUD().Anchor(Anchor.Top, 0, 104).Hidden().As(out BossHUDDisplayer bossHud),
                    // Under the cards, so that a card's skill fields stand over it.
                    VantorelPanel(),
                    RoundBanners(),
                    AbyssBanner(),
                    m_SelectFriendLocation = Chip(
                            Icon("glyph_swap", 36).Tint(Palette.Gold),
                            Body("ui_battle_friend_select").Bold()
                        )
                        // Over the partner's gauge, which stays in sight while she chooses.
                        .Anchor(Anchor.Bottom, 0, 450)
                        .Pulse(0.9f, 1.04f)
                        .Hidden()
                        .Object,
                    m_TweenAppearFriends = Column(
                            4,
                            Group(
                                    m_FriendCard = Build<RewardCard>(),
                                    m_WaitFriendButton = Group(
                                            Solid(Palette.Shade).Cover(),
                                            Icon("glyph_clock", 40).Pin(Anchor.Center)
                                        )
                                        .Cover()
                                        .Hidden()
                                        .Object
                                )
                                .Named("ChangeFriendButton")
                                .As(out m_ChangeFriendButton),
                            Caption("ui_battle_friend").Bold().Outlined(),
                            m_CancelFriendButton = SmallButton(
                                "CancelFriendButton",
                                "ui_cancel",
                                OnClickCancelFriend
                            ).Object
                        )
                        .Anchor(Anchor.BottomRight, Space.Margin, 288)
                        .SlideIn(160, 0)
                        .Hidden()
                        .Object,
                    Row(
                            Space.Small,
                            UserButtons = [
                                .. Enumerable
                                    .Range(0, CardCount)
                                    .Select(i => Build<SkillButton>().Named($"SkillButton{i}")),
                            ]
                        )
                        .Anchor(Anchor.Bottom, 0, Space.Margin)
                        // A short rise, so that the names under the cards never leave the screen.
                        .SlideIn(0, -40, 0.3f)
                        .Do(row => TweenSkillButton = row.Object.Get<WidgetTween>()),
                    Row(Space.Small, m_SkillToolTips = [Build<SkillToolTip>().Hidden(), Build<SkillToolTip>().Hidden()])
                        .Anchor(Anchor.Bottom, 0, 550)
                )
                .Cover()
                .As(out PanelObject),
            m_EpisodeRoot = Group().Cover().Named("EpisodeRoot").Object,
            // Outside the display's panel: the arena's versus panel shows before the panel does.
            RoundPVPRoot = Group().Cover().Named("RoundPVPRoot").Object,
            m_Curtain = Solid(Palette.Ground)
                .Cover()
                .Alpha(0)
                .Animate(
                    FadeTween = new AlphaTween
                    {
                        From = 0,
                        To = 1,
                        Duration = CurtainTime,
                    }
                )
                .Paused()
                .Hidden()
        );
        // Taken by position, so the two stars must stay the first and second children of their
        // group; swapping them in the tree would invert what the button shows.
        m_SkillIllustUIGroups = [illust.Children[0], illust.Children[1]];
        // Relies on child order in the same way: accent eye first, muted eye second.
        m_CameraStates = [camera.Children[0], camera.Children[1]];
        m_CameraPlayButton = cameraButton;
        // The zoom button's object also carries the CameraZoom component with its ranges, so this
        // reference leads to both the button and the zoom.
        m_ZoomPlayButton = zoomButton;
        m_2DIllustOnOffButton = illustButton;
        m_RepeatBattleButton = repeat;
        // Whatever MakeBossHUD returned, possibly a mode's own subclass. It is anchored and hidden
        // here, so an override need only build the bar.
        m_BossHUDDisplayer = bossHud;
        // This replaces the whole array, so a variant must call AddToTopBand after the base
        // Layout; a band added earlier would be lost. The boss bar is listed although it starts
        // hidden.
        m_TopBand = [caption, controls, bossHud.Object];
        ScreenCamera = frame.Camera.Camera;
    }

    /// <summary>Something more along the top of the screen, which the plates over the units keep under.</summary>
    protected void AddToTopBand(SceneObject band) => m_TopBand = [.. m_TopBand, band];

    /// <summary>The boss's bar; a mode whose boss reports its changes makes its own.</summary>
    protected virtual BossHUDDisplayer MakeBossHUD() => Build<BossHUDDisplayer>("BossHUD");

    /// <summary>The layer of the displays that stand over the units: their bars, numbers and words.</summary>
    public SceneObject UnitDisplays => m_UnitDisplays;

    /// <summary>Shows or hides the plates, numbers and words that stand over the units, until told otherwise.</summary>
    public void ShowUnitDisplays(bool show)
    {
        // Records the request even when the layer has no Widget to change, so the flag always
        // holds the opposite of the last value passed in.
        m_UnitDisplaysHidden = !show;
        // Changes only the transparency and leaves the layer active, so the displays under it are
        // not deactivated and come back with a single assignment.
        m_UnitDisplays.Get<Widget>()?.Alpha = show ? 1 : 0;
    }

    /// <summary>
    /// Like the handlers below, it looks up the scene at the moment of the press, not when the tree
    /// is built, and does nothing when there is no scene. In a tutorial LockBattleButtons clears
    /// the Clicked list of this button and puts a notice there instead.
    /// </summary>
    void OnClickPause() => BattleScene.Instance?.OnClickPause();

    void OnClickChatting() => BattleScene.Instance?.OnClickChatting();

    /// <summary>
    /// Its button is not in TutorialUserScreen.LockedButtonNames, so the advice stays open during a
    /// tutorial; the same holds for the illustration, camera and zoom buttons.
    /// </summary>
    void OnClickAttributeInfo() => BattleScene.Instance?.OnClickAttributeInfoButton();

    void OnClickSkillIllust() => BattleScene.Instance?.OnClickSkillIllust();

    void OnClickAutoCamera() => BattleScene.Instance?.OnClickAutoCamera();

    void OnClickZoom() => BattleScene.Instance?.OnClickZoom();

    /// <summary>
    /// The button's name contains a space, "RepeatBattle Button", as does "Chatting Button"; the
    /// tutorial's lock compares whole names, so the spelling has to match exactly.
    /// </summary>
    void OnClickRepeatBattle() => BattleScene.Instance?.OnClickRepeatBattle();

    /// <summary>
    /// In the first tutorial stage the button is still inactive when round 0 locks the others, and
    /// the lock skips inactive buttons. This handler therefore survives and works once round number
    /// 2, the third round, activates the button.
    /// </summary>
    void OnClickAutoPlay() => BattleScene.Instance?.OnClickAutoPlay();

    /// <summary>
    /// The tutorial locks this button at round 0, when it is already on show, so there a press
    /// gives the notice and the speed stays as it is.
    /// </summary>
    void OnClickBattleSpeed() => BattleScene.Instance?.OnClickBattleSpeed();
}
