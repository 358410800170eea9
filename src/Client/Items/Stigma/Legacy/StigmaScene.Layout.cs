/*
 * Creates the widgets of the stigma screen and keeps in fields those that the scene's logic later
 * fills, redraws or switches on and off. Layout reads Info.CharInfo for the heroine's card, so
 * Info has to be set before it runs. Counters, filter entries and grid rows are left empty for
 * OnAwake and OnStart. Socket and StigmaRow build the repeated pieces, and MountMotion supplies
 * the animation that mounting and unmounting trigger.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using Quillane.Tables.Formulas;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

// The heroine with her sockets and colour at the top, the sort and filter bar, the grid, and the buttons of the mode.
public sealed partial class StigmaScene : ILayout
{
    const float CardSize = 112;
    const float SocketSize = 80;
    /// <summary>
    /// The order matters: InitColorType shows the icon at index i for colour type i + 1, so type 2
    /// lights index 1, "blue".
    /// </summary>
    static readonly string[] ColourNames = ["red", "blue", "yellow", "green", "purple"];

    Animator? m_SpineAnimator;
    StigmaSlot[] m_StigmaSlots = [];
    Label[] m_StigmaSetGroups = [];
    SceneObject[] m_StigmaColorTypes = [];
    Label m_StigmaColorTypeText = null!;
    SceneObject m_PlayerMountArea = null!;
    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    SceneObject m_ScrollBar = null!;
    Label m_PresentCountText = null!;
    Label m_MaxCountText = null!;
    UIScrollBounds? m_ScrollBounds;
    SceneObject m_StigmaControlButtons = null!;
    SceneObject m_StigmaConfirmButtons = null!;
    SceneObject m_StigmaSlotsRoot = null!;
    SceneObject m_StigmaListLine = null!;

    // This layout has no toggles beside the two drop-downs; the handlers skip what is absent.
    Toggle? m_TypeToggle = null;
    Toggle? m_RareToggle = null;
    Button m_GradeToggle = null!;
    Button m_LevelToggle = null!;
    DropDown m_TypePopupList = null!;
    DropDown m_RarePopupList = null!;

    public void Layout()
    {
        // Without a heroine the card stays as it was made; the screen still builds, and the mount
        // handlers return early.
        var figure = CharacterCard.Sized(120);
        if (Info.CharInfo is { } character)
            figure.UpdateCharacterInformation(character);
        figure.EnabledPopupInfo = false;
        m_SpineAnimator = figure.Object.Add(new Animator { Graph = MountMotion() });
        // The six sockets are split into two rows by index, while their types come from
        // StigmaSockets. The row names fit only as long as SlotNumbers lists the three Zedazar
        // sockets first.
        m_StigmaSlots = Repeat(6, Socket);
        m_StigmaColorTypes = Repeat(
            5,
            i => Icon($"{ColourNames[i]}_piece", 32).Named($"StigmaColor{i + 1}").Hidden().Object
        );
        m_StigmaSetGroups = Repeat(3, i => Caption("").Named($"SetGroup{i + 1}").Hidden());
        var slots = Column(
                Space.Small,
                Row(Space.Small, m_StigmaSlots[..3]).Named("ZedazarSlots"),
                Row(Space.Small, m_StigmaSlots[3..]).Named("DovuSlots")
            )
            .Named("StigmaSlots");
        m_StigmaSlotsRoot = slots.Object;
        var mountArea = Card(
                Row(
                    Space.Medium,
                    Column(
                        Space.Small,
                        figure,
                        Row(Space.Tiny, m_StigmaColorTypes),
                        m_StigmaColorTypeText = Caption("").Named("StigmaColorType")
                    ),
                    slots,
                    Column(Space.Tiny, m_StigmaSetGroups)
                )
            )
            .Fill()
            .Named("PlayerMountArea");
        m_PlayerMountArea = mountArea.Object;

        var sortBar = Row(
                Space.Small,
                m_LevelToggle = SmallButton(
                    "LevelToggle",
                    "ui_stigma_legacy_level",
                    OnClickLevelToggle,
                    icon: "glyph_sort"
                ),
                m_GradeToggle = SmallButton(
                    "GradeToggle",
                    "ui_stigma_legacy_grade",
                    OnClickGradeToggle,
                    icon: "glyph_sort"
                ),
                m_TypePopupList = DropDownList("TypePopupList", 150, OnValueChangeTypeList),
                m_RarePopupList = DropDownList("RarePopupList", 170, OnValueChangeRareList)
            )
            .Fill()
            .Named("SortBar");

        // Each row is 124 units high: the card's 112 and a gap of 12. Change CardSize and the row
        // height follows.
        var view = RecyclingRows(out m_WrapContent, (int)CardSize + 12, StigmaRow);
        m_ScrollView = view;
        // Inactive objects are searched too, so a bar that starts hidden is found. With no bar at
        // all the view itself is taken, and UpdateListItem then switches the whole view.
        m_ScrollBar = view.Object.GetInChildren<ScrollBar>(includeInactive: true)?.Object ?? view.Object;
        // Filling and naming apply to the view's parent, which is what goes into the screen frame.
        // RecyclingRows must therefore hand back a view that already has a parent with a Widget.
        var grid = view.Object.Parent!.Get<Widget>()!.FillBoth().Named("StigmaGrid");

        var counter = Chip(
            Icon("menu_stigma", 32),
            m_PresentCountText = Number().Named("PresentCount"),
            Caption("/"),
            m_MaxCountText = Number().Named("MaxCount")
        );
        var listLine = Row(Space.Small, Caption("ui_stigma_legacy_hint").Fill(), counter)
            .Fill()
            .Named("StigmaListLine");
        m_StigmaListLine = listLine.Object;

        var controls = Row(
                Space.Small,
                SecondaryButton("DisassembleButton", "ui_stigma_legacy_decompose", OnClickDisassembleStigma),
                PrimaryButton("ComposeButton", "ui_stigma_legacy_compose", OnClickComposeStigma)
            )
            .Fill()
            .Named("StigmaControlButtons");
        m_StigmaControlButtons = controls.Object;
        // Starts hidden and shares one Group with the control buttons; the SelectMode setter shows
        // one of the two and hides the other.
        var confirm = Column(
                Space.Small,
                Caption("ui_stigma_legacy_select"),
                Row(
                    Space.Small,
                    SecondaryButton("CancelButton", "ui_cancel", OnClickCancel),
                    PrimaryButton("OKButton", "ui_ok", OnClickOk)
                )
            )
            .Fill()
            .Named("StigmaConfirmButtons")
            .Hidden();
        m_StigmaConfirmButtons = confirm.Object;

        ScreenFrame(
                this,
                "ui_stigma_legacy_title",
                OnClickBack,
                mountArea,
                sortBar,
                listLine,
                grid,
                Group(controls, confirm).Fill()
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickGoMain))
            .WithResourceBar();
    }

    /// <summary>The heroine's card jumps when a stigma goes in or comes out.</summary>
    static AnimatorGraph MountMotion()
    {
        // The card grows from 1 to 1.12 in the first 0.15 seconds and is back at 1 after 0.5.
        var graph = new AnimatorGraph();
        graph.State("normal", new MotionClip("normal", 1f).Resize("", (0, Vector3.One), (1f, Vector3.One)));
        graph.State(
            "mount",
            new MotionClip("mount", 0.5f).Resize("", (0, Vector3.One), (0.15f, new(1.12f)), (0.5f, Vector3.One))
        );
        // The transition leaves from any state, so the trigger works whatever is playing. Its name
        // must match the one that PlaySpineMountAnimation sets.
        return graph.FromAny("mount", When.Trigger("mount"));
    }

    /// <summary>
    /// Turns a position from 0 to 5 into a socket. The slot number from StigmaSockets is what
    /// requests send and what worn stigmas are matched by; the position serves only for the lookup
    /// and the name, where index 0 gives "Stigmata Slot_01".
    /// </summary>
    static StigmaSlot Socket(int index)
    {
        var number = StigmaSockets.SlotNumbers[index];
        return Build(
                new StigmaSlot
                {
                    StigmaSlotType = StigmaSockets.TypeOf(number),
                    DefaultSettingDataAlias = StigmaSockets.SettingAlias(number),
                    SlotNumber = number,
                    Size = SocketSize,
                }
            )
            .Named($"Stigmata Slot_{index + 1:00}");
    }

    static Component StigmaRow()
    {
        // Five cards must equal m_ColummCount in the scene's logic, which divides the slot count
        // by it to find the number of rows.
        var cards = Repeat(5, _ => StigmaCard.Sized(CardSize));
        var row = Row(Space.Small + 4, cards).Named("Stigma Card Group");
        // The group sits on the row's own object, where OnUpdateItem looks it up to reach the
        // cards.
        row.Object.Add(new StigmaCardGroup { m_StigmataCards = cards });
        return row;
    }
}
