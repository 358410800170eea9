/*
 * Shows a floor's representative items in a small popup. Show stores the floor id in a static
 * field and opens the scene; Layout makes the cards, and OnStart looks the floor up and lets
 * AbyssLevels.ShowPreview fill them.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>The rewards that a floor shows in its preview.</summary>
public sealed class AbyssRewardBasicInfoPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "AbyssRewardBasicInfoPopup";

    static int m_StageId;

    static AbyssRewardBasicInfoPopupScene() => Runtime.Defaults(() => m_StageId = default);

    EventCamera m_Camera = null!;
    public RewardCard[] m_RewardCards = [];

    public override string AdditiveName => SceneName;

    public static void Show(int stageId)
    {
        m_StageId = stageId;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        // An id that is not in the table leaves the cards as Layout made them.
        if (DataStorage.Find<AbyssStageData>(m_StageId) is { } stage)
            AbyssLevels.ShowPreview(m_RewardCards, stage);
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
    }

    public void Layout()
    {
        // Four cards cap the preview: with two items the last two are hidden, and a fifth item is
        // not shown.
        m_RewardCards = Repeat(4, _ => RewardCard.Make(112));
        PopupFrame(
            this,
            out m_Camera,
            "ui_abyss_reward_title",
            Row(Space.Medium, m_RewardCards),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
        );
    }
}
