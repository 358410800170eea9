namespace Quillane.Client.UI;

/// <summary>Up to four reward cards in a grid under a title.</summary>
public sealed class CommonRewardListPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "CommonRewardListPopup";

    static CommonRewardPopupInfo? m_Info;

    public int MaxCount = 4;
    public List<RewardCard> RewardCards = [];

    Label m_TitleText = null!;
    Label m_DescriptionText = null!;
    GridLayout m_Grid = null!;

    protected override bool CanOverlay => true;

    public static void Show(CommonRewardPopupInfo info)
    {
        m_Info = info;
        Show(SceneName);
    }

    public void OnClickButton() => Hide(SceneName);

    public void Layout()
    {
        RewardCard[] cards = Repeat(MaxCount, _ => Build<RewardCard>());
        RewardCards = [.. cards];
        PopupFrame(
            this,
            out _,
            m_TitleText = Title().Wrapped(2),
            m_DescriptionText = Body(wrap: true).Tint(Palette.Muted),
            m_Grid = Grid(0, cards).Centered(),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickButton, backKey: true))
        );
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_Info is { } info)
        {
            m_TitleText.Text = info.Title;
            m_DescriptionText.Text = info.Description;
            int count = info.ItemIDs.Count;
            if (count <= MaxCount && MaxCount >= 1)
                for (int i = 0; i < MaxCount; i++)
                {
                    if (i < count)
                        RewardCards[i].UpdateInformation(info.ItemIDs[i], info.ItemCounts[i]);
                    else
                        RewardCards[i].Deactivate();
                }
        }
        m_Grid.Reposition();
    }
}
