/*
 * Stands the heroine on the screen as an illustration or as a model and swaps between the two.
 * ChooseView picks one from the stored preference; DisplaySpine and DisplayModel each put the
 * other away and reuse what already hangs under their own root. Dragging the illustration slides
 * m_SpineRoot aside, plays a second illustration if her grade allows it, and slides her back. The
 * Enable flags of m_SpineIllustrator and m_ModelRotator also tell whether she takes input, so a
 * slide turns the flag off and its end turns it on again. m_CharacterResourceData must be set
 * before ChooseView runs.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>How the screen stands her: an illustration or her model.</summary>
public enum eCharacterDisplayType
{
    /// <summary>
    /// PrefsStore keeps these numbers, and OnChangeViewButton writes them as bare 0 and 1, so
    /// renumbering would change what a saved choice means.
    /// </summary>
    Spine = 0,
    Model = 1,
}

// The heroine herself: her illustration with its gestures and voices, or her model.
public partial class CharacterManagementScene
{
    const string DisplayTypeKey = "CharacterDisplayType";

    /// <summary>
    /// Local X at which the illustration rests; ReturnSpine and FinishAside both slide back to it,
    /// so it has to match where m_SpineRoot stands at first.
    /// </summary>
    protected float m_SpineRootPositionX;
    protected float m_SpineDamageMovePositionX = -720;
    protected float m_SpineSkillMovePositionX = 720;
    protected float m_SpineRootMoveDuration = 0.3f;

    public SpineIllustrator SpineIllustratorInfo => m_SpineIllustrator;
    public ModelRotator ModelRotatorInfo => m_ModelRotator;

    void ChooseView()
    {
        var stored = PrefsStore.GetInt(DisplayTypeKey, 0);
        if (string.IsNullOrEmpty(m_CharacterResourceData?.IllustResource))
        {
            // Without an illustration the model is forced and the stored choice is left as it is;
            // this flag also keeps OnChangeViewButton from overwriting it.
            m_IllustResourceExist = false;
            DisplayModel();
            return;
        }
        m_IllustResourceExist = true;
        if (stored == (int)eCharacterDisplayType.Model)
            DisplayModel();
        else if (stored == (int)eCharacterDisplayType.Spine)
            DisplaySpine();
    }

    public virtual void DisplaySpine()
    {
        var illustration = m_CharacterResourceData?.IllustResource;
        if (!illustration.IsValidText())
        {
            // Returns before anything is hidden, so the model stays on the screen behind the
            // popup.
            CommonPopupScene.DisplaySingleMessagePopup("ui_msg_character_no_illust".FindDescription());
            return;
        }
        m_ModelRootObject.Deactivate();
        m_ModelRotator.Enable = false;
        // A child here comes from an earlier load and is shown again without another one.
        // ChangeCharacterInfo has to empty this root, or the next heroine would appear as the
        // last.
        if (m_SpineRoot.Children.Count > 0)
        {
            ShowSpine();
            return;
        }
        LoadSpineCharacter(
            $"{illustration}_normalweapon",
            loaded =>
            {
                // The load ends in a later frame, when the screen and its root may already be
                // gone.
                if (loaded is null || !m_SpineRoot.Exists())
                    return;
                // Another load may have attached its copy in the meantime, so the root is cleared
                // to keep one illustration. ToArray takes a snapshot, as destroying children can
                // change the list being walked.
                foreach (var child in m_SpineRoot.Children.ToArray())
                    child.Destroy();
                Attach(loaded, m_SpineRoot);
                // Faces and motions go through the controller of this very copy, so it is replaced
                // together with the illustration.
                m_EventController = loaded.Get<SpineEventController>();
                ShowSpine();
            }
        );
    }

    void ShowSpine()
    {
        m_SpineRootObject.Activate();
        m_SpineIllustrator.Enable = true;
        // The handlers are assigned, not added, so showing her again does not make one drag act
        // twice.
        m_SpineIllustrator.OnCompleteLeftDrag = OnLeftDrag;
        m_SpineIllustrator.OnCompleteRightDrag = OnRightDrag;
        m_SpineIllustrator.ReleaseAction = SpineIllstratorPressAction;
        m_3DViewText.Activate();
        m_2DViewText.Deactivate();
    }

    /// <summary>A copy of the template from the pool, at the end of the frame; nothing when it cannot be had.</summary>
    public void LoadSpineCharacter(string path, Action<SceneObject?> callback) =>
        ObjectPoolSpine.Instance.Acquire(
            path,
            template =>
            {
                if (template is null)
                {
                    Debug.LogErrorFormat("not found SpineCharacter[{0}]", path);
                    return;
                }
                StartRoutine(CopyAtEndOfFrame(template, path, callback));
            }
        );

    IEnumerator CopyAtEndOfFrame(SceneObject template, string path, Action<SceneObject?> callback)
    {
        yield return Wait.EndOfFrame;
        // The template may have been destroyed during the wait, so it is checked again before it
        // is copied.
        if (!template.Exists())
        {
            Debug.LogErrorFormat("not found SpineCharacter[{0}]", path);
            yield break;
        }
        // The copy is what gets parented, scaled and destroyed here; the pool's template stays
        // untouched for the next request.
        var copy = template.CopyDetached();
        copy.Name = template.Name;
        copy.Activate();
        callback(copy);
    }

    static void Attach(SceneObject illustration, SceneObject root)
    {
        illustration.SetParent(root);
        illustration.ResetTransform();
        illustration.LocalScale = new(IllustrationScale);
    }

    /// <summary>The illustrations are drawn for a screen of their own; here they stand in the upper half.</summary>
    const float IllustrationScale = 0.62f;

    public virtual void SpineIllstratorPressAction()
    {
        // One index serves both face and voice, so the two arrays run in parallel. Each method
        // checks its own bounds: with three voices and two faces, index 2 plays its voice and
        // leaves the face alone. The motion follows even when she has no voices.
        if (m_CharacterResourceData is { VoiceActor.Length: > 0 } resource)
        {
            var index = Rng.Range(0, resource.VoiceActor.Length);
            ChangeSpineEmotion(index);
            PlayVoice(index);
        }
        ChangeSpineMotion();
    }

    public void ChangeSpineEmotion(int index)
    {
        if (m_EventController is null || m_CharacterResourceData is not { } resource)
            return;
        if (index >= 0 && index < resource.VoiceActorFace.Length)
            m_EventController.MakeEmotion(resource.VoiceActorFace[index]);
    }

    public void PlayVoice(int index)
    {
        if (m_CharacterResourceData is not { } resource || index < 0 || index >= resource.VoiceActor.Length)
            return;
        if (Resources.Find<Sound>(resource.VoiceActor[index]) is { } clip)
            m_AudioSource?.PlayVioce(clip);
    }

    public void ChangeSpineMotion()
    {
        if (m_EventController?.Object.GetInChildren<Animator>() is { } animator)
            animator.SetTrigger("Touch");
    }

    public virtual void DisplayModel()
    {
        m_SpineRootObject.Deactivate();
        m_SpineIllustrator.Enable = false;
        // Looks among inactive objects too, since a model hidden by DisplaySpine is still there
        // and need not be made again.
        if (m_ModelRoot.GetInChildren<Zedazar>(includeInactive: true) is null)
        {
            // MakeModel throws when the resource is missing or holds no model; caught here, that
            // does not stop the rest of the switch, so the view button still works.
            try
            {
                if (Character is { } character && m_CharacterResourceData is { } resource)
                    MakeModel(character, resource);
            }
            catch (Exception exception)
            {
                Debug.LogError(exception.Message);
            }
        }
        // Drops any turn left on the root, so she faces the same way each time the model comes up.
        m_ModelRoot.Rotation = Quaternion.Identity;
        m_ModelRootObject.Activate();
        m_ModelRotator.Enable = true;
        m_3DViewText.Deactivate();
        m_2DViewText.Activate();
    }

    void MakeModel(CharacterInformation character, CharResourceData resource)
    {
        var template =
            Resources.Load<SceneObject>(resource.ModelResource)
            ?? throw new InvalidOperationException($"Resource reference not found. [{resource.ModelResource}]");
        var instance = template.Copy();
        var model =
            instance.Get<Zedazar>() ?? throw new InvalidOperationException($"not a model. [{resource.ModelResource}]");
        m_ZedazarModel = model;
        model.Id = character.CharacterId;
        model.CharacterInfo = FindCharacterPacket();
        instance.SetParent(m_ModelRoot);
        instance.ResetTransform();
        // Comes after ResetTransform, so that the half turn is not lost to it.
        instance.LocalRotation = Quaternion.Euler(0, 180, 0);
        if (model.BattleHUD is HUDDisplayer hud)
            hud.Object.Destroy();
        // The zero delay puts the trigger off to the next frame, when the new object has been set
        // up.
        if (model is Dovu dovu)
            DelayAction(0, () => dovu.Object.GetInChildren<Animator>()?.SetTrigger("Appear"));
    }

    void OnLeftDrag()
    {
        Debug.Log("LeftDrag");
        // Input stays off for the whole trip and returns only when the slide back has ended,
        // through ReturnSpine or FinishAside.
        m_SpineIllustrator.Enable = false;
        MoveSpine(
            m_SpineDamageMovePositionX,
            () =>
            {
                // With the limit at 6, a heroine of grade 5 gets the message and slides back,
                // while grade 6 plays the illustration.
                if (Character!.Grade >= m_SpineCostumeLimitGrade)
                    DisplaySpineDamage();
                else
                {
                    MessageText = "ui_msg_char_illust6";
                    ReturnSpine();
                }
            }
        );
    }

    void OnRightDrag()
    {
        Debug.Log("RightDrag");
        m_SpineIllustrator.Enable = false;
        MoveSpine(
            m_SpineSkillMovePositionX,
            () =>
            {
                if (Character!.Grade >= m_SpineSkillLimitGrade)
                    DisplaySpineSkill();
                else
                {
                    MessageText = "ui_msg_char_illust5";
                    ReturnSpine();
                }
            }
        );
    }

    void MoveSpine(float x, Action? arrived)
    {
        var tween = m_SpineRoot.GetOrAdd<PositionTween>();
        // Starts from wherever she stands now and changes X alone, so the same method serves the
        // way out and the way back.
        tween.From = m_SpineRoot.LocalPosition;
        tween.To = m_SpineRoot.LocalPosition with { X = x };
        tween.Duration = m_SpineRootMoveDuration;
        // The tween component is reused, so the handler of the previous slide would run again if
        // it were not cleared.
        tween.Finished.Clear();
        if (arrived is not null)
            tween.Finished.Add(arrived);
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    void ReturnSpine() => DelayAction(1, () => MoveSpine(m_SpineRootPositionX, () => m_SpineIllustrator.Enable = true));

    public void DisplaySpineDamage() => PlayAside(m_SpineDamageRoot, "damage");

    public void DisplaySpineSkill() => PlayAside(m_SpineSkillRoot, "skill");

    /// <summary>
    /// Plays the other illustration in the middle while hers waits aside. When it cannot be loaded its completion
    /// would never come, so she comes back and takes input again at once.
    /// </summary>
    void PlayAside(SceneObject root, string variant)
    {
        root.Activate();
        // A copy from an earlier drag is played again; its completion handler is set anew before
        // Play.
        if (root.GetInChildren<AnimationCompleteEvent>(includeInactive: true) is { } existing)
        {
            existing.Object.Activate();
            existing.OnComplete = () => FinishAside(root);
            existing.Play();
            return;
        }
        var path = $"{m_CharacterResourceData?.IllustResource}_{variant}";
        // Asks the pool directly, since LoadSpineCharacter does not call back on failure and
        // FinishAside would then never run.
        ObjectPoolSpine.Instance.Acquire(
            path,
            template =>
            {
                if (template is null)
                {
                    Debug.LogErrorFormat("not found SpineCharacter[{0}]", path);
                    FinishAside(root);
                    return;
                }
                var copy = template.CopyDetached();
                copy.Name = template.Name;
                copy.Activate();
                Attach(copy, root);
                copy.Add(new AnimationCompleteEvent()).OnComplete = () => FinishAside(root);
            }
        );
    }

    void FinishAside(SceneObject root) =>
        MoveSpine(
            m_SpineRootPositionX,
            () =>
            {
                // Hidden only once she has arrived, so the other illustration stays up during her
                // slide back.
                root.Deactivate();
                m_SpineIllustrator.Enable = true;
            }
        );

    public void OnChangeViewButton()
    {
        Debug.Log("OnChangeViewButton");
        // Both flags are off while she slides or an illustration loads; a switch then would cut
        // across the pending callbacks.
        if (!m_SpineIllustrator.Enable && !m_ModelRotator.Enable)
            return;
        var value = 0;
        if (m_SpineRootObject.ActiveInTree)
        {
            DisplayModel();
            value = 1;
        }
        else if (m_ModelRootObject.ActiveInTree)
            DisplaySpine();
        // For a heroine with a model only, the press ends in a popup with value still 0; saving
        // that would wipe the player's choice.
        if (m_IllustResourceExist)
            PrefsStore.SetInt(DisplayTypeKey, value);
    }
}
