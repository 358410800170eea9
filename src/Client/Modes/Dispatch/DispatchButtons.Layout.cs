using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class DispatchButtons : ILayout
{
    // The covers take the taps of the buttons that they disable. Each button fills its cover's place, as the footer's
    // own buttons do, so that the price of finishing now takes its room from the others rather than from the screen.
    public void Layout() =>
        this.Holding(
            Footer(
                SecondaryButton("RewardListButton", "dispatch_reward_list", OnClickRewardList),
                Covered(
                    SecondaryButton("FastClearButton", "dispatch_fast_clear", OnClickCompleteFast)
                        .Holding(PriceTag("gem", out m_FastClearPriceText)),
                    Shade().Blocks().Named("DisableFastClear").As(out m_DisableFastClear)
                ),
                Covered(
                    PrimaryButton("MainButton", "dispatch_start", OnClickBegin).As(out m_MainButtonText),
                    Shade().Blocks().Named("DisableStart").As(out m_DisableStart)
                )
            )
        );

    static Piece Covered(Button button, Piece cover) =>
        Group(button.MinSize(0, 80).FillBoth(), cover).Fill().MaxSize(400, float.PositiveInfinity);
}
