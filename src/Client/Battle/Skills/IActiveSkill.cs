using Quillane.Client.BattleUI;

namespace Quillane.Client.Battle;

/// <summary>A skill that is cast on targets in a turn.</summary>
public interface IActiveSkill : ISkill
{
    IDramaticScreen? DramaticScreen { get; set; }
    int TargetCount { get; set; }
    string CinematicScreenName { get; }
    ITargetFinder? TargetFinder { get; }

    /// <summary>The units that this cast strikes or helps; null or empty when there is none.</summary>
    IPlayer[]? FindTargets(PlayerGroup offense, PlayerGroup defense);

    void PlayCinematicScreen(string sceneName);
    void StopCinematicScreen();

    /// <summary>The owner's turn begins.</summary>
    void Start();

    /// <summary>The owner's turn ends.</summary>
    void Finish();
}
