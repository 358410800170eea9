namespace Quillane.Client.Battle;

/// <summary>The opposing side, or the carrier itself, must aim at a given unit first (kinds 72 and 82).</summary>
public class AbnormalProvocations : ConstantAbnormalCode;
