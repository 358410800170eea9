/*
 * Shows a character's skills and lets the player browse the levels of one skill and buy several at
 * once. Show stores its arguments in static fields, which the scene instance reads from OnStart
 * on. UpdateDisplaySkill fills the slots and resets the browsing, DisplaySkill shows one level
 * row, and the arrow handlers walk the rows while TotalCost adds up the gold. OnClickOKButton
 * sends the browsed level to the server, and OnLevelUp takes in the new character and redraws.
 * Whether buying is allowed is read back from the widgets, so the order of the display calls
 * matters.
 */
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>A heroine's five skills, the chosen one's details, and the way to raise it by several levels at once.</summary>
/// <remarks>Browsing up sums the gold of every level passed; only a level that her grade opens and the player can pay for may be bought.</remarks>
public sealed partial class CharacterSkillUpPopupScene : AdditiveIllustScene
{
    public static string SceneName = null!;
    /// <summary>
    /// Static because Show sets the request before the scene instance reads it. The values outlast
    /// one showing; Hide clears just the two callbacks.
    /// </summary>
    static CharacterInformation? m_CharacterData;
    static int m_SkillIndex;
    static bool m_LevelUpMode;
    static bool m_IsCollect;
    static Action? m_OnClickOK;
    static Action? m_OnClickCancel;

    /// <summary>
    /// The starting values live in this callback, where level-up mode is on, unlike the false that
    /// a bool field starts with.
    /// </summary>
    static CharacterSkillUpPopupScene() =>
        Runtime.Defaults(() =>
        {
            SceneName = "SkillLevelUpPopup";
            m_CharacterData = null;
            m_SkillIndex = 0;
            m_LevelUpMode = true;
            m_IsCollect = false;
            m_OnClickOK = null;
            m_OnClickCancel = null;
        });

    int m_TotalCost;
    int m_CurrentLevel;
    int m_TargetLevel;
    int m_CurrentDataSetId;
    /// <summary>
    /// Row ids passed on the way up, newest on top; when it is empty, the selected skill's own
    /// level is the one shown.
    /// </summary>
    readonly Stack<int> m_PrevDataSetIds = new();
    int m_NextDataSetId;
    /// <summary>
    /// Gold for the step from the shown row to its next one, replaced each time DisplaySkill finds
    /// a row.
    /// </summary>
    int m_Cost;
    eSkillType m_CurrentSkilltype = eSkillType.ActiveSkill;
    bool m_AtLastLevel;

    public override string AdditiveName => SceneName;

    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public static Action? OnClickCancel
    {
        set => m_OnClickCancel = value;
    }

    /// <summary>The gold that the browsed level costs from her current one; red when the player has less.</summary>
    public int TotalCost
    {
        get => m_TotalCost;
        set
        {
            m_TotalCost = value;
            m_CostText.Text = string.Format("{0}", value);
            // A cost equal to the gold still counts as payable: with 500 gold, 500 stays white and
            // 501 turns to the warning colour. UnlockWhenAffordable reads this colour, so changing
            // the white here also changes what can be bought.
            m_CostText.Color = Gold < value ? Palette.Warning : Color.White;
        }
    }

    public bool IsLockButton => !m_LevelUpButtonCollider.IsEnabled;

    /// <summary>
    /// Reads the state labels as flags: being at the top level and having too low a grade both rule
    /// out buying.
    /// </summary>
    public bool IsPossibleUpgrade => !m_MaxLevelText.Object.Active && !m_NeedText.Object.Active;

    /// <summary>
    /// Counts as 0 while the entry is missing, so any positive cost is then shown as too high.
    /// </summary>
    static uint Gold => Networker.Data.HasEntry(DataKeys.UserSoftCoin) ? Networker.Data.Find(DataKeys.UserSoftCoin) : 0;

