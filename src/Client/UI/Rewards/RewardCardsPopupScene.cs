using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>Reward cards under a title and a description, as a <see cref="CommonRewardPopupInfo"/> gives them.</summary>
public abstract class RewardCardsPopupScene : AdditiveScene
{
    public List<RewardCard> RewardCards = [];

    Label m_TitleText = null!;
    Label m_DescriptionText = null!;

    public void OnClickButton() => Hide(AdditiveName);

    /// <param name="arrange">Sets the cards out between the texts and the button.</param>
    protected void LayOut(int cards, Func<RewardCard[], Piece> arrange)
    {
        RewardCard[] made = Repeat(cards, _ => Build<RewardCard>());
        RewardCards = [.. made];
        PopupFrame(
            this,
            out _,
            m_TitleText = Title().Wrapped(2),
            m_DescriptionText = Body(wrap: true).Tint(Palette.Muted),
            arrange(made),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickButton, backKey: true))
        );
    }

    protected void ShowTexts(CommonRewardPopupInfo info)
    {
        m_TitleText.Text = info.Title;
        m_DescriptionText.Text = info.Description;
    }
}
