namespace Quillane.Client.Battle;

/// <summary>A unit that belongs to a side.</summary>
public interface ICharacter : ICharacterStatistics, IDamageActor
{
    int TeamId { get; set; }
    bool IsBlueTeam { get; }
    bool IsRedTeam { get; }

    /// <summary>Moves the unit to a render layer, by name.</summary>
    void ChangeLayer(string mask);
}
