namespace Quillane.Client.Battle;

/// <summary>
/// Offers the markers on the ground of a battle: the heroine who acts or is chosen stands in a turning ring of cyan
/// light, and the enemy that the party aims at in a coral one with a sight over it.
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
        Ground(marker, "Ring", color, EffectTextures.Ring, 1.9f, aimed ? -40 : 30, 0);
        Ground(marker, "Glow", color.WithAlpha(0.45f), EffectTextures.Glow, 2.3f, 0, 0.01f);
        if (aimed)
            Ground(marker, "Sight", color, EffectTextures.Cross, 1.1f, 0, 0.02f);
        else
            Ground(marker, "Sigil", color.WithAlpha(0.7f), EffectTextures.Sigil, 1.5f, -18, 0.015f);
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
                // One long life, so that the turning never jumps back.
                Lifetime = 600,
                Size = size,
                Spin = spin,
                Color = color,
                Texture = texture,
                Facing = ParticleFacing.Ground,
            }
        );
        part.SetParent(marker);
    }
}
