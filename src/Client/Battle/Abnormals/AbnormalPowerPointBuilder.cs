namespace Quillane.Client.Battle;

/// <summary>Makes the status-effect container of a new unit.</summary>
public static class AbnormalPowerPointBuilder
{
    public static AbnormalPowerPoint BuildPoint() => new();
}
