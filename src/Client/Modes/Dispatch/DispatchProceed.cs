/*
 * Shows whether a city's mission is still running or back, and changes the label by itself when
 * the countdown ends. Display takes the city and sets the first look. OnFrame then polls
 * DispatchTime until the countdown falls below one second or the city is no longer proceeding, and
 * stays idle until the next Display.
 */
using protocols;
using Quillane.Client.Core;

namespace Quillane.Client.Modes;

/// <summary>A city's progress label: on its way with running dots, or back.</summary>
public sealed class DispatchProceed : Script
{
    public string m_TimeKey = "";
    public DispatchTime m_DispatchTime = null!;
    public SceneObject m_Root = null!;
    public Label m_Text = null!;
    public SceneObject m_Dot = null!;
    DispatchCityItemInfo? m_Info;
    bool m_IsUpdate = true;

    public void Display(DispatchCityItemInfo info)
    {
        m_Info = info;
        m_IsUpdate = true;
        m_TimeKey = DispatchModeScene.FindTimeKey(info.City.CountryId);
        var state = info.City.CityState;
        // A mission that is proceeding with no time left is shown as complete at once, without
        // waiting for a frame.
        DisplayState(state == DispatchState.Proceeding && info.City.RemainTime == 0 ? DispatchState.Complete : state);
    }

    public void DisplayState(DispatchState state)
    {
        switch (state)
        {
            case DispatchState.Proceeding:
                m_Root.Activate();
                m_Text.Text = "dispatch_ing".FindDescription();
                m_Dot.Activate();
                break;
            case DispatchState.Complete:
                m_Root.Activate();
                m_Text.Text = "dispatch_11".FindDescription();
                m_Dot.Deactivate();
                break;
            default:
                m_Root.Deactivate();
                break;
        }
    }

    public double FindTimeSecond() => m_DispatchTime.FindTimeSecond(m_TimeKey);

    protected override void OnFrame()
    {
        if (!m_IsUpdate || m_Info is null)
            return;
        // Either branch ends the polling. A key with no registered time reads 0, so it turns
        // complete on the first frame.
        if (m_Info.City.CityState != DispatchState.Proceeding)
            m_IsUpdate = false;
        else if (FindTimeSecond() < 1.0)
        {
            m_IsUpdate = false;
            DisplayState(DispatchState.Complete);
        }
    }
}
