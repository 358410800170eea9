/*
 * Asks for confirmation before the full supply box is opened. OK reveals the rays, and after
 * m_EffectDuration the mode screen sends the supply request and the popup closes; the request's
 * reply then brings up the result popup. Cancel closes without sending anything.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>The full supply gauge's box: OK opens it after its effect, and the screen then shows what it held.</summary>
public sealed class DispatchPopupMileage : AdditiveScene, ILayout
{
    public const string SceneName = "DispatchPopupMileage";

    EventCamera m_Camera = null!;
    SceneObject m_Effect = null!;
    float m_EffectDuration = 1.5f;
    /// <summary>
    /// Set by the first OK and not reset, so that further taps during the 1.5 seconds of the effect
    /// do not send the request again.
    /// </summary>
    bool m_Opening;

    public override string AdditiveName => SceneName;

    public static void Show() => Show(SceneName);

    public static void Hide() => Hide(SceneName);

    public void Layout() =>
        PopupFrame(
            this,
            out m_Camera,
            "dispatch_supply_title",
            Group(
                Rays(Palette.Gold, 360).Alpha(0.7f).Spin(6).Named("SupplyEffect").As(out m_Effect).Hidden(),
                Icon("gem_pile", 160)
            ),
            Body("dispatch_supply_info", wrap: true),
            Footer(
                SecondaryButton("CloseButton", "ui_cancel", OnClickClose, backKey: true),
                PrimaryButton("OKButton", "ui_ok", OnClickOK)
            )
        );

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
    }

    public void OnClickOK()
    {
        if (m_Opening)
            return;
        m_Opening = true;
        m_Effect.Activate();
        DelayAction(
            m_EffectDuration,
            () =>
            {
                // If the mode screen has gone by now, nothing is sent and the popup still closes.
                DispatchModeScene.Instance?.RequestMileage();
                Hide();
            }
        );
    }

    public void OnClickClose() => Hide();
}
