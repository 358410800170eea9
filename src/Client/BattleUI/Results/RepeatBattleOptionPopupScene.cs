/*
 * Lets the player choose which events end a repeat series. OnStart loads the stored choices into
 * Defines and from there into the check boxes, and each box writes its change straight back to
 * Defines. Nothing reaches PrefsStore until Hide calls Save, and OK hides the popup before it runs
 * the callback, so the series starts with its conditions stored.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

/// <summary>The three conditions that end a repeat-battle series, stored for the account, confirmed before it starts.</summary>
public sealed class RepeatBattleOptionPopupScene : AdditiveScene, ILayout
{
    public const string SceneName = "ContinuousBattleOption";

    /// <summary>
    /// These keys name the stored values; renaming one would lose the player's choice and bring
    /// back the default of on.
    /// </summary>
    const string DefeatKey = "RepeatBattleOptionDefeatBattle";
    const string RaidKey = "RepeatBattleOptionOutbreakRaid";
    const string MaxLevelKey = "RepeatBattleOptionZedazarMaxLevel";

    static Action? m_OnClickOK;

    static RepeatBattleOptionPopupScene() => Runtime.Defaults(() => m_OnClickOK = null);

    /// <summary>
    /// The order is fixed: 0 is defeat, 1 is raid, 2 is max level. Layout and OnStart both rely on
    /// these positions.
    /// </summary>
    Toggle[] m_Toggles = [];

    /// <summary>Starts the series once the conditions are confirmed; run once.</summary>
    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Display() => Show(SceneName);

    /// <summary>What is stored; with nothing stored every condition is on.</summary>
    public static void Load()
    {
        // Any stored number but 0 counts as on, and a missing key yields 1. BattleDefeatScene
        // reads this flag when a series loses a battle.
        Defines.BattleOptionDefeatBattle = PrefsStore.GetInt(DefeatKey, 1) != 0;
        Defines.BattleOptionOutbreakRaid = PrefsStore.GetInt(RaidKey, 1) != 0;
        Defines.BattleOptionZedazarMaxLevel = PrefsStore.GetInt(MaxLevelKey, 1) != 0;
    }

    public static void Save()
    {
        PrefsStore.SetInt(DefeatKey, Defines.BattleOptionDefeatBattle ? 1 : 0);
        PrefsStore.SetInt(RaidKey, Defines.BattleOptionOutbreakRaid ? 1 : 0);
        PrefsStore.SetInt(MaxLevelKey, Defines.BattleOptionZedazarMaxLevel ? 1 : 0);
    }

    public void OnChangeDefeatBattleToggleButton(Toggle toggle) => Defines.BattleOptionDefeatBattle = toggle.Value;

    public void OnChangeOutBreakRaidToggleButton(Toggle toggle) => Defines.BattleOptionOutbreakRaid = toggle.Value;

    public void OnChangeZedazarMaxLevelToggleButton(Toggle toggle) =>
        Defines.BattleOptionZedazarMaxLevel = toggle.Value;

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
        // The field is emptied before the call, so the action runs once and may set a new one for
        // the next display.
        var ok = m_OnClickOK;
        m_OnClickOK = null;
        ok?.Invoke();
    }

    public void Hide()
    {
        Save();
        Object.Deactivate();
        Hide(SceneName);
    }

    public void Layout()
    {
        m_Toggles =
        [
            CheckBox("DefeatOption", "ui_repeat_option_defeat"),
            CheckBox("RaidOption", "ui_repeat_option_raid"),
            CheckBox("MaxLevelOption", "ui_repeat_option_max_level"),
        ];
        // The handler looks the toggle up by index when it fires, so the array must keep its order
        // after Layout.
        m_Toggles[0].Changed.Add(() => OnChangeDefeatBattleToggleButton(m_Toggles[0]));
        m_Toggles[1].Changed.Add(() => OnChangeOutBreakRaidToggleButton(m_Toggles[1]));
        m_Toggles[2].Changed.Add(() => OnChangeZedazarMaxLevelToggleButton(m_Toggles[2]));
        PopupFrame(
            this,
            out _,
            "ui_repeat_option_title",
            Paragraph("ui_repeat_option_description").Tint(Palette.Muted),
            Well(Column(Space.Small, m_Toggles).Align(Anchor.Left).Fill()),
            Footer(PrimaryButton("OKButton", "ui_repeat_start", OnClickOKButton, backKey: true, icon: "glyph_refresh"))
        );
    }

    protected override void OnStart()
    {
        base.OnStart();
        Load();
        // Passing notify: false keeps this first fill from counting as a change by the player.
        m_Toggles[0].Set(Defines.BattleOptionDefeatBattle, notify: false);
        m_Toggles[1].Set(Defines.BattleOptionOutbreakRaid, notify: false);
        m_Toggles[2].Set(Defines.BattleOptionZedazarMaxLevel, notify: false);
    }
}
