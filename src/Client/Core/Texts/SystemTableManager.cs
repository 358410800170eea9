namespace Quillane.Client.Core;

/// <summary>The texts of the screens that run before the download.</summary>
public sealed class SystemTableManager : BuiltInStringTable<SystemStringData>
{
    public static SystemTableManager Instance => Placed<SystemTableManager>.Instance!;

    public string FindSystemStringDescription(string alias) => FindDescription(alias);
}
