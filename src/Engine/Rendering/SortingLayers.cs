namespace Quillane.Engine.Rendering;

/// <summary>The named layers that order translucent renderers before their sorting order does.</summary>
public static class SortingLayers
{
    public const string Default = nameof(Default);

    static string[] s_names = [Default];

    /// <summary>Names every layer, from back to front; <see cref="Default"/> is the hindmost unless it is listed.</summary>
    public static void Define(params string[] names) => s_names = names.Contains(Default) ? names : [Default, .. names];

    public static int RankOf(string name) =>
        Array.IndexOf(s_names, name) is >= 0 and var rank ? rank : Array.IndexOf(s_names, Default);
}
