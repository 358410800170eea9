/*
 * Builds the popup that previews two arousal forms, and a separate 3D room whose camera draws the
 * model over the popup's preview area. Build makes the popup and returns it with its room; Layout
 * makes the widgets and fills the fields that the display code uses. Many of those are arrays
 * matched by index: form 0 is Zedazar and form 1 is Dovu, while star and button group 0 serves an
 * arousal and group 1 a change of form.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CharacterArousalInfoPopupScene : ILayout
{
    /// <summary>
    /// Position i belongs to element number i + 1, so a form with element 2 lights the second icon.
    /// </summary>
    static readonly string[] s_Elements = ["element_1", "element_2", "element_3"];
    static readonly string[] s_Jobs = ["ui_job_1", "ui_job_2", "ui_job_3", "ui_job_4"];

    EventCamera m_Camera = null!;
    SceneObject m_ModelRoot = null!;
    SceneObject m_ModelRoom = null!;
    Camera m_ModelCamera = null!;
    SceneObject m_ModelArea = null!;
    /// <summary>
    /// This array, the covers and the colliders start empty, because FormButton appends one entry
    /// to each per call.
    /// </summary>
    SceneObject[] m_SelectLines = [];
    SceneObject[] m_Covers = [];
    Button[] m_Colliders = [];
    SceneObject[] m_Attributes = [];
    Sprite[] m_AttributeIcons = [];
    readonly Color m_BestPropertis = Palette.Gold;
    SceneObject[] m_JobTypes = [];
    Label m_JobText = null!;
    /// <summary>
    /// Chosen by the preview's arousal type less one, held within 0 to 2: type 2 gives the second
    /// name.
    /// </summary>
    readonly string[] m_StarSpriteNames = ["star_normal", "star_zedazar", "star_dovu"];
    SceneObject[] m_StarGroups = [];
    StarRow[] m_StarRows = [];
    Label m_HPText = null!;
    Label m_AttackText = null!;
    Label m_DefenceText = null!;
    Label m_CostumeHPText = null!;
    Label m_CostumeAttackText = null!;
    Label m_CostumeDefenceText = null!;
    Label m_LeaderBuffText = null!;
    SceneObject[] m_ButtonGroups = [];
    SceneObject m_ButtonCover = null!;
    Button m_ButtonCollider = null!;
    Label m_CostText = null!;

    public void Layout()
    {
        // The room stands outside the popup's own tree, so it is kept in a field for Build to hand
        // over.
        m_ModelRoom = ModelRoom(out m_ModelRoot, out m_ModelCamera);
        // Zedazar has to be made before Dovu, since the order of these calls decides their index
        // in the three arrays.
        var zedazar = FormButton("ZedazarTypeButton", "ui_arousal_zedazar", OnClickZedazarTypeButton, 0);
        var dovu = FormButton("DovuTypeButton", "ui_arousal_dovu", OnClickDovuTypeButton, 1);
        var icons = Repeat(3, i => Icon(s_Elements[i], 40).Named($"Element{i + 1}"));
        // The same icons are kept twice: as sprites to be coloured and as objects to be switched
        // on and off.
        m_AttributeIcons = icons;
        m_Attributes = [.. icons.Select(icon => icon.Object)];
        m_JobTypes = [.. Enumerable.Range(0, 4).Select(i => Caption(s_Jobs[i]).Named($"Job{i + 1}").Hidden().Object)];
        var arousalStars = Stars(6, 28);
        var changeStars = Stars(6, 28);
        m_StarRows = [arousalStars, changeStars];
        m_StarGroups = [arousalStars.Object, changeStars.Object];
        // The cost follows the words on the button's face, so that the two never meet.
        var change = PrimaryButton("ArousalChangeButton", "ui_arousal_change", OnClickOKButton)
            .As(out Label changeLabel);
        Widget
            .Of(changeLabel.Object.Parent!)
            .Holding(
                Row(Space.Tiny, Icon("ui_icon_gold", 28), m_CostText = Number("0").Tint(Palette.Ink).Named("Cost"))
            );
        // Kept so that the button can be disabled when the chosen form is the one she already has;
        // the cover only hides it.
        m_ButtonCollider = change;
        // The cover hides the button whole, so that its words stand alone over it.
        var cover = Row(Caption("ui_arousal_change_same").Tint(Palette.Muted).Wrapped(2).Fill())
            .Pad(16, 0, 16, 0)
            .On("ui_solid")
            .Tint(Palette.Surface);
        cover.Cover().Covers(change).Hidden().Named("ChangeCover");
        m_ButtonCover = cover.Object;
        var arousalButtons = Row(
                Space.Small,
                SecondaryButton("BackButton", "ui_cancel", OnClickBackButton, backKey: true),
                PrimaryButton("ArousalButton", "ui_button_upgrade_2", OnClickOKButton)
            )
            .Fill()
            .Named("ArousalButtons");
        var changeButtons = Row(
                Space.Small,
                SecondaryButton("ChangeBackButton", "ui_cancel", OnClickBackButton),
                Group(change, cover)
            )
            .Fill()
            .Named("ChangeButtons")
            .Hidden();
        // Both groups share one place in the frame, so just one of them may be active at a time.
        // The arousal buttons show first, as the change buttons start hidden.
        m_ButtonGroups = [arousalButtons.Object, changeButtons.Object];
        // Left empty on purpose: only its rectangle on the screen is used, to place the model
        // camera's viewport.
        m_ModelArea = Blank(560, 300).Named("ModelArea").Object;
        PopupFrame(
            this,
            out m_Camera,
            "ui_arousal_info_title",
            Row(Space.Small, zedazar.Fill(), dovu.Fill()).Fill(),
            Widget.Of(m_ModelArea),
            Row(
                    Space.Small,
                    Group(icons),
                    m_JobText = Body("").Named("JobText"),
                    Spacer(),
                    Group(arousalStars, changeStars)
                )
                .Fill(),
            Well(
                    Stat("ui_stats_hp", out m_HPText),
                    Stat("ui_stats_att", out m_AttackText),
                    Stat("ui_stats_def", out m_DefenceText),
                    Stat("ui_stats_cos_hp", out m_CostumeHPText),
                    Stat("ui_stats_cos_att", out m_CostumeAttackText),
                    Stat("ui_stats_cos_def", out m_CostumeDefenceText)
                )
                .Fill(),
            Row(
                    Space.Small,
                    m_LeaderBuffText = Caption("").Wrapped(2).Fill().Named("LeaderBuff"),
                    SmallButton("SkillButton", "ui_skill", OnClickSkillButton)
                )
                .Fill(),
            Group(arousalButtons, changeButtons).Fill()
        );
    }

    /// <summary>The popup and the room of its models, which go with it.</summary>
    public static IEnumerable<SceneObject> Build()
    {
        // The popup has to be built first, because its layout is what creates the room returned
        // beside it.
        var popup = Build<CharacterArousalInfoPopupScene>(SceneName);
        return [popup.Object, popup.m_ModelRoom];
    }

    /// <summary>
    /// The index goes only into the group's name. The place in the arrays comes from the order of
    /// calls, so a new form must keep the two equal.
    /// </summary>
    Widget FormButton(string name, string text, Action onClick, int index)
    {
        var button = SecondaryButton(name, text, onClick).Fill();
        var mark = Selection().Hidden();
        var cover = Row().On("ui_veil");
        // Starts hidden; OnStart shows it over a form that has no character data.
        cover.Cover().Hidden().Named("Cover");
        (m_SelectLines, m_Covers, m_Colliders) = (
            [.. m_SelectLines, mark.Object],
            [.. m_Covers, cover.Object],
            [.. m_Colliders, button]
        );
        return Group(button, mark, cover).Named($"Form{index}");
    }

    static StackLayout Stat(string name, out Label value)
    {
        // One string serves as the caption's text key and as the name of the value's object.
        value = Number("0").Named(name);
        return Row(Space.Small, Caption(name), Spacer(), value).Fill();
    }

    /// <summary>A room far from any screen's, whose camera draws the model over the popup's preview.</summary>
    static SceneObject ModelRoom(out SceneObject modelRoot, out Camera camera)
    {
        // Near enough that her figure stands over most of the preview's height.
        var eye = new SceneObject("Arousal Model Camera") { LocalPosition = new(0, 0.85f, -3.4f) };
        // Clearing depth alone keeps the popup's picture behind the model, and the inverted mask
        // draws all layers but the UI one.
        camera = eye.Add(
            new Camera
            {
                Clear = ClearMode.Depth,
                FieldOfView = 34,
                Depth = 90,
                CullingMask = ~(1 << Layers.UI),
            }
        );
        modelRoot = new SceneObject("ModelRoot");
        // Camera and model root are moved together, so the camera's distance to the model is the
        // same wherever the room stands.
        return new SceneObject("ArousalModelRoom", eye, modelRoot) { LocalPosition = new(200, 0, 0) };
    }
}
