/*
 * Draws the basic tab from the option record and applies what the player presses. InitData fills
 * the whole tab, and InitSound and InitGraphic can also run again later to refresh it. A press on
 * a switch or frame button changes Option.Info, copies the value to Defines or App where the
 * running game reads it, and redraws the marks. Volumes take a longer way: a button only moves the
 * slider, and the slider's Changed handler stores the value. These handlers do not call
 * Option.SaveInfo themselves.
 */
using AssetBundles;
using Quillane.Client.Core;

namespace Quillane.Client.Lobby;

/// <summary>The basic tab: sound switches and volumes, frame rate, skill scenes, screen sleep and the downloads.</summary>
public sealed partial class OptionBasic : Script
{
    /// <summary>
    /// The values index m_Sounds and the names are the speaker buttons' names, so both must match
    /// what Layout builds.
    /// </summary>
    public enum eOptionSound
    {
        BGM = 0,
        FX = 1,
        Voice = 2,
    }

    /// <summary>
    /// The values are positions in each pair of state images.
    /// </summary>
    public enum eOptionToggle
    {
        Off = 0,
        On = 1,
    }

    /// <summary>
    /// The value is kept in Info.FrameIndex and indexes m_FrameMarks, so renumbering would change
    /// what a stored record means.
    /// </summary>
    public enum eOptionFrame
    {
        Low = 0,
        Middle = 1,
        High = 2,
    }

    public enum eOptionVolume
    {
        Minus = 0,
        Plus = 1,
    }

    /// <summary>One sound kind's slider, and its muted and sounding icons.</summary>
    public sealed class OptionSound
    {
        public Slider Slider = null!;
        public SceneObject[] Speakers = [];
    }

    /// <summary>The change of a volume per press.</summary>
    public float VolumeStep = 0.05f;

    /// <summary>
    /// Indexed by eOptionSound; empty until Layout fills it.
    /// </summary>
    OptionSound[] m_Sounds = [];
    SceneObject[] m_FrameMarks = [];
    SceneObject[] m_IllustToggles = [];
    SceneObject[] m_3DSkillToggles = [];
    SceneObject[] m_ScreenSaveToggles = [];
    SceneObject[] m_DownloadIllustToggles = [];
    SceneObject m_BlindVoiceDownload = null!;
    OptionEtc m_OptionEtc = null!;

    static Option.OptionInfo Info => Option.Info;

    public void InitData()
    {
        InitSound();
        InitGraphic();
    }

    /// <summary>
    /// Runs again whenever RefillOpenTab is called, so it has to be repeatable.
    /// </summary>
    public void InitSound()
    {
        Action[] handlers = [ChangeBGM, ChangeFX, ChangeVoice];
        for (int i = 0; i < m_Sounds.Length; i++)
        {
            // Without the clear, each refill would add the handler once more and a single slider
            // move would run it several times.
            m_Sounds[i].Slider.Changed.Clear();
            m_Sounds[i].Slider.Changed.Add(handlers[i]);
        }
        // The handlers are attached by now, so a change raised by these assignments also reaches
        // Defines and the music player.
        m_Sounds[ToInt(eOptionSound.BGM)].Slider.Value = Info.BGMValue;
        m_Sounds[ToInt(eOptionSound.FX)].Slider.Value = Info.SoundFXValue;
        m_Sounds[ToInt(eOptionSound.Voice)].Slider.Value = Info.VoiceValue;
        DisplaySpeaker(eOptionSound.BGM, Info.UseBGM);
        DisplaySpeaker(eOptionSound.FX, Info.UseSoundFX);
        DisplaySpeaker(eOptionSound.Voice, Info.UseVoice);
    }

    public void InitGraphic()
    {
        DisplayFrame();
        DisplayToggle(m_IllustToggles, Info.UseIllust);
        DisplayToggle(m_3DSkillToggles, Info.Use3DSkill);
        DisplayToggle(m_ScreenSaveToggles, Info.UseScreenSave);
        DisplayToggle(m_DownloadIllustToggles, AssetBundleManager.VariantIsHD);
        // The record follows the bundle set in use, not the other way round: with the SD set
        // active, a recorded true becomes false here.
        Info.UseIllustHighResolution = AssetBundleManager.VariantIsHD;
        ActivateBlindVoiceDownload();
    }

    public void ActivateBlindVoiceDownload()
    {
        if (AssetBundleManager.Instance.DownloadedVoiceFiles)
            m_BlindVoiceDownload.Activate();
        else
            m_BlindVoiceDownload.Deactivate();
    }

    public void OnClickVolumeBGM(SceneObject button) => ApplySoundValue(eOptionSound.BGM, button);

    public void OnClickVolumeFX(SceneObject button) => ApplySoundValue(eOptionSound.FX, button);

    public void OnClickVolumeVoice(SceneObject button) => ApplySoundValue(eOptionSound.Voice, button);

