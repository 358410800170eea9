/*
 * Runs the battle's option popup: OnStart puts the stored settings on the toggles, a change is
 * written to Option.Info and applied at once, and OK hides the popup and saves. Layout must have
 * filled the toggle arrays first, as OnStart and OnChangedToggle index into them.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Lobby;

namespace Quillane.Client.BattleUI;

/// <summary>The options that a battle may change: music, sound effects, voices and skill illustrations.</summary>
public sealed partial class BattlePauseOption : AdditiveScene
{
    public const string SceneName = "BattlePauseOption";

    public const int BGMGroup = 1,
        FXGroup = 2,
        VoiceGroup = 3,
        SpineGroup = 4;

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Show() => Show(SceneName);

    /// <summary>A toggle of a group changed; the group's "on" toggle tells the new value.</summary>
    public void OnChangedToggle(Toggle toggle)
    {
        // Switching a group turns one toggle off and the other on; only the latter is handled, so
        // a switch is not applied twice.
        if (!toggle.Value)
            return;
        // In group 2 the on toggle is m_FXGroup[1], so selecting it gives true and selecting
        // m_FXGroup[0] gives false.
        bool value = ReferenceEquals(toggle, OnToggle(toggle.Group));
        Debug.LogFormat("OnChangedToggle[{0}] : {1}", toggle.Group, value);
        switch (toggle.Group)
        {
            case BGMGroup:
                Option.Info.UseBGM = value;
                Defines.UseBGM = value;
                // Music is already playing or silent, so the flag alone is not enough; without a
                // controller nothing is started, but the setting is kept.
                if (value)
                    BattleExecutor.InGameController?.PlayStageBGM();
                else
                    BGMPlayer.Stop();
                break;
            case FXGroup:
                Option.Info.UseSoundFX = value;
                break;
            case VoiceGroup:
                Option.Info.UseVoice = value;
                break;
            case SpineGroup:
                Option.Info.UseIllust = value;
                UserScreen.Instance?.IsSkillIlust = value;
                break;
        }
        Option.ApplyDefines();
    }

    public void OnClickOkButton()
    {
        Debug.Log("OnClickOkButton");
        Hide(SceneName);
        Option.SaveInfo();
    }

    Toggle OnToggle(int group) =>
        group switch
        {
            BGMGroup => m_BGMGroup[1],
            FXGroup => m_FXGroup[1],
            VoiceGroup => m_VoiceGroup[1],
            _ => m_SpineGroup[1],
        };

    protected override void OnStart()
    {
        base.OnStart();
        Select(m_BGMGroup, Option.Info.UseBGM);
        Select(m_FXGroup, Option.Info.UseSoundFX);
        Select(m_VoiceGroup, Option.Info.UseVoice);
        Select(m_SpineGroup, Option.Info.UseIllust);
    }

    /// <summary>
    /// Set without notifying, so that opening the popup does not run OnChangedToggle and start or
    /// stop the music.
    /// </summary>
    static void Select(Toggle[] group, bool on) => group[on ? 1 : 0].Set(true, notify: false);
}
