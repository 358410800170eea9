namespace Quillane.Client.Battle;

/// <summary>The carrier cannot act until a skill hit wakes it (kind 66).</summary>
public class AbnormalSleep : ConstantAbnormalCode;
