namespace Quillane.Client.Battle;

/// <summary>Darkens the units outside an exchange while an ally casts an active skill.</summary>
public class ChangeCharacterTint : MonoBase
{
    static readonly Color s_darkened = new(0.35f, 0.35f, 0.4f);
    readonly List<IPlayer> m_Players = [];

    public void ClearPlayers() => m_Players.Clear();

    public void PushPlayers(IEnumerable<IPlayer> players) => m_Players.AddRange(players);

    /// <summary>Every pushed unit that takes no part in the attacker's exchange is darkened.</summary>
    public void ChangeCharacterColor()
    {
        var attacker = BattleExecutor.Attacker;
        var opponents = attacker?.CombatService.Opponents ?? [];
        foreach (var player in m_Players)
        {
            if (player != attacker && !opponents.Contains(player))
                player.ChangeTint(s_darkened);
        }
    }

    public void ResetCharacterColor()
    {
        foreach (var player in m_Players)
            player.ChangeTint(Color.White);
    }
}
