using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>A crystalline invader, normal or boss.</summary>
public enum eDovuType
{
    Normal = 0,
    Boss = 1,
}

/// <summary>An enemy unit with its type.</summary>
public interface IDovu : IZedazar
{
    eDovuType DovuType { get; set; }
}

/// <summary>The base of every enemy class: its type, set as it starts, and a hit blink of its own.</summary>
public partial class Dovu : Zedazar, IDovu
{
    protected eDovuType m_DovuType = eDovuType.Normal;

    public virtual eDovuType DovuType
    {
        get => m_DovuType;
        set => m_DovuType = value;
    }

    /// <summary>The body flashes red and turns white again; an invader's face is left as it is.</summary>
    public override IEnumerator ApplyHitBlink(float duration)
    {
        m_ModelParts.ChangeTint(Color.Red);
        yield return Wait.Seconds(duration);
        m_ModelParts.ChangeTint(Color.White);
        m_HitBlink = null;
    }
}

// A boss's broken costume: its crash camera in place of the heroine's torn costume.
public partial class Dovu
{
    /// <summary>
    /// The crash camera of a boss, once: while no slow camera of the boss has played and its camera rests, it plays and
    /// the boss is ragged at once. Otherwise nothing changes, and a later call may try again.
    /// </summary>
    protected void MakeBossOnRag()
    {
        if (m_DisplayedSlowCamera || EnsureSlowCamera() is not { } camera || camera.Object.Active)
            return;
        StartRoutine(PlayDisplayCrashCamera());
        InRagged = true;
    }

    /// <summary>Waits out a held battle, then the camera draws in on the boss and puts itself away when done.</summary>
    public IEnumerator PlayDisplayCrashCamera()
    {
        while (SceneBase.Updater is { HoldOn: true })
            yield return null;
        if (m_SlowCamera is not { } camera)
            yield break;
        camera.Object.Activate();
        m_DisplayedSlowCamera = true;
        camera.Get<Animator>()?.SetTrigger(SlowCamera.CrashTrigger);
    }
}
