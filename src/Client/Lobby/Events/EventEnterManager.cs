using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>Shows the hot times that run now and opens the buttons of the event modes that are on.</summary>
public sealed class EventEnterManager : Script
{
    public HotTimeItem[] m_HotTimeItems = [];
    public int[] m_IgnoreHotTimeIDs = [];

    /// <summary>Event-mode groups, index-aligned with <see cref="m_EventModeButtons"/>.</summary>
    public int[] m_EventModeIDs = [];
    public SceneObject[] m_EventModeButtons = [];

    /// <summary>Draws from what is cached while it still runs, and asks the server otherwise.</summary>
    public void EventEnter()
    {
        var data = Networker.Data;
        if (
            data.HasEntry(DataKeys.HotTimeInfo)
            && data.HasEntry(DataKeys.EventModeInfo)
            && data.Find(DataKeys.HotTimeInfo).Any(IsRunning)
            && data.Find(DataKeys.EventModeInfo).Any(IsRunning)
        )
        {
            UpdateHotTimeItem();
            UpdateEventMode();
            return;
        }
        Networker.Do.EventEnter(
            Replies.OrPopup(() =>
            {
                if (this.OrNull() is null)
                    return;
                UpdateHotTimeItem();
                UpdateEventMode();
            })
        );
    }

    public void UpdateHotTimeItem()
    {
        var shown = Cached(DataKeys.HotTimeInfo)
            .Where(entry => !m_IgnoreHotTimeIDs.Contains(entry.EventID))
            .Select(entry => entry.EventID)
            .ToArray();
        for (var i = 0; i < m_HotTimeItems.Length; i++)
        {
            m_HotTimeItems[i].Object.Active = i < shown.Length;
            if (i < shown.Length)
                m_HotTimeItems[i].UpdateItem(shown[i]);
        }
    }

    public void UpdateEventMode()
    {
        foreach (var button in m_EventModeButtons)
            button.Deactivate();
        foreach (var entry in Cached(DataKeys.EventModeInfo))
            if (Array.IndexOf(m_EventModeIDs, entry.EventID) is >= 0 and var index && index < m_EventModeButtons.Length)
                m_EventModeButtons[index].Activate();
    }

    /// <summary>Counts the entries down once a second, and asks again once one has run out.</summary>
    public IEnumerator CheckEventEnter()
    {
        var data = Networker.Data;
        if (!data.HasEntry(DataKeys.HotTimeInfo) || !data.HasEntry(DataKeys.EventModeInfo))
            yield break;
        var expired = false;
        while (true)
        {
            if (expired)
            {
                EventEnter();
                yield break;
            }
            foreach (var entry in data.Find(DataKeys.HotTimeInfo).Concat(data.Find(DataKeys.EventModeInfo)))
            {
                entry.RemainSecond -= 1;
                expired |= entry.RemainSecond < 1;
            }
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>Still running: the seconds left when stamped, less those since, rounded half to even.</summary>
    public static bool IsRunning(EventEnterPacket entry) =>
        entry.RemainSecond - Math.Round((Clock.Now - entry.DateTime).TotalSeconds) > 0;

    protected override void OnFirstFrame() => EventEnter();

    static EventEnterPacket[] Cached(DataKey<EventEnterPacket[]> key) =>
        Networker.Data.HasEntry(key) ? Networker.Data.Find(key) : [];
}
