using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class DispatchButtons : ILayout
{
    // The covers take the taps of the buttons that they disable.
    public void Layout() =>
        this.Holding(
            Footer(
                SecondaryButton("RewardListButton", "dispatch_reward_list", OnClickRewardList),
                Group(
                    SecondaryButton("FastClearButton", "dispatch_fast_clear", OnClickCompleteFast)
                        .Holding(PriceTag("gem", out m_FastClearPriceText)),
                    Shade().Blocks().Named("DisableFastClear").As(out m_DisableFastClear)
                ),
                Group(
                    PrimaryButton("MainButton", "dispatch_start", OnClickBegin).As(out m_MainButtonText),
                    Shade().Blocks().Named("DisableStart").As(out m_DisableStart)
                )
            )
        );
}
