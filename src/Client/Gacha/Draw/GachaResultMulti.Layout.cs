/*
 * Builds the object tree of a multi-draw result screen. Layout makes two grids with equal cells,
 * one of dim silhouettes and one of real slots, then adds the info panel, the toast place and two
 * alternative button groups. While the tree is built, the cards, badges and button tween are
 * collected into lists that OnAwake and OnStart later read, so Layout must have run before their
 * code does. Derived classes supply the card and the panel, and Effect makes the light that
 * OnAwake hangs on a slot.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

public abstract partial class GachaResultMulti<TItem, TCard> : ILayout
{
    /// <summary>
    /// Both grids step by this plus 16, which is 152 a cell, so slot i lands on silhouette i. The
    /// light scales with it too: its glow is 136 * 1.8 = 244.8.
    /// </summary>
    protected const float CardSize = 136;
    /// <summary>
    /// Eleven places in four columns give rows of 4, 4 and 3. Items past the eleventh get no slot,
    /// because OnAwake and OnStart stop at the places built here.
    /// </summary>
    const int Slots = 11;
    const int Columns = 4;

    /// <summary>
    /// An override has to add the card it builds to m_Cards, because OnStart pairs m_Cards[i] with
    /// Items[i].
    /// </summary>
    protected abstract Piece Card(int index);

    /// <summary>
    /// An override has to keep the panel's info object, since OnStart shows the first item through
    /// ShowInfo.
    /// </summary>
    protected abstract Piece Panel();

    public void Layout()
    {
        SceneObject silhouettes,
            slots,
            multi,
            single;
        // Slot i starts to grow at i * m_EffectDelay, so a step of 0.1 gives 0, 0.1 and so on up
        // to 1.0 seconds. The button tween has no delay yet: it depends on the number of items, so
        // OnAwake sets it through m_TweenButtons.
        ScreenRoot(
            this,
            RevealBackdrop(Palette.Accent, 0.12f, 0.25f),
            Title("gacha_result_title").Outlined().Anchor(Anchor.Top, 0, 56),
            Group(
                    Grid(
                            Columns,
                            Repeat(
                                Slots,
                                i =>
                                    CardFrame(CardSize, CardSize, Icon("glyph_help", 48).Alpha(0.25f))
                                        .Alpha(0.35f)
                                        .Named($"Silhouette{i + 1}")
                            )
                        )
                        .Cells(CardSize + 16, CardSize + 16)
                        .Centered()
                        .Named("Silhouettes")
                        .As(out silhouettes),
                    Grid(
                            Columns,
                            Repeat(
                                Slots,
                                i =>
                                    Group(
                                            Card(i),
                                            Badge(out _, "gacha_new", Palette.Gold)
                                                .Pin(Anchor.Top, 0, -8)
                                                .Do(badge => m_NewInfos.Add(badge.Object))
                                        )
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
                            )
                        )
                        .Cells(CardSize + 16, CardSize + 16)
                        .Centered()
                        .Named("Slots")
                        .As(out slots)
                )
                .Anchor(Anchor.Top, 0, 130),
            Panel(),
            // Between the cards and the panel of the one chosen, over neither.
            ToastPlace().Anchor(Anchor.Center, 0, -33),
            Group(
                    Row(
                            SecondaryButton("LeftButton", "gacha_to_shop", OnClickLeft).Width(300),
                            PrimaryButton("RightButton", "gacha_again", OnClickRight).Width(300)
                        )
                        .Named("Multi")
                        .As(out multi),
                    PrimaryButton("OKButton", "ui_ok", OnClickOK).Width(420).Named("Single").As(out single)
                )
                .At(0, -560)
                .Named("Buttons")
                .Animate(
                    new PositionTween
                    {
                        From = new(0, -820, 0),
                        To = new(0, -560, 0),
                        Duration = 0.35f,
                        Ease = Ease.OutCubic,
                    },
                    null
                )
                .Do(group => m_TweenButtons.Add(group.Object.Get<PositionTween>()!))
        );
        (m_RootSilhouette, m_RootSlot) = (silhouettes, slots);
        // The order must match eGachaResultButtonType, whose values OnAwake uses as indexes here.
        m_Buttons = [multi, single];
        // Indexed by eEffectType, so E, D and C give accent, rare and gold. These are factories
        // because each slot needs an effect object of its own.
        m_Effects = [() => Effect(Palette.Accent), () => Effect(Palette.Rare), () => Effect(Palette.Gold)];
    }

    /// <summary>A slot's light in the colour of its grade, which its activator lets in after the slot has grown.</summary>
    static SceneObject Effect(Color color)
    {
        var effect = Group(
                Glow(color, CardSize * 1.8f).Alpha(0.8f).FadeIn(0.2f).Hidden(),
                Rays(color, CardSize * 2.2f).Alpha(0.45f).Spin(8).Hidden()
            )
            .Named("Effect")
            .Depth(-1);
        // OnAwake replaces the first delay with one based on the slot's tween, so of these two
        // only the 0.05 lasts.
        effect.Object.Add(new ObjectsActivator { DelayTimes = [0, 0.05f] });
        return effect.Object;
    }
}
