/*
 * Builds the limiter screen: two tab buttons over two tab views that share the same space, and a
 * separate room with its own camera for the limiter's model. The room is not a child of the screen
 * frame, so Build returns both as roots. Layout also gives the information tab its access to the
 * room and collects the scenery that ApplyTapInformation switches with the tabs.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public partial class LimiterManagementScene : ILayout
{
    LimiterInformationTap m_InformationTap = null!;
    LimiterAttributeTap m_AttibuteTap = null!;
    SceneObject[] m_TapButtons = [];
    SceneObject m_ModelRoom = null!;
    /// <summary>
    /// The children of the frame's root that come before its box, narrowed to sprites and the
    /// backdrop. With children sprite, backdrop, box, sprite, the first two are taken and the last
    /// is not, since the search stops at the box.
    /// </summary>
    SceneObject[] m_Scenery = [];

    public void Layout()
    {
        // Made before the tabs because the information tab is handed both the room and the spot
        // where models are placed.
        var room = ModelRoom(out var modelRoot);
        m_ModelRoom = room;
        m_InformationTap = Build<LimiterInformationTap>();
        m_InformationTap.m_ModelInstantiateRoot = modelRoot;
        m_InformationTap.m_ModelRoot = room;
        m_AttibuteTap = Build<LimiterAttributeTap>();
        var information = TabButton(
            "InformationTab",
            "ui_limiter_tab_information",
            OnInformationTap,
            out var informationMark
        );
        var attribute = TabButton("AttributeTab", "ui_limiter_tab_attribute", OnAttibuteTap, out var attributeMark);
        // ResetTapButtonState compares the position in this array with the number of the tab
        // state, so the order must follow the values of eLimiterManagementTap.
        m_TapButtons = [informationMark, attributeMark];
        ScreenFrame(
                this,
                "ui_limiter_title",
                OnClickBack,
                Row(Space.Tiny, information.Fill(), attribute.Fill())
                    .On("ui_well")
                    .Pad(Space.Tiny)
                    .Fill()
                    .Named("Tabs"),
                Group(m_InformationTap.FillBoth(), m_AttibuteTap.FillBoth()).FillBoth()
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickHome))
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame =>
            {
                frame.Root.Named("SceneBase");
                // The ground, the backdrop and the veil, which the model's room shows through while they are off.
                m_Scenery =
                [
                    .. frame
                        .Root.Object.Children.TakeWhile(child => child != frame.Box.Object)
                        .Where(child => child.Get<Sprite>() is not null || child == frame.Backdrop.Object),
                ];
            });
        m_CloseSceneKeyBinding = backKey;
    }

    /// <summary>The screen and, under it, the room in which the limiter's model stands.</summary>
    public static IEnumerable<SceneObject> Build()
    {
        // Relies on Layout having run by the time the scene is returned, as m_ModelRoom is null
        // until then.
        var scene = Build<LimiterManagementScene>(SceneName);
        return [scene.Object, scene.m_ModelRoom];
    }

    static SceneObject ModelRoom(out SceneObject modelRoot)
    {
        // Far and low enough that the whole figure, feet and all, stands above the limiter's description.
        var eye = new SceneObject("Model Camera") { LocalPosition = new(0, 0.57f, -7.75f) };
        // The mask sets all layer bits and clears the one for the UI, so this camera draws the
        // model but not the interface.
        eye.Add(
            new Camera
            {
                Clear = ClearMode.Color,
                Background = Palette.Ground,
                FieldOfView = 34,
                Depth = 0,
                CullingMask = ~(1 << Layers.UI),
            }
        );
        // Starts empty and stands beside the camera, not under it, so moving or turning the model
        // leaves the view as it is.
        modelRoot = new SceneObject("ModelInstantiateRoot");
        return new SceneObject("ModelRoot", eye, modelRoot);
    }
}
