/*
 * Fills a character card from the packets taken before and after a battle, then animates the
 * experience reward stored in the network data. UpdateInfos has to run first, because the count-up
 * reads the level, the maximum and the experience row that it sets. PlayIncreaseLevel starts a
 * coroutine that raises the bar in small steps, and both its natural end and a skip pass through
 * SkipIncreaseLevel. That method clears m_Counting, which stops the loop, and starts
 * DoneIncreaseLevel, which replaces the counted values with those of the after packet.
 */
using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.BattleUI;

/// <summary>One heroine of the deck on a result: her card, and her experience counted up with the level-ups on the way.</summary>
public sealed partial class ResultCharacterCard : MonoBase
{
    /// <summary>
    /// Together with Steps this makes a count of about half a second: 20 steps of 0.025 seconds.
    /// </summary>
    const float StepSeconds = 0.025f;
    const int Steps = 20;

    CharacterInformation? m_BeforeCharacterInformation;
    CharacterInformation? m_AfterCharacterInformation;
    CharacterExpData? m_CharacterExpData;
    /// <summary>
    /// -1 means that no level has been shown yet, so the first assignment doesn't hide the before
    /// bar.
    /// </summary>
    int m_Level = -1;
    int m_MaxLevel;
    int m_Grade;
    bool m_IsDoneLevelIncrease;
    bool m_IsDisplayInfos;
    bool m_Counting;

    /// <summary>The marble of the best characters' attribute.</summary>
    public Color m_BestAttributeColor = Color.White;

