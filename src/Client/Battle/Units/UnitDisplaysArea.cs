using Quillane.Client.Theme;
using static Quillane.Client.Battle.SkillEffectVisuals;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Battle;

/// <summary>
/// Offers the templates that a heroine's template names for what stands over her: her bars, her emotion icons and
/// speech bubbles, the numbers over her place, and the flare of her costume break.
/// </summary>
public sealed class UnitDisplaysArea : GameArea
{
    public const string HUDPath = "Prefabs/Battle/UnitHUD";
    public const string EmotionTextPath = "Prefabs/Battle/EmotionText";
    public const string DamageTextPath = "Prefabs/Battle/DamageText";
    public const string FatalPath = "Effects/costume_fatal";

    /// <summary>World units over the unit's feet at which the flare bursts: about her chest.</summary>
    const float FatalHeight = 1.0f;

    public override void Register()
    {
        Templates.Register(HUDPath, () => Build<HUDDisplayer>("UnitHUD").At(0, 0).Object);
        Templates.Register(EmotionTextPath, () => Build<EmotionTextDisplayer>("EmotionText").At(0, 0).Object);
        Templates.Register(DamageTextPath, () => Build<DamageTextDisplayer>("DamageText").At(0, 0).Object);
        Templates.Register(
            FatalPath,
            () =>
            {
                var flare = Smash("costume_fatal", Coral);
                flare.LocalPosition = Vector3.Up * FatalHeight;
                return flare;
            }
        );
    }

    /// <summary>Names the templates in a heroine's template.</summary>
    public static void Give(Zedazar zedazar)
    {
        zedazar.HUDInstance = Templates.Find(HUDPath);
        zedazar.EmotionTextInstance = Templates.Find(EmotionTextPath);
        zedazar.DamageTextInstance = Templates.Find(DamageTextPath);
        zedazar.FatalInstance = Templates.Find(FatalPath);
    }
}
