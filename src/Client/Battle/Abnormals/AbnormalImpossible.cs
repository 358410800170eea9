namespace Quillane.Client.Battle;

/// <summary>Refuses heals, hit-point effects or stat effects on the carrier (kinds 76, 85, 86).</summary>
public class AbnormalImpossible : ConstantAbnormalCode;