    public int Level
    {
        get => m_Level;
        set
        {
            // The before bar marks the starting experience within the old level, so it loses its
            // meaning once the level changes.
            if (m_Level != -1 && m_Level != value)
                m_BeforeLevelProgress.Deactivate();
            m_Level = value;
            m_LevelText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int MaxLevel
    {
        get => m_MaxLevel;
        set
        {
            m_MaxLevel = value;
            m_MaxLevelText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public bool IsMaxLevel => m_Level >= m_MaxLevel;

    public float LevelExpProgress
    {
        set => m_LevelProgress.Value = IsMaxLevel ? 1 : value;
    }

    public string LevelExp
    {
        set => m_LevelExpText.Text = value;
    }

    public int Attribute
    {
        // Attributes count from 1 and the marbles from 0, so attribute 3 lights index 2.
        set => ApplyAttributeMarbles(value - 1);
    }

    public int Grade
    {
        get => m_Grade;
        set
        {
            m_Grade = value;
            // The smaller of the two bounds keeps a grade above the number of grade objects from
            // running past the array.
            for (int i = 0; i < Math.Min(value, m_GradeObjects.Length); i++)
                m_GradeObjects[i].Activate();
        }
    }

    public bool IsLeader
    {
        set => m_LeaderMark.ApplyActive(value);
    }

    public bool IsDoneLevelIncrease => m_IsDoneLevelIncrease;
    public bool IsDisplayInfos => m_IsDisplayInfos;

    public void UpdateInfos(CharacterPacket before, CharacterPacket? after, bool isLeader)
    {
        m_IsDisplayInfos = true;
        m_BeforeCharacterInformation = new CharacterInformation(before);
        // Without an after packet the before packet serves for both, so the card ends on the
        // values it started with.
        m_AfterCharacterInformation = new CharacterInformation(after ?? before);
        var baseResource = m_AfterCharacterInformation.CharacterData?.BaseResource ?? 0;
        if (DataStorage.Find<CharResourceData>(baseResource) is { } resource)
        {
            m_CharacterImage.ChangeTexture(resource.CardResource);
            var b = m_BeforeCharacterInformation;
            InitCharacterExpData(b.Level, b.IsArousal, b.Grade);
            IsLeader = isLeader;
            ApplyAttributeMarbles(b.Attribute - 1);
            Grade = b.Grade;
            // MaxLevel and Level must both be set before ApplyPercent below, since IsMaxLevel
            // compares them to decide whether the bar is simply full.
            MaxLevel = b.MaxLevel;
            Level = b.Level;
            LevelExp = string.Format(CultureInfo.InvariantCulture, "+{0}", Stored(DataKeys.CharExpReward));
            if (m_CharacterExpData is { } row)
            {
                ApplyPercent(before.Exp, row.Exp);
                m_BeforeLevelProgress.Value = m_LevelProgress.Value;
            }
        }
        Object.Activate();
    }

    public void PlayIncreaseLevel()
    {
        m_LevelExpText.Activate();
        if (!IsMaxLevel)
        {
            m_Counting = true;
            StartRoutine(IncreaseLevel());
            return;
        }
        // A card already at its maximum starts no routine, so it has to report itself done here or
        // the manager would wait for it forever.
        m_IsDoneLevelIncrease = true;
        if (Defines.UseRepeatBattle && Defines.BattleOptionZedazarMaxLevel)
            Stages.BattleFormationScene.RepeatBattleOptionMessageType = Stages.eRepeatBattleOption.ZedazarMaxLevel;
    }

    public void SkipIncreaseLevel()
    {
        // Done is reported at once, while the final values are written only at the end of the
        // frame.
        m_IsDoneLevelIncrease = true;
        m_Counting = false;
        StartRoutine(DoneIncreaseLevel());
    }

    public void DisplayInfos(bool isDisplay)
    {
        m_IsDisplayInfos = isDisplay;
        m_InfosParent.ApplyActive(isDisplay);
    }

    public void DisplayLevelUp()
    {
        m_LevelUp.Activate();
        m_LevelUp.ResetTweenAndPlay();
    }

    /// <summary>
    /// Picks the row for this level, grade and arousal state. When none matches, the row found
    /// earlier stays in use.
    /// </summary>
    public void InitCharacterExpData(int level, bool isArousal, int grade)
    {
        var arousal = isArousal ? 1 : 0;
        if (
            DataStorage
                .FindAll<CharacterExpData>(row =>
                    row.Kind == (int)eCharacterKindType.Character
                    && row.Arousal == arousal
                    && row.Level == level
                    && row.Grade == grade
                )
                ?.FirstOrDefault() is
            { } found
        )
            m_CharacterExpData = found;
    }

    /// <summary>
    /// 150 of 600 gives 0.25. Zero experience skips the division, which also avoids 0 / 0 when no
    /// row is known.
    /// </summary>
    public void ApplyPercent(float currentExp, float needExp) =>
        LevelExpProgress = currentExp > 0 ? currentExp / needExp : 0;

    public void ApplyAttributeMarbles(int index)
    {
        for (int i = 0; i < m_AttributeMarbles.Length; i++)
            m_AttributeMarbles[i].ApplyActive(i == index);
        // The cast turns a negative index into a huge number, so one comparison rejects both ends:
        // attribute 0 gives index -1, which switches all marbles off and tints none.
        if ((uint)index < (uint)m_AttributeMarbleIcons.Length)
            m_AttributeMarbleIcons[index].Color =
                m_BeforeCharacterInformation?.IsBest == true ? m_BestAttributeColor : Color.White;
    }

    /// <summary>
    /// With 90 of 100 experience and a reward of 200, a step is 10: the first pass shows 90%,
    /// reaches 100, raises the level and restarts the bar at 0. Experience beyond the threshold is
    /// dropped here, which DoneIncreaseLevel settles afterwards.
    /// </summary>
    IEnumerator IncreaseLevel()
    {
        float acquired = Stored(DataKeys.CharExpReward);
        float step = acquired / Steps;
        float counted = 0;
        float shown = m_BeforeCharacterInformation?.EXP ?? 0;
        while (m_Counting && counted <= acquired && acquired > 0)
        {
            var need = m_CharacterExpData?.Exp ?? 0;
            ApplyPercent(shown, need);
            shown += step;
            counted += step;
            // Without a row the need is 0, and the first test then keeps the level from rising on
            // every pass.
            if (need > 0 && shown >= need)
            {
                shown = 0;
                Level = m_Level + 1;
                DisplayLevelUp();
                var after = m_AfterCharacterInformation!;
                InitCharacterExpData(m_Level, after.IsArousal, after.Grade);
                if (IsMaxLevel)
                {
                    SkipIncreaseLevel();
                    yield break;
                }
            }
            yield return Wait.Seconds(StepSeconds);
        }
        // Reached with m_Counting still set when the reward is used up or was 0. After an outside
        // skip the flag is already clear, so the final values aren't applied twice.
        if (m_Counting && !m_IsDoneLevelIncrease)
            SkipIncreaseLevel();
    }

    IEnumerator DoneIncreaseLevel()
    {
        yield return Wait.EndOfFrame;
        if (m_AfterCharacterInformation is not { } after)
            yield break;
        InitCharacterExpData(after.Level, after.IsArousal, after.Grade);
        // Set before ApplyPercent, so that a character who ends at the maximum gets a full bar.
        Level = after.Level;
        ApplyPercent(after.EXP, m_CharacterExpData?.Exp ?? 0);
    }

    static int Stored(DataKey<int> key) => Networker.Data.HasEntry(key) ? Networker.Data.Find(key) : 0;
}
