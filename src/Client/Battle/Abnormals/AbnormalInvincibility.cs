namespace Quillane.Client.Battle;

/// <summary>Damage to the carrier is 0 (kind 89).</summary>
public class AbnormalInvincibility : ConstantAbnormalCode;
