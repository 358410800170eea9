/*
 * Shows one character in a deck slot, driven by assignments to CharacterInfo. That setter stores
 * the character, drops the selection, updates the away cover, and then either covers the slot as
 * empty or passes the character's values to the display setters. A subclass's layout must supply
 * the scene objects beforehand; nullable parts and empty arrays are simply passed over. BattleDeck
 * decides which card wears the crown, and the health bars change only when ShowHPInfo runs.
 */
using protocols;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Stages;

/// <summary>One slot of a deck: the character's level, grade, element and job, and the leader and selection marks.</summary>
public class BattleDeckCard : Component
{
    /// <summary>
    /// Lit from the front by count, so a layout without such stars can leave the array empty and
    /// the loops do nothing.
    /// </summary>
    public SceneObject[] m_Stars = [];
    public SceneObject[] m_BackGroundStars = [];
    public SceneObject[] m_AttributeMarbles = [];
    public Sprite[] m_AttributeIcons = [];
    /// <summary>
    /// Tint for the element icon of a character whose IsBest is true; others get white.
    /// </summary>
    public Color m_BestPropertis = Color.White;
    public SceneObject[] m_DovuArousalStars = [];
    public SceneObject[] m_ZedazarArousalStars = [];
    public Label? m_Level;
    public Label? m_MaxLevel;
    public Label? m_Job;
    public Sprite? m_JobIcon;
    public Label? m_LimitBreak;
    /// <summary>
    /// These four are switched without a null check, so a layout has to assign them before the
    /// first character is set, even to null.
    /// </summary>
    public SceneObject m_CardCover = null!;
    public SceneObject m_LeaderMark = null!;
    public SceneObject m_SelectEffect = null!;
    public SceneObject m_SelectedMark = null!;

    /// <summary>Covers a heroine who is out on a mission, where the slot has such a cover.</summary>
    public SceneObject? m_AwayCover;
    public Label? m_AwayText;
    public DragToScroll? m_DragScrollView;
    /// <summary>
    /// Indexed by arousal type minus one, so the order matters: type 2 picks "star_zedazar".
    /// </summary>
    public string[] m_StarSpriteNames = ["star_normal", "star_zedazar", "star_dovu"];
    public SceneObject? m_SlotPlus;
    public ProgressBar? m_HPProgressBar;
    public ProgressBar? m_CostumeProgressBar;
    /// <summary>
    /// Indexed by Job minus one; each entry is used as a sprite name.
    /// </summary>
    public string[] m_PositionTypeNames = ["ui_job_1", "ui_job_2", "ui_job_3", "ui_job_4"];

    CharacterInformation? m_CharacterInfo;
    bool m_IsLeader;
    /// <summary>
    /// Written only by the CharacterInfo setter, and read when the grade stars choose their sprite.
    /// </summary>
    eArousalType m_ArousalType = eArousalType.Normal;

    public virtual bool IsCardCover
    {
        get => m_CardCover.Active;
        set => m_CardCover.Active = value;
    }

    public CharacterInformation? CharacterInfo
    {
        get => m_CharacterInfo;
        set
        {
            // Stored before anything else because IsAway and the element tint read the field, not
            // the incoming value.
            m_CharacterInfo = value;
            IsSelected = false;
            // An empty slot is never away, so this also hides the cover when a character leaves.
            // IsAway depends on the parent deck's DeckType, which therefore has to be set before
            // the slots are filled.
            m_AwayCover?.Active = IsAway;
            if (IsAway)
                m_AwayText?.Text = "dispatch_ing".FindDescription();
            // An id of 0 counts as empty, just like null. The old level and stars stay as they
            // were beneath the cover.
            if (value is not { UniqueId: not 0 } info)
            {
                IsCardCover = true;
                IsLeader = false;
                return;
            }

            IsCardCover = false;
            Level = info.Level;
            MaxLevel = info.MaxLevel;
            // Has to precede Grade, which picks the star sprite from this type. Values below 1 are
            // raised to 1, so 0 shows the normal star.
            m_ArousalType = (eArousalType)Math.Max(1, info.ArousalType);
            Grade = info.Grade;
            LimitBreak = info.Limit;
            Attribute = info.Attribute;
            // Without a data row, the image and job of the previous character stay in place.
            if (info.CharacterData is not null)
            {
                SetCharacterImage();
                DisplayClass();
            }
        }
    }

    /// <summary>
    /// The cover of a heroine out on a mission, over a slot of that width; her name for it wraps within, high on the
    /// card, clear of the carousel's arrows beside the middle of the first and last slot.
    /// </summary>
    protected StackLayout AwayCover(float width) =>
        Kit.Shade(
                m_AwayText = Kit.Caption().Tint(Palette.Text).Bold().Wrapped(2).Width(width - 24).Align(Anchor.Center)
            )
            .Do(shade => shade.Align = Anchor.Top)
            .Pad(0, Space.Small)
            .As(out m_AwayCover)
            .Hidden()
            .Named("Away Cover");

    /// <summary>Out on a mission, and so sitting out the battles of the deck that holds her.</summary>
    public bool IsAway =>
        m_CharacterInfo is { } info
        && Teams.SitsOut(info, Object.GetInParents<BattleDeck>()?.DeckType ?? DeckType.Normal);

    /// <summary>
    /// Emptying the slot clears the crown, but swapping one character for another does not, so the
    /// deck marks its leader again after changing slots.
    /// </summary>
    public bool IsLeader
    {
        get => m_IsLeader;
        set
        {
            m_IsLeader = value;
            m_LeaderMark.Active = value;
        }
    }

