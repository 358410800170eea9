using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>The helicopter over the shared bosses' map: its rotor turns, and it faces the way the map flies.</summary>
public sealed class RaidDovuCrashHelicopter : Script, ILayout
{
    public static readonly Vector3 VectorReverse = new(-1, 1, 1);

    /// <summary>Seconds between two frames of the rotor.</summary>
    public float m_Speed = 0.01f;
    public List<string> m_SpriteNames = ["raid_heli_1", "raid_heli_2", "raid_heli_3", "raid_heli_4"];
    Sprite m_Body = null!;
    int m_Index;
    float m_IncreaseSpeed;

    public Sprite Body => m_Body;
    public int Index => m_Index;

    public void Layout() => this.Holding(m_Body = Icon(m_SpriteNames[0], 96).Named("Helicopter").Bob());

    /// <summary>Faces right when the flight goes to a later point, left otherwise.</summary>
    public void Direction(int current, int next) => Object.LocalScale = current < next ? Vector3.One : VectorReverse;

    protected override void OnFrame()
    {
        m_IncreaseSpeed += Clock.Delta;
        if (m_IncreaseSpeed <= m_Speed)
            return;
        m_IncreaseSpeed = 0;
        m_Index = (m_Index + 1) % m_SpriteNames.Count;
        m_Body.SpriteName = m_SpriteNames[m_Index];
    }
}
