using Quillane.Client.Battle;

namespace Quillane.Client.BattleUI;

/// <summary>A cinematic skill scene, loaded by name over the battle.</summary>
public interface IDramaticScreen
{
    void PlayDrama(SkillCharacter character, Action? onComplete);
    void StopDrama();
    void PauseDrama();
    void ResumeDrama();
}

/// <summary>Hands the pending completion to the cinematic scene that is being loaded.</summary>
public static class DramaticScreenDisplayer
{
    public static Action? CompleteAction;

    /// <summary>A dramatic screen is on show, which holds the battle.</summary>
    public static bool Displaying { get; set; }
}
