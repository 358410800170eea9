/*
 * Builds the lobby's banner strip from the server's list and keeps one banner current. OnStart
 * sends the request; its reply sets the swipe time and calls CreateListItem, which builds the
 * items, centres the first and starts the swipe routine. The routine centres the next banner, and
 * the Centered callback, OnCenterItem, records it in m_CurrentBannerItem, from which
 * NextBannerItem counts on. A drag stops the routine, and the scroll view coming to rest starts it
 * anew.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

/// <summary>The lobby's banner strip: it advances by itself at the server's pace and pauses while it is dragged.</summary>
public sealed class BannerController : MonoBase
{
    public const float Width = 300;
    public const float Height = 120;

    public ScrollView m_ScrollView = null!;
    public ChildCenterer m_CenterOnChild = null!;
    public SceneObject m_WrapContent = null!;
    public SceneObject m_NoticeMark = null!;
    public DisplayCase? m_DisplayCase;
    public float m_BannerHoldTime = 1.0f;

    readonly List<SceneObject> m_BannerItems = [];
    /// <summary>
    /// Seconds between two swipes. It stays 0 until the reply arrives, and at 0 or less the strip
    /// does not advance by itself.
    /// </summary>
    float m_SwipeTime;
    SceneObject? m_CurrentBannerItem;
    Routine? m_SwipeRoutine;

    public void CreateListItem()
    {
        if (!Networker.Data.HasEntry(DataKeys.MainBannerInfo))
        {
            Debug.LogError("not found [mainBannerInfo] Network Data");
            return;
        }
        var records = Networker.Data.Find(DataKeys.MainBannerInfo);
        if (records.Length == 0)
            return;
        // The old items go only once there are records to replace them, so an empty list leaves
        // the present strip standing.
        m_BannerItems.ForEach(item => item.Destroy());
        m_BannerItems.Clear();
        for (var i = 0; i < records.Length; i++)
        {
            // The index keeps the names in the strip distinct, which NextBannerItem needs to find
            // its place.
            var item = Build<BannerItem>($"BannerItem_{i}");
            item.UpdateBannerInfo(records[i]);
            item.Object.SetParent(m_WrapContent);
            m_BannerItems.Add(item.Object);
        }
        m_CurrentBannerItem = m_BannerItems[0];
        m_CenterOnChild.CenterOn(m_CurrentBannerItem, immediately: true);
        // Called directly, so that the first banner loads its picture and sets the notice mark
        // without relying on the callback.
        OnCenterItem(m_CurrentBannerItem);
        StartAutoSwipeBanner();
    }

    public void OnCenterItem(SceneObject centerObject)
    {
        m_CurrentBannerItem = centerObject;
        if (centerObject.Get<BannerItem>() is { } banner)
        {
            banner.DisplayBanner();
            m_NoticeMark.Active = banner.IsNotice();
        }
    }

    /// <summary>The banner after the current one, round to the first.</summary>
    public SceneObject? NextBannerItem()
    {
        if (m_CurrentBannerItem is null || m_BannerItems.Count == 0)
            return null;
        // Items are matched by name. With three banners, index 2 leads to (2 + 1) % 3 = 0; a name
        // not found gives -1 and so also the first banner.
        var at = m_BannerItems.FindIndex(item => item.Name == m_CurrentBannerItem.Name);
        return m_BannerItems[(at + 1) % m_BannerItems.Count];
    }

    public IEnumerator AutoSwipeBanner()
    {
        while (true)
        {
            // The wait comes first, so the banner just shown keeps its full time. The loop ends
            // only when the routine is stopped.
            yield return Wait.Seconds(m_SwipeTime);
            if (NextBannerItem() is { } next)
                m_CenterOnChild.CenterOn(next);
        }
    }

    public IEnumerator DelayUseZedazarTouch()
    {
        yield return Wait.Seconds(m_BannerHoldTime);
        m_DisplayCase?.UseZedazarTouch = true;
    }

    public void StartAutoSwipeBanner()
    {
        // Ends a routine still running, so that two loops never move the strip at once.
        StopRoutine(m_SwipeRoutine);
        if (m_SwipeTime > 0)
            m_SwipeRoutine = StartRoutine(AutoSwipeBanner());
    }

    public void StopAutoSwipeBanner()
    {
        StopRoutine(m_SwipeRoutine);
        m_SwipeRoutine = null;
        StartRoutine(DelayUseZedazarTouch());
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_ScrollView.DragStarted.Add(() =>
        {
            StopAutoSwipeBanner();
            m_DisplayCase?.UseZedazarTouch = false;
        });
        m_ScrollView.Stopped.Add(() =>
        {
            // Stopping also starts the timer that gives the display case its touch back, so it is
            // called here even though the swipe restarts at once.
            StopAutoSwipeBanner();
            StartAutoSwipeBanner();
        });
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_CenterOnChild.Centered = OnCenterItem;
        Networker.Do.ListupMainBannerInfoQuery(
            (ok, autoSwipeTime, response) =>
            {
                if (!ok)
                {
                    Replies.ShowFailure(response, "listup MainBannerInfo request is failure.");
                    return;
                }
                // The server counts in milliseconds: 5000 becomes 5 seconds. It is set before
                // CreateListItem, which starts the swipe with it.
                m_SwipeTime = autoSwipeTime / 1000f;
                CreateListItem();
            }
        );
    }
}
