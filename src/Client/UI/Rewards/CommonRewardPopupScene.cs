namespace Quillane.Client.UI;

/// <summary>A fixed pair of reward cards under a title.</summary>
public sealed class CommonRewardPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "CommonRewardPopup";

    static CommonRewardPopupInfo? m_Info;

    /// <summary>The popup fills its cards only for exactly this many items.</summary>
    public int FixCount = 2;
    public List<RewardCard> RewardCards = [];

    Label m_TitleText = null!;
    Label m_DescriptionText = null!;

    public static void Show(CommonRewardPopupInfo info)
    {
        m_Info = info;
        Show(SceneName);
    }

    public void OnClickButton() => Hide(SceneName);

    public void Layout()
    {
        RewardCard[] cards = Repeat(FixCount, _ => Build<RewardCard>());
        RewardCards = [.. cards];
        PopupFrame(
            this,
            out _,
            m_TitleText = Title().Wrapped(2),
            m_DescriptionText = Body(wrap: true).Tint(Palette.Muted),
            Row(Space.Large, cards),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickButton, backKey: true))
        );
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_Info is not { } info)
            return;
        m_TitleText.Text = info.Title;
        m_DescriptionText.Text = info.Description;
        int count = info.ItemIDs.Count;
        if (count != FixCount || count < 1)
            return;
        for (int i = 0; i < count; i++)
            RewardCards[i].UpdateInformation(info.ItemIDs[i], info.ItemCounts[i]);
    }
}
