/*
 * Loads the heroine's illustration under m_SpineRoot and plays a random reaction when she is
 * touched. InitData starts both halves: LoadSpine asks the pool for the template and
 * DelayLoadSpine puts a copy in place later, while UpdateData fills the lists of lines, faces and
 * voice paths from her level's set. OnClickCharacter draws one index for all three lists. Until
 * the first copy is in place m_SpineEventController is null, so a touch gives text and voice
 * without face or motion.
 */
using AssetBundles;
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Story;

/// <summary>The heroine in the costume that she wears, who answers a touch with a line, a face, a voice and a motion.</summary>
public sealed class LoveCharacterControl : MonoBase
{
    public const float HoldTouchTime = 0.3f;

    /// <summary>The illustrations are drawn for a screen of their own; here they stand in the middle of it.</summary>
    const float IllustrationScale = 0.78f;

    /// <summary>
    /// Emptied before each new illustration goes in, so nothing else can be kept under it.
    /// </summary>
    public SceneObject m_SpineRoot = null!;
    public SceneObject m_TouchBubble = null!;
    public Label m_TouchText = null!;
    public SoundSource m_AudioSource = null!;

    bool m_IsEnableTouch = true;
    /// <summary>
    /// The three lists share an index: entry i of each belongs to line i. Faces and voices may run
    /// out before the lines do, so their users check the range.
    /// </summary>
    List<string> m_TouchTexts = [];
    List<string> m_TouchVoicePaths = [];
    List<EmotionType> m_TouchEmotions = [];
    SpineEventController? m_SpineEventController;

    public void InitData()
    {
        (m_TouchTexts, m_TouchVoicePaths, m_TouchEmotions) = ([], [], []);
        m_TouchBubble.Deactivate();
        LoadSpine();
        UpdateData();
    }

    public void LoadSpine()
    {
        if (
            LoveManager.CurrentLoveInfo is not { } love
            || DataStorage.Find<CharacterVerData>(love.VersionID) is not { } version
        )
            return;
        var path = version.VersionPaths;
        if (!path.IsValidText())
        {
            Debug.LogFormat("illustObject path is null: {0}", path);
            return;
        }
        ObjectPoolSpine.Instance.Acquire(
            path,
            template =>
            {
                // The template may come after this object is gone, and no routine must start on it
                // then.
                if (template is not null && !Destroyed)
                    StartRoutine(DelayLoadSpine(template, path));
            }
        );
    }

    public IEnumerator DelayLoadSpine(SceneObject template, string path)
    {
        yield return Wait.EndOfFrame;
        // The template is checked again because it may have been destroyed during the wait. The
        // old illustration is cleared only once the copy exists, so a failure leaves it on screen.
        var copy = template.Exists() ? template.CopyDetached() : null;
        if (copy is null)
        {
            Debug.LogFormat("illustObject is null: {0}", path);
            yield break;
        }
        copy.Name = template.Name;
        copy.Activate();
        m_SpineRoot.DestroyChildren();
        copy.SetParent(m_SpineRoot);
        copy.ResetTransform();
        copy.LocalScale = new(IllustrationScale);
        m_SpineEventController = copy.GetInChildren<SpineEventController>(includeInactive: true);
    }

    /// <summary>The touch lines of her level, in the voice of the costume that she wears.</summary>
    public void UpdateData()
    {
        // Cleared before the early return: without a bond or a set the lists stay empty and
        // OnClickCharacter ignores touches.
        m_TouchTexts.Clear();
        m_TouchVoicePaths.Clear();
        m_TouchEmotions.Clear();
        if (LoveManager.CurrentLoveInfo is not { } love || LoveManager.FindSetData(love) is not { } set)
            return;
        var voice = LoveManager.FindVoiceType(love.VersionID);
        for (int i = 0; i < set.Speechs.Length; i++)
        {
            m_TouchTexts.Add(CommonExtensions.CreateSpeechPath(set.Speechs[i], voice).FindDescription());
            if (i < set.Emotions.Length)
                m_TouchEmotions.Add((EmotionType)set.Emotions[i]);
        }
        foreach (var path in set.Voice)
            m_TouchVoicePaths.Add(CommonExtensions.CreateVoicePath(path, voice));
    }

    public void OnClickCharacter()
    {
        if (!m_IsEnableTouch || m_TouchTexts.Count == 0)
            return;
        StartRoutine(DelayClickCharacter());
        var i = Rng.Range(0, m_TouchTexts.Count);
        // The name fills the placeholder in the line; without a stored name she says Guest.
        var name = Networker.Data.HasEntry(DataKeys.UserName.Name) ? Networker.Data.Find(DataKeys.UserName) : "Guest";
        m_TouchText.Text = string.Format(m_TouchTexts[i], name);
        // With three lines and two faces, index 2 shows its text, keeps the current face and logs
        // the mismatch.
        if (i < m_TouchEmotions.Count)
            DisplayEmotion(m_TouchEmotions[i]);
        else
            Debug.LogError("AttractDialogueSet.xlsx Speechs != Emotion");
        PlayVoice(i);
        DisplayMotion();
        m_TouchBubble.Activate();
        m_TouchBubble.ResetTweenAndPlay();
    }

    public IEnumerator DelayClickCharacter()
    {
        // Touches are ignored for the 0.3 seconds of the hold, after which she goes back to
        // emotion 0.
        m_IsEnableTouch = false;
        yield return Wait.Seconds(HoldTouchTime);
        m_IsEnableTouch = true;
        m_SpineEventController?.MakeEmotion(0);
    }

    /// <summary>Starts the pause after a reaction, which a dialogue's end also starts.</summary>
    public void ResetEmotion() => StartRoutine(DelayClickCharacter());

    public void DisplayEmotion(EmotionType type) => m_SpineEventController?.MakeEmotion((int)type);

    public void PlayVoice(int index)
    {
        if (index < 0 || index >= m_TouchVoicePaths.Count)
            return;
        if (m_AudioSource.IsPlaying)
            m_AudioSource.Stop();
        if (Resources.Find<Sound>(m_TouchVoicePaths[index]) is { } clip)
            m_AudioSource.PlayVioce(clip);
        else if (!AreVoicesDeclined())
            Debug.LogError("AttractDialogueSet.xlsx Speechs != Voices");
    }

    /// <summary>A player who took the download without its voices hears none, which is no fault of the table.</summary>
    static bool AreVoicesDeclined() =>
        Placed<AssetBundleManager>.Instance is { } bundles && !bundles.IsAlreadyLoaded(bundles.VoiceBundle);

    public void DisplayMotion()
    {
        // IllustrationTemplate puts the body's animator on the same object as the event controller
        // and the face's on a child, so this reaches the body.
        if (m_SpineEventController?.Object.Get<Animator>() is { } animator)
            animator.SetTrigger("Touch");
    }

    public SpineEmotioner? FindSpineEmotioner() =>
        m_SpineEventController?.Object.GetInChildren<SpineEmotioner>(includeInactive: true);
}
