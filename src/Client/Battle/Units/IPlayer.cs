using Quillane.Client.BattleUI;

namespace Quillane.Client.Battle;

/// <summary>A unit that takes turns, with the flags that its side and the turn loop read and write.</summary>
public interface IPlayer : ISkillCharacter
{
    bool IsLeader { get; set; }
    IDramaticScreen? DramaticScreen { get; set; }

    /// <summary>Acting now.</summary>
    bool Turn { get; }

    /// <summary>Its action animation has played out in this side turn.</summary>
    bool PlayOut { get; }

    /// <summary>It has used its action in this side turn.</summary>
    bool BeCounted { get; set; }
    bool ReadyForAttack { set; }
    bool ReadyForBattle { set; }
    bool WaitingForBattle { get; set; }
    void PlayTurn();
    void StopTurn();
    void UpdateTurn();
    IPlayer[]? FindTargets();
    void PlayCinematicScreen(string cinematicName, Action? onComplete);
}

/// <summary>A unit that is picked to act.</summary>
public interface IPickPlayer : IPlayer
{
    bool Pick { get; set; }
}

/// <summary>A unit whose model is made of swappable parts.</summary>
public interface IPartsPlayer
{
    IModelParts Parts { get; }
}

/// <summary>A unit that can be selected by a tap.</summary>
public interface IInteractPlayer
{
    bool Selected { get; set; }
    void ShowIndicator();
    void HideIndicator();
}

/// <summary>A unit with displays over it: bars, damage numbers and speech.</summary>
public interface IHUDPlayer
{
    IBattleHUD? BattleHUD { get; }
    IBattleDamageText? DamageText { get; }
    IBattleEmotionText? EmotionText { get; }
    void ShowHUD();
    void HideHUD();
}
