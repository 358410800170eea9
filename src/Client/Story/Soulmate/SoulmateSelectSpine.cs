/*
 * Shows one heroine's model at a time by hanging it under m_Root and sliding that root between
 * fixed points, while the other models wait under m_RootReset. OnWake copies the models that
 * SoulmateTable has preloaded, so the preload must be over before this object wakes. After that
 * ClickCard picks the model, and ClickSelect and ClickCancel only move the root. The role in
 * m_Type also selects the voice clip and the face.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>
/// The values index m_Points, so the two must keep the same order: by default Reset is x -900,
/// Intro 150 and Center 0.
/// </summary>
public enum ePoint
{
    Reset = 0,
    Intro = 1,
    Center = 2,
}

/// <summary>The models of the four heroines: the one shown slides in, answers a tap with a face, and steps forward when chosen.</summary>
public sealed class SoulmateSelectSpine : Script
{
    public static readonly Vector3 ResetPos = new(0, -1000, 0);

    public sealed record SelectSpineInfo(
        SceneObject Obj,
        Animator? Motion,
        SpineEventController? Emotion,
        int EmotionIndex
    );

    public float m_SpineIntroDuration = 0.5f;
    public float m_SpineEmotionDuration = 2;
    public Sound?[] m_AudioClips = [];
    public SoundSource? m_AudioSource;
    public Vector3[] m_Points = [new(-900, 0, 0), new(150, 0, 0), new(0, 0, 0)];
    public SceneObject m_Root = null!;
    public SceneObject m_RootReset = null!;
    /// <summary>
    /// Entry i belongs to role i and to row i of the soulmate table; null stands for a model that
    /// did not load.
    /// </summary>
    public List<SelectSpineInfo?> m_Infos = [];
    eSoulmateSelect m_Type;

    public void ClickCard(eSoulmateSelect type)
    {
        m_Type = type;
        // Takes the previous model off m_Root first, so that only the new one rides on it.
        Reset();
        if (Shown() is { } info)
        {
            info.Obj.SetParent(m_Root);
            info.Obj.ResetTransform();
            info.Obj.LocalScale = new(0.6f);
            info.Motion?.SetTrigger("Touch");
        }
        // Replaces the parking position that Reset has just set, so that the slide starts at x
        // -900 and not from below.
        m_Root.LocalPosition = m_Points[(int)ePoint.Reset];
        MoveTo(ePoint.Intro);
    }

    public void ClickSelect()
    {
        MoveTo(ePoint.Center);
        PlayVoice();
    }

    public void ClickCancel() => MoveTo(ePoint.Intro);

    public void OnClickZedazar()
    {
        Debug.Log("OnClickZedazar");
        if (Shown() is not { } info)
            return;
        info.Motion?.SetTrigger("Touch");
        info.Emotion?.MakeEmotion(info.EmotionIndex);
        StartRoutine(CalmDown(info));
    }

    public void PlayVoice()
    {
        if (m_AudioSource is not { } audio)
            return;
        // Stops the earlier voice even when this role has no clip, so one heroine never speaks
        // over another's model.
        audio.Stop();
        if (m_AudioClips.ElementAtOrDefault((int)m_Type) is { } clip)
            audio.PlayOnce(clip, Defines.VoiceValue);
    }

    public void Reset()
    {
        m_Root.LocalPosition = ResetPos;
        foreach (var info in m_Infos)
        {
            if (info is null)
                continue;
            info.Obj.SetParent(m_RootReset);
            info.Obj.ResetTransform();
        }
    }

    public void FinishLoad() { }

    protected override void OnWake()
    {
        var table = SoulmateTable.Instance;
        foreach (var (i, template) in (table?.CacheSpineSelects ?? []).Index())
        {
            if (template is null)
            {
                // Skipping the entry instead would shift later models: with row 1 missing, role 2
                // would show the model of row 3.
                m_Infos.Add(null);
                continue;
            }
            var model = template.CopyDetached();
            model.SetParent(m_RootReset);
            model.ResetTransform();
            model.Active = true;
            m_Infos.Add(
                new(model, model.Get<Animator>(), model.Get<SpineEventController>(), table!.SoulmateDatas[i].Emotion)
            );
        }
    }

    /// <summary>
    /// Null for a failed model and for a role beyond the list, so callers have to test the result.
    /// </summary>
    SelectSpineInfo? Shown() => m_Infos.ElementAtOrDefault((int)m_Type);

    void MoveTo(ePoint point)
    {
        var tween = PositionTween.Begin(m_Root, m_SpineIntroDuration, m_Points[(int)point]);
        tween.Ease = Ease.OutCubic;
    }

    IEnumerator CalmDown(SelectSpineInfo info)
    {
        // The face is reset on the model that was tapped, even if another role has been chosen
        // during the wait.
        yield return Wait.Seconds(m_SpineEmotionDuration);
        info.Emotion?.MakeEmotion(0);
    }
}
