/*
 * Shows what a claimed step or group reward contains and runs the opener's callback on closing.
 * Each Show overload stores its subject, its kind and the callback in static fields before it
 * opens the scene; OnStart reads the kind to choose Display or DisplayGroup. Both add their cards
 * through AddCard and then start the delayed effect and sound in ShowReceived.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>What a step's or a group's reward brought; closing it builds the guide again from the server's new state.</summary>
public sealed class GuidePopupReward : AdditiveScene, ILayout
{
    public const string SceneName = "GuidePopupReward";

    static GuideInfo? m_Info;
    static GuideGroupnfo? m_GroupInfo;
    static Action? m_CloseAction;
    /// <summary>
    /// Decides which subject OnStart draws. Each Show overload leaves the other's field as it was,
    /// so a null check could not tell the two apart.
    /// </summary>
    static bool m_IsGroupReward;

    static GuidePopupReward() =>
        Runtime.Defaults(() =>
        {
            m_Info = null;
            m_GroupInfo = null;
            m_CloseAction = null;
            m_IsGroupReward = false;
        });

    EventCamera m_Camera = null!;
    Label m_TitleText = null!;
    Label m_DescriptionText = null!;
    StackLayout m_Grid = null!;
    SceneObject m_RewardSound = null!;
    readonly List<RewardCard> m_Cards = [];

    /// <summary>One voice for each of the billboard's pictures, in the same order.</summary>
    SceneObject[] m_RewardVoices = [];

    public override string AdditiveName => SceneName;
    protected override bool CanOverlay => true;

    public static void Show(GuideInfo info, Action? onClose)
    {
        (m_IsGroupReward, m_Info, m_CloseAction) = (false, info, onClose);
        Show(SceneName);
    }

    public static void Show(GuideGroupnfo info, Action? onClose)
    {
        (m_IsGroupReward, m_GroupInfo, m_CloseAction) = (true, info, onClose);
        Show(SceneName);
    }

    public void Layout()
    {
        // Built hidden because activation is what starts a SoundOnShow; OnClickButton picks one by
        // the billboard's index.
        m_RewardVoices =
        [
            .. GuideScene.BillboardVoices.Select(voice =>
                Blank(0, 0).Named("Voice").Hidden().With(new SoundOnShow { Sound = voice }).Object
            ),
        ];
        PopupFrame(
            this,
            out m_Camera,
            "ui_guide_reward",
            m_TitleText = Title().Tint(Palette.Gold),
            m_DescriptionText = Body(wrap: true),
            m_Grid = Row(16),
            Blank(0, 0)
                .Named("RewardSound")
                .Hidden()
                .With(new SoundOnShow { Sound = "Sounds/ui_reward" })
                .As(out m_RewardSound),
            Group(m_RewardVoices),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickButton, backKey: true))
        );
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        if (m_IsGroupReward)
            DisplayGroup();
        else
            Display();
    }

    public void Display()
    {
        if (m_Info is not { } info)
            return;
        m_TitleText.Text = info.Data.Name;
        m_DescriptionText.Text = info.Data.Description;
        // A step without reward data shows its texts and no cards. Values is read by the index of
        // RewardIDs, so it needs at least as many entries.
        if (info.RewardData is { } reward)
            for (int k = 0; k < reward.RewardIDs.Length; k++)
                AddCard(reward.RewardIDs[k], reward.Values[k]);
        ShowReceived();
    }

    public void DisplayGroup()
    {
        if (m_GroupInfo is not { } group)
            return;
        m_TitleText.Text = group.Data.Title;
        m_DescriptionText.Text = group.Data.Description;
        AddCard(group.Data.RewardID, group.Data.RewardValue);
        ShowReceived();
    }

    void AddCard(int id, int count)
    {
        var card = Build<RewardCard>();
        card.Object.SetParent(m_Grid.Object);
        card.UpdateInformation(id, count);
        m_Cards.Add(card);
    }

    /// <summary>
    /// Called after the cards are added; the closure reads m_Cards when the delay ends.
    /// </summary>
    void ShowReceived() =>
        DelayAction(
            0.1f,
            () =>
            {
                foreach (var card in m_Cards)
                    card.ShowRecevieEffect();
                m_RewardSound.Activate();
            }
        );

    public void OnClickButton()
    {
        // The voice follows the billboard's current index; an index past the voices plays none.
        if (GuideBillboard.Index < m_RewardVoices.Length)
            m_RewardVoices[GuideBillboard.Index].Activate();
        Hide();
    }

    public static void Hide()
    {
        var close = m_CloseAction;
        // The callback runs before the scene is hidden. GuideScene passes its Reset here, which
        // rebuilds the guide from Networker.Data.
        close?.Invoke();
        Hide(SceneName);
    }
}
