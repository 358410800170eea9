/*
 * Builds the fusion popup: level tabs, colour buttons, one recipe panel per level laid over each
 * other in a group, the repeat box and the footer. Arrays are filled by position, and the scene's
 * logic relies on it: slot 0 of the level arrays is level 1, and slot 0 of the colour arrays is
 * base item index 0. Layout must run before the scene's Init, which touches nearly all of these
 * fields.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class StigmaComposePopupScene : ILayout
{
    /// <summary>
    /// Only used to name the tabs and buttons. It needs at least as many entries as there are
    /// levels or colours, since both index into it.
    /// </summary>
    static readonly string[] Letters = ["A", "B", "C", "D", "E"];

    EventCamera m_Camera = null!;
    DataSetTexture[] m_BaseItems = [];
    SceneObject[] m_EnoughIcon = [];
    Button m_ComposeButton = null!;
    Button m_SkipButton = null!;
    /// <summary>
    /// Takes the compose button's place when pieces are short; it has no click action.
    /// </summary>
    Button m_PieceNotEnoughButton = null!;
    Toggle m_ComposeRepeatToggle = null!;
    Button[] m_StigmaColorToggles = [];
    SceneObject[] m_StigmaColorMarks = [];
    Button[] m_StigmaElementToggles = [];
    SceneObject[] m_StigmaElementMarks = [];
    ComposeMaterialItem[] m_ComposeMaterialItems = [];

    public void Layout()
    {
        // The position of each action decides what its button selects, so the order must match the
        // SelectLevel and SelectColour arguments.
        Action[] levels = [OnClickStigmaClassA, OnClickStigmaClassB, OnClickStigmaClassC];
        Action[] colours = [OnClickBaseA, OnClickBaseB, OnClickBaseC, OnClickBaseD, OnClickBaseE];
        // These arrays must exist before the Repeat calls below, because LevelTab and ColourButton
        // store their marks, icons and textures into them by index.
        m_EnoughIcon = new SceneObject[levels.Length];
        m_StigmaElementMarks = new SceneObject[levels.Length];
        m_StigmaColorMarks = new SceneObject[colours.Length];
        m_BaseItems = new DataSetTexture[colours.Length];
        m_StigmaElementToggles = Repeat(levels.Length, i => LevelTab(i, levels[i]));
        m_StigmaColorToggles = Repeat(colours.Length, i => ColourButton(i, colours[i]));
        m_ComposeMaterialItems = Repeat(levels.Length, Recipe);

        PopupFrame(
            this,
            out m_Camera,
            "ui_stigma_fusion_title",
            Row(Space.Tiny, m_StigmaElementToggles).On("ui_well").Pad(Space.Tiny).Fill().Named("Levels"),
            Row(Space.Small, m_StigmaColorToggles).Named("Colours"),
            Group([.. m_ComposeMaterialItems.Select(item => (Piece)item.Root)]).Fill().MinSize(0, 300),
            m_ComposeRepeatToggle = CheckBox(
                "ComposeRepeatToggle",
                "ui_stigma_fusion_repeat",
                OnValueChangeRepeatToggle
            ),
            Footer(
                SecondaryButton("CloseButton", "ui_close", OnClickClose, backKey: true),
                m_ComposeButton = PrimaryButton("FuseButton", "ui_stigma_fusion_submit", OnClickSubmit),
                m_SkipButton = PrimaryButton("SkipButton", "ui_stigma_fusion_skip", OnClickSkipCompose).Hidden(),
                m_PieceNotEnoughButton = SecondaryButton("PieceNotEnoughButton", "ui_stigma_fusion_lack", null)
                    .Grey()
                    .Hidden()
            )
        );
    }

    Button LevelTab(int index, Action onClick)
    {
        var tab = TabButton(
                $"StigmaClass{Letters[index]}",
                $"ui_stigma_fusion_level_{index + 1}",
                onClick,
                out var mark
            )
            .Fill();
        // The mark and the tick icon are kept apart from the tab because MarkLevel and
        // DisplayEnoughIcon switch them independently.
        m_StigmaElementMarks[index] = mark;
        var enough = Icon("glyph_check", 28).Tint(Palette.Good).Pin(Anchor.TopRight, 6, 6).Hidden().Named("EnoughIcon");
        m_EnoughIcon[index] = enough.Object;
        tab.Holding(enough);
        return tab;
    }

    Button ColourButton(int index, Action onClick)
    {
        var texture = Build<DataSetTexture>();
        m_BaseItems[index] = texture;
        var mark = Selection().Hidden();
        m_StigmaColorMarks[index] = mark.Object;
        return Pressable($"Base{Letters[index]}", CardFrame(96, 96, texture.Pin(Anchor.Center), mark), onClick);
    }

    /// <summary>The panel of one level: a slot per material of its recipes, and an effect per rarity made.</summary>
    ComposeMaterialItem Recipe(int index)
    {
        // A level's number is also its count of material slots: index 1 gives level 2 with two
        // slots, which fits the Grade that ComposeMaterialItem.Display compares slots with.
        var level = index + 1;
        var slots = Repeat(level, _ => Build<StigmaComposeMaterialSlot>());
        // Four effects, one per rarity. FindSelectedComposeEffect takes index Rare - 1, so rarity
        // 1 lights Effect1 in the colour of OfGrade(2), and rarity 4 lights Effect4 in that of
        // OfGrade(5).
        var effects = Repeat(
            4,
            rare => Rays(Palette.OfGrade(rare + 2), 420).Hidden().Named($"Effect{rare + 1}").Object
        );
        var classText = Heading($"ui_stigma_fusion_level_{level}").Named("ClassText");
        var root = Card(classText, Row(Space.Medium, slots), Caption("ui_stigma_fusion_text", wrap: true))
            .Holding(Group(effects).Pin(Anchor.Center).Depth(-1))
            .Fill()
            .Named($"Recipe{level}")
            .Hidden();
        return new ComposeMaterialItem
        {
            Root = root.Object,
            ClassText = classText,
            MaterialSlots = slots,
            m_ComposedEffects = effects,
        };
    }
}
