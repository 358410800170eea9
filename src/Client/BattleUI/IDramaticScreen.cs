using Quillane.Client.Battle;

namespace Quillane.Client.BattleUI;

/// <summary>A cinematic scene, loaded by name over the battle, that plays once around an acting unit.</summary>
public interface IDramaticScreen
{
    /// <summary>The name of the scene that carries it.</summary>
    string Name { get; }

    void PlayDrama(SkillCharacter character, Action? onComplete);
    void StopDrama();
    void PauseDrama();
    void ResumeDrama();
}
