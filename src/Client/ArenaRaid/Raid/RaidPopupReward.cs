/*
 * Presents one claimed reward and refreshes the raid tab when it is dismissed. Show puts the
 * reward into static fields before opening the scene, and OnStart reads them into the card that
 * Layout built. OnClickOK asks the tab on screen for its data again and then hides the popup.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>The reward just claimed on a solo boss; its OK shows the tab anew.</summary>
public sealed class RaidPopupReward : AdditiveScene, ILayout
{
    public const string SceneName = "RaidPopupReward";

    static ulong m_UID;
    static int m_DatasetID;
    static int m_Count;

    static RaidPopupReward() =>
        Runtime.Defaults(() =>
        {
            m_UID = 0;
            m_DatasetID = 0;
            m_Count = 0;
        });

    EventCamera m_Camera = null!;
    RewardCard m_RewardCard = null!;
    Label m_ItemNameText = null!;

    public override string AdditiveName => SceneName;

    public static void Show(ulong uid, int datasetID, int count)
    {
        (m_UID, m_DatasetID, m_Count) = (uid, datasetID, count);
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void Layout()
    {
        // Built before the frame, because its object is wrapped as one of the frame's pieces.
        m_RewardCard = Build<RewardCard>();
        PopupFrame(
            this,
            out m_Camera,
            "ui_raid_reward_title",
            Widget.Of(m_RewardCard.Object).Size(128, 128),
            m_ItemNameText = Heading(),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOK, backKey: true))
        );
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        m_RewardCard.UpdateInformation(m_DatasetID, m_Count);
        m_RewardCard.ShowRecevieEffect();
        // The card is filled from the ID in any case; an ID without an item row only leaves the
        // name blank.
        if (DataStorage.Find<ItemData>(m_DatasetID) is { } item)
            m_ItemNameText.Text = item.IDName.FindDescription();
    }

    public void OnClickOK()
    {
        ReloadTab();
        Hide();
    }

    /// <summary>Lists the raid tab on screen again, so that it shows what the claim changed; the shop has nothing to show.</summary>
    public static void ReloadTab()
    {
        // Does nothing when raid mode is not open. Otherwise the tab sends its own request, so the
        // new state comes from the server and not from this popup.
        if (RaidModeScene.Instance is { } scene)
            switch (scene.Tab)
            {
                case eRaidTab.DovuCrash:
                    scene.DovuCrash.RequestData();
                    break;
                case eRaidTab.Simulation:
                    scene.Simulation.RequestData();
                    break;
            }
    }
}
