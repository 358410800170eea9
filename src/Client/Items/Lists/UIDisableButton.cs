using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

/// <summary>
/// A button that shows its child "Disable" over itself while it is disabled and takes no touches then. The cover
/// holds the tap, so that a press on a disabled button reaches neither the button nor what lies beneath it.
/// </summary>
public class UIDisableButton : Button
{
    public const string DisableChildName = "Disable";

    protected Sprite? m_DisableSprite;

    /// <summary>Makes a look a disable-aware button with its cover.</summary>
    public static UIDisableButton Make(string name, Component look, Action? onClick = null)
    {
        var cover = Image("ui_plate").Tint(Palette.Shade).Cover().Blocks().Named(DisableChildName).Hidden();
        look.Named(name).Holding(cover.Holding(Icon("glyph_lock", 28).Tint(Palette.Muted)));
        look.Blocks().Get<HitArea>()!.MinSize = new(Space.Target);
        var button = look.Object.Add(new UIDisableButton { Sound = UiSound.Click });
        look.OnClick(onClick);
        return button;
    }

    protected override void OnInit()
    {
        base.OnInit();
        m_DisableSprite = Object.FindChild(DisableChildName)?.Get<Sprite>();
    }

    public override void SetState(ButtonState state, bool immediate)
    {
        base.SetState(state, immediate);
        bool disabled = state == ButtonState.Disabled;
        m_DisableSprite?.Object.Active = disabled;
        Object.ApplyCollider(!disabled);
    }

    public override void OnHover(bool isOver)
    {
        if (!Enabled)
            return;
        Initialise();
        if (Target is not null && State != ButtonState.Disabled)
            SetState(isOver ? ButtonState.Hover : ButtonState.Normal, immediate: false);
    }
}
