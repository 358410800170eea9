namespace Quillane.Client.Battle;

/// <summary>A code that acts on every aging pass, with an amount it may compute when it starts.</summary>
public abstract class ConstantAbnormalCode : AbnormalCode
{
    public int ConstantValue;

    public override bool IsConstant => true;
}
