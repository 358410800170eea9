using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Darkens the units outside an exchange while an ally casts an active skill.</summary>
public class ChangeCharacterTint : MonoBase
{
    /// <summary>The tint of the units that take no part in the exchange.</summary>
    public Color m_CharacterColor = Color.White;

    readonly List<IPlayer> m_Players = [];

    public void ClearPlayers() => m_Players.Clear();

    /// <summary>
    /// Keeps the units that the exchange left where they were: not the attacker and its opponents, whom it has
    /// moved to the layers of their own.
    /// </summary>
    public void PushPlayers(IEnumerable<IPlayer> players) =>
        m_Players.AddRange(
            players.Where(player =>
                player is Component { Object.Layer: not (GameLayers.Attacker or GameLayers.Defender) }
            )
        );

    public void ChangeCharacterColor()
    {
        foreach (var player in m_Players)
            player.ChangeTint(m_CharacterColor);
    }

    public void ResetCharacterColor()
    {
        foreach (var player in m_Players)
            player.ChangeTint(Color.White);
    }
}
