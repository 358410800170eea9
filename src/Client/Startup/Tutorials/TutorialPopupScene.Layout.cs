using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Startup;

public sealed partial class TutorialPopupScene : ILayout
{
    /// <summary>Far enough to cover the screen from any hole.</summary>
    const float BlindReach = 3000;

    /// <summary>The room at the left of the guide's box that her figure stands in.</summary>
    const float GuideRoom = 176;

    /// <summary>Where the guide's feet stand, from the box's left edge and below its top edge: her head is at the top.</summary>
    const float GuideX = 74,
        GuideDepth = 345;

    public void Layout()
    {
        // In the order of the event types, from 1.
        Widget[] bodies = [DialogBody(), FingerBody(), HelpBody(), BlindBody()];
        m_Bodys.AddRange(bodies.Select(body => body.Object));
        var frame = ScreenRoot(this, [.. bodies.Select(body => (Piece)body)]).CameraDepth(CameraDepth);
        m_Camera = frame.Camera;
        // The event rows call the tutorial's targets on an object of this exact name.
        new SceneObject(nameof(TutorialBase))
            .Add(new TutorialBase())
            .Object.SetParent(Object);
    }

    Widget DialogBody()
    {
        var dialog = New("TutorialEventDialog", new TutorialEventDialog());
        dialog.Object.Add(new SoundSource());
        dialog.m_AudioSource = dialog.Get<SoundSource>();
        Label text = null!;
        var body = Group(
                Scrim(Anchor.Bottom, 620),
                Column(
                        Space.Small,
                        Row(Heading("tutorial_guide_name").Tint(Palette.Gold), Spacer()).Fill(),
                        (text = Paragraph().Height(140)).With(out dialog.m_Typewriter),
                        Row(Spacer(), Icon("glyph_down", 32).Tint(Palette.Accent).Bob()).Fill(),
                        // The guide stands in front of the box, in the room at its left, from her head at its top edge
                        // down past the screen's bottom: she covers nothing of the screen above the box, however tall
                        // her words make it.
                        Blank(1, 1)
                            .Named("GuideRoot")
                            .Scale(0.5f)
                            .Pin(Anchor.TopLeft, GuideX, GuideDepth)
                            .As(out dialog.m_SpineRoot)
                    )
                    // Opaque, so that the screen's own buttons do not show through the guide's words.
                    .On("ui_popup")
                    .Do(box => box.Bleed = 32)
                    .Pad(GuideRoom, Space.Large, Space.Large, Space.Large)
                    .Width(Screen.Width - 2 * Space.Margin)
                    .Anchor(Anchor.Bottom, 0, Space.Margin)
                    .Named("DialogBox")
            )
            .Cover()
            .Named("DialogBody");
        dialog.m_DialogText = text;
        dialog.m_Body = body.Object;
        return Group(TapArea("TutorialDialogTap", () => dialog.Next()).Blocks(), body)
            .Cover()
            .Holding(dialog)
            .Named("Dialog");
    }

    Widget FingerBody()
    {
        var finger = New("TutorialEventFinger", new TutorialEventFinger());
        Widget Blind(Anchor pivot, float width, float height) =>
            Solid(Palette.Shade).Size(width, height).Pivot(pivot).At(0, 0).Blocks().Named($"Blind{pivot}");
        finger.m_Blinds =
        [
            Blind(Anchor.Right, BlindReach, 2 * BlindReach).Object,
            Blind(Anchor.Left, BlindReach, 2 * BlindReach).Object,
            Blind(Anchor.Bottom, 0, BlindReach).Object,
            Blind(Anchor.Top, 0, BlindReach).Object,
        ];
        finger.m_Shapes =
        [
            Image("ui_selection").Tint(Palette.Gold).Named("ShapeBox"),
            Image("ui_ring").Tint(Palette.Gold).Named("ShapeRing"),
        ];
        // The hole lets a press through to the control under it, unless its step does the work itself.
        var hole = Group().Size(64, 64).Blocks().Named("TutorialFingerHole");
        finger.m_Button = hole;
        var root = Group(
                Group([.. finger.m_Blinds.Select(Widget.Of)]).Size(0, 0),
                // It blinks in place rather than swell, which would carry it off the screen beside a hole at an edge.
                Group([.. finger.m_Shapes.Select(shape => Widget.Of(shape).Blink())]).Size(0, 0),
                hole,
                Icon("ui_hand", 112).Pivot(Anchor.TopLeft).At(16, -16).Bob().Named("Finger").As(out finger.m_Hand)
            )
            .Size(0, 0)
            .At(0, 0)
            .Named("FingerRoot");
        finger.m_Finger = root.Object;
        return Group(root).Cover().Holding(finger).Named("Finger");
    }

    static Widget HelpBody() => TutorialEventHelp.Pages(out _);

    Widget BlindBody()
    {
        var blind = New("TutorialEventBlind", new TutorialEventBlind());
        blind.m_Blind = Solid(Palette.Shade).Size(64, 64).At(0, 0).Blocks().Named("Blind");
        return Group(blind.m_Blind).Cover().Holding(blind).Named("BlindBody");
    }
}
