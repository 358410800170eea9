using Quillane.Client.Core;

namespace Quillane.Client.Gacha;

/// <summary>The intro of a high character draw: one capsule for each heroine drawn, before they open one by one.</summary>
public abstract partial class GachaCharacterIntro : CommonScene
{
    public SceneObject[] m_CapsulePoints = [];
    public Func<eCapsuleType, SceneObject> m_Capsules = GachaCapsuleTemplate.Make;
    public GachaScreenDisplayer m_GachaScreenDisplayer = null!;
    public SceneObject m_Body = null!;
    public GachaCharacter m_GachaCharacter = null!;

    public virtual void LinkCapsules()
    {
        var characters = GachaManager.CharacterInfos;
        var count = Math.Min(characters.Count, m_CapsulePoints.Length);
        for (var i = 0; i < count; i++)
        {
            if (characters[i] is not { } character)
            {
                Debug.LogErrorFormat("characterInfos [{0}] is null", i);
                continue;
            }
            var capsule = m_Capsules(GachaCapsule.FindCapsule(character.Grade));
            capsule.SetParent(m_CapsulePoints[i]);
            capsule.LocalPosition = Vector3.Zero;
            capsule.Get<GachaCapsule>()?.DisplayIntro();
        }
        CheckAutoSkip();
    }

    public virtual void ScreenDisplayerFinished()
    {
        m_Body.Destroy();
        m_GachaCharacter.FirstPlay();
    }

    public virtual void OnSkip()
    {
        Debug.Log("OnSkip Intro");
        m_GachaScreenDisplayer.Skip();
    }

    public virtual void CheckAutoSkip() { }

    protected override void OnStart()
    {
        base.OnStart();
        LinkCapsules();
        m_GachaScreenDisplayer.InitData(ScreenDisplayerFinished);
        m_GachaScreenDisplayer.Play();
    }
}

/// <summary>The intro of a single high draw, which the first run also uses for its soulmate, in silence.</summary>
public sealed partial class GachaCharacterIntroSingle : GachaCharacterIntro
{
    public const string SceneName = "99.GachaCharacterIntroSingle";

    protected override void OnAwake()
    {
        base.OnAwake();
        if (!GachaManager.IsSoulmate)
            return;
        m_BGMClip = null;
        m_BGMName = "";
        BGMPlayer.Mute = true;
    }

    protected override void OnCombinedDestroy()
    {
        if (GachaManager.IsSoulmate)
        {
            GachaManager.IsSoulmate = false;
            BGMPlayer.Mute = false;
            BGMPlayer.Volume(0.2f);
            BGMPlayer.Fade(1, 2);
        }
        base.OnCombinedDestroy();
    }
}

/// <summary>The intro of a multi high draw; an event's draw of fewer than eleven skips it by itself.</summary>
public sealed partial class GachaCharacterIntroMulti : GachaCharacterIntro
{
    public const string SceneName = "GachaCharacterIntroMulti";

    public float[] m_DirectionTimes = [2, 2, 2.2f, 2.4f, 2.6f, 2.8f, 3, 3.2f, 3.4f, 3.6f, 3.8f];

    public override void CheckAutoSkip()
    {
        var count = GachaManager.CharacterInfos.Count;
        if (
            count < GachaManager.MaxCount
            && GachaManager.Type == eGachaType.MultiHighCharacter
            && GachaManager.EntryType == eGachaEntryType.Event
        )
            StartRoutine(AutoSkip(m_DirectionTimes[Math.Min(count, m_DirectionTimes.Length - 1)]));
    }

    IEnumerator AutoSkip(float seconds)
    {
        yield return Wait.Seconds(seconds);
        OnSkip();
    }
}

/// <summary>A normal draw: a blind instead of capsules, and the reveals one after another.</summary>
public sealed partial class GachaCharacterScene : CommonScene
{
    public GachaCharacter m_GachaCharacter = null!;

    protected override void OnStart()
    {
        base.OnStart();
        m_GachaCharacter.FirstPlay();
    }
}
