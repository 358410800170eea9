/*
 * Shows one card for each reward in the DispatchMileageReward entry, built in Display when the
 * popup starts. The entry has to be filled before Show, which is why the mode screen opens this
 * popup only from a successful supply reply.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>What the supply box held.</summary>
public sealed class DispatchPopupMileageResult : AdditiveScene, ILayout
{
    public const string SceneName = "DispatchPopupMileageResult";

    EventCamera m_Camera = null!;
    StackLayout m_Grid = null!;
    readonly List<RewardCard> m_Cards = [];

    public override string AdditiveName => SceneName;

    public static void Show() => Show(SceneName);

    public static void Hide() => Hide(SceneName);

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "dispatch_supply_result",
            m_Grid = Row(16),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickButton, backKey: true))
        );

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Display();
    }

    /// <summary>
    /// Meant to run once per popup, as OnStart does: it adds cards to the row without clearing it,
    /// so another call would show the same rewards twice.
    /// </summary>
    public void Display()
    {
        foreach (var reward in Networker.Data.FindOrEmpty(DataKeys.DispatchMileageReward))
        {
            var card = Build<RewardCard>();
            card.Object.SetParent(m_Grid.Object);
            card.UpdateInformation(reward.RewardId, reward.RewardCount);
            card.ShowRecevieEffect();
            m_Cards.Add(card);
        }
    }

    public void OnClickButton() => Hide();
}
