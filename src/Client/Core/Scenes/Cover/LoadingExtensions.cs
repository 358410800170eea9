using System.Diagnostics.CodeAnalysis;

namespace Quillane.Client.Core;

/// <summary>Questions about a row of the loading table.</summary>
public static class LoadingExtensions
{
    public static bool NeedPuzzleLoadingScreen([NotNullWhen(true)] this LoadingData? loadingData) =>
        loadingData is { PuzzleLoading: > 0 };
}
