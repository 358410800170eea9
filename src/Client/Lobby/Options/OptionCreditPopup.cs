/*
 * Shows the credits scene and replays, on closing, the clip that was current when it was opened;
 * the clip is held in a static field because Show has no instance to store it in.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Lobby;

/// <summary>The staff credits, over music that the popup gives back when it closes.</summary>
public sealed partial class OptionCreditPopup : AdditiveScene
{
    public const string SceneName = "OptionCreditPopup";

    static Sound? m_CurrentClip;

    static OptionCreditPopup() => Runtime.Defaults(() => m_CurrentClip = null);

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Show()
    {
        // Read before the scene opens, so music started by the scene cannot be mistaken for the
        // clip to restore.
        m_CurrentClip = BGMPlayer.CurrentClip;
        Show(SceneName);
    }

    public void OnClickOK() => Hide();

    public void Hide()
    {
        BGMPlayer.Play(BGMSnapType.Title, m_CurrentClip, true, Defines.BGMTransitionTime);
        this.Deactivate();
        Hide(SceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
    }
}
