/*
 * Builds the widget tree of the skill popup and keeps the widgets that the popup's logic changes
 * later. Layout makes the slots, arrows, buttons and glow first and then hands them to PopupFrame,
 * while Slot and Looks make the repeated pieces. The logic half works through the fields filled
 * here, switching objects on and off and setting texts, so Layout has to run before OnStart. Some
 * widgets also carry state: the visible label and the colour of the cost decide whether a level
 * may be bought.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CharacterSkillUpPopupScene : ILayout
{
    /// <summary>
    /// Has to match the number of taps listed in Layout, since taps[i] is read for each slot index
    /// from 0 to 4.
    /// </summary>
    const int SlotCount = 5;
    const float SlotSize = 88;

    EventCamera m_Camera = null!;
    SkillSlotInfo[] m_SkillSlotInfos = [];
    Label m_SkillNameText = null!;
    Label m_TurnCountText = null!;
    Label m_SkillLevelText = null!;
    Label m_SkillDescriptionText = null!;
    Label m_NeedText = null!;
    Label m_CostText = null!;
    Label m_MaxLevelText = null!;
    Label m_CurrentLevelText = null!;
    SceneObject m_LevelUp = null!;
    string m_LevelUpEffectName = "";
    Color m_LevelColor = Color.White;
    /// <summary>
    /// The same object as m_LevelUpButton, not a second button; its IsEnabled flag is what
    /// IsLockButton reads.
    /// </summary>
    Button m_LevelUpButtonCollider = null!;
    /// <summary>
    /// Two looks of one arrow, index 0 for enabled and index 1 for disabled, as ShowLook expects.
    /// </summary>
    SceneObject[] m_PrevLevelButton = [];
    SceneObject[] m_NextLevelButton = [];
    Button m_OKButton = null!;
    Button m_LevelUpButton = null!;
    Button m_CollectLevelUpButton = null!;

    public void Layout()
    {
        // Position ties a tap to a skill: entry i has to select skill i, because slot i shows
        // skill i.
        Action[] taps =
        [
            OnClickSkillIconButton1,
            OnClickSkillIconButton2,
            OnClickSkillIconButton3,
            OnClickSkillIconButton4,
            OnClickSkillIconButton5,
        ];
        m_SkillSlotInfos = Repeat(SlotCount, _ => new SkillSlotInfo());
        // Each Slot call writes its objects into the info with the same index, so the infos have
        // to exist by now.
        var slots = Repeat(SlotCount, i => (Piece)Slot(i, m_SkillSlotInfos[i], taps[i]));
        m_PrevLevelButton = Looks("glyph_left");
        m_NextLevelButton = Looks("glyph_right");
        m_LevelUpButton = PrimaryButton("LevelUpButton", "ui_skill_level_up", OnClickOKButton);
        m_LevelUpButtonCollider = m_LevelUpButton;
        // Shares its handler with the level-up button; OnClickOKButton goes by m_LevelUpMode, and
        // OnStart decides which of the two is shown.
        m_OKButton = PrimaryButton("OKButton", "ui_ok", OnClickOKButton).Hidden();
        m_CollectLevelUpButton = PrimaryButton("CollectLevelUpButton", "ui_skill_level_up", null).Hidden();
        // Hidden until a level-up succeeds; OnLevelUp then activates it and restarts its tweens,
        // so it can play again for each purchase.
        m_LevelUp = Glow(Palette.Gold.WithAlpha(0.7f), 320)
            .PopIn(0.3f)
            .FadeOut(0.8f, 0.3f)
            .Hidden()
            .Named("LevelUpEffect")
            .Object;
        // The current-level, max-level, cost and need pieces share one Group because DisplaySkill
        // shows one of them at a time. The cost text has to stay a direct child of its row, since
        // CostRow is found as the parent of that text.
        PopupFrame(
                this,
                out m_Camera,
                "ui_skill",
                Row(Space.Small, slots).Named("SkillSlots"),
                Group(
                        Well(
                                Row(
                                        Space.Small,
                                        m_SkillNameText = Heading().Named("SkillName").Fill(),
                                        m_TurnCountText = Caption().Bold().Named("TurnCount")
                                    )
                                    .Fill(),
                                m_SkillDescriptionText = Paragraph().Named("Description").MinSize(0, 96)
                            )
                            .Pad(Space.Medium, Space.Small),
                        m_LevelUp
                    )
                    .Fill(),
                Row(
                        Space.Small,
                        Pressable("PrevLevelButton", Group(m_PrevLevelButton).Size(64, 64), OnClickPrevLevelButton),
                        m_SkillLevelText = Title().Tint(m_LevelColor).Named("SkillLevel").Fill(),
                        Pressable("NextLevelButton", Group(m_NextLevelButton).Size(64, 64), OnClickNextLevelButton)
                    )
                    .Fill(),
                Group(
                        m_CurrentLevelText = Body("ui_skill_current_level").Tint(Palette.Muted).Named("CurrentLevel"),
                        m_MaxLevelText = Body("ui_skill_max_level").Tint(Palette.Gold).Named("MaxLevel").Hidden(),
                        Row(Space.Small, Icon("gold", 36), m_CostText = Title("0").Named("Cost")).Named("CostRow"),
                        m_NeedText = Body().Tint(Palette.Warning).Named("Need").Hidden()
                    )
                    .Fill()
                    .MinSize(0, 48),
                Footer(
                    SecondaryButton("CancelButton", "ui_close", OnClickCancelButton, backKey: true),
                    Group(m_LevelUpButton, m_OKButton, m_CollectLevelUpButton).Fill()
                )
            )
            .Width(680);
    }

    /// <summary>The cost shows and hides with its gold icon.</summary>
    SceneObject CostRow => m_CostText.Object.Parent!;

    /// <summary>
    /// Builds one slot and stores its parts in the given info, so that UpdateDisplaySkill can
    /// change them without searching by name. Names count from 1: index 0 gives SkillSlot1 and
    /// Slot1.
    /// </summary>
    static StackLayout Slot(int index, SkillSlotInfo slot, Action onClick)
    {
        var icon = Icon("", SlotSize - 16);
        var level = Caption().Bold().Named("SkillLevel");
        var checker = Selection().Hidden().Named("Checker");
        var lockIcon = Shade(Icon("glyph_lock", 36)).Hidden().Named("Lock");
        var root = Column(
                4,
                Pressable(
                    $"SkillSlot{index + 1}",
                    CardFrame(SlotSize, SlotSize, icon, checker.Object, lockIcon.Object),
                    onClick
                ),
                level
            )
            .Named($"Slot{index + 1}");
        (slot.SlotRoot, slot.SkillIcon, slot.SkillLevelText) = (root.Object, icon, level);
        (slot.Checker, slot.LockIcon) = (checker.Object, lockIcon.Object);
        return root;
    }

    /// <summary>
    /// ShowLook swaps these two pictures and leaves the Pressable around them alone, so dimming an
    /// arrow does not by itself stop taps. The arrow handlers check for a next or previous level
    /// themselves.
    /// </summary>
    static SceneObject[] Looks(string glyph) =>
        [
            Image("ui_button_quiet").Size(64, 64).Holding(Icon(glyph, 32)).Named("Enabled").Object,
            Image("ui_button_quiet")
                .Size(64, 64)
                .Holding(Icon(glyph, 32).Alpha(0.35f))
                .Named("Disabled")
                .Hidden()
                .Object,
        ];
}
