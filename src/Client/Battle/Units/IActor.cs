namespace Quillane.Client.Battle;

/// <summary>A unit that stands on a battle field.</summary>
public interface IActor : IActorStatistics
{
    AnimationEventController? AnimationEventController { get; }
    Animator? Animator { get; }

    /// <summary>True while a status effect keeps the unit from acting.</summary>
    bool IsAbnormal { get; }

    /// <summary>Out of the battle for good.</summary>
    bool AbsolutelyDead { get; set; }
    EmotionExpresser? EmotionExpresser { get; }
    ObjectLinkPoint LinkPoint { get; }
    AbnormalPowerPoint AbnormalPoint { get; }
    ActorPlace? Place { get; }
}
