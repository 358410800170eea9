namespace Quillane.Client.Modes;

public sealed partial class DispatchButtons : ILayout
{
    public void Layout() =>
        this.Holding(
            Footer(
                SecondaryButton("RewardListButton", "dispatch_reward_list", OnClickRewardList),
                Group(
                    SecondaryButton("FastClearButton", "dispatch_fast_clear", OnClickCompleteFast)
                        .Holding(PriceTag("gem", out m_FastClearPriceText)),
                    Shade().Named("DisableFastClear").As(out m_DisableFastClear)
                ),
                Group(
                    PrimaryButton("MainButton", "dispatch_start", OnClickBegin).As(out m_MainButtonText),
                    Shade().Named("DisableStart").As(out m_DisableStart)
                )
            )
        );
}