    /// <summary>
    /// The mark's own active state is the only record of the selection; BattleDeck finds the
    /// selected card through it.
    /// </summary>
    public bool IsSelected
    {
        get => m_SelectedMark.Active;
        set => m_SelectedMark.Active = value;
    }

    public bool ScrollOnOff
    {
        set => m_DragScrollView?.Enabled = value;
    }

    public int Level
    {
        set => m_Level?.Text = $"Lv.{value}";
    }

    public int MaxLevel
    {
        set => m_MaxLevel?.Text = $"{value}";
    }

    public int Grade
    {
        set => DisplayGrade(value);
    }

    public int MaxGrade
    {
        set => DisplayMaxGrade(value);
    }

    public int LimitBreak
    {
        set
        {
            if (m_LimitBreak is null)
                return;
            // A limit of 0 hides the label, while 3 shows "+3".
            m_LimitBreak.Object.Active = value > 0;
            m_LimitBreak.Text = $"+{value}";
        }
    }

    public int Attribute
    {
        set => DisplayAttributeType(value);
    }

    public bool IsSlotPlus
    {
        set => m_SlotPlus?.Active = value;
    }

    public eArousalType ArousalType => m_ArousalType;

    public int DovuArousal
    {
        set => DisplayDovuArousal(value);
    }

    public int ZedazarArousal
    {
        set => DisplayZedazarArousal(value);
    }

    /// <summary>Plays the select effect again from its start.</summary>
    public void FireSelectEffect()
    {
        // Switching off first gives a fresh activation even if the last effect is still showing.
        m_SelectEffect.Active = false;
        m_SelectEffect.Active = true;
    }

    public virtual void DisplayClass()
    {
        // Jobs count from 1. A job outside the name list leaves the icon and text untouched.
        if (m_CharacterInfo?.CharacterData is not { } row || row.Job < 1 || row.Job > m_PositionTypeNames.Length)
            return;
        m_JobIcon?.SpriteName = m_PositionTypeNames[row.Job - 1];
        m_Job?.Text = $"ui_job_{row.Job}".FindDescription();
    }

    public virtual void SetCharacterImage() { }

    /// <summary>The health and costume left, over their maxima with every bonus of equipment and stigmas.</summary>
    public void ShowHPInfo()
    {
        // The bars appear for an empty slot too, but stand at 0.
        m_HPProgressBar?.Object.Active = true;
        m_CostumeProgressBar?.Object.Active = true;
        if (m_CharacterInfo is not { } info)
        {
            m_HPProgressBar?.Value = 0;
            m_CostumeProgressBar?.Value = 0;
            return;
        }

        m_HPProgressBar?.Value = Ratio(
            info.CurrentHP,
            info.HP + Bonus(info, eEquipmentAbilityType.Hp, eEquipmentAbilityType.HpPercent)
        );
        m_CostumeProgressBar?.Value = Ratio(
            info.CurrentCostumeHP,
            info.CostumeHP
                + Bonus(info, eEquipmentAbilityType.CostumeDurability, eEquipmentAbilityType.CostumeDurabilityPercent)
        );
    }

    void DisplayGrade(int grade)
    {
        // Type 1 gives index 0; the clamp keeps a type beyond the list on the last sprite.
        var sprite = m_StarSpriteNames[Math.Clamp((int)m_ArousalType - 1, 0, m_StarSpriteNames.Length - 1)];
        for (int i = 0; i < m_Stars.Length; i++)
        {
            m_Stars[i].Active = i < grade;
            if (m_Stars[i].Get<Sprite>() is { } star)
                star.SpriteName = sprite;
        }
    }

    void DisplayMaxGrade(int grade) => ShowFirst(m_BackGroundStars, grade);

    void DisplayDovuArousal(int count) => ShowFirst(m_DovuArousalStars, count);

    void DisplayZedazarArousal(int count) => ShowFirst(m_ZedazarArousalStars, count);

    void DisplayAttributeType(int element)
    {
        // Elements count from 1: element 2 lights index 1 only, and 0 turns them all off.
        for (int i = 0; i < m_AttributeMarbles.Length; i++)
            m_AttributeMarbles[i].Active = i == element - 1;
        if (element >= 1 && element <= m_AttributeIcons.Length)
            m_AttributeIcons[element - 1].Color = m_CharacterInfo?.IsBest == true ? m_BestPropertis : Color.White;
    }

    static void ShowFirst(SceneObject[] objects, int count)
    {
        for (int i = 0; i < objects.Length; i++)
            objects[i].Active = i < count;
    }

    /// <summary>
    /// A maximum of 0 or less yields 0 instead of dividing. Nothing is capped: 50 of 200 gives
    /// 0.25, and 120 of 100 gives 1.2.
    /// </summary>
    static float Ratio(float value, float max) => max > 0 ? value / max : 0;

    /// <summary>
    /// Adds both ability types over four sources, eight terms in all. The stigma cast carries over
    /// the bare number, so both enums must number these abilities alike.
    /// </summary>
    static float Bonus(CharacterInformation info, eEquipmentAbilityType flat, eEquipmentAbilityType percent) =>
        ((eEquipmentAbilityType[])[flat, percent]).Sum(type =>
            info.AdditiveEquipmentStat(type)
            + info.AdditiveSetEquipmentStat(type)
            + info.AddtiveExclusiveEquipmentStat(type)
            + info.AdditiveStigmaStat((eStigmaAbilityType)type)
        );
}
