using Quillane.Client.Theme;

namespace Quillane.Client.Battle;

/// <summary>
/// Offers the markers on the ground of a battle: the heroine who acts or is chosen stands in a turning ring of cyan
/// light, and the enemy that the party aims at in a coral one with a sight in it.
/// </summary>
public sealed class SelectionMarkersArea : GameArea
{
    public const string AllyPath = "Effects/indicator_ally";
    public const string EnemyPath = "Effects/indicator_enemy";

    public override void Register()
    {
        Templates.Register(AllyPath, () => Marker("indicator_ally", Palette.Accent, aimed: false));
        Templates.Register(EnemyPath, () => Marker("indicator_enemy", Palette.Warning, aimed: true));
    }

    /// <summary>The template of the battle's one attacker marker, which moves from heroine to heroine.</summary>
    public static SceneObject AttackerMarker() => Marker("AttackerIndicator", Palette.Accent, aimed: false);

    static SceneObject Marker(string name, Color color, bool aimed)
    {
        var marker = new SceneObject(name) { LocalPosition = Vector3.Up * 0.02f };
        Ground(marker, "Ring", color, EffectTextures.Ring, 1.7f, aimed ? -40 : 30, 0);
        Ground(marker, "InnerRing", color.WithAlpha(0.6f), EffectTextures.Ring, 1.2f, aimed ? 60 : -45, 0.01f);
        if (aimed)
            Ground(marker, "Sight", color.WithAlpha(0.8f), EffectTextures.Cross, 0.7f, 0, 0.02f);
        return marker;
    }

    /// <summary>One picture lying on the ground, turning for as long as the marker shows.</summary>
    static void Ground(SceneObject marker, string name, Color color, Texture texture, float size, float spin, float y)
    {
        var part = new SceneObject(name) { LocalPosition = Vector3.Up * y };
        part.Add(
            new ParticleEmitter
            {
                Burst = 1,
                Loops = true,
                StartsFull = true,
                // One picture with one long life, so that the turning never jumps back and nothing piles up.
                Lifetime = 600,
                Duration = 600,
                MaxParticles = 1,
                Size = size,
                Spin = spin,
                Color = color,
                Texture = texture,
                Facing = ParticleFacing.Ground,
                ColorOverLife = null,
            }
        );
        part.SetParent(marker);
    }
}
