/*
 * Builds the object trees of the two stigma reveals, one for a single stigma and one for up to
 * eleven. Each starts with its intro group showing and its result hidden, and the OnClickSkip of
 * each class swaps the two. The labels, cards and groups that change later are caught in locals or
 * fields while the tree is built, so the start code, which fills them in, needs Layout to have run
 * first. The multi version also prepares an info panel component and a factory for the light
 * behind each card.
 */
using Quillane.Client.Items;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

public sealed partial class GachaStigma2D : ILayout
{
    /// <summary>
    /// Number of stat rows built. ApplyInformation hides the rows a stigma has no option for and
    /// drops options past the fourth.
    /// </summary>
    const int Lines = 4;

    EventCamera m_Camera = null!;
    /// <summary>
    /// Switched on by OnClickSkip together with the card and the stat block.
    /// </summary>
    SceneObject m_Flash = null!;
    /// <summary>
    /// The intro. It is the part that shows first and the one OnClickSkip turns off.
    /// </summary>
    SceneObject m_Direction = null!;
    SceneObject m_MiddleField = null!;
    SceneObject m_Foreground = null!;
    /// <summary>
    /// ApplyInformation gives every card in this array the same stigma; Layout puts just one in it.
    /// </summary>
    StigmaCard[] m_StigmaCards = [];
    Label m_StigmaName = null!;
    /// <summary>
    /// Runs parallel to the two label arrays: index i is one row, its name label and its value
    /// label. The row itself is kept so that an unused line can vanish whole.
    /// </summary>
    SceneObject[] m_StigmaStatRoots = [];
    Label[] m_StigmaStatTypes = [];
    Label[] m_StigmaStatValues = [];

    public void Layout()
    {
        // The row lambdas below write into these arrays by index, and the fields take them over
        // once the tree is complete.
        var roots = new SceneObject[Lines];
        var types = new Label[Lines];
        var values = new Label[Lines];
        StigmaCard card;
        // The tap area is a sibling of the intro here, not a child, so hiding m_Direction does not
        // hide it. A later tap only makes OnClickSkip set the same states again. In each stat row
        // the value label is caught as it is created, while the name label is found as the first
        // Label in the finished row.
        PopupRoot(
            this,
            out m_Camera,
            RevealBackdrop(Palette.Rare, 0.2f, 0.35f),
            (
                m_Direction = Group(
                        Rays(Palette.Rare, 900).Spin(4),
                        Glow(Palette.Rare, 520).Pulse(0.8f, 1.2f),
                        Icon("summon_stigma", 220).Pulse(0.95f, 1.05f),
                        Caption("gacha_tap_to_open").Outlined().At(0, -260)
                    )
                    .Named("Direction")
                    .Object
            ),
            TapArea("SkipArea", OnClickSkip).Cover(),
            (
                m_MiddleField = Group(Glow(Palette.Rare, 600).Alpha(0.7f), (card = StigmaCard.Sized(280)))
                    .At(0, 200)
                    .Named("MiddleField")
                    .Hidden()
                    .Object
            ),
            (
                m_Foreground = Column(
                        Space.Medium,
                        m_StigmaName = Title().Outlined(),
                        Card(
                                Repeat(
                                    Lines,
                                    i =>
                                        StatRow("", values[i] = Number().Tint(Palette.Accent))
                                            .Do(row => (types[i], roots[i]) = (row.GetInChildren<Label>()!, row.Object))
                                )
                            )
                            .Width(520),
                        PrimaryButton("OKButton", "ui_ok", OnClickOKButton).Width(360)
                    )
                    .Anchor(Anchor.Bottom, 0, 80)
                    .Named("Foreground")
                    .FadeIn(0.3f)
                    .Hidden()
                    .Object
            ),
            (m_Flash = RevealFlash().Object)
        );
        // The card was assigned inside the tree expression above, so it can be wrapped only now.
        m_StigmaCards = [card];
        (m_StigmaStatRoots, m_StigmaStatTypes, m_StigmaStatValues) = (roots, types, values);
    }
}

public sealed partial class GachaStigma2DMulti : ILayout
{
    /// <summary>
    /// Cells are 136 + 16 = 152 wide and high in both grids, so each slot covers the silhouette of
    /// the same index. Four columns and eleven places give rows of 4, 4 and 3.
    /// </summary>
    const float CardSize = 136;

    EventCamera m_Camera = null!;
    SceneObject m_Direction = null!;
    /// <summary>
    /// Holds the whole result, from title to OK button, and stays hidden until OnClickSkip.
    /// </summary>
    SceneObject m_Viewer = null!;
    /// <summary>
    /// Filled in slot order while the tree is built, so m_Cards[i] sits in child i of m_RootSlot
    /// and shows m_StigmaInfos[i].
    /// </summary>
    readonly List<StigmaCard> m_Cards = [];
    GachaStigmaInfo m_Info = null!;
    SceneObject m_RootSilhouette = null!;
    SceneObject m_RootSlot = null!;
    /// <summary>
    /// Makes a new light at each call, since InitEffects parents one to every slot in use.
    /// </summary>
    Func<SceneObject> m_EffectPrefab = null!;

