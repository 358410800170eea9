/*
 * Drives a dialogue line by line. A tap enters at OnNextDialog, which first completes any text or
 * cut-in still running, then plays the line's end effect, and reaches NextDialog when that is
 * over; NextDialog moves m_DialogId on, drops spent illustrations and has the subclass apply the
 * new line through the Apply methods. The id and the close action are static because they are set
 * before the scene exists. Illustrations load asynchronously, so m_IllustGeneration tells late
 * ones from current ones, and m_IsLoadAsset holds the taps meanwhile. OnClose runs the close
 * action and empties the caches.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Engine.Skeletal;

namespace Quillane.Client.Story;

/// <summary>
/// The engine of the dialogue popups: it holds the current line, takes the taps that move on, plays the screen effects
/// between lines, and offers one operation for each piece that a line can carry. What a line applies, and in which
/// order, is the subclass's.
/// </summary>
public abstract partial class DialogAdditiveScene : AdditiveScene
{
    public const int MaxPlayerSticker = 4;
    /// <summary>
    /// Seconds after an accepted tap during which further taps cannot move on.
    /// </summary>
    public const float TouchHoldTime = 0.2f;

    /// <summary>True while a dialogue is on screen; a battle holds still meanwhile.</summary>
    public static bool Conversation { get; set; }

    protected static int m_DialogId;
    /// <summary>
    /// Set to null before it is invoked, so it runs at most once for each show.
    /// </summary>
    protected static Action? m_CloseAction;

    static DialogAdditiveScene() =>
        Runtime.Defaults(() => (Conversation, m_DialogId, m_CloseAction, SceneName) = (false, 0, null, ""));

    protected SceneObject? m_UIRoot;
    protected PlayerSticker[] m_PlayerStickers = [];
    protected ScriptBubble[] m_ScriptBubbles = [];
    protected SceneObject m_RootCutIn = null!;
    protected SceneObject m_RootGyro = null!;
    /// <summary>
    /// Indexed by the line's background effect, without a range check.
    /// </summary>
    protected Picture[] m_TypedBackground = [];
    /// <summary>
    /// Templates indexed by the cut type minus one; lines show copies of them.
    /// </summary>
    protected SceneObject[] m_CutIns = [];
    /// <summary>
    /// Indexed by the line's character position, which must lie within the array.
    /// </summary>
    protected SceneObject[] m_SpineRoots = [];
    protected SceneObject?[] m_CharacterInfoRoots = [];
    protected SceneObject m_CharacterInfo = null!;
    protected Label m_CharNickname = null!;
    protected Label m_CharName = null!;
    protected SceneObject m_FadeInWhite = null!;
    protected SceneObject m_FadeOutWhite = null!;
    protected SceneObject m_FadeInBlack = null!;
    protected SceneObject m_FadeOutBlack = null!;
    protected SceneObject m_FadeInRed = null!;
    protected SceneObject m_FadeOutRed = null!;
    protected SceneObject? m_ButtonCharInfoPopup;
    protected DialogCharInfoPopup? m_CharInfoPopup;
    protected SceneObject? m_EnvironmentFXRoot;
    protected SceneObject? m_CameraBlur;

    /// <summary>What the camera shake moves: the popup's whole view.</summary>
    protected SceneObject m_ShakeRoot = null!;

    protected bool m_EnableTouch = true;
    /// <summary>
    /// False from the request for an illustration until its callback; a tap can then complete the
    /// text but not leave the line.
    /// </summary>
    protected bool m_IsLoadAsset = true;
    protected eDialogType m_DialogType;
    protected Graphic? m_BlurRenderer;
    /// <summary>
    /// Keyed by resource path. Illustrations of past lines stay here at zero scale for reuse, until
    /// the pool gives them up or the cache is full.
    /// </summary>
    protected readonly Dictionary<string, SceneObject?> m_IllustInstances = [];
    /// <summary>
    /// Keyed by resource path. An effect is switched off between lines and moved to its next place
    /// instead of being copied again.
    /// </summary>
    protected readonly Dictionary<string, SceneObject> m_CharFxEffectInstances = [];
    protected SceneObject? m_CurrentIllust;
    protected string m_UserName = "";
    protected int m_CurrentSpeechBubbleIndex;
    protected int m_CurrentCharacterID;
    /// <summary>
    /// The background now shown; a line that names the same one changes nothing.
    /// </summary>
    protected string m_CurrentBackgroundPath = "";
    protected ICutIn? m_CutIn;
    /// <summary>
    /// True from the accepted tap until the next line is applied, so that taps during an end effect
    /// cannot skip a line.
    /// </summary>
    protected bool m_StartedMovingNextDialog;
    protected Sound? m_FXAudioClip;
    protected Texture? m_BlurBackground;

    // Each line and each close starts a new generation; an illustration whose line has passed is never placed.
    int m_IllustGeneration;

    // The code of the fade that the current line plays as its end effect, which alone may move on.
    int m_EndFadeCode;

    public static string SceneName { get; protected set; } = null!;

    public override string AdditiveName => SceneName;

    static ObjectPoolSpine Pool => ObjectPoolSpine.Instance;

    /// <summary>The full-screen tap.</summary>
    public void OnNextDialog()
    {
        // The check also completes running text or a running cut-in, so the first tap shows the
        // whole line and the next one leaves it.
        if (!EnableNextDialog())
            return;
        m_EnableTouch = false;
        DelayAction(TouchHoldTime, () => m_EnableTouch = true);

        var endEffect = DialogueExtensions.FindDialogData(m_DialogId, m_DialogType)?.EndScreenEffect() ?? 0;
        if (m_StartedMovingNextDialog)
            return;
        m_StartedMovingNextDialog = true;
        // Three ways lead to NextDialog: the shake calls it on completion, a fade reports through
        // OnFinishedFade, and without an effect it is called at once.
        switch (endEffect)
        {
            case 5:
                ShakeCamera(NextDialog);
                break;
            case 1 or 2 or 3 or 4 or 6 or 7:
                // Set before the fade plays, because OnFinishedFade ignores a fade whose code is
                // not the awaited one.
                m_EndFadeCode = endEffect;
                PlayScreenEffect(endEffect);
                break;
            default:
                NextDialog();
                break;
        }
    }

    public void ShowCharacterInfo() => m_CharacterInfo.Activate();

    public void HideCharacterInfo() => m_CharacterInfo.Deactivate();

    /// <summary>
    /// The name plate is hidden while the popup is open; HideCharacterInfoPopup, given to the popup
    /// in OnAwake, shows it again.
    /// </summary>
    public void ShowCharacterInfoPopup()
    {
        HideCharacterInfo();
        if (m_CharInfoPopup is null)
            return;
        m_CharInfoPopup.Activate();
        m_CharInfoPopup.DisplayPopup(m_CurrentCharacterID);
    }

    public void HideCharacterInfoPopup()
    {
        ShowCharacterInfo();
        m_CharInfoPopup.Deactivate();
    }

    /// <summary>Moves to the next line; the fades that end a line call it when they have played.</summary>
    public virtual void NextDialog()
    {
        if (DialogueExtensions.FindDialogData(m_DialogId, m_DialogType) is not { } current)
            return;
        // Illustrations of the old line that still wait for their delay or their load see a
        // different number and are not shown.
        m_IllustGeneration++;
        m_DialogId = current.NextId;
        // A next id of 0 or less marks the last line. The return leaves m_StartedMovingNextDialog
        // set, so taps during the close do nothing.
        if (m_DialogId <= 0)
        {
            Debug.Log("Dialog Last Script.");
            OnClose();
            return;
        }
        if (DialogueExtensions.FindDialogData(m_DialogId, m_DialogType) is { } next)
        {
            // What the next line does not show is put out of sight but kept. The comparison is by
            // object name, so only the last part of the path is passed.
            IllustCaching(LastSegment(next.IllustResource));
            CharFXCaching(LastSegment(next.CharFxEffect));
        }
        // The pool names the illustrations that may go. They are destroyed before the unload,
        // since assets still in use would not be freed by it.
        var spent = Pool.RefVerify();
        foreach (var path in spent)
            RemoveIllustInstance(path);
        if (spent.Length > 0)
            Resources.UnloadUnusedAssets();
        DropFinishedFades();
        ApplyDialogData();
        // Released only after the new line is applied, so no tap can move on from a half-applied
        // line.
        m_StartedMovingNextDialog = false;
    }

    /// <summary>
    /// Together with DiableMoveNextDialog this lets other code hold the dialogue on its line; taps
    /// still complete the text meanwhile.
    /// </summary>
    public void EnableMoveNextDialog() => m_StartedMovingNextDialog = false;

    public void DiableMoveNextDialog() => m_StartedMovingNextDialog = true;

    /// <summary>Runs the close action once and lets go of the illustrations; hiding the scene is the subclass's.</summary>
    public virtual void OnClose()
    {
        m_IllustGeneration++;
        // The field is cleared before the call, so an action that leads back into OnClose does not
        // run twice.
        var close = m_CloseAction;
        m_CloseAction = null;
        close?.Invoke();
        ClearSpineCache();
    }

    public virtual void ApplyDialogData() { }

    /// <summary>
    /// Replaces the last line's cut-in with a fresh copy of the template for this type: type 3
    /// copies m_CutIns[2]. The copy is what taps wait for through m_CutIn.
    /// </summary>
    public void ApplyCutInEffect(int cutType, string cutEffect)
    {
        m_RootCutIn.DestroyChildren();
        if (cutType <= 0 || !cutEffect.IsValidText())
        {
            // With no cut-in, EnableNextDialog has nothing to wait for.
            m_CutIn = null;
            return;
        }
        if (cutType - 1 >= m_CutIns.Length)
            return;
        var instance = m_CutIns[cutType - 1].OrNull()?.Copy(m_RootCutIn);
        if (instance is null)
            return;
        instance.Activate();
        // Types 1 and 2 differ only in the colour set on their templates, so they share a class.
        ICutIn? cutIn = cutType switch
        {
            1 or 2 => instance.GetInChildren<CutInColorFadeIn>(includeInactive: true),
            3 => instance.GetInChildren<CutInShake>(includeInactive: true),
            4 => instance.GetInChildren<CutInAutoScroll>(includeInactive: true),
            _ => m_CutIn,
        };
        if (cutType > 4)
            return;
        m_CutIn = cutIn;
        m_CutIn?.Display(cutEffect);
    }

    public void ApplyEffectSound(string fxsound)
    {
        if (!fxsound.IsValidText())
            return;
        m_FXAudioClip = Resources.Find<Sound>(fxsound);
        m_FXAudioClip?.PlaySound();
    }

    public void ApplyEffect(string effectFX)
    {
        if (m_EnvironmentFXRoot is null)
            return;
        if (!effectFX.IsValidText())
        {
            m_EnvironmentFXRoot.DestroyChildren();
            return;
        }
        // An effect that is already there runs on unbroken from line to line; a line without an
        // effect is what clears it.
        if (m_EnvironmentFXRoot.Children.Count > 0)
            return;
        if (Resources.Find<SceneObject>(effectFX) is { } template)
        {
            var effect = template.Copy(m_EnvironmentFXRoot);
            effect.Name = template.Name;
            effect.ResetTransform();
        }
    }

    public void ApplyCharacterEffect(string charFxEffect, int charPosition, string effectFX, string illustResource)
    {
        if (m_UIRoot is null || !charFxEffect.IsValidText())
            return;
        var root = m_SpineRoots[charPosition];
        // A known effect is switched on and moved to this line's speaker, and its transform is
        // reset because the new parent stands elsewhere.
        if (m_CharFxEffectInstances.TryGetValue(charFxEffect, out var known))
        {
            known.Activate();
            known.SetParent(root);
            known.ResetTransform();
            return;
        }
        if (Resources.Find<SceneObject>(charFxEffect) is not { } template)
            return;
        var effect = template.Copy(root);
        // The copy takes the template's name because CharFXCaching compares names to decide which
        // effects the next line keeps.
        effect.Name = template.Name;
        effect.ResetTransform();
        m_CharFxEffectInstances[charFxEffect] = effect;
    }

    /// <param name="charNick">A text already looked up, or a key.</param>
    public void ApplyChararacterInfo(int charPosition, string charNick, string charName, int characterID)
    {
        // A line without a speaker's name shows no plate.
        if (!charName.IsValidText())
        {
            HideCharacterInfo();
            return;
        }
        ShowCharacterInfo();
        // A position with no anchor leaves the plate where it was.
        if (m_CharacterInfoRoots.ElementAtOrDefault(charPosition) is { } anchor)
        {
            m_CharacterInfo.SetParent(anchor);
            m_CharacterInfo.ResetTransform();
        }
        m_CharNickname.Text = charNick.FindDescription();
        // A "{0}" in the name becomes the player's name, so "{0}" alone reads "Limiter" when no
        // name is known.
        m_CharName.Text = string.Format(charName.FindDescription(), m_UserName);
        m_CurrentCharacterID = characterID;
        // Only an id above 0 has a character to describe, so only then is the info button shown.
        m_ButtonCharInfoPopup.ApplyActive(characterID > 0);
    }

    public virtual void ApplyIllust(
        string illustResource,
        int charPosition,
        int charFace,
        int charEffect,
        float charDelay
    )
    {
        if (!illustResource.IsValidText())
            return;
        // Counted at once and not after the delay, so the pool knows of the use before the
        // illustration appears.
        Pool.RefCount(illustResource);
        StartRoutine(
            DelayApplyIllust(illustResource, charPosition, charFace, charEffect, charDelay, m_IllustGeneration)
        );
    }

    public virtual void ApplyBackground(int gyro, string background, int backgroundEffect, int beginScreenEffect)
    {
        // A repeated background also skips the begin effect below, so the effect goes with a
        // change of background.
        if (background == m_CurrentBackgroundPath)
            return;
        m_CurrentBackgroundPath = background;
        ResetBackground();
        if (background.IsValidText())
        {
            // With gyro set, the path names a whole scene object that is copied under m_RootGyro;
            // otherwise it names a texture.
            if (gyro != 0)
            {
                if (Resources.Find<SceneObject>(background) is { } template)
                    template.Copy(m_RootGyro).ResetTransform();
            }
            else
            {
                var widget = m_TypedBackground[backgroundEffect];
                widget.Activate();
                // Effect 2 needs two layers: the blurred picture and the shade over it. Effect 3
                // falls through both branches and shows just its flat colour.
                if (backgroundEffect == 2)
                {
                    m_CameraBlur.Activate();
                    LoadBlurTexture(background);
                }
                else if (backgroundEffect is 0 or 1)
                {
                    if (Resources.Find<Texture>(background) is { } picture)
                        widget.Texture = picture;
                    else
                        Debug.LogErrorFormat("texture path null : {0}", background);
                }
            }
        }
        PlayScreenEffect(beginScreenEffect);
    }

    public virtual void ApplyPlayerStickers(IReadOnlyList<string> icons, IReadOnlyList<string> iconFaces)
    {
        // Both lists are read at each index below MaxPlayerSticker and must be at least that long.
        if (m_PlayerStickers.Length != MaxPlayerSticker)
            return;
        for (int i = 0; i < MaxPlayerSticker; i++)
            m_PlayerStickers[i].AppliIcons(icons[i], iconFaces[i]);
    }

    public virtual void ApplySpeechBubble(int speechBubble, string dialogue, int charPosition)
    {
        for (int i = 0; i < m_ScriptBubbles.Length; i++)
        {
            // Exactly the bubble with this number is shown; a number outside the array hides them
            // all.
            if (i == speechBubble)
            {
                m_CurrentSpeechBubbleIndex = i;
                m_ScriptBubbles[i].Activate();
                m_ScriptBubbles[i].ApplyText(string.Format(dialogue, m_UserName), charPosition, m_DialogType);
            }
            else
                m_ScriptBubbles[i].Deactivate();
        }
        // Bubble 4 is the narration and has no speaker, so the plate goes; numbers not listed
        // leave it as it is.
        switch (speechBubble)
        {
            case 0 or 1 or 2 or 3 or 5:
                ShowCharacterInfo();
                break;
            case 4:
                HideCharacterInfo();
                break;
        }
    }

    /// <summary>Sets a face of the character on screen; a marker in the line sends it.</summary>
    public void ChangeEmotion(string value)
    {
        // The payload arrives as text: "3" sets face 3, and anything that is not a whole number is
        // ignored.
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var face))
            return;
        Debug.LogFormat("Dialog ChangeEmotion : {0}", face);
        if (m_CurrentIllust?.GetInChildren<SpineEmotioner>() is { } emotioner)
            emotioner.EmotionType = face;
    }

    /// <summary>
    /// The parameter takes the marker's payload, which this effect has no use for.
    /// </summary>
    public void ShakeBubble(string value)
    {
        if (m_ScriptBubbles.ElementAtOrDefault(m_CurrentSpeechBubbleIndex) is { } bubble)
            Tween.Shake(bubble.Object, 1f, new(10, 10, 0), 30, 90);
    }

    public void PlayDialogSound(string value) => ApplyEffectSound(value);

    public void UnloadResources()
    {
        foreach (var widget in m_TypedBackground)
            widget.Texture = null;
        m_BlurRenderer?.Material?.SetTexture("_TextureMap", null);
        m_BlurBackground = null;
        m_FXAudioClip = null;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Array.ForEach(FadeIns, fade => fade.Deactivate());
        // A fade-out ends transparent and switches itself off. A fade-in ends as a full cover and
        // stays on until a fade-out or the next line removes it.
        foreach (var fade in FadeOuts)
        {
            fade.Deactivate();
            foreach (var tween in fade.GetAll<WidgetTween>())
                tween.Finished.Add(fade.Deactivate);
        }
        // Gives the popup the method that closes it and brings back the name plate.
        m_CharInfoPopup?.InitData(HideCharacterInfoPopup);
        InitBlur();
        m_EnableTouch = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A scene played before any sign-in, such as a developer's sample, knows no player yet.
        if (!Networker.Data.HasEntry(DataKeys.UserName))
        {
            m_UserName = "Limiter";
            Debug.LogWarning($"The dialogue has no player's name yet. [{DataKeys.UserName.Name}]");
            return;
        }
        // A failed lookup falls back to the same name as a missing entry, so that the dialogue
        // still plays.
        try
        {
            m_UserName = Networker.Data.Find(DataKeys.UserName);
        }
        catch (Exception error)
        {
            m_UserName = "Limiter";
            Debug.LogWarning(error.Message);
        }
    }

    /// <summary>The fade objects report their end here; only the end effect of a line moves on.</summary>
    protected void OnFinishedFade(int code)
    {
        // A begin effect plays the same fade objects but sets no awaited code. With end effect 1
        // awaited, the report of fade 1 moves on; while nothing is awaited the field is 0 and no
        // fade matches.
        if (m_EndFadeCode != code)
            return;
        // Cleared before moving on, because the next line may begin with the same fade, whose end
        // must not skip that line.
        m_EndFadeCode = 0;
        NextDialog();
    }

    SceneObject[] FadeIns => [m_FadeInBlack, m_FadeInWhite, m_FadeInRed];
    SceneObject[] FadeOuts => [m_FadeOutBlack, m_FadeOutWhite, m_FadeOutRed];

    /// <summary>
    /// Returns true only if the tap may leave the line. It has side effects: one tap completes both
    /// the text and the cut-in when both are running, and is used up by that.
    /// </summary>
    bool EnableNextDialog()
    {
        var enable = m_EnableTouch;
        if (m_ScriptBubbles.ElementAtOrDefault(m_CurrentSpeechBubbleIndex) is { } bubble && bubble.IsActiveTypeEffect())
        {
            bubble.FinishText();
            enable = false;
        }
        if (m_CutIn is { IsFinishedCutIn: false })
        {
            m_CutIn.ImmediatelyFinish();
            enable = false;
        }
        return enable && m_IsLoadAsset;
    }

    /// <summary>
    /// Serves both begin and end effects. Codes 1, 3 and 6 cover the screen in black, white and
    /// red, 2, 4 and 7 uncover it, and 5 shakes the view; any other code does nothing.
    /// </summary>
    void PlayScreenEffect(int code)
    {
        var fade = code switch
        {
            1 => m_FadeInBlack,
            2 => m_FadeOutBlack,
            3 => m_FadeInWhite,
            4 => m_FadeOutWhite,
            6 => m_FadeInRed,
            7 => m_FadeOutRed,
            _ => null,
        };
        if (code == 5)
            ShakeCamera(null);
        if (fade is null)
            return;
        // A fade-out lifts the cover that a fade-in left.
        if (FadeOuts.Contains(fade))
            Array.ForEach(FadeIns, cover => cover.Deactivate());
        fade.Activate();
        // The objects are reused, so the tween is set back to its start before each play.
        fade.ResetTweenAndPlay();
    }

    // A cover that the last line's end fade left is taken down unless the new line fades it out itself.
    void DropFinishedFades()
    {
        foreach (var cover in FadeIns)
            if (!cover.IsPlayingTween())
                cover.Deactivate();
    }

    void ShakeCamera(Action? then) => Tween.Shake(m_ShakeRoot, 1f, new(10, 10, 0), 30, 90).OnComplete(then);

    IEnumerator DelayApplyIllust(
        string path,
        int charPosition,
        int charFace,
        int charEffect,
        float charDelay,
        int generation
    )
    {
        yield return Wait.Seconds(charDelay);
        // The player may have moved on during the delay; the number was taken when the line was
        // applied.
        if (generation != m_IllustGeneration)
            yield break;
        // Already loaded: the scale that IllustCaching set to zero is restored and the object is
        // placed. A path whose object no longer exists ends here too and is not requested again.
        if (m_IllustInstances.TryGetValue(path, out var known))
        {
            if (known.Exists())
            {
                known.MakeOneScale();
                ApplySpineAnimator(known, charPosition, charFace, charEffect);
            }
            yield break;
        }
        if (m_IllustInstances.Count >= Pool.MaxCachingSpine)
        {
            Debug.LogFormat(
                "force single spine cache clear - {0} / {1}",
                m_IllustInstances.Count,
                Pool.MaxCachingSpine
            );
            // Makes room for one more: with 5 held and a limit of 5, 5 - 5 + 1 = 1 is removed. The
            // path about to be shown is excluded from the choice.
            ForceClearSpineSingle(m_IllustInstances.Count - Pool.MaxCachingSpine + 1, path);
        }
        m_IsLoadAsset = false;
        Pool.AcquireDialog(
            path,
            instance =>
            {
                m_IsLoadAsset = true;
                // The scene can be destroyed during the load; nobody else would then own the
                // instance, so it is destroyed here.
                if (Destroyed)
                {
                    instance.OrNull()?.Destroy();
                    return;
                }
                m_IllustInstances[path] = instance;
                // An illustration that arrives after its line has passed is kept for later use,
                // but at zero scale so that it does not appear beside the new one.
                if (generation == m_IllustGeneration)
                    ApplySpineAnimator(instance, charPosition, charFace, charEffect);
                else
                    instance.MakeZeroScale();
            }
        );
    }

    void ApplySpineAnimator(SceneObject? instance, int charPosition, int charFace, int charEffect)
    {
        if (instance is null)
            return;
        instance.SetParent(m_SpineRoots[charPosition]);
        // Reset before the effects below, so leftover scale or offset from an earlier line does
        // not carry into the new tween.
        instance.ResetTransform();
        m_CurrentIllust = instance;
        if (instance.GetInChildren<SpineEmotioner>() is { } emotioner)
            emotioner.EmotionType = charFace;
        // Effect 1 shakes by 0.3 * 100 = 30 units, 2 grows the figure to 1.1 and 3 shrinks it to
        // 0.9; any other number leaves it still.
        switch (charEffect)
        {
            case 1:
                Tween.Shake(instance, 1f, new(0.3f * IllustUnit, 0.3f * IllustUnit, 0), 25, 90);
                break;
            case 2:
                Tween.Scale(instance, new(1.1f, 1.1f, 1f), 0.5f);
                break;
            case 3:
                Tween.Scale(instance, new(0.9f, 0.9f, 1f), 0.5f);
                break;
        }
    }

    /// <summary>The size of one unit of the original scenes' world in the units of this view.</summary>
    const float IllustUnit = 100;

    void ForceClearSpineSingle(int clearCount, string excludeName)
    {
        if (clearCount <= 0)
            return;
        for (int i = 0; i < clearCount; i++)
        {
            var key = Pool.FindKeyByRefCount(excludeName);
            if (m_IllustInstances.Remove(key, out var instance))
                DestroyIllustration(instance);
            Debug.LogFormat("found key ref : {0}", key);
            // The key leaves the pool's count together with its instance, so the next pass looks
            // for a different one.
            Pool.RefRemove(key);
        }
        // Once after the loop, when the removed instances no longer hold on to their assets.
        Resources.UnloadUnusedAssets();
    }

    /// <summary>
    /// Zero scale hides the figures while they stay active and cached; DelayApplyIllust restores
    /// the scale when one returns.
    /// </summary>
    void IllustCaching(string shownName)
    {
        foreach (var instance in m_IllustInstances.Values)
            if (instance.Exists() && instance.Name != shownName)
                instance.MakeZeroScale();
    }

    void CharFXCaching(string shownName)
    {
        foreach (var effect in m_CharFxEffectInstances.Values)
            if (effect.Exists() && effect.Name != shownName)
                effect.Deactivate();
    }

    void RemoveIllustInstance(string path)
    {
        if (!m_IllustInstances.Remove(path, out var instance))
            return;
        DestroyIllustration(instance);
        Debug.LogFormat("remove illust : {0}", path);
    }

    /// <summary>
    /// Its template may stay loaded for a later line or dialogue, but its picture, the largest that a dialogue shows,
    /// leaves the display rather than stay there behind the screens that follow; showing it again uploads it anew.
    /// </summary>
    static void DestroyIllustration(SceneObject? instance)
    {
        if (instance.OrNull() is not { } shown)
            return;
        // The pictures are found through the renderers in the object's tree, so they are released
        // before it is destroyed.
        ReleasePictures(shown);
        shown.Destroy();
    }

    static void ReleasePictures(SceneObject shown) =>
        Graphics.Release(
            shown
                .GetAllInChildren<SkeletonRenderer>(includeInactive: true)
                .Select(renderer => renderer.Data.Atlas.Texture)
                .Distinct()
        );

    void ClearSpineCache()
    {
        Pool.ResetCaching();
        foreach (var instance in m_IllustInstances.Values)
            DestroyIllustration(instance);
        m_IllustInstances.Clear();
        // The places can still hold children that the dictionary does not list, such as character
        // effects, so they are emptied as well.
        foreach (var root in m_SpineRoots)
        {
            foreach (var child in root.Children)
                ReleasePictures(child);
            root.DestroyChildren();
        }
    }

    void ResetBackground()
    {
        foreach (var widget in m_TypedBackground)
            widget.Deactivate();
        m_CameraBlur.Deactivate();
        m_RootGyro.DestroyChildren();
    }

    /// <summary>
    /// Relies on the layout putting the blurred picture first under m_CameraBlur; with no such
    /// child the field is null and LoadBlurTexture does nothing.
    /// </summary>
    void InitBlur() => m_BlurRenderer = m_CameraBlur?.Children.FirstOrDefault()?.Get<Graphic>();

    void LoadBlurTexture(string path)
    {
        if (m_CameraBlur is null || m_BlurRenderer is null)
            return;
        m_BlurBackground = Resources.Find<Texture>(path);
        m_BlurRenderer.Material?.SetTexture("_TextureMap", m_BlurBackground);
        // A picture has a texture of its own besides the one in its material, so both are set.
        if (m_BlurRenderer is Picture picture)
            picture.Texture = m_BlurBackground;
    }

    /// <summary>
    /// "a/b/c" gives "c", and a path without a slash is returned whole.
    /// </summary>
    static string LastSegment(string path) => path.Split('/')[^1];
}

static class DialogueObjects
{
    public static void DestroyChildren(this SceneObject? parent)
    {
        if (parent is null)
            return;
        // Walks over a copy, because detaching a child changes the list being read.
        foreach (var child in parent.Children.ToArray())
        {
            // Detached first, so the parent counts as empty at once; ApplyEffect decides by that
            // count whether to add a new effect.
            child.SetParent(null);
            child.Destroy();
        }
    }
}
