/*
 * Draws a heroine's level, experience and limit breaks, and opens the scene for the way of raising
 * her that is pressed. DisplayGrowType fills everything from the character it is given, in an
 * order that the property setters depend on. The buttons check the conditions first and either
 * load a scene or show a message; the limit break and the growth button look at
 * CharacterManagementScene.Character, the level-up at the levels drawn last.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Story;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>The growth tab of a heroine's screen: her level and experience, her limit breaks, and the ways to raise her.</summary>
public sealed class CharacterGrowTap : Script
{
    public Label m_CurrentLevelText = null!;
    public Label m_MaxLevelText = null!;
    public Label m_LimitText = null!;
    public ProgressBar m_LevelProgressBar = null!;
    public Label m_LevelPercentText = null!;
    public Label m_ButtonText = null!;
    public Sprite m_ButtonSprite = null!;

    /// <summary>The growth button's sprite for each growth stage, by its number.</summary>
    public string[] m_IconNames = [];

    int m_CurrentLevel;
    int m_MaxLevel;
    int m_NeedEXP;
    int m_CurrentEXP;
    eUpgradeGrowType m_GrowType;

    /// <summary>Shown at most at the maximum level.</summary>
    public int CurrentLevel
    {
        get => m_CurrentLevel;
        set
        {
            // Limited by the maximum stored now, so MaxLevel has to be set first: with a maximum
            // of 60, a value of 70 shows 60, but while the maximum is still 0 it shows 0.
            m_CurrentLevel = Math.Clamp(value, 0, Math.Max(0, m_MaxLevel));
            m_CurrentLevelText.Text = string.Format("Lv. {0}", m_CurrentLevel);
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

    public int NeedEXP
    {
        get => m_NeedEXP;
        // Draws nothing itself; the bar follows when CurrentEXP is set.
        set => m_NeedEXP = value;
    }

    /// <summary>A full bar reading "MAX" when nothing more is needed.</summary>
    public int CurrentEXP
    {
        get => m_CurrentEXP;
        set
        {
            // Compares with the stored experience, not with the new value. DisplayGrowType sets
            // that to 0 beforehand, so a need of 0 ends here with "MAX" and the division below
            // never meets that 0. With a need of 200 and a value of 50 the bar stands at 0.25.
            if (m_NeedEXP == m_CurrentEXP)
            {
                m_LevelProgressBar.Value = 1;
                m_LevelPercentText.Text = "MAX";
                return;
            }
            m_CurrentEXP = Math.Clamp(value, 0, m_NeedEXP);
            m_LevelProgressBar.Value = (float)m_CurrentEXP / m_NeedEXP;
            m_LevelPercentText.Text = Percent.OneDecimal(m_LevelProgressBar.Value);
        }
    }

    public eUpgradeGrowType GrowType
    {
        get => m_GrowType;
        set
        {
            m_GrowType = value;
            switch (value)
            {
                case eUpgradeGrowType.Max:
                    m_ButtonText.Text = "MAX";
                    break;
                case eUpgradeGrowType.Arousal:
                    m_ButtonText.Text = "ui_arousal".FindDescription();
                    break;
                case eUpgradeGrowType.LevelUp or eUpgradeGrowType.Preferment:
                    m_ButtonText.Text = "ui_upgrade".FindDescription();
                    break;
            }
            // The enum's number is the index into the names; a number outside the array leaves the
            // sprite as it was.
            if ((int)value >= 0 && (int)value < m_IconNames.Length)
                m_ButtonSprite.SpriteName = m_IconNames[(int)value];
            // While arousal is closed, this replaces the text and sprite chosen above, whatever
            // the stage, with the upgrade text and the first icon.
            if (!DevelopExtensions.IsArousalOpen)
            {
                m_ButtonText.Text = "ui_upgrade".FindDescription();
                if (m_IconNames.Length > 0)
                    m_ButtonSprite.SpriteName = m_IconNames[0];
            }
        }
    }

    public void DisplayGrowType(CharacterInformation character)
    {
        (m_CurrentLevel, m_MaxLevel, m_NeedEXP, m_CurrentEXP) = (0, 0, 0, 0);
        // NeedEXP goes before CurrentEXP and MaxLevel before CurrentLevel, because each second
        // setter limits its value by the first. The zeros above also clear what the previous
        // heroine left behind.
        NeedEXP = character.NeedEXP;
        CurrentEXP = character.EXP;
        MaxLevel = character.MaxLevel;
        CurrentLevel = character.Level;
        GrowType = DevelopExtensions.FindGrowType(character);
        DisplayLimit(character.Limit);
    }

    public void DisplayLimit(int limit) => m_LimitText.Text = limit > 0 ? string.Format("+ {0}", limit) : "";

    public void DisplayUpgradeLimitText() => m_LimitText.Object.ResetTweenAndPlay();

    public void OnClickUpgrade()
    {
        Debug.Log("OnClickUpgrade");
        // Compares the two drawn levels, so the tab must have been drawn for her before the press
        // counts.
        if (CurrentLevel >= MaxLevel)
        {
            Refuse("ui_character_card_error");
            return;
        }
        // Writes the field and not the property, so the button keeps its text and sprite while the
        // scene loads.
        m_GrowType = eUpgradeGrowType.LevelUp;
        CharacterManagementScene.CharacterGrowType = eUpgradeGrowType.LevelUp;
        SceneLoader.LoadLevel(CharacterUpgradeScene.SceneName);
    }

    public void OnClickButtonLimit()
    {
        Debug.Log("OnClickButtonLimit");
        // Without the setting the maximum is 0, and since a limit is then never below it unless
        // negative, the press is refused.
        var maximum = DataStorage.FindSetting("character_limit_break_max")?.Value1 ?? 0;
        if ((CharacterManagementScene.Character?.Limit ?? 0) >= maximum)
        {
            Refuse("ui_character_limit_break_max_level");
            return;
        }
        m_GrowType = eUpgradeGrowType.Limit;
        CharacterManagementScene.CharacterGrowType = eUpgradeGrowType.Limit;
        SceneLoader.LoadLevel(CharacterLimitScene.SceneName);
    }

    public void OnClickButton()
    {
        Debug.Log("OnClickButton");
        if (CharacterManagementScene.Character is not { } character)
            return;
        if (GrowType != eUpgradeGrowType.Arousal)
        {
            // Just the pair of colour type 0 and grade 4 is refused; either value alone still
            // leads to the preferment scene.
            if (character.ColorType != 0 || character.Grade != 4)
                SceneLoader.LoadLevel(CharacterPrefermentScene.SceneName);
            else
                Refuse("ui_stigma_resource_info_0");
            return;
        }
        if (!DevelopExtensions.IsArousalOpen)
        {
            Refuse("ui_arousal_error_3");
            return;
        }
        // The bond is looked up by her AttractID, or 0 without character data. A missing entry or
        // a state other than 5 is refused before grade and level are looked at.
        var attract = character.CharacterData?.AttractID ?? 0;
        if (!LoveManager.LoveInfos.TryGetValue(attract, out var love) || love.State != 5)
            Refuse("ui_arousal_error_1");
        else if (character.Grade == 6 && character.Level == character.MaxLevel)
        {
            // Set before the popup is displayed, so that its button leads on to the arousal scene.
            CharacterArousalInfoPopupScene.OnClick = () => SceneLoader.LoadLevel(CharacterArousalScene.SceneName);
            CharacterArousalInfoPopupScene.Display(character);
        }
        else
            Refuse("ui_arousal_error_3");
    }

    static void Refuse(string key) => CommonPopupScene.DisplaySingleMessagePopup(key.FindDescription());
}
