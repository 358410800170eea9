using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>A popup of arena or raid mode that asks the player to confirm a payment in gems: what it buys, and its price.</summary>
public abstract class GemChargePopup : AdditiveScene
{
    EventCamera m_Camera = null!;
    protected Label m_InfoText = null!;

    /// <summary>Lays the popup out under its title; the label of the price comes back through <paramref name="cost"/>.</summary>
    protected void LayOutCharge(string title, out Label cost) =>
        PopupFrame(
            this,
            out m_Camera,
            title,
            Icon("gem_pile", 112),
            m_InfoText = Body(wrap: true),
            Row(
                Space.Small,
                Caption("ui_pvp_charge_cost").Bold(),
                Icon("gem", 36),
                cost = Title("0").Tint(Palette.Gold)
            ),
            Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickCancel, backKey: true),
                PrimaryButton("OKButton", "ui_ok", OnClickOK)
            )
        );

    /// <summary>Shows what the payment buys and its price.</summary>
    protected abstract void DisplayCharge();

    public abstract void OnClickOK();

    public void OnClickCancel() => Hide(AdditiveName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        DisplayCharge();
    }

    protected static string Figure(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
