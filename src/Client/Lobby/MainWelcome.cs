/*
 * Decides whether the lobby offers welcome packages, by matching the store rows of the edition's
 * tab with the availability packets from the server. The icon starts hidden, and the first frame's
 * query runs Check, which sets IsAvailable, the icon and the list of store IDs. A tap repeats the
 * query and Check before a popup opens, so the offer rests on the new reply. The popups get
 * ActionHideIcon as their callback.
 */
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>The welcome offer's icon, shown while the edition's welcome packages can still be bought.</summary>
public sealed class MainWelcome : Script
{
    public int Available = 1;
    public int TabTypeJP = 25;
    public int TabTypeTW = 26;

    public SceneObject m_Icon = null!;

    readonly List<int> m_StoreIDs = [];

    public bool IsAvailable { get; private set; }

    public void OnClickIcon() =>
        Networker.Do.ProductAvailableInfoQuery(
            Replies.OrPopup(() =>
            {
                // This runs again because a package may have been bought or withdrawn since the
                // first frame.
                Check();
                if (m_StoreIDs.Count == 0)
                    return;
                if (Defines.CountryCode == "tw")
                    MainWelcomeMultiPopupScene.Show(m_StoreIDs, ActionHideIcon);
                else
                    MainWelcomePopupScene.Show(m_StoreIDs[0], ActionHideIcon);
            })
        );

    public void ActionHideIcon() => m_Icon.Deactivate();

    /// <summary>Reads the edition's welcome packages against what the server says can be bought.</summary>
    public void Check()
    {
        if (!Networker.Data.HasEntry(DataKeys.ProductAvailables))
            return;
        var available = Networker.Data.Find(DataKeys.ProductAvailables);
        switch (Defines.CountryCode)
        {
            case "jp":
                var rows = DataStorage.All<StoreData>(row => row.ProductTabs == TabTypeJP);
                if (rows.Length == 0)
                    return;
                m_StoreIDs.Clear();
                // Only the first row of the tab counts for "jp", so the list holds at most one ID,
                // the one OnClickIcon passes on as m_StoreIDs[0].
                if (Array.Find(available, packet => packet.Productid == rows[0].ID) is not { } product)
                    return;
                Debug.LogFormat("<jp>main welcome id: {0} available: {1}", rows[0].ID, product.Available);
                IsAvailable = product.Available == Available;
                // A pack that can no longer be bought is not offered, though the icon was still up when tapped.
                if (IsAvailable)
                    m_StoreIDs.Add(rows[0].ID);
                break;
            case "tw":
                // A "tw" row stays only if a packet has both its ID and the wanted Available
                // number: with rows 7, 8 and 9 and only 8 and 9 buyable, the list becomes 8, 9.
                var offered = DataStorage
                    .All<StoreData>(row => row.ProductTabs == TabTypeTW)
                    .Where(row =>
                        Array.Exists(available, packet => packet.Productid == row.ID && packet.Available == Available)
                    )
                    .Select(row => row.ID)
                    .ToList();
                IsAvailable = offered.Count > 0;
                m_StoreIDs.Clear();
                m_StoreIDs.AddRange(offered);
                break;
            default:
                return;
        }
        m_Icon.Active = IsAvailable;
    }

    protected override void OnWake() => m_Icon.Deactivate();

    protected override void OnFirstFrame() => Networker.Do.ProductAvailableInfoQuery(Replies.OrPopup(Check));
}
