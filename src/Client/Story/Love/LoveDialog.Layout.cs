/*
 * Builds the dialogue's widgets in code and fills the fields that the talk logic works with.
 * Layout has to run before a talk starts, because ApplyDialogState switches m_SkipButton and
 * ApplyDialogData indexes m_ScriptBubbles. The talk itself sits inside Panel, while the six colour
 * fades are held beside it, so hiding Panel does not hide them.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Story;

public sealed partial class LoveDialog : ILayout
{
    SceneObject m_SkipButton = null!;

    /// <summary>What the love screen shows and hides as its dialogue state; this component stays awake above it.</summary>
    public SceneObject Panel { get; private set; } = null!;

    public void Layout()
    {
        var text = Body(wrap: true)
            .FontSize(26)
            .Tint(Palette.Ink)
            .Align(Anchor.TopLeft)
            .Fill()
            .Named("DialogText")
            .With(new Typewriter { CharactersPerSecond = 50 });
        // The bubble component and the column below share this one text object, so what the bubble
        // writes is what the column shows.
        var bubble = New("Speech", new ScriptBubble { ScriptText = text });
        bubble.Holding(
            Column(text).On("ui_speech").Tint(Palette.Text).Pad(Space.Huge, Space.Large).FillBoth().MinSize(0, 220)
        );
        m_ScriptBubbles = [bubble.Get<ScriptBubble>()!];
        m_CharacterInfo = Lines(m_CharNickname = Caption().Tint(Palette.Love), m_CharName = Heading())
            .On("ui_pill")
            .Tint(Palette.Surface)
            .Pad(Space.Large, Space.Tiny)
            .Tight()
            .Named("NamePlate")
            .Object;
        m_RootCutIn = Group().Cover().Named("CutIn").Object;
        m_RootGyro = Group().Cover().Named("Tilt").Object;
        m_EnvironmentFXRoot = Group().Cover().Named("Environment").Object;
        m_SkipButton = SmallButton("SkipButton", "ui_love_skip", OnClickSkip, icon: "glyph_skip").Object;
        // A tap anywhere on the cover advances the talk by OnNextDialog, while the skip button
        // runs the current close action instead.
        Panel = Group(
                m_EnvironmentFXRoot,
                m_RootCutIn,
                TapArea("DialogTap", OnNextDialog).Cover(),
                Column(
                        Space.Small,
                        Row(Widget.Of(m_CharacterInfo), Spacer(), Widget.Of(m_SkipButton)).Fill(),
                        Widget.Of(bubble).Fill().Height(220)
                    )
                    .Fill()
                    .Anchor(Anchor.Bottom, 0, 290)
                    .Pad(Space.Margin, 0)
            )
            .Cover()
            .Named("DialogPanel")
            .Object;
        // OnFinishedFade receives just the number, so each number must stay with its fade; 5 is
        // not used here.
        m_FadeInBlack = Fade("FadeInBlack", Color.Black, fadesIn: true, 1);
        m_FadeOutBlack = Fade("FadeOutBlack", Color.Black, fadesIn: false, 2);
        m_FadeInWhite = Fade("FadeInWhite", Color.White, fadesIn: true, 3);
        m_FadeOutWhite = Fade("FadeOutWhite", Color.White, fadesIn: false, 4);
        m_FadeInRed = Fade("FadeInRed", Palette.Warning, fadesIn: true, 6);
        m_FadeOutRed = Fade("FadeOutRed", Palette.Warning, fadesIn: false, 7);
        m_ShakeRoot = Panel;
        this.Holding(
            Widget.Of(Panel),
            Widget.Of(m_FadeInBlack),
            Widget.Of(m_FadeOutBlack),
            Widget.Of(m_FadeInWhite),
            Widget.Of(m_FadeOutWhite),
            Widget.Of(m_FadeInRed),
            Widget.Of(m_FadeOutRed)
        );
    }

    /// <summary>
    /// A fade in runs alpha from 0 to 1 and ends with the screen covered; a fade out runs from 1 to
    /// 0 and uncovers it. FadeInBlack, for example, reaches full black after 0.45 seconds and then
    /// reports 1.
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
}
