namespace Quillane.Client.Core;

/// <summary>The stack of popups that are open over the current screen.</summary>
public interface ISceneHistory
{
    bool Empty { get; }
    int Count { get; }

    bool IsTop(string additiveName);

    bool Has(string additiveName);

    void Push(AdditiveHistory history);

    AdditiveHistory? Pop();

    AdditiveHistory? Top();

    /// <summary>Hides every popup and forgets it, without closing it.</summary>
    void Clear();

    /// <summary>The topmost entry of that name.</summary>
    AdditiveHistory? Find(string additiveName);
}
