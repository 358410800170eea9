/*
 * Show puts the item, its count and an optional callback in static fields and opens the scene by
 * name. Layout builds the card and title that OnStart fills, so it has to come first. Both button
 * handlers end in Close, which hides the scene and then hands the callback to Once.Run.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>One item that was just received, with its name.</summary>
public sealed class RewardItemPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "RewardItemPopup";

    static int m_DatasetId;
    static int m_ItemCount;
    static Action? m_OnClose;

    static RewardItemPopupScene() =>
        Runtime.Defaults(() =>
        {
            m_DatasetId = 0;
            m_ItemCount = 0;
            m_OnClose = null;
        });

    RewardCard m_RewardCard = null!;
    Label m_Title = null!;

    /// <summary>
    /// Leaves m_OnClose as it is; the overload with a callback sets it.
    /// </summary>
    public static void Show(int datasetId, int itemCount)
    {
        (m_DatasetId, m_ItemCount) = (datasetId, itemCount);
        Show(SceneName);
    }

    public static void Show(int datasetId, int itemCount, Action? onClose)
    {
        // Stored before the scene is asked to open, so it is in place by the time the popup
        // closes.
        m_OnClose = onClose;
        Show(datasetId, itemCount);
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Close();
    }

    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        Close();
    }

    public void Layout() =>
        PopupFrame(
                this,
                out _,
                "ui_reward_received",
                Group(Rays(Palette.Gold, 300).Alpha(0.6f), m_RewardCard = Build<RewardCard>()).Size(160, 160),
                m_Title = Heading().Wrapped(2),
                Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
            )
            .Width(520);

    protected override void OnStart()
    {
        base.OnStart();
        m_RewardCard.UpdateInformation(m_DatasetId, m_ItemCount);
        // An id without an item row leaves the title unset; the card deals with such an id in
        // UpdateInformation.
        if (DataStorage.Find<ItemData>(m_DatasetId) is { } item)
            m_Title.Text = item.IDName.FindDescription();
    }

    void Close()
    {
        Hide(SceneName);
        Once.Run(ref m_OnClose);
    }
}
