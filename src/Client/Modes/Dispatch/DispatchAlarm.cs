using Quillane.Client.Core;

namespace Quillane.Client.Modes;

/// <summary>The banner over the dispatch screen that a team's start or return raises.</summary>
public sealed partial class DispatchAlarm : Script
{
    public SceneObject m_Body = null!;
    public SceneObject m_Effect = null!;
    public Label m_TitleText = null!;
    public Label m_DescriptionText = null!;

    /// <summary>The team just sent, to the city that the formation screen was opened for.</summary>
    public void Begin() =>
        Display(
            "dispatch_08".FindDescription(),
            string.Format(
                "dispatch_26".FindDescription(),
                DispatchBattleScene.CityItemInfo?.CityData.CityName.FindDescription() ?? ""
            )
        );

    public void End(int cityID) =>
        Display("dispatch_11".FindDescription(), string.Format("dispatch_27".FindDescription(), FindCityName(cityID)));

    public void Display(string title, string description)
    {
        m_Body.Activate();
        foreach (var tween in m_Body.GetAllInChildren<WidgetTween>(includeInactive: true))
            tween.Restart();
        m_TitleText.Text = title;
        m_DescriptionText.Text = description;
        m_Effect.Deactivate();
        m_Effect.Activate();
    }

    public static string FindCityName(int cityID) =>
        DataStorage.Find<DispatchCityData>(cityID)?.CityName.FindDescription() ?? "";

    /// <summary>
    /// Runs the banner's animation to its end at once, for news that the player has already acted on: a return that
    /// has been collected no longer stands over the screen.
    /// </summary>
    public void Finish()
    {
        if (!m_Body.Active)
            return;
        foreach (var tween in m_Body.GetAllInChildren<WidgetTween>(includeInactive: true))
            tween.Complete();
    }

    /// <summary>The banner's own animation calls this when it ends.</summary>
    public void OnAlarmFinished()
    {
        m_Body.Deactivate();
        m_Effect.Deactivate();
    }
}
