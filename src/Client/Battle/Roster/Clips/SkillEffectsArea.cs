namespace Quillane.Client.Battle;

/// <summary>Offers the event objects that the attacks of the cast fire.</summary>
public sealed class SkillEffectsArea : GameArea
{
    public override void Register() => SkillEffectTemplates.Register();
}
