using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Services;

namespace Quillane.Client.Startup;

/// <summary>Schedules a local notification of the device; the desktop writes it to the service log instead.</summary>
public sealed class LocalNotiManager : Script
{
    static LocalNotiManager? m_Instance;

    static LocalNotiManager() => Runtime.Defaults(() => m_Instance = null);

    public static LocalNotiManager? Instance => m_Instance;

    /// <summary>Only the Android paths post one; the notification's id is not kept.</summary>
    public void Schedule(double seconds, string title, string message)
    {
        if (DevicePlatform.IsApple)
            return;
        ServiceLog.Write(
            "notification",
            string.Format(
                CultureInfo.InvariantCulture,
                "in {0} s: {1} / {2} (small icon Message, grey)",
                seconds,
                title,
                message
            )
        );
    }

    protected override void OnWake() => m_Instance = this;

    protected override void OnDestroyed()
    {
        if (m_Instance == this)
            m_Instance = null;
    }
}
