/*
 * Opens a popup with the rewards of one abyss stage and the contents of its first-clear box. Show
 * stores the stage ID in a static field and then asks for the scene by name; OnStart reads the ID
 * back, looks up the stage's row and fills the cards. Those cards and the camera come from Layout,
 * so Layout has to run before OnStart.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>A floor's rewards and, under them, what its first-clear box may hold.</summary>
public sealed class AbyssRewardInfoPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "AbyssRewardInfoPopup";

    /// <summary>
    /// Carries the ID into the scene, because the call that opens it passes only a name. Show must
    /// set it first.
    /// </summary>
    static int m_StageId;

    static AbyssRewardInfoPopupScene() => Runtime.Defaults(() => m_StageId = default);

    EventCamera m_Camera = null!;
    public RewardCard[] m_RewardCards = [];
    public RewardCard[] m_RandomRewardCards = [];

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
        if (DataStorage.Find<AbyssStageData>(m_StageId) is not { } stage)
            return;
        AbyssLevels.ShowPreview(m_RewardCards, stage);
        // Only a first element above 0 counts as a box: [7, 2] gives box 7, while null, an empty
        // list or [0] goes to the else branch and hides the lower cards.
        if (stage.FirstCompensation is [> 0 and var box, ..])
            AbyssLevels.ShowBox(m_RandomRewardCards, box);
        else
            foreach (var card in m_RandomRewardCards)
                card.Hide();
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
    }

    public void Layout()
    {
        m_RewardCards = Repeat(4, _ => RewardCard.Make(112));
        m_RandomRewardCards = Repeat(4, _ => RewardCard.Make(112));
        PopupFrame(
            this,
            out m_Camera,
            "ui_abyss_reward_title",
            Row(Space.Medium, m_RewardCards),
            Heading("ui_abyss_first_reward").Tint(Palette.Gold),
            Row(Space.Medium, m_RandomRewardCards),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
        );
    }
}
