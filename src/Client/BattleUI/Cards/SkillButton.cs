/*
 * Runs a skill card: it binds a heroine, mirrors her state into the widgets each frame and turns a
 * press and release into her next order. Setting Zedazar starts two waits, FillWhenRead for her
 * data and SetUpSkills for her skill cabinet, while Init and Reset bring covers and details to
 * their starting state. OnPress opens the hexagonal panel, OnUpdate records the zone under the
 * finger in m_ReadySkillType, and OnRelease fires from it and closes the panel. Firing sets Pick
 * on the heroine, which in turn makes Lock true. Layout must have run before a heroine is set,
 * because the setter already indexes the slot arrays.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.BattleUI;

/// <summary>
/// A skill card of the battle display. Pressing it opens the skill picker over it; releasing the finger over a zone
/// orders the heroine's basic attack, her A-type or her B-type skill for her next action. In select mode a release
/// chooses her to make room for the support friend.
/// </summary>
public partial class SkillButton : MonoBase
{
    public enum eReadySkillType
    {
        Normal = 0,
        ASkill = 1,
        BSkill = 2,
    }

    /// <summary>
    /// Alpha 120 / 255 is about 0.47, against about 0.71 for a fallen heroine, so the card of one
    /// who is down looks darker than a locked one.
    /// </summary>
    static readonly Color s_lockedCover = new(0, 0, 0, 120 / 255f);
    static readonly Color s_deadCover = new(0, 0, 0, 180 / 255f);

    /// <summary>The card may be used at all.</summary>
    public bool CanFire = true;

    /// <summary>The picker opens where the finger presses instead of over the card.</summary>
    public bool CanReleatively;

    public float m_ToolTipDelayTime = 0.7f;
    public Color m_BestPropertis = Color.White;
    /// <summary>
    /// Indexed by arousal minus one and clamped to the ends: arousal 2 takes the second name, and 0
    /// or 5 still give a valid sprite. It must hold at least one name.
    /// </summary>
    public string[] m_StarSpriteNames = ["star_normal", "star_zedazar", "star_dovu"];
    /// <summary>
    /// Index 0 belongs to the A skill and index 1 to the B skill. The array may be empty or hold
    /// just one, so uses by index check the length first.
    /// </summary>
    public SkillToolTip[] SkillToolTips = [];

    InGameController? m_InGameController;
    Zedazar? m_Zedazar;
    bool m_SelectMode;
    bool m_UseToolTip = true;
    bool m_EnableASkill;
    bool m_EnableBSkill;
    /// <summary>
    /// Set once the covers for a fallen heroine are up, so that OnUpdate does not put them up again
    /// each frame. SetUp clears it.
    /// </summary>
    bool m_DeadShown;

    // The heroine whose rows the card shows, once she has read them.
    Zedazar? m_Filled;
    /// <summary>
    /// The last zone entered during the press. It is kept when the finger moves off every zone, and
    /// OnRelease relies on that.
    /// </summary>
    eReadySkillType m_ReadySkillType;
    /// <summary>
    /// The pending tooltip wait, or null when none is running.
    /// </summary>
    Routine? m_ToolTipDelay;

    public InGameController? InGameController
    {
        set => m_InGameController = value;
    }

    public Zedazar? Zedazar
    {
        get => m_Zedazar;
        set
        {
            // Both slots are hidden before the heroine changes, so the icons of the previous one
            // do not stay up while SetUpSkills waits for the new cabinet.
            DisplayATypeSkill(false);
            DisplayBTypeSkill(false);
            m_Zedazar = value;
            // Forgetting the filled heroine makes FillWhenRead run again, even when the same
            // heroine is set a second time.
            m_Filled = null;
            if (value is null)
                return;
            FillWhenRead();
            // The wait runs on the heroine and not on the card. SetUpSkills checks for itself that
            // the card still belongs to her when it resumes.
            value.StartRoutine(SetUpSkills(value));
        }
    }

    /// <summary>
    /// A unit made for the battle reads her rows (her element, grade and hit points) on her first frame, which comes
    /// after the controller's, where the cards are bound; until then she holds a unit's defaults. The card is filled
    /// once she has read them: at once, or in the frame in which she does, before it is drawn.
    /// </summary>
    void FillWhenRead()
    {
        if (m_Zedazar is not { Started: true } heroine || m_Filled == heroine)
            return;
        // Marked before filling, so later calls for the same heroine return at the test above.
        m_Filled = heroine;
        FillCard(heroine);
    }

    /// <summary>
    /// Catches a heroine who starts after this card's OnUpdate in the same frame. For a card that
    /// is already filled the call costs only the test.
    /// </summary>
    protected override void OnLateFrame() => FillWhenRead();

    public bool SelectMode
    {
        get => m_SelectMode;
        set
        {
            m_SelectMode = value;
            if (m_Zedazar is not null)
                m_SelectIcon.ApplyActive(value);
        }
    }

    public SkillHexagonal HexagonalPanel => m_HexagonalPanel;

    public bool UseToolTip
    {
        get => m_UseToolTip;
        set => m_UseToolTip = value;
    }

    public bool EnableASkill => m_EnableASkill;
    public bool EnableBSkill => m_EnableBSkill;

    /// <summary>The zone that the finger is over during a press.</summary>
    public eReadySkillType ReadySkillType => m_ReadySkillType;

    /// <summary>
    /// OnHold is true while the skill is still cooling down, the same test on which FireActive
    /// shows its cooldown notice.
    /// </summary>
    public bool CanUseTypeA => !m_DefaultCoolTimes[0].OnHold;
    public bool CanUseTypeB => !m_DefaultCoolTimes[1].OnHold;

    /// <summary>It is not the heroine's side's turn.</summary>
    public bool AvailableAttack => m_Zedazar?.PlayerGroup is { Offense: false } && Defines.UseDisableCoverSkillButton;

    /// <summary>The card refuses input.</summary>
    public bool Lock =>
        m_Zedazar is { } heroine
        && (
            !CanFire
            || heroine.Pick
            || AvailableAttack
            || EveryEnemyDead
            || SceneBase.Updater is { HoldOn: true }
            || UserScreen.Instance is { Lock: true }
        );

    /// <summary>
    /// Without a field or an enemy group the pattern fails and the answer is false, so a missing
    /// battle does not lock the card.
    /// </summary>
    static bool EveryEnemyDead => BattleExecutor.CurrentField?.EnemyGroup is { EveryoneDie: true };

    public void Init() => SetUp();

    public void Reset() => SetUp();

    void SetUp()
    {
        if (m_Zedazar is { } heroine)
        {
            foreach (var detail in m_Details)
                detail.ApplyActive(true);
            m_ClipTexture.ApplyActive(false);
            m_Illust.Object.Active = true;
            // Before her rows she has no hit points, and is not down for that.
            m_DeadShown = false;
            m_DiedCover.ApplyActive(false);
            m_DisableCover.Object.Active = false;
            // A heroine whose rows have been read and who is down gets her covers back at once, as
            // the lines above have just taken them off.
            if (m_Filled == heroine && !heroine.IsAlive)
                ShowDown();
            m_DisplayAbnormality.Hide();
            m_DisplayAbnormality.Zedazar = heroine;
            SilenceLiftedSkill();
        }
        else
        {
            m_ClipTexture.ApplyActive(true);
            m_Illust.Object.Active = false;
            foreach (var detail in m_Details)
                detail.ApplyActive(false);
            // Shown by the fill only for a heroine who has them.
            m_ActorDurabilityProgress.Object.ApplyActive(false);
            m_Limit.Object.ApplyActive(false);
            DisplayATypeSkill(false);
            DisplayBTypeSkill(false);
            m_DisableCover.Object.Active = false;
            m_DiedCover.ApplyActive(false);
        }
        // Goes through the property so that the swap icon is updated along with the flag.
        SelectMode = false;
    }

    /// <summary>No more taps: the arena plays itself.</summary>
    public void DisableButton() => m_TapArea.ApplyActive(false);

    public void DisplayATypeSkill(bool show) => m_SkillIcons[0].ApplyActive(show);

    public void DisplayBTypeSkill(bool show) => m_SkillIcons[1].ApplyActive(show);

    public void LockATypeSkill() => m_SkillLockIcons[0].ApplyActive(true);

    public void UnLockATypeSkill() => m_SkillLockIcons[0].ApplyActive(false);

    public void LockBTypeSkill() => m_SkillLockIcons[1].ApplyActive(true);

    public void UnLockBTypeSkill() => m_SkillLockIcons[1].ApplyActive(false);

    public void SilenceATypeSkill() => m_SkillSilenceIcons[0].ApplyActive(true);

    public void SilenceBTypeSkill() => m_SkillSilenceIcons[1].ApplyActive(true);

    public void SilenceLiftedSkill()
    {
        m_SkillSilenceIcons[0].ApplyActive(false);
        m_SkillSilenceIcons[1].ApplyActive(false);
    }

    /// <summary>A shortened rest sparkles under each enabled skill's icon.</summary>
    public void ShowSkillCoolTimeEffect()
    {
        if (m_EnableASkill)
            SparkleUnder(m_SkillIcons[0]);
        if (m_EnableBSkill)
            SparkleUnder(m_SkillIcons[1]);
    }

    void SparkleUnder(SceneObject icon)
    {
        // The copy comes from a hidden template and has to be switched on itself. The template
        // stays as it is for the next sparkle.
        var sparkle = m_SkillCoolTimeDownEffect.Copy(icon);
        // First among the slot's children, which puts the sparkle beneath the icon.
        sparkle.SiblingIndex = 0;
        sparkle.Active = true;
        StartRoutine(RemoveLater(sparkle));
    }

    static IEnumerator RemoveLater(SceneObject sparkle)
    {
        yield return Wait.Seconds(1.3f);
        sparkle.DestroyNow();
    }

    /// <summary>The card shakes when its heroine is hit.</summary>
    public void ApplyShake()
    {
        // The scale is set outright, not multiplied, so hits in quick succession start from the
        // same squash and do not add up. OutBack carries it slightly past full size before it
        // settles.
        m_Shake.LocalScale = new Vector3(1.07f, 0.93f, 1);
        Tween.Scale(m_Shake, Vector3.One, 0.3f).Eased(Ease.OutBack);
    }

    public void ChangeTurn(int teamId)
    {
        // Only restarts the blink; whether the glow is visible is decided in OnUpdate. An empty
        // card has no team and matches no id.
        if (m_Zedazar?.TeamId == teamId)
            m_DisplayTurnGlow.ResetTweenAndPlay();
    }

    /// <summary>While the finger is down, the picker; a release over a zone fires it.</summary>
    public void OnPress()
    {
        // Lock is false for a card without a heroine, so she has to be tested separately, and
        // before it.
        if (m_SelectMode || m_Zedazar is not { IsAlive: true } heroine || Lock)
            return;
        // The zone of an earlier press must not fire a skill now.
        m_ReadySkillType = eReadySkillType.Normal;
        if (CanReleatively)
            m_HexagonalPanel.Object.LocalPosition = PointerLocal();
        m_HexagonalPanel.Show();
        if (m_UseToolTip)
        {
            // Stops an earlier wait first, so that at most one tooltip delay is pending.
            StopToolTipDelay();
            m_ToolTipDelay = StartRoutine(DelayExecuteSkillToolTip());
        }
        heroine.ShowIndicator();
        // If she is the marked target of her own group, the attacker's indicator gives way to hers
        // during the press. OnRelease brings it back under the same condition.
        if (heroine.PlayerGroup?.IndicatedTarget == heroine)
            m_InGameController?.AttackerIndocatorInfo?.HideIndicator();
    }

    public void OnRelease()
    {
        // OnPress does nothing in select mode, so there is no picker, tooltip or indicator to
        // clear here.
        if (m_SelectMode)
        {
            OnReleaseSelectMode();
            return;
        }
        // Tested again because the heroine may have fallen, or the card may have been locked,
        // while the finger was down. Nothing is fired then, but the cleanup below still runs.
        if (m_Zedazar is { IsAlive: true } && !Lock && m_HexagonalPanel.IsDisplaying)
        {
            var point = WidgetInput.Position;
            // The basic zone is asked first and wins over a remembered one. The A and B branches
            // also accept the last zone that TrackFinger recorded: a finger that crossed the A
            // zone and was lifted outside every zone still fires A.
            if (m_HexagonalPanel.UseBasic(point))
                FireNormalSkill();
            else if (m_HexagonalPanel.UseTypeA(point) || m_ReadySkillType == eReadySkillType.ASkill)
            {
                Debug.Log("set the type a attack.");
                FireSkillTypeA();
            }
            else if (m_HexagonalPanel.UseTypeB(point) || m_ReadySkillType == eReadySkillType.BSkill)
            {
                Debug.Log("set the type b attack.");
                FireSkillTypeB();
            }
        }
        m_HexagonalPanel.Hide();
        StopToolTipDelay();
        foreach (var tip in SkillToolTips)
            tip.Hide();
        HideOverGlows();
        if (m_Zedazar is { } heroine)
        {
            heroine.HideIndicator();
            if (heroine.PlayerGroup?.IndicatedTarget == heroine)
                m_InGameController?.AttackerIndocatorInfo?.ShowIndicator();
        }
    }

    public void FireNormalSkill()
    {
        Debug.Log("set the basic attack.");
        if (m_Zedazar is not { } heroine)
            return;
        heroine.SkillCabinet?.ApplyNormal();
        // Pick makes Lock true, so the card takes no further order until Pick is cleared.
        heroine.Pick = true;
    }

    public void FireSkillTypeA() => FireActive(0);

    public void FireSkillTypeB() => FireActive(1);

    /// <summary>
    /// Shared by both types, slot 0 for A and slot 1 for B. The checks go from the heroine's
    /// condition to the skill itself: unable to act ends silently, cooldown and silence each show a
    /// notice, and a missing or disabled skill is only logged.
    /// </summary>
    void FireActive(int slot)
    {
        if (m_Zedazar is not { } heroine || heroine.AbnormalPoint.HasImpossibleAction)
            return;
        if (m_DefaultCoolTimes[slot].OnHold)
        {
            Notice.DisplayTableText("notice_skill_cooltime");
            return;
        }
        if (heroine.AbnormalPoint.HasAbnormalOfType(AbnormalType.Silence, true))
        {
            Notice.DisplayTableText("debuff_silence");
            return;
        }
        var cabinet = heroine.SkillCabinet as ZedazarSkillCabinet;
        var skill = slot == 0 ? cabinet?.ATypeActive : cabinet?.BTypeActive;
        if (skill is IActiveSkill { SkillEnabled: true } active)
        {
            // A skill matched above, so the cabinet it came from cannot be null. The skill is
            // stored before Pick is raised, so Pick does not stand with the previous choice.
            cabinet!.CurrentSkill = active;
            heroine.Pick = true;
        }
        else
            Debug.LogErrorFormat(
                slot == 0 ? "ATypeSkill [{0}] Disabled!!" : "BTypeSkill [{0}] Disabled!!",
                skill?.Id ?? 0
            );
    }

    /// <summary>At the next turn step the card turns over and shows the support friend in this heroine's place.</summary>
    public void OnReleaseSelectMode()
    {
        if (BattleExecutor.CurrentField is not { } field)
            return;
        // An assignment, so choosing another card before the turn step replaces this callback and
        // only the last choice flips.
        field.OnUpdateTurn = () => StartRoutine(FlipToFriend());
    }

    IEnumerator FlipToFriend()
    {
        // At 90 degrees the card is edge on, so the heroine is exchanged while its face cannot be
        // seen. The second half turns the new card to the front.
        yield return Flip(90, Ease.InSine);
        m_InGameController?.SwitchPlayerToSixman(m_Zedazar);
        yield return Flip(0, Ease.OutSine);
        if (UserScreen.Instance is { } screen)
        {
            screen.BeInvolvedFriend = true;
            screen.MakeUserFireMode();
        }
    }

    /// <summary>The card turns over and back, as a raid team changes.</summary>
    public void RaidCardChange() => StartRoutine(FlipBoth());

    IEnumerator FlipBoth()
    {
        yield return Flip(90, Ease.InSine);
        yield return Flip(0, Ease.OutSine);
    }

    /// <summary>
    /// Turns around the vertical axis in 0.35 seconds. The quaternion takes radians, so 90 becomes
    /// 90 * pi / 180, about 1.571; a full turn over and back takes 0.7 seconds.
    /// </summary>
    Tween Flip(float degrees, Ease ease) =>
        Tween
            .LocalRotate(m_Flipper, Quaternion.CreateFromYawPitchRoll(degrees * MathF.PI / 180, 0, 0), 0.35f)
            .Eased(ease);

    /// <summary>The trail behind a bar follows it down over half a second.</summary>
    public void ApplyValueChanged(ProgressBar slider, Sprite target)
    {
        // A trail that has already shrunk to nothing is left alone.
        if (target.Object.LocalScale.X <= 0)
            return;
        var from = target.Object.LocalScale.X;
        target.Object.LocalScale = new Vector3(from, 1, 1);
        // With the trail at 0.8 and the bar already at 0.5, the trail shrinks from 0.8 to 0.5.
        Tween.Scale(target.Object, new Vector3(slider.Value, 1, 1), 0.5f);
    }

    IEnumerator DelayExecuteSkillToolTip()
    {
        yield return Wait.Seconds(m_ToolTipDelayTime);
        // The wait is over, so the handle is dropped before the tips are shown and a later release
        // has no finished routine to stop.
        m_ToolTipDelay = null;
        if (m_Zedazar?.SkillCabinet is not ZedazarSkillCabinet cabinet)
            yield break;
        if (SkillToolTips.Length > 0 && cabinet.ATypeActive is { SkillEnabled: true } a)
            SkillToolTips[0].DisplaySkillInfo(a.SkillType, a.Id);
        if (SkillToolTips.Length > 1 && cabinet.BTypeActive is { SkillEnabled: true } b)
            SkillToolTips[1].DisplaySkillInfo(b.SkillType, b.Id);
    }

    void StopToolTipDelay()
    {
        m_ToolTipDelay?.Stop();
        m_ToolTipDelay = null;
    }

    /// <summary>
    /// Waits frame by frame until the heroine has a ZedazarSkillCabinet, then sets up both slots
    /// and remembers which skills are enabled.
    /// </summary>
    IEnumerator SetUpSkills(Zedazar heroine)
    {
        while (heroine.Exists() && heroine.SkillCabinet is not ZedazarSkillCabinet)
            yield return null;
        // The loop also ends when the heroine is gone, and the card may have been given to another
        // one meanwhile. In both cases her skills must not be written into the slots.
        if (heroine.SkillCabinet is not ZedazarSkillCabinet cabinet || m_Zedazar != heroine)
            yield break;
        m_EnableASkill = SetUpSkill(heroine, cabinet.ATypeActive, 0);
        m_EnableBSkill = SetUpSkill(heroine, cabinet.BTypeActive, 1);
    }

    /// <summary>
    /// Wires one slot and its zone in the picker, and returns whether the skill is enabled. The
    /// icon stays empty for a missing or disabled skill, for other skill types and for a skill
    /// without a data row, and an empty icon hides the slot.
    /// </summary>
    bool SetUpSkill(Zedazar heroine, ISkill? skill, int slot)
    {
        string icon = "";
        if (skill is null)
            Debug.LogFormat(
                slot == 0
                    ? "SkillButton => zedazar A Type Skill is null!. [{0}]"
                    : "SkillButton => zedazar B Type Skill is null!. [{0}]",
                heroine.Object.Name
            );
        else
        {
            // With this setting on, a skill that has a cooldown counts as used from the start. It
            // is applied before the enabled test, so disabled skills are included.
            if (Defines.UseAlreadySkillCoolTime)
                (skill as ITimeChainSkill)?.Use();
            if (skill.SkillEnabled)
            {
                m_SkillLockIcons[slot].ApplyActive(false);
                // A skill without a cooldown becomes null here, which also clears the skill of a
                // previous heroine.
                m_DefaultCoolTimes[slot].ZedazarSkill = skill as ITimeChainSkill;
                m_DisplayCoolTimes[slot].ZedazarSkill = skill as ITimeChainSkill;
                icon = skill.SkillType is eSkillType.NormalSkill or eSkillType.ActiveSkill or eSkillType.SupportSkill
                    ? DataStorage.Find<SkillData>(skill.Id)?.Icon ?? ""
                    : "";
                m_SkillIconSprites[slot].SpriteName = icon;
            }
            else
                m_SkillLockIcons[slot].ApplyActive(true);
        }
        // Separate from the icon: an enabled skill without an icon hides its slot, yet its zone in
        // the picker remains available.
        bool enabled = skill is { SkillEnabled: true };
        if (slot == 0)
        {
            m_HexagonalPanel.AvailableATypeSkill(enabled);
            if (icon.IsValidText())
                m_HexagonalPanel.DisplayATypeSkillIcon(icon);
            DisplayATypeSkill(icon.IsValidText());
        }
        else
        {
            m_HexagonalPanel.AvailableBTypeSkill(enabled);
            if (icon.IsValidText())
                m_HexagonalPanel.DisplayBTypeSkillIcon(icon);
            DisplayBTypeSkill(icon.IsValidText());
        }
        return enabled;
    }

    /// <summary>Shows the heroine's illustration again, from the display's card atlas once it has been built.</summary>
    public void ShowIllust()
    {
        var row = m_Zedazar?.Id.FindCharacterData();
        if (row is not null && DataStorage.Find<CharResourceData>(row.BaseResource) is { CardResource: var path })
            if (path.IsValidText())
                ShowIllust(path);
    }

    /// <summary>The illustration at that path: its sprite in the card atlas, or the texture itself before the atlas.</summary>
    void ShowIllust(string path)
    {
        // The atlas is used only if it exists, the texture is found and the atlas has a sprite of
        // that texture's name. If any of these fails, the code below shows the plain texture.
        if (
            UserScreen.Instance?.ZedazarSkillCardAtlas is { } atlas
            && Resources.Find<Texture>(path) is { } texture
            && atlas.Find(texture.Name) is { } sprite
        )
        {
            m_Illust.Texture = atlas.Texture;
            m_Illust.UvRect = UvOf(sprite);
            return;
        }
        // Back to the whole picture, since an earlier call may have left the region of an atlas
        // sprite here.
        m_Illust.UvRect = Rect.Unit;
        m_Illust.ChangeTexture(path);
    }

    /// <summary>Where a sprite lies in its atlas, as fractions from the atlas texture's bottom left corner.</summary>
    public static Rect UvOf(AtlasSprite sprite)
    {
        var size = sprite.Atlas.Texture.Size;
        // Sprite positions count from the top and the result from the bottom, hence the 1 minus.
        // In a 1024 by 1024 atlas, a 256 by 256 sprite at X 256, Y 128 gives X 0.25, Y 1 - 384 /
        // 1024 = 0.625, and 0.25 for width and height.
        return new Rect(
            sprite.X / size.X,
            1 - (sprite.Y + sprite.Height) / size.Y,
            sprite.Width / size.X,
            sprite.Height / size.Y
        );
    }

    void FillCard(Zedazar heroine)
    {
        // Fallbacks, shown as level 1 with one star when no grade row is found.
        int level = 1,
            maxLevel = 1,
            stars = 1;
        var row = heroine.Id.FindCharacterData();
        var resource = row is null ? null : DataStorage.Find<CharResourceData>(row.BaseResource);
        if (row is not null && resource is not null && resource.CardResource.IsValidText())
        {
            ShowIllust(resource.CardResource);
            if (GradeRows(row.Grade, row.ArousalGrade) is [var first, ..])
                (level, maxLevel, stars) = (row.Level, first.MaxLevel, row.Grade);
            m_JobIcon.SpriteName = $"ui_job_{row.Job}";
            m_JobNameText.Text = $"ui_job_{row.Job}".FindDescription();
            m_Name.Text = row.Name.FindDescription();
        }
        else
            m_ClipTexture.ApplyActive(true);
        if (heroine.BattlePlayerInfo is { } info && row is not null)
        {
            // The values of the battle replace those of the character row, but only if a grade row
            // exists for them. Level, maximum and stars change together, so they come from the
            // same source.
            if (GradeRows(info.Grade, row.ArousalGrade) is [var first, ..])
                (level, maxLevel, stars) = (info.Level, first.MaxLevel, info.Grade);
        }
        m_Level.Text = string.Format(CultureInfo.InvariantCulture, "Lv {0}", level);
        m_MaxLevel.Text = "/" + maxLevel.ToString(CultureInfo.InvariantCulture);
        int arousal = row?.Arousal ?? 1;
        for (int i = 0; i < m_Stars.Length; i++)
        {
            m_Stars[i].ApplyActive(i < stars);
            // With three names, arousal 1 takes the first, 3 the third, and anything higher stays
            // at the third.
            if (m_Stars[i].Get<Sprite>() is { } star)
                star.SpriteName = m_StarSpriteNames[Math.Clamp(arousal - 1, 0, m_StarSpriteNames.Length - 1)];
        }
        m_ZedazarArousalLevels.Parent.ApplyActive(arousal == (int)eArousalType.Zedazar);
        m_DovuArousalLevels.Parent.ApplyActive(arousal == (int)eArousalType.Dovu);
        var pips = arousal == (int)eArousalType.Dovu ? m_DovuArousalLevels : m_ZedazarArousalLevels;
        for (int i = 0; i < pips.Children.Count; i++)
            pips.Children[i].ApplyActive(i < (row?.ArousalGrade ?? 0));
        // Zero stands for no battle info, no character entry, no matching character or no limit
        // break, and each of these hides the label. A value of 2 is shown as "+ 2".
        int limit = 0;
        if (heroine.BattlePlayerInfo is { } battle && Networker.Data.HasEntry(DataKeys.Characters))
            limit =
                Array.Find(Networker.Data.FindOrEmpty(DataKeys.Characters), c => c.CharId == battle.CharId)?.LimitBreak
                ?? 0;
        m_Limit.Object.ApplyActive(limit > 0);
        m_Limit.Text = string.Format(CultureInfo.InvariantCulture, "+ {0}", limit);
        m_ActorDurabilityProgress.Object.ApplyActive(heroine.HasCostume);
        m_ActorHpProgress.Value = heroine.HpRatio;
        m_ActorDurabilityProgress.Value = heroine.DurabilityRatio;
        ShowValues(heroine);
        m_Name.Object.Active = true;
        foreach (var property in m_Properties)
        {
            bool shown = property.Property == heroine.Property;
            property.DisplayIcon.ApplyActive(shown);
            // The best mark colours only the element that is shown.
            if (shown)
                property.PropertyIcon.Color = row?.Best == 1 ? m_BestPropertis : Color.White;
        }
        m_Edge.Color = Palette.OfGrade(heroine.Grade);
    }

    /// <summary>The hit points and the costume's durability, in the bars that show them.</summary>
    void ShowValues(Zedazar heroine)
    {
        m_ActorHpText?.Text = heroine.Hp.ToString(CultureInfo.InvariantCulture);
        m_ActorDurabilityText?.Text = heroine.Durability.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Grade and arousal together select the rows. No match gives an empty array, which fails the
    /// list patterns in FillCard, so the values it already has are kept.
    /// </summary>
    static CharacterGradeValueData[] GradeRows(int grade, int arousalGrade) =>
        DataStorage.FindAll<CharacterGradeValueData>(row =>
            row.Kind == (int)eCharacterKindType.Character && row.Grade == grade && row.Arousal == arousalGrade
        ) ?? [];

    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Her first frame comes before this step: a card filled now is drawn with its covers and glows of the frame.
        FillWhenRead();
        // Until her rows are read the bars and covers are left alone, because her default hit
        // points would make her look down.
        if (m_Zedazar is not { } heroine || !heroine.Exists() || m_Filled != heroine)
            return;
        // float.Epsilon is the smallest positive float, so practically any change counts. The bar
        // and the numbers are written only then and not in every frame.
        if (Math.Abs(m_ActorHpProgress.Value - heroine.HpRatio) > float.Epsilon)
        {
            m_ActorHpProgress.Value = heroine.HpRatio;
            ShowValues(heroine);
        }
        if (Math.Abs(m_ActorDurabilityProgress.Value - heroine.DurabilityRatio) > float.Epsilon)
        {
            m_ActorDurabilityProgress.Value = heroine.DurabilityRatio;
            ShowValues(heroine);
        }
        // For a living heroine the cover follows Lock. A fallen one skips this block, otherwise
        // the locked shade would replace the darker one or the cover would be taken off.
        if (heroine.IsAlive)
        {
            if (Lock)
            {
                ShowCover(s_lockedCover);
                m_DisplayTurnGlow.ApplyActive(false);
            }
            else
            {
                m_DisplayTurnGlow.ApplyActive(heroine.PlayerGroup?.IndicatedTarget == heroine);
                m_DisableCover.Object.Active = false;
                if (m_HexagonalPanel.IsDisplaying)
                    TrackFinger();
            }
        }
        m_Picked.ApplyActive(heroine.IsAlive && (heroine.Pick || heroine.Turn));
        if (heroine.AbnormalPoint.HasAbnormal)
        {
            if (heroine.AbnormalPoint.HasImpossibleAction)
                m_DisplayAbnormality.Show();
            if (heroine.AbnormalPoint.HasAbnormalOfType(AbnormalType.Silence, true))
            {
                // A locked slot keeps its lock mark alone and gets no silence mark over it.
                if (!m_SkillLockIcons[0].Active)
                    SilenceATypeSkill();
                if (!m_SkillLockIcons[1].Active)
                    SilenceBTypeSkill();
            }
            else
                SilenceLiftedSkill();
        }
        if (IsSynastryEffect)
        {
            // Started only on the change from hidden to shown; restarting the tween in each frame
            // would hold the effect at its beginning.
            if (heroine.IsAlive && !m_SynastryEffect.Active)
            {
                m_SynastryEffect.Active = true;
                m_SynastryEffect.ResetTweenAndPlay();
            }
        }
        else
            m_SynastryEffect.ApplyActive(false);
        if (!heroine.IsAlive)
            m_SynastryEffect.ApplyActive(false);
        // Runs once per fall, until SetUp clears the flag. The cooldown components sit on the slot
        // objects, so switching those off hides both skill icons as well.
        if (!heroine.IsAlive && !m_DeadShown)
        {
            ShowDown();
            foreach (var cool in m_DefaultCoolTimes)
                cool.Object.ApplyActive(false);
        }
    }

    void ShowDown()
    {
        m_DeadShown = true;
        ShowCover(s_deadCover);
        m_DiedCover.ApplyActive(true);
    }

    /// <summary>Whether this heroine beats the enemy's marked target; the display's attribute effect follows.</summary>
    public bool IsSynastryEffect
    {
        get
        {
            var target = BattleExecutor.CurrentField?.EnemyGroup.IndicatedTarget;
            bool advantage =
                m_Zedazar is { } heroine
                && target is Zedazar { Selected: true } marked
                && heroine.IsHigherProperty(marked);
            // Reading the property writes to the shared screen: her own property on an advantage,
            // None otherwise. An advantage implies a heroine, so she cannot be null in that
            // branch.
            UserScreen.Instance?.AttributeEffect = advantage ? m_Zedazar!.Property : ZedazarProperty.None;
            return advantage;
        }
    }

    // A later zone overrides an earlier one.
    void TrackFinger()
    {
        // Runs in each frame while the picker is open. Over none of the zones the recorded type
        // stays as it was, while both glows go out.
        var point = WidgetInput.Position;
        if (m_HexagonalPanel.UseBasic(point))
            m_ReadySkillType = eReadySkillType.Normal;
        bool overA = m_HexagonalPanel.UseTypeA(point);
        if (overA)
            m_ReadySkillType = eReadySkillType.ASkill;
        ShowOverGlow(m_DisplaySkillOverGlowTypeA, 0, overA);
        bool overB = m_HexagonalPanel.UseTypeB(point);
        if (overB)
            m_ReadySkillType = eReadySkillType.BSkill;
        ShowOverGlow(m_DisplaySkillOverGlowTypeB, 1, overB);
    }

    void ShowOverGlow(SceneObject glow, int slot, bool over)
    {
        // The glow restarts only on entering the zone, so its pulse runs on while the finger rests
        // there.
        if (over && !glow.Active)
        {
            glow.Active = true;
            glow.ResetTweenAndPlay();
        }
        else if (!over)
            glow.Active = false;
        if (slot < SkillToolTips.Length)
        {
            if (over)
                SkillToolTips[slot].EnableSkillOverGlow();
            else
                SkillToolTips[slot].DisableSkillOverGlow();
        }
    }

    void HideOverGlows()
    {
        ShowOverGlow(m_DisplaySkillOverGlowTypeA, 0, false);
        ShowOverGlow(m_DisplaySkillOverGlowTypeB, 1, false);
    }

    void ShowCover(Color color)
    {
        m_DisableCover.Object.Active = true;
        m_DisableCover.Color = color;
    }

    Vector3 PointerLocal()
    {
        // The picker is placed in local coordinates, so the screen position is converted first.
        // Without a widget to convert by, it falls back to the origin.
        var local = Widget.Of(Object)?.FromScreen(WidgetInput.Position) ?? Vector2.Zero;
        return new Vector3(local.X, local.Y, 0);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_DiedCover.ApplyActive(false);
        m_SelectIcon.ApplyActive(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A card that still has no heroine when it starts shows its side art even if Init was not
        // called.
        if (m_Zedazar is null)
            m_ClipTexture.ApplyActive(true);
    }

    /// <summary>One heroine attribute's mark on the card.</summary>
    public sealed class ZedazarAttribute
    {
        public ZedazarProperty Property;
        public SceneObject DisplayIcon = null!;
        public Sprite PropertyIcon = null!;
    }
}