    /// <summary>
    /// The fields have to be set before ShowDisplaying, as OnStart reads them. The callbacks are
    /// not arguments; a caller sets them anew for each showing, since Hide drops them.
    /// </summary>
    public static void Show(
        string sceneName,
        CharacterInformation characterData,
        int skillIndex,
        bool levelUpMode,
        bool isCollect
    )
    {
        (SceneName, m_CharacterData, m_SkillIndex, m_LevelUpMode, m_IsCollect) = (
            sceneName,
            characterData,
            skillIndex,
            levelUpMode,
            isCollect
        );
        ShowDisplaying(sceneName);
    }

    public void Hide()
    {
        (m_OnClickOK, m_OnClickCancel) = (null, null);
        HideDisplaying(SceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Runs first because it fills the slots; the collect branch below then hides the lock
        // icons on top of that result.
        UpdateDisplaySkill();
        m_LevelUpButton.Object.Active = m_LevelUpMode;
        m_OKButton.Object.Active = !m_LevelUpMode;
        if (m_IsCollect)
        {
            m_LevelUpButton.Object.Deactivate();
            m_CollectLevelUpButton.Object.Activate();
            foreach (var slot in m_SkillSlotInfos)
                slot.LockIcon.Deactivate();
        }
        m_Camera.Enabled = true;
    }

    public void OnClickSkillIconButton1() => ClickSkillButton(0);

    public void OnClickSkillIconButton2() => ClickSkillButton(1);

    public void OnClickSkillIconButton3() => ClickSkillButton(2);

    public void OnClickSkillIconButton4() => ClickSkillButton(3);

    public void OnClickSkillIconButton5() => ClickSkillButton(4);

    void ClickSkillButton(int index)
    {
        // Choosing a slot drops any browsing, because UpdateDisplaySkill clears the stack and sets
        // the total back to 0.
        m_SkillIndex = index;
        UpdateDisplaySkill();
    }

    void UpdateDisplaySkill()
    {
        if (m_CharacterData is not { } character)
            return;
        var skills = character.SkillInformations;
        // Stops at the shorter of the two arrays, and the try inside keeps one bad skill entry
        // from ending the loop.
        for (var i = 0; i < m_SkillSlotInfos.Length && i < skills.Length; i++)
        {
            var skill = skills[i];
            var slot = m_SkillSlotInfos[i];
            if (skill.SkillDatasetId <= 0)
                continue;
            try
            {
                // Types outside 0 to 3 get no row and so no icon, which hides the slot. A
                // non-empty icon therefore proves that row is not null, which row! relies on
                // further down.
                var row = skill.SkillType is >= 0 and <= 3 ? DataStorage.Find<SkillData>(skill.SkillDatasetId) : null;
                var icon = row?.Icon ?? "";
                if (icon == "")
                {
                    slot.Hide();
                    continue;
                }
                slot.Show();
                slot.SkillIcon.SpriteName = icon;
                slot.Level = row!.Level;
                slot.SkillLevelText.Object.Active = !m_IsCollect;
                slot.IsSelect = i == m_SkillIndex;
                slot.IsCollect = m_IsCollect;
                slot.Enabled = skill.Enable;
                // DisplaySkill compares the browsed level with this one, so it has to be set
                // before the call after the loop.
                if (i == m_SkillIndex)
                    m_CurrentLevel = row.Level;
            }
            catch (Exception exception)
            {
                Debug.LogError(exception.Message);
                Debug.LogErrorFormat("not found SkillType[{0}], SkillID[{1}]", skill.SkillType, skill.SkillDatasetId);
            }
        }
        if (m_SkillIndex < 0 || m_SkillIndex >= skills.Length)
            return;
        var selected = skills[m_SkillIndex];
        m_PrevDataSetIds.Clear();
        m_CurrentSkilltype = (eSkillType)selected.SkillType;
        // Stands when the row cannot be found; otherwise DisplaySkill replaces it with the row's
        // own NextLevelID.
        m_NextDataSetId = selected.NextDatasetId();
        DisplaySkill(m_CurrentSkilltype, selected.SkillDatasetId);
        TotalCost = 0;
    }

    /// <summary>
    /// Shows one level row and settles on a single state: current level, max level, need or cost.
    /// The current-level text goes up first and gives way if the max or need state applies. For a
    /// character at level 3 of 10, row 3 shows the current-level text, row 4 shows the cost, and a
    /// row whose OpenGrade is above her grade shows the need text.
    /// </summary>
    void DisplaySkill(eSkillType type, int rowId)
    {
        m_CurrentDataSetId = rowId;
        var maxLevel = 0;
        m_AtLastLevel = false;
        if (
            type is >= eSkillType.NormalSkill and <= eSkillType.PassiveSkill
            && DataStorage.Find<SkillData>(rowId) is { } row
        )
        {
            m_SkillNameText.Text = row.Name;
            m_TurnCountText.Text = type switch
            {
                eSkillType.NormalSkill => "ui_character_5".FindDescription(),
                eSkillType.ActiveSkill or eSkillType.SupportSkill => string.Format("{0}TURN", row.TurnCount),
                _ => (row.LeaderCheck == 1 ? "ui_character_6" : "ui_character_7").FindDescription(),
            };
            m_SkillDescriptionText.Text = row.Description;
            (m_TargetLevel, m_Cost, m_NextDataSetId, maxLevel) = (
                row.Level,
                row.LevelUpCost,
                row.NextLevelID,
                row.MaxLevel
            );
            m_AtLastLevel = row.Level == row.MaxLevel;
        }
        m_SkillLevelText.Text = string.Format("Lv {0}/{1}", m_TargetLevel, maxLevel);
        // Off for each row shown; the arrow handlers call UnlockWhenAffordable after this method
        // to turn it back on.
        m_LevelUpButtonCollider.IsEnabled = false;
        ShowLook(m_PrevLevelButton, enabled: true);
        if (m_TargetLevel == m_CurrentLevel)
        {
            ShowLook(m_PrevLevelButton, enabled: false);
            HideStates();
            m_CurrentLevelText.Object.Activate();
        }
        var openGrade = DataStorage.Find<SkillData>(rowId)?.OpenGrade ?? 0;
        // Only a character already at the top gets this state. Browsing up to the top level from
        // below goes on past here, so that its cost is shown and it can be bought.
        if (m_AtLastLevel && m_TargetLevel == m_CurrentLevel)
        {
            HideStates();
            m_MaxLevelText.Object.Activate();
            ShowLook(m_PrevLevelButton, enabled: false);
            ShowLook(m_NextLevelButton, enabled: false);
            return;
        }
        if ((m_CharacterData?.Grade ?? 0) < openGrade)
        {
            HideStates();
            m_NeedText.Object.Activate();
            m_NeedText.Text = string.Format("ui_character_condition".FindDescription(), openGrade);
        }
        else if (m_TargetLevel != m_CurrentLevel)
        {
            HideStates();
            CostRow.Activate();
        }
        // An id below 1 means there is no next row, the same test that OnClickNextLevelButton
        // makes.
        ShowLook(m_NextLevelButton, enabled: m_NextDataSetId >= 1);
    }

    void HideStates()
    {
        m_CurrentLevelText.Object.Deactivate();
        m_MaxLevelText.Object.Deactivate();
        CostRow.Deactivate();
        m_NeedText.Object.Deactivate();
    }

    static void ShowLook(SceneObject[] looks, bool enabled)
    {
        looks[0].Active = enabled;
        looks[1].Active = !enabled;
    }

    public void OnClickNextLevelButton()
    {
        Debug.Log("OnClickNextLevelButton");
        if (m_NextDataSetId < 1)
            return;
        m_PrevDataSetIds.Push(m_CurrentDataSetId);
        // The total has to grow before DisplaySkill overwrites m_Cost with the price of the
        // following step. With steps of 100 and then 200 gold, browsing from level 3 to level 5
        // makes the total 100, then 300.
        TotalCost += m_Cost;
        DisplaySkill(m_CurrentSkilltype, m_NextDataSetId);
        UnlockWhenAffordable();
    }

    public void OnClickPrevLevelButton()
    {
        Debug.Log("OnClickPrevLevelButton");
        if (m_PrevDataSetIds.Count == 0)
            return;
        m_NextDataSetId = m_CurrentDataSetId;
        var previous = m_PrevDataSetIds.Pop();
        DisplaySkill(m_CurrentSkilltype, previous);
        // Takes back the price of the row just returned to, which is what the step up from it
        // added: from 300 at level 5, going back to level 4 subtracts 200 and leaves 100.
        TotalCost -= DataStorage.Find<SkillData>(previous)?.LevelUpCost ?? 0;
        UnlockWhenAffordable();
    }

    /// <summary>The level-up button takes taps only on a cost that is shown and that the player can pay.</summary>
    void UnlockWhenAffordable()
    {
        // Both checks rest on earlier steps: DisplaySkill decides whether the row is visible, and
        // TotalCost sets the colour. At the current level the row is hidden, so the button stays
        // off.
        if (CostRow.Active && m_CostText.Color == Color.White)
            m_LevelUpButtonCollider.IsEnabled = true;
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        // Outside level-up mode the button just closes the popup along the cancel path, so the
        // cancel callback runs and the OK callback does not.
        if (!m_LevelUpMode)
        {
            OnClickCancelButton();
            return;
        }
        if (!IsPossibleUpgrade || IsLockButton || m_CharacterData is not { } character)
            return;
        var skill = character.SkillInformations[m_SkillIndex];
        SimpleLoading.Show();
        // Sends the final level once, however many levels were browsed.
        Networker.Do.LevelupSkill(skill.SkillId, m_TargetLevel, character.UniqueId, OnLevelUp);
    }

    void OnLevelUp(bool ok, Response response)
    {
        SimpleLoading.Hide();
        if (!ok)
        {
            Replies.ShowFailure(response, "upgrade character request is failure.");
            return;
        }
        Replies.Try(
            "upgrade character exception. [{0}]",
            () =>
            {
                var data = Networker.Data;
                Debug.LogFormat(
                    "{0} / {1} / {2} / {3} / {4} / {5}",
                    data.Find(DataKeys.UserName),
                    data.Find(DataKeys.UserLevel),
                    data.Find(DataKeys.UserExp),
                    data.Find(DataKeys.UserEnergy),
                    data.Find(DataKeys.UserSoftCoin),
                    data.Find(DataKeys.UserHardCoin)
                );
                // The ! rests on OnClickOKButton, which sends no request without a character.
                var uid = m_CharacterData!.UniqueId;
                foreach (var packet in data.Find(DataKeys.Characters))
                {
                    Debug.LogFormat(
                        "{0} / {1} / {2} / {3} / {4}",
                        packet.CharId,
                        packet.Level,
                        packet.Grade,
                        packet.DatasetId,
                        packet.Lock
                    );
                    // Replaces both the popup's character and the managed one, so that neither
                    // keeps the old skill level.
                    if (packet.CharId == uid)
                        m_CharacterData = CharacterManagementScene.Character = new CharacterInformation(packet);
                }
                TopMainMenu.UpdateInformation();
                CompletePopupManager.DoComplete();
                m_LevelUp.Activate();
                m_LevelUp.ResetTweenAndPlay();
                if (m_LevelUpEffectName != "" && Resources.Find<SceneObject>(m_LevelUpEffectName) is { } effect)
                    effect.Copy().SetParent(m_LevelUp);
                // Needs the new character data from the loop above. It also raises m_CurrentLevel
                // and clears the browsed rows, so the next purchase starts from the new level.
                UpdateDisplaySkill();
                m_OnClickOK?.Invoke();
            }
        );
    }

    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        // Copied first because Hide sets the field to null.
        var cancel = m_OnClickCancel;
        Hide();
        cancel?.Invoke();
    }
}