    /// <summary>
    /// Unlike in the single reveal, the tap area lies inside m_Direction and goes away with it.
    /// That matters because the OnClickSkip of this class adds new lights each time it runs.
    /// </summary>
    public void Layout()
    {
        Label title;
        // Four name and value labels for the panel, paired by index; GachaStigmaInfo reads both
        // arrays with one counter.
        var types = new Label[4];
        var values = new Label[4];
        SceneObject panel;
        // The slot tweens are built paused because the result opens only when the intro is tapped;
        // running from the start, they could be over before anyone saw them. InitEffects restarts
        // them. The cards are hidden as well, and ApplyCardInfo shows those that get a stigma.
        PopupRoot(
            this,
            out m_Camera,
            RevealBackdrop(Palette.Rare, 0.15f, 0.3f),
            (
                m_Direction = Group(
                        Rays(Palette.Rare, 900).Spin(4),
                        Glow(Palette.Rare, 520).Pulse(0.8f, 1.2f),
                        Icon("summon_stigma", 220).Pulse(0.95f, 1.05f),
                        Caption("gacha_tap_to_open").Outlined().At(0, -260),
                        TapArea("SkipArea", OnClickSkip).Cover()
                    )
                    .Cover()
                    .Named("Direction")
                    .Object
            ),
            (
                m_Viewer = Group(
                        Title("gacha_stigma_result").Outlined().Anchor(Anchor.Top, 0, 56),
                        Group(
                                (
                                    m_RootSilhouette = Grid(
                                            4,
                                            Repeat(
                                                Max,
                                                i =>
                                                    CardFrame(CardSize, CardSize, Icon("glyph_help", 48).Alpha(0.25f))
                                                        .Alpha(0.35f)
                                                        .Named($"Silhouette{i + 1}")
                                            )
                                        )
                                        .Cells(CardSize + 16, CardSize + 16)
                                        .Centered()
                                        .Named("Silhouettes")
                                        .Object
                                ),
                                (
                                    m_RootSlot = Grid(
                                            4,
                                            Repeat(
                                                Max,
                                                i =>
                                                    Group(StigmaCard.Sized(CardSize).Do(m_Cards.Add).Hidden())
                                                        .Size(CardSize, CardSize)
                                                        .Named($"Slot{i + 1}")
                                                        .Animate(
                                                            new ScaleTween
                                                            {
                                                                From = FromScale,
                                                                To = Vector3.One,
                                                                Duration = 0.3f,
                                                                Delay = i * m_EffectDelay,
                                                                Ease = Ease.OutBack,
                                                            }
                                                        )
                                                        .Paused()
                                            )
                                        )
                                        .Cells(CardSize + 16, CardSize + 16)
                                        .Centered()
                                        .Named("Slots")
                                        .Object
                                )
                            )
                            .Anchor(Anchor.Top, 0, 130),
                        (
                            panel = Card(
                                    title = Heading(),
                                    Grid(
                                            2,
                                            Repeat(
                                                4,
                                                i =>
                                                    StatRow("", values[i] = Number().Tint(Palette.Accent))
                                                        .Do(row => types[i] = row.GetInChildren<Label>()!)
                                            )
                                        )
                                        .Cells(276, 44)
                                )
                                .Width(672)
                                .Anchor(Anchor.Bottom, 0, 170)
                                .Named("InfoPanel")
                                .Object
                        ),
                        PrimaryButton("OKButton", "ui_ok", OnClickOK).Width(420).Anchor(Anchor.Bottom, 0, 64)
                    )
                    .Cover()
                    .Named("Viewer")
                    .Hidden()
                    .Object
            )
        );
        // Added after the tree is built, because title, labels and panel exist only then. The
        // component sits on the same object it keeps as m_Root, whose tweens it replays whenever a
        // stigma is shown.
        m_Info = panel.Add(
            new GachaStigmaInfo
            {
                m_TitleText = title,
                m_AbilityTypeTexts = types,
                m_AblityValueTexts = values,
                m_Root = panel,
            }
        );
        // Every slot gets the rare colour here, with no choice by grade. The sizes follow the
        // card: 136 * 1.8 = 244.8 for the glow and 136 * 2.2 = 299.2 for the rays.
        m_EffectPrefab = () =>
        {
            var effect = Group(
                    Glow(Palette.Rare, CardSize * 1.8f).Alpha(0.8f).FadeIn(0.2f).Hidden(),
                    Rays(Palette.Rare, CardSize * 2.2f).Alpha(0.45f).Spin(8).Hidden()
                )
                .Named("Effect")
                .Depth(-1);
            // One delay for the glow and one for the rays. ApplyEffect replaces the first with a
            // time taken from the slot's tween and keeps the second.
            effect.Object.Add(new ObjectsActivator { DelayTimes = [0, 0.05f] });
            return effect.Object;
        };
    }
}
