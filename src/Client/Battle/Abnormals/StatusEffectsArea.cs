namespace Quillane.Client.Battle;

/// <summary>Offers the effect templates that status-effect rows name.</summary>
public sealed class StatusEffectsArea : GameArea
{
    public override void Register() => StatusEffectTemplates.Register();
}
