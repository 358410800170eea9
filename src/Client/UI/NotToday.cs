using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Keeps a popup away for the rest of the day by storing the weekday under its key.</summary>
public static class NotToday
{
    /// <summary>Sunday 0 to Saturday 6.</summary>
    public static int Today => (int)Clock.Now.DayOfWeek;

    public static bool IsSet(string key) => PrefsStore.GetInt(key, -1) == Today;

    public static void Store(string key, bool keepAway)
    {
        if (keepAway)
            PrefsStore.SetInt(key, Today);
        else
            PrefsStore.DeleteKey(key);
    }
}
