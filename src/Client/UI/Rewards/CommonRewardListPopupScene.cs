using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>Up to four reward cards in a grid under a title.</summary>
public sealed class CommonRewardListPopupScene : RewardCardsPopupScene, ILayout
{
    public const string SceneName = "CommonRewardListPopup";

    static CommonRewardPopupInfo? m_Info;

    static CommonRewardListPopupScene() => Runtime.Defaults(() => m_Info = null);

    public int MaxCount = 4;

    GridLayout m_Grid = null!;

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Show(CommonRewardPopupInfo info)
    {
        m_Info = info;
        Show(SceneName);
    }

    public void Layout() => LayOut(MaxCount, cards => m_Grid = Grid(0, cards).Centered());

    protected override void OnStart()
    {
        base.OnStart();
        if (m_Info is { } info)
        {
            ShowTexts(info);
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
