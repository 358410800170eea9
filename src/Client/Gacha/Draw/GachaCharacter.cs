/*
 * Runs a character draw one heroine at a time, with GachaManager holding the list, the draw type
 * and the current index. FirstPlay must come first, since it hands OnFinished to the screen
 * displayer. When that callback comes, Reveal shows the heroine at the index and passes Play as
 * the close action, then raises the index, so that the next Play works on the next heroine. High
 * draws open a capsule on the way; normal draws skip straight on.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Gacha;

/// <summary>The capsule and reveal cycle of a character draw: each capsule opens, and its heroine is revealed.</summary>
public sealed class GachaCharacter : Script
{
    public const string SceneName = "GachaCharacter";

    public SceneObject m_CapsulePoint = null!;
    public Func<eCapsuleType, SceneObject> m_Capsules = GachaCapsuleTemplate.Make;
    public GachaScreenDisplayer m_GachaScreenDisplayer = null!;
    public bool m_CanClick = true;
    public Animator? m_OpenDoor;
    public GachaCapsule? m_GachaCapsule;
    public SceneObject m_BottomEffect = null!;
    public SceneObject m_Body = null!;
    public SceneObject m_NormalBlind = null!;

    /// <summary>
    /// A draw type that is neither normal nor high gets no capsule and no skip from FirstPlay or
    /// Play.
    /// </summary>
    static bool IsNormal => GachaManager.Type is eGachaType.SingleNormalCharacter or eGachaType.MultiNormalCharacter;
    static bool IsHigh => GachaManager.Type is eGachaType.SingleHighCharacter or eGachaType.MultiHighCharacter;

    public void FirstPlay()
    {
        m_Body.Active = true;
        m_GachaScreenDisplayer.InitData(OnFinished);
        if (IsNormal)
        {
            m_NormalBlind.Active = true;
            OnSkip();
        }
        else if (IsHigh)
        {
            LinkCapsules();
            Play();
        }
    }

    public void Play()
    {
        m_GachaScreenDisplayer.Play();
        if (IsNormal)
            OnSkip();
        else if (IsHigh)
        {
            LinkCapsules();
            if (m_OpenDoor is { } door)
            {
                door.SetTrigger(GachaCapsuleTemplate.OpenTrigger);
                m_GachaCapsule?.DisplayOpen();
                // Switched off and on, then its tweens reset, so that the effect starts over for
                // each capsule.
                m_BottomEffect.Active = false;
                m_BottomEffect.Active = true;
                m_BottomEffect.ResetTweenAndPlay();
            }
        }
    }

    public void OnSkip()
    {
        // A skip within a second of the last one is dropped. Normal draws pass through here from
        // FirstPlay and Play too, not just from a press.
        if (!m_CanClick)
            return;
        StartRoutine(Lock());
        Debug.Log("OnSkip OpenCapsule");
        m_GachaScreenDisplayer.Skip();
    }

    public void LinkCapsules()
    {
        // The loop runs over a copy because destroying a child may change the list it came from.
        foreach (var child in m_CapsulePoint.Children.ToArray())
            child.Destroy();
        (m_OpenDoor, m_GachaCapsule) = (null, null);
        var index = GachaManager.CurrentIndex;
        // An index outside the list gives null here. Both links were cleared above, so Play then
        // finds no door to open.
        if (GachaManager.CharacterInfos.ElementAtOrDefault(index) is not { } character)
        {
            Debug.LogErrorFormat("characterInfos [{0}] is null", index);
            return;
        }
        var capsule = m_Capsules(GachaCapsule.FindCapsule(character.Grade));
        capsule.SetParent(m_CapsulePoint);
        capsule.LocalPosition = Vector3.Zero;
        if (capsule.Get<Animator>() is { } animator)
        {
            m_OpenDoor = animator;
            m_GachaCapsule = capsule.Get<GachaCapsule>();
        }
    }

    void OnFinished() => StartRoutine(Reveal());

    IEnumerator Reveal()
    {
        yield return Wait.Seconds(0.1f);
        var characters = GachaManager.CharacterInfos;
        var index = GachaManager.CurrentIndex;
        if (index < 0 || index >= characters.Count)
            yield break;
        // The last one is judged before the index rises: with ten heroines, index 9 gives 9 + 1 ==
        // 10, and the index then becomes 10, past the end.
        GachaCharacter2D.Show(characters[index], Play, isCallMail: true, isLast: index + 1 == characters.Count);
        GachaManager.CurrentIndex++;
    }

    IEnumerator Lock()
    {
        m_CanClick = false;
        yield return Wait.Seconds(1);
        m_CanClick = true;
    }
}
