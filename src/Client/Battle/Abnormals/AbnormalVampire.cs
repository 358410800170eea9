namespace Quillane.Client.Battle;

/// <summary>The applier regains a per-mille share of the damage that the carrier deals (kind 78).</summary>
public class AbnormalVampire : ConstantAbnormalCode;
