/*
 * Shows the current heroine's name and stigmata value in a popup, and runs the caller's callback
 * when it closes. The static Show stores the callback and opens the scene; OnStart then calls
 * Display, which reads her state from LoveManager.CurrentLoveInfo. The button leads to the static
 * Hide, which closes the scene and fires the callback.
 */
using System.Globalization;
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>Announces the stigmata stage that her love level has reached.</summary>
public sealed partial class LovePopupStigmata : AdditiveScene
{
    public static readonly string SceneName = "LovePopupStigmata";

    static Action? m_Action;

    string m_ZedazarName = "";
    string m_StigmataValue = "";

    public override string AdditiveName => SceneName;

    static LovePopupStigmata() => Runtime.Defaults(() => m_Action = null);

    public static void Show(Action? action)
    {
        m_Action = action;
        Show(SceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Activate();
        Display();
    }

    public void Display()
    {
        var level = LoveManager.CurrentLoveInfo?.Level ?? 0;
        m_LevelText.Text = level.ToString(CultureInfo.InvariantCulture);
        ApplyZedazarName();
        ApplyStigmataInfo();
        m_InfoText.Text = string.Format("attract_get_stigmata_info".FindDescription(), m_ZedazarName, m_StigmataValue);
    }

    public void ApplyZedazarName()
    {
        if (
            LoveManager.CurrentLoveInfo is { } love
            && DataStorage.Find<CharacterAttractGroupData>(love.AttractID) is { } group
        )
            m_ZedazarName = group.Name.FindDescription();
    }

    public void ApplyStigmataInfo()
    {
        if (LoveManager.CurrentLoveInfo is not { } love)
            return;
        // The last matching row wins, so the rows must come in ascending SpecLevel: with rows at
        // 1, 5 and 10, level 7 gives the row of 5.
        if (
            DataStorage
                .All<CharacterAttractStigmaData>(row => row.AttractID == love.AttractID)
                .LastOrDefault(row => row.SpecLevel <= love.Level) is
            { } stage
        )
            m_StigmataValue = stage.SpecTypeRate.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickButton() => Hide();

    public static void Hide()
    {
        Hide(SceneName);
        var action = m_Action;
        // Cleared before the call, so a callback that opens this popup again keeps the one it
        // stores.
        m_Action = null;
        action?.Invoke();
    }
}