    /// <summary>
    /// Flips one sound kind, found by parsing the button's name; a name that matches no member
    /// throws.
    /// </summary>
    public void OnClickSpeaker(SceneObject button)
    {
        var kind = Enum.Parse<eOptionSound>(button.Name, ignoreCase: true);
        switch (kind)
        {
            case eOptionSound.Voice:
                Defines.UseVoice = Info.UseVoice = !Info.UseVoice;
                DisplaySpeaker(kind, Info.UseVoice);
                break;
            case eOptionSound.FX:
                Defines.UseSoundFX = Info.UseSoundFX = !Info.UseSoundFX;
                DisplaySpeaker(kind, Info.UseSoundFX);
                break;
            // Stands for BGM, the one kind that also has to stop or restart something already
            // playing.
            default:
                Defines.UseBGM = Info.UseBGM = !Info.UseBGM;
                DisplaySpeaker(kind, Info.UseBGM);
                if (Info.UseBGM)
                    PlayBGM();
                else
                    BGMPlayer.Stop();
                break;
        }
    }

    /// <summary>
    /// Low, Middle and High select quality levels 0, 1 and 3; level 2 is not offered. The switch
    /// sets the frame rate and the quality level together.
    /// </summary>
    public void OnClickFrame(SceneObject button)
    {
        var frame = Enum.Parse<eOptionFrame>(button.Name, ignoreCase: true);
        (var rate, App.QualityLevel) = frame switch
        {
            eOptionFrame.Low => (eTargetFrameRate.Low, 0),
            eOptionFrame.Middle => (eTargetFrameRate.Middle, 1),
            _ => (eTargetFrameRate.High, 3),
        };
        // Stored before DisplayFrame, which reads the index from the record.
        Info.FrameIndex = (int)frame;
        App.TargetFrameRate = Defines.TargetFrameRate = rate.ToInt();
        DisplayFrame();
    }

    /// <summary>
    /// The chained assignment runs from the right: the record's value is flipped once and the
    /// result goes to both places, so true becomes false in each.
    /// </summary>
    public void OnClickIllust()
    {
        Defines.UseSkillIllustScreen = Info.UseIllust = !Info.UseIllust;
        DisplayToggle(m_IllustToggles, Info.UseIllust);
    }

    public void OnClick3DSkill()
    {
        Defines.UseCinematicScreen = Info.Use3DSkill = !Info.Use3DSkill;
        DisplayToggle(m_3DSkillToggles, Info.Use3DSkill);
    }

    /// <summary>
    /// The record is changed before ApplyScreenSave, which is given no value of its own.
    /// </summary>
    public void OnClickScreenSave()
    {
        Defines.UseScreenSave = Info.UseScreenSave = !Info.UseScreenSave;
        Option.ApplyScreenSave();
        DisplayToggle(m_ScreenSaveToggles, Info.UseScreenSave);
    }

    /// <summary>
    /// A generic enum cannot be cast straight to int, so the value goes through Convert. For
    /// example, eOptionSound.Voice gives 2.
    /// </summary>
    public static int ToInt<T>(T member)
        where T : struct, Enum => Convert.ToInt32(member, System.Globalization.CultureInfo.InvariantCulture);

    void DisplaySpeaker(eOptionSound kind, bool on) => DisplayToggle(m_Sounds[ToInt(kind)].Speakers, on);

    void DisplayFrame()
    {
        m_FrameMarks.Deactivates();
        // The lookup gives null for an index outside 0 to 2 instead of throwing.
        m_FrameMarks.ElementAtOrDefault(Info.FrameIndex).Activate();
    }

    /// <summary>
    /// Turns both images off and then one on, so two states never show together. The array must
    /// hold off at 0 and on at 1.
    /// </summary>
    static void DisplayToggle(SceneObject[] objects, bool on)
    {
        objects.Deactivates();
        objects[on ? ToInt(eOptionToggle.On) : ToInt(eOptionToggle.Off)].Activate();
    }

    /// <summary>
    /// Moves the slider by one step and keeps it within 0 and 1: with a step of 0.05, Plus at 0.98
    /// gives 1. The record is not written here; that is left to the handler InitSound put on the
    /// slider.
    /// </summary>
    void ApplySoundValue(eOptionSound kind, SceneObject button)
    {
        var slider = m_Sounds[ToInt(kind)].Slider;
        slider.Value = Math.Clamp(slider.Value + VolumeStep * FindSign(button), 0, 1);
    }

    static float FindSign(SceneObject button) =>
        Enum.Parse<eOptionVolume>(button.Name, ignoreCase: true) == eOptionVolume.Plus ? 1 : -1;

    /// <summary>
    /// Unlike the other two kinds, music also needs its new volume passed to the player at once.
    /// </summary>
    void ChangeBGM()
    {
        Defines.BGMValue = Info.BGMValue = m_Sounds[ToInt(eOptionSound.BGM)].Slider.Value;
        BGMPlayer.Volume(Info.BGMValue);
    }

    void ChangeFX() => Defines.SoundFXValue = Info.SoundFXValue = m_Sounds[ToInt(eOptionSound.FX)].Slider.Value;

    void ChangeVoice() => Defines.VoiceValue = Info.VoiceValue = m_Sounds[ToInt(eOptionSound.Voice)].Slider.Value;

    /// <summary>
    /// Takes the track from the etc tab, so switching music back on plays the one chosen there.
    /// </summary>
    void PlayBGM()
    {
        BGMPlayer.Stop();
        BGMPlayer.Play(BGMSnapType.Title, m_OptionEtc.CurrentBGMResource, true, 0.1f);
    }
}
