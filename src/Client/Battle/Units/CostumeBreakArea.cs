using static Quillane.Client.Battle.SkillEffectVisuals;

namespace Quillane.Client.Battle;

/// <summary>
/// Offers the effect that a torn costume fires on its heroine: torn plates of her suit burst from her chest with a
/// flash, and fall.
/// </summary>
public sealed class CostumeBreakArea : GameArea
{
    public const string Path = "Effects/costume_break";

    public override void Register() =>
        Templates.Register(
            Path,
            () =>
            {
                var template = new SceneObject("costume_break");
                template.Add(
                    new EffectEventClip
                    {
                        m_LinkType = eLinkPointType.PlayerFront,
                        m_EffectObject = Puff(
                            "costume_break_plates",
                            Cyan,
                            Color.White,
                            EffectTextures.Shard,
                            -6,
                            ParticleFacing.Motion
                        ),
                    }
                );
                return template;
            }
        );
}
