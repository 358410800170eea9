using Quillane.Client.Core;
using Quillane.Client.Story;
using Quillane.Client.Theme;

namespace Quillane.Client.Items;

/// <summary>The figure that presents the sockets on the stigma screen: a heroine's illustration with a glow for each.</summary>
public static class StigmaFigure
{
    public const string Variant = "stigma";

    /// <summary>Her illustration in the variant whose motions answer a mount.</summary>
    public const string Path = "spines/spine_corvanthea_basic/corvanthea_basic_stigma";

    /// <summary>
    /// Where each socket's glow sits on her, in illustration units, with her eyes 440 above the origin: the Zedazar
    /// ones down her left, the Dovu ones down her right.
    /// </summary>
    static readonly Vector3[] GlowPlaces =
    [
        new(-130, 260, 0),
        new(-150, 40, 0),
        new(-110, -200, 0),
        new(130, 260, 0),
        new(150, 40, 0),
        new(110, -200, 0),
    ];

    public static void Register() => IllustrationTemplate.Dressings[Variant] = Dress;

    static void Dress(SceneObject figure)
    {
        var effects = new SceneObject?[GlowPlaces.Length];
        for (var i = 0; i < effects.Length; i++)
        {
            var glow = new SceneObject($"EquipEffect_{i + 1:00}") { LocalPosition = GlowPlaces[i] };
            glow.Add(
                new ParticleEmitter
                {
                    Burst = 1,
                    Loops = true,
                    StartsFull = true,
                    Lifetime = 1.6f,
                    Size = 520,
                    Core = 0.5f,
                    Color = i < 3 ? Palette.Accent : Palette.Gold,
                    Texture = EffectTextures.Glow,
                    Facing = ParticleFacing.Camera,
                    ColorOverLife = Gradient.FadeInOut,
                }
            );
            glow.SetParent(figure);
            glow.Deactivate();
            effects[i] = glow;
        }
        figure.Add(new StigmaSocketEffectHolder { m_EquipEffects = effects });
    }
}
