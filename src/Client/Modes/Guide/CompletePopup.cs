using Quillane.Client.Core;

namespace Quillane.Client.Modes;

/// <summary>The banner that names a finished guide step or mission between angle marks. It goes away when tapped.</summary>
public sealed partial class CompletePopup : Script
{
    public const string SceneName = "CompletePopup";

    /// <summary>The lobby's resource bar, which the screens below the lobby name only by its object.</summary>
    const string ResourceBarName = "TopMainMenu";

    /// <summary>Title keys in the order of <see cref="eCompletePopupType"/>.</summary>
    readonly List<string> m_Types = ["ui_complete_guide", "ui_complete_mission"];

    EventCamera m_Camera = null!;
    SceneObject m_Place = null!;
    SceneObject m_Body = null!;
    Label m_TitleText = null!;
    Label m_DescriptionText = null!;

    public static void Show() => SceneDirector.Load(SceneName, LoadMode.Additive);

    public static void Hide()
    {
        try
        {
            SceneDirector.Unload(SceneName);
        }
        catch (Exception error)
        {
            Debug.LogWarning(error.StackTrace);
        }
    }

    protected override void OnWake()
    {
        m_Camera.Enabled = false;
        m_Body.Deactivate();
    }

    protected override void OnFirstFrame() => MonoManager.Instance.Action(0.5f, DisplayAbove);

    void DisplayAbove()
    {
        if (!this.Exists())
            return;
        m_Camera.Enabled = true;
        var highest = SceneDirector
            .FindAll<Camera>()
            .Where(camera => camera != m_Camera.Camera)
            .Select(camera => camera.Depth);
        m_Camera.Camera.Depth = highest.DefaultIfEmpty(0).Max() + 10;
        Display();
    }

    void Display()
    {
        var bar = SceneDirector.FindObject(ResourceBarName);
        Widget.Of(m_Place).Offset = new(0, -(bar is { ActiveInTree: true } ? BelowTheBar : InTheStrip));
        m_Body.Activate();
        m_TitleText.Text = string.Format("{0}", m_Types[CompletePopupManager.Type].FindDescription());
        m_DescriptionText.Text = string.Format("< {0} >", CompletePopupManager.Message);
    }
}
