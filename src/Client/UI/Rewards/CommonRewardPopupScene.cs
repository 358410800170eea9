/*
 * Show keeps the info in a static field and opens the scene by name; Layout builds FixCount cards
 * in a row, and OnStart then writes the texts and fills the cards from that field.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>A fixed pair of reward cards under a title.</summary>
public sealed class CommonRewardPopupScene : RewardCardsPopupScene, ILayout
{
    public const string SceneName = "CommonRewardPopup";

    static CommonRewardPopupInfo? m_Info;

    static CommonRewardPopupScene() => Runtime.Defaults(() => m_Info = null);

    /// <summary>The popup fills its cards only for exactly this many items.</summary>
    public int FixCount = 2;

    public override string AdditiveName => SceneName;

    public static void Show(CommonRewardPopupInfo info)
    {
        m_Info = info;
        Show(SceneName);
    }

    public void Layout() => LayOut(FixCount, cards => Row(Space.Large, cards));

    protected override void OnStart()
    {
        base.OnStart();
        if (m_Info is not { } info)
            return;
        ShowTexts(info);
        int count = info.ItemIDs.Count;
        // With FixCount at 2, a list of three items leaves the cards unfilled, though the texts
        // are already set by then.
        if (count != FixCount || count < 1)
            return;
        for (int i = 0; i < count; i++)
            RewardCards[i].UpdateInformation(info.ItemIDs[i], info.ItemCounts[i]);
    }
}
