/*
 * Builds the popup's view in code and holds the table of its twelve steps. Layout fills the widget
 * fields and m_PrologueDatas, which OnStart and the tap handlers use, so it has to run before
 * them. The character, the message box and the finger start hidden, and PlayStep turns on what a
 * step needs. A row's index in Steps is the step number that Show takes, so inserting a row shifts
 * the number of those after it.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Story;

public sealed partial class ProloguePopupScene : ILayout
{
    // Where the battle display keeps the first skill card and the friend's button, in this view's units.
    static readonly Vector2 s_FirstCard = new(-264, -470);
    /// <summary>
    /// Offsets from the middle of the screen, with Y upward, so -470 lies below the middle. Each
    /// card is 132 to the right of the one before: -264, -132, 0.
    /// </summary>
    static readonly Vector2 s_SecondCard = new(-132, -470);
    static readonly Vector2 s_ThirdCard = new(0, -470);
    static readonly Vector2 s_FriendButton = new(272, -212);

    EventCamera m_Camera = null!;
    /// <summary>
    /// PlayStep moves this root to the step's FingerPosition, and the touch area and the three
    /// hands move with it.
    /// </summary>
    SceneObject m_FingerRoot = null!;
    /// <summary>
    /// Its rectangle on the screen decides whether a press counts, and its size gives the area that
    /// the message box tries to keep clear of.
    /// </summary>
    SceneObject m_FingerCollider = null!;
    SceneObject m_FingerClick = null!;
    SceneObject m_UpFinger = null!;
    SceneObject m_DownFinger = null!;
    SceneObject m_MessageBoxRoot = null!;
    SceneObject m_CharacterRoot = null!;
    Label m_TitleText = null!;
    Label m_MessageText = null!;
    Label m_CharacterMessageText = null!;
    /// <summary>
    /// Whether it is still typing tells the tap handler what a tap means: complete the line, or go
    /// on.
    /// </summary>
    Typewriter m_TypewriterEffect = null!;
    Label m_CharacterNameText = null!;
    Label m_CharacterNickNameText = null!;
    SceneObject m_CharacterTextureRoot = null!;
    Picture m_CharacterTexture = null!;
    /// <summary>
    /// While this is empty, step 0 is already out of range and PlayStep would hide the popup at
    /// once, so Layout fills it first.
    /// </summary>
    ProloguePopupData[] m_PrologueDatas = [];
    SoundSource m_AudioSource = null!;

    public void Layout()
    {
        m_PrologueDatas = Steps();
        // Made ahead of the tree because the typewriter has to be added to this label's object;
        // the character's column below then takes in the same label.
        m_CharacterMessageText = Body(wrap: true).FontSize(26).Tint(Palette.Ink).Align(Anchor.TopLeft).Fill();
        m_TypewriterEffect = m_CharacterMessageText.Object.Add(new Typewriter { CharactersPerSecond = 45 });
        // One tap area covers the view and feeds three handlers: a tap goes to OnClickOKButton,
        // which moves through the lines, while a press and a release go to OnPressEvent and
        // OnReleaseEvent, which report positions for gestures.
        PopupRoot(
                this,
                out m_Camera,
                TapArea("PrologueTap", OnClickOKButton).Cover().OnPress(OnPressEvent).OnRelease(OnReleaseEvent),
                Group(
                        Group(m_CharacterTexture = Art().Size(640, 640))
                            .Size(640, 640)
                            .At(-60, 40)
                            .Named("Portrait")
                            .As(out m_CharacterTextureRoot),
                        Column(
                                Space.Small,
                                Row(
                                        Space.Small,
                                        m_CharacterNameText = Heading(),
                                        m_CharacterNickNameText = Caption().Tint(Palette.Accent)
                                    )
                                    .On("ui_pill")
                                    .Tint(Palette.Surface)
                                    .Pad(Space.Large, Space.Tiny),
                                Column(m_CharacterMessageText)
                                    .On("ui_speech")
                                    .Pad(Space.Huge, Space.Large)
                                    .Fill()
                                    .MinSize(0, 200)
                            )
                            .Align(Anchor.Left)
                            .Fill()
                            .Anchor(Anchor.Bottom, 0, 0)
                    )
                    .Fill()
                    .Height(760)
                    .Pad(Space.Margin, 0)
                    .Anchor(Anchor.Bottom, 0, 340)
                    .SlideIn(0, -60, 0.5f)
                    .FadeIn(0.5f)
                    .As(out m_CharacterRoot)
                    .Hidden(),
                Column(Space.Small, m_TitleText = Heading().Tint(Palette.Gold), m_MessageText = Body(wrap: true))
                    .On("ui_well")
                    .Pad(Space.Large, Space.Medium)
                    .Width(MessageBoxWidth)
                    // Its height on the screen is chosen for each step, clear of what the battle shows.
                    .Anchor(Anchor.TopRight, Space.Margin, 240)
                    .Named("MessageBox")
                    .As(out m_MessageBoxRoot)
                    .Hidden(),
                Group(
                        Blank(150, 150).Named("FingerArea").As(out m_FingerCollider),
                        Group(Image("ui_ring").Size(120).Tint(Palette.Accent).Pulse(), Hand(0, -40).Bob(0, -14))
                            .As(out m_FingerClick)
                            .Hidden(),
                        Group(Hand(0, -60).Animate(Slide(0, 160))).As(out m_UpFinger).Hidden(),
                        Group(Hand(0, 60).Animate(Slide(0, -160))).As(out m_DownFinger).Hidden()
                    )
                    .Size(150, 150)
                    .At(0, 0)
                    .As(out m_FingerRoot)
                    .Hidden()
            )
            .WithoutShade()
            // Over the battle display, whose cards the fingers point at.
            .CameraDepth(ScreenCameraDepth + 5);
        m_AudioSource = Object.Add(new SoundSource());
    }

    /// <summary>
    /// The offset puts a sliding hand on the side away from its travel: the upward one sits at -60
    /// and moves by 160, the downward one at 60 and moves by -160.
    /// </summary>
    static Sprite Hand(float x, float y) => Icon("ui_hand", 96).Offset(x, y);

    /// <summary>
    /// Runs from zero to the given offset in one second and then starts over, so the hand shows a
    /// single direction and no way back.
    /// </summary>
    static OffsetTween Slide(float x, float y) =>
        new()
        {
            From = Vector2.Zero,
            To = new(x, y),
            Duration = 1.0f,
            Ease = Ease.InOutSine,
            Style = TweenStyle.Loop,
        };

    /// <summary>
    /// The lessons, at the step numbers that the battle opens: 0 (then 1), 2 (then 3), and 4 to 11. A step marked
    /// finished hands the battle back.
    /// </summary>
    static ProloguePopupData[] Steps() =>
        [
            Speaks("corvanthea", "prologue_tip_00"),
            Points(s_FirstCard, "prologue_tip_title_01", "prologue_tip_01"),
            Speaks("jorra", "prologue_tip_02"),
            Slides(eProloguePopupType.UPSliderFinger, s_FirstCard, "prologue_tip_title_03", "prologue_tip_03"),
            Slides(eProloguePopupType.UPSliderFinger, s_SecondCard, "prologue_tip_title_04", "prologue_tip_04"),
            Speaks("brisolde", "prologue_tip_05", finished: true),
            Speaks("kavi", "prologue_tip_06", finished: true),
            Speaks("kavi", "prologue_tip_07", finished: true),
            Points(s_FriendButton, "prologue_tip_title_08", "prologue_tip_08"),
            Speaks("rosavelle", "prologue_tip_09", finished: true),
            Points(s_ThirdCard, "prologue_tip_title_10", "prologue_tip_10"),
            Speaks("kavi", "prologue_tip_11", finished: true),
        ];

    /// <summary>
    /// All the keys and paths come from the one heroine name: "kavi" gives voices/kavi_talk,
    /// char_kavi_name, char_kavi_nickname and EpisodeCharacterImage/figure_kavi, so the assets and
    /// texts must follow that spelling. Unless finished is set, a tap leads on to the next row.
    /// </summary>
    static ProloguePopupData Speaks(string heroine, string line, bool finished = false) =>
        new()
        {
            PrologueType = eProloguePopupType.Character,
            Message = line,
            SoundPath = $"voices/{heroine}_talk",
            CharacterName = $"char_{heroine}_name",
            CharacterNickName = $"char_{heroine}_nickname",
            CharacterTexturePath = $"EpisodeCharacterImage/figure_{heroine}",
            IsFinished = finished,
        };

    /// <summary>
    /// A tap lesson ends its popup, since the player acts in the battle next; the following row
    /// appears only through a new Show with its number. SoundPath stays empty, so the step is
    /// silent.
    /// </summary>
    static ProloguePopupData Points(Vector2 at, string title, string message) =>
        new()
        {
            PrologueType = eProloguePopupType.Finger,
            FingerPosition = at,
            Title = title,
            Message = message,
            IsFinished = true,
        };

    /// <summary>
    /// The kind picks the hand that PlayStep shows, and also the room kept free of the message box:
    /// for UPSliderFinger the finger's area of 150 grows by SlideReach to a height of 370. Like a
    /// tap lesson it ends the popup, so rows 3 and 4 are opened separately.
    /// </summary>
    static ProloguePopupData Slides(eProloguePopupType kind, Vector2 at, string title, string message) =>
        new()
        {
            PrologueType = kind,
            FingerPosition = at,
            Title = title,
            Message = message,
            IsFinished = true,
        };
}
