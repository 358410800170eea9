using Quillane.Client.Core;
using Quillane.Client.Theme;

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

    /// <summary>
    /// How far below the top the banner lies: the first place from <paramref name="first"/> down, a step at a time,
    /// where it covers no text, picture or button of the screen and its popups; where every place covers some,
    /// <paramref name="first"/> itself, over the screen's heading between its back and home buttons, whose title it
    /// then hides whole for a moment rather than cutting some text of the screen in two.
    /// </summary>
    float ClearPlace(float first)
    {
        var taken = WidgetQuery.Occupied(Object.Root, Screen.Width * Screen.Height / 4);
        for (var below = first; below + Height <= Screen.Height; below += Space.Small)
        {
            // Screen heights run up from the bottom.
            var band = new Rect((Screen.Width - Width) / 2, Screen.Height - below - Height, Width, Height);
            if (!taken.Any(area => band.Intersect(area) is { IsEmpty: false }))
                return below;
        }
        return first;
    }

    void Display()
    {
        var bar = SceneDirector.FindObject(ResourceBarName);
        Widget.Of(m_Place).Offset = new(0, -ClearPlace(bar is { ActiveInTree: true } ? BelowTheBar : 0));
        m_Body.Activate();
        m_TitleText.Text = string.Format("{0}", m_Types[CompletePopupManager.Type].FindDescription());
        m_DescriptionText.Text = string.Format("< {0} >", CompletePopupManager.Message);
    }
}
