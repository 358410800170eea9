namespace Quillane.Client.Battle;

/// <summary>The carrier cannot use its active skills (kind 71).</summary>
public class AbnormalSilence : ConstantAbnormalCode;
