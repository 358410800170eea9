/*
 * Builds the widget tree of the story dialogue and fills the fields that the dialogue engine in
 * the base class works on. Layout first makes the pieces in arrays whose order matters, because
 * the numbers in a line's data are used as indexes into them, and then stacks them from back to
 * front in one PopupRoot call. The helper methods each build one kind of piece and leave it off,
 * or as a template, until a line asks for it. Control comes back through callbacks: fades report
 * to OnFinishedFade, cut-in tweens to FinishedCutIn, and text markers call methods of this scene
 * by name.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Story;

public sealed partial class BattleDialogScene : ILayout
{
    /// <summary>Where the three speaking places stand: the middle, the right and the left.</summary>
    static readonly float[] s_PlaceX = [0, 170, -170];

    /// <summary>
    /// Runs before the engine's OnAwake can use any of these fields. The tree at the end takes in
    /// widgets made above it, so a new piece must be both assigned to its field and placed in the
    /// stack.
    /// </summary>
    public void Layout()
    {
        // This picture must stay the first child of m_CameraBlur, because InitBlur looks there for
        // the graphic that receives the blurred texture.
        var blur = Backdrop().Named("Blurred");
        blur.Material = new Material { Shader = Shader.Blur };
        // The index is the line's background effect: 0 shows the picture as it is, 1 dims it, 2
        // lays a thin shade over the blur, and 3 is a flat colour. ApplyBackground loads a picture
        // into 0 and 1 only.
        m_TypedBackground =
        [
            Backdrop().Named("Picture"),
            Backdrop().Named("DimPicture").Do(picture => picture.Color = new Color(0.72f, 0.74f, 0.84f)),
            Art().Cover().Named("OverBlur").Do(picture => picture.Color = Palette.Shade.WithAlpha(0.25f)),
            Art().Cover().Named("Plain").Do(picture => picture.Color = Palette.Ground),
        ];
        m_CameraBlur = Group(blur).Cover().Named("Blur");
        m_RootGyro = Group().Cover().Named("Tilt");
        m_EnvironmentFXRoot = Group().Cover().Named("Environment");
        // The index is the line's character position, so position 1 stands at x = 170 and position
        // 2 at x = -170. Illustrations and character effects are hung under these empty points.
        m_SpineRoots = [.. s_PlaceX.Select((x, i) => Blank(1, 1).At(x, -140).Named($"Place{i}").Object)];
        m_RootCutIn = Group().Cover().Named("CutIn");
        // These are templates, indexed by the cut type minus one: types 1 and 2 fade from white
        // and from the ground colour, 3 shakes and 4 scrolls. ApplyCutInEffect copies one under
        // m_RootCutIn for each line that needs it, so they are not placed in the tree below.
        m_CutIns = [CutInFade(Color.White), CutInFade(Palette.Ground), CutInShaking(), CutInScrolling()];
        // The number must equal MaxPlayerSticker, or ApplyPlayerStickers leaves them untouched.
        m_PlayerStickers = Repeat(MaxPlayerSticker, _ => Sticker());
        // The index is the line's speech bubble number. Number 4, the narration, has no tails, and
        // ApplySpeechBubble hides the name plate for it, since nobody on screen speaks.
        m_ScriptBubbles =
        [
            Bubble("Speech", Palette.Text, Palette.Ink, Font.Regular),
            Bubble("Thought", Palette.Surface.WithAlpha(0.92f), Palette.Muted, Font.Regular),
            Bubble("Shout", Palette.Gold, Palette.Ink, Font.Bold),
            Bubble("Whisper", Palette.Shade, Palette.Muted, Font.Regular),
            Bubble("Narration", Palette.Ground.WithAlpha(0.9f), Palette.Text, Font.Regular, tails: false),
            Bubble("Radio", Color.Hex(0x0B3A4A, 0.94f), Palette.Accent, Font.Regular),
        ];
        // The plates stand a little nearer the middle than the figures: 170 * 0.9 gives x = 153.
        // The order must match s_PlaceX, because the same character position picks both.
        m_CharacterInfoRoots = [.. s_PlaceX.Select((x, i) => Blank(1, 1).At(x * 0.9f, 26).Named($"Plate{i}").Object)];
        // There is one name plate for all three places; ApplyChararacterInfo moves it under the
        // speaker's anchor instead of keeping three in step.
        m_CharacterInfo = Row(
                Space.Small,
                Lines(m_CharNickname = Caption().Tint(Palette.Accent), m_CharName = Heading()).Tight(),
                IconButton("CharacterInfoButton", "glyph_info", ShowCharacterInfoPopup, 48)
                    .As(out m_ButtonCharInfoPopup!)
            )
            .On("ui_pill")
            .Tint(Palette.Surface)
            .Pad(Space.Large, Space.Tiny)
            .At(0, 0)
            .Named("NamePlate");
        // The plate enters the tree only through this parent, as the stack below lists the anchors
        // and not the plate itself.
        m_CharacterInfo.SetParent(m_CharacterInfoRoots[0]);

        // Later children lie over earlier ones. The shade of effect 2 therefore follows the blur,
        // the tap area lies over the pictures but under the plate, whose info button needs its own
        // presses, and the fades cover all but the character popup. The group around everything is
        // m_ShakeRoot, so a camera shake moves the whole view.
        PopupRoot(
            this,
            out _,
            Group(
                    m_TypedBackground[0],
                    m_TypedBackground[1],
                    m_CameraBlur,
                    m_TypedBackground[2],
                    m_TypedBackground[3],
                    m_RootGyro,
                    m_EnvironmentFXRoot,
                    Group(m_SpineRoots).Cover().Named("Characters"),
                    m_RootCutIn,
                    Row(Space.Small, m_PlayerStickers).Anchor(Anchor.TopLeft, Space.Margin, 144),
                    TapArea("DialogTap", OnNextDialog).Cover().BackKey(),
                    Column(
                            0,
                            Group(m_CharacterInfoRoots.OfType<SceneObject>().ToArray())
                                .Fill()
                                .Height(72)
                                .Named("Plates"),
                            Group(m_ScriptBubbles).Fill().Height(236)
                        )
                        .Fill()
                        .Anchor(Anchor.Bottom, 0, 40)
                        .Pad(Space.Margin, 0),
                    Group(
                            Solid(Color.Black).Fill().Height(120).Pin(Anchor.Top),
                            Solid(Color.Black).Fill().Height(24).Pin(Anchor.Bottom)
                        )
                        .Cover()
                        .As(out m_StoryBlind)
                        .Hidden(),
                    m_FadeInBlack = Fade("FadeInBlack", Color.Black, fadesIn: true, 1),
                    m_FadeOutBlack = Fade("FadeOutBlack", Color.Black, fadesIn: false, 2),
                    m_FadeInWhite = Fade("FadeInWhite", Color.White, fadesIn: true, 3),
                    m_FadeOutWhite = Fade("FadeOutWhite", Color.White, fadesIn: false, 4),
                    m_FadeInRed = Fade("FadeInRed", Palette.Warning, fadesIn: true, 6),
                    m_FadeOutRed = Fade("FadeOutRed", Palette.Warning, fadesIn: false, 7),
                    CharacterInfoPopup()
                )
                .Cover()
                .As(out m_ShakeRoot)
        );
        // No background shows until ApplyBackground turns one on for the first line that names it.
        foreach (var widget in m_TypedBackground)
            widget.Deactivate();
        m_CameraBlur.Deactivate();
        m_UIRoot = Object;
    }

    /// <summary>
    /// The code is the screen effect number that PlayScreenEffect uses for the same fade, and the
    /// two must agree, since OnFinishedFade moves on only when the code matches the awaited one.
    /// Number 5 is absent because it is the camera shake. A fade-in raises the colour from alpha 0
    /// to 1 and so ends with the screen covered; a fade-out uncovers it.
    /// </summary>
    SceneObject Fade(string name, Color color, bool fadesIn, int code) =>
        Solid(color)
            .Cover()
            .Named(name)
            .Animate(
                new AlphaTween
                {
                    From = fadesIn ? 0 : 1,
                    To = fadesIn ? 1 : 0,
                    Duration = 0.45f,
                    Ease = Ease.InOutQuad,
                },
                () => OnFinishedFade(code)
            )
            .Object;

    /// <summary>
    /// The bubble is returned inactive, and ApplySpeechBubble activates the one that the line
    /// picks.
    /// </summary>
    ScriptBubble Bubble(string name, Color ground, Color ink, Font font, bool tails = true)
    {
        var bubble = New(
            name,
            new ScriptBubble
            {
                TailPosLeft = -200,
                TailPosRight = 200,
                EventTypes = Markers(),
            }
        );
        var text = Body(wrap: true)
            .FontSize(26)
            .Tint(ink)
            .Align(Anchor.TopLeft)
            .Fill()
            .With(new Typewriter { CharactersPerSecond = 50 });
        text.Font = font;
        bubble.ScriptText = text;
        // Without tails both tail fields stay null, and Holding below is given those nulls.
        if (tails)
        {
            // The middle tail is for a speaker at x = 0; the side tail starts at 200, the same as
            // TailPosRight.
            bubble.DirectionalCenter = Icon("ui_tail", 40).Tint(ground).At(0, 136).Named("TailCenter").Object;
            bubble.Directional = Icon("ui_tail", 40).Tint(ground).At(200, 136).Named("TailSide").Object;
        }
        bubble.Holding(
            Column(text).On("ui_speech").Tint(ground).Pad(Space.Huge, Space.Large).FillBoth().MinSize(0, 236),
            bubble.DirectionalCenter,
            bubble.Directional
        );
        return bubble.Do(b => b.Object.Active = false).FillBoth();
    }

    /// <summary>
    /// The markers that a line may hold, each "[name]payload[-]", which act as the reveal reaches them:
    /// "[face]3[-]" changes the speaker's face, "[shake][-]" shakes the bubble, "[sound]path[-]" plays a sound.
    /// </summary>
    List<TypewriterEffectEvent.EventType> Markers() =>
        [
            Marker("face", nameof(ChangeEmotion)),
            Marker("shake", nameof(ShakeBubble)),
            Marker("sound", nameof(PlayDialogSound)),
        ];

    /// <summary>
    /// The method is looked up by name on this scene, so it must stay a method that takes the
    /// marker's payload as a string; nameof at the callers keeps the names in step.
    /// </summary>
    TypewriterEffectEvent.EventType Marker(string symbol, string method) =>
        new() { Simbol = symbol, EventAction = [new() { Target = this, MethodName = method }] };

    static PlayerSticker Sticker()
    {
        var sticker = New("Sticker", new PlayerSticker());
        sticker.IllustIcon = Icon("", 72);
        sticker.EmotionIcon = Icon("", 40).Pin(Anchor.TopRight, -10, -10).PopIn(0.3f);
        sticker.Holding(CardFrame(80, 80, sticker.IllustIcon, sticker.EmotionIcon));
        return sticker.Do(s => s.Object.Active = false);
    }

    /// <summary>
    /// Also stores the popup in m_CharInfoPopup, which OnAwake needs in order to hand it the
    /// callback that brings the name plate back.
    /// </summary>
    DialogCharInfoPopup CharacterInfoPopup()
    {
        var popup = New("CharacterInfoPopup", new DialogCharInfoPopup());
        popup.m_CharName = Title();
        popup.m_DescriptionShort = Body(wrap: true).Tint(Palette.Accent);
        popup.m_DescriptionLong = Paragraph();
        m_CharInfoPopup = popup;
        return popup
            .Holding(
                Dialog(
                    popup.m_CharName,
                    popup.m_DescriptionShort,
                    popup.m_DescriptionLong,
                    Footer(PrimaryButton("CloseButton", "ui_ok", popup.OnClickClose, backKey: true))
                )
            )
            .Cover()
            .Do(p => p.Object.Active = false);
    }

    static SceneObject CutInFade(Color from)
    {
        var cutIn = New("CutInFade", new CutInColorFadeIn());
        var picture = Art().Size(560, 560);
        picture.Material = new Material { Shader = Shader.ColorFade };
        // The fade runs from the flat colour to the picture in 0.6 seconds, and its end marks the
        // cut-in finished; until then a tap only completes it.
        picture.Animate(
            new TweenColorFadeInOut
            {
                m_Color = from,
                From = 0,
                To = 1,
                Duration = 0.6f,
                IgnoreTimeScale = false,
            },
            cutIn.FinishedCutIn
        );
        cutIn.m_Texture = picture;
        return cutIn.Holding(Solid(Palette.Shade).Cover(), picture.Pin(Anchor.Center, 0, 80)).Cover().Object;
    }

    static SceneObject CutInShaking()
    {
        var cutIn = New("CutInShake", new CutInShake());
        var picture = Art().Size(600, 420).PopIn(0.25f, from: 1.3f);
        var band = Group(picture).Fill().Pin(Anchor.Center, 0, 120);
        // This swing of 14 units goes back and forth without an end of its own, so it has no
        // finish callback.
        band.Animate(
            new OffsetTween
            {
                From = new(0, 0),
                To = new(14, 0),
                Duration = 0.06f,
                Style = TweenStyle.PingPong,
            },
            null
        );
        // Alpha goes from 1 to 1, so nothing is seen to change: the tween serves as a 0.7 second
        // timer that marks the cut-in finished, which the endless swing above cannot do.
        band.Animate(
            new AlphaTween
            {
                From = 1,
                To = 1,
                Duration = 0.7f,
            },
            cutIn.FinishedCutIn
        );
        (cutIn.m_Textures, cutIn.m_TweenObjs) = ([picture], [band.Object]);
        return cutIn.Holding(Solid(Palette.Shade).Cover(), band).Cover().Object;
    }

    static SceneObject CutInScrolling()
    {
        var cutIn = New("CutInScroll", new CutInAutoScroll());
        // Two whole backdrops side by side, panned across the screen from the first to the second.
        Picture first = Art(fit: ImageFit.Cover).Size(720, 1280),
            second = Art(fit: ImageFit.Cover).Size(720, 1280);
        // The strip is 1440 wide. Centred at x = 360 it shows the first backdrop in the middle of
        // the screen, and at -360 the second. A change of the backdrop width must change both ends
        // of the tween, and the end is also where CutInAutoScroll puts the strip when a tap
        // finishes it early.
        var strip = Row(0, first, second).At(360, 0).Named("Strip");
        strip.Animate(
            new PositionTween
            {
                From = new(360, 0, 0),
                To = new(-360, 0, 0),
                Duration = 2.4f,
                Ease = Ease.InOutSine,
            },
            cutIn.FinishedCutIn
        );
        (cutIn.m_Textures, cutIn.m_TweenObj) = ([first, second], strip.Object);
        // The clip hides whichever part of the double-width strip lies outside the view.
        return cutIn.Holding(Clipped(strip).Cover()).Cover().Object;
    }
}
