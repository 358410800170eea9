/*
 * Keeps the popups opened over a screen as a stack of history entries, the newest on top. Push
 * calls the entry's Up before stacking it and Pop calls its Down after taking it off, so in both
 * calls Count leaves out the entry itself. Lookups go by HistoryName.
 */
namespace Quillane.Client.Core;

// The stack of open popups.
public abstract partial class SceneBase
{
    public virtual Stack<AdditiveHistory> AdditiveHistory { get; } = new();
    public virtual int Count => AdditiveHistory.Count;
    public virtual bool Empty => Count < 1;

    public virtual bool IsTop(string additiveName) => Top()?.HistoryName == additiveName;

    public virtual bool Has(string additiveName) => Find(additiveName) is not null;

    /// <summary>
    /// A stack enumerates from the top, so of two entries with the same name the newer one is
    /// found.
    /// </summary>
    public virtual AdditiveHistory? Find(string additiveName) =>
        AdditiveHistory.FirstOrDefault(history => history.HistoryName == additiveName);

    public virtual AdditiveHistory? Top() => AdditiveHistory.TryPeek(out var top) ? top : null;

    public virtual void Push(AdditiveHistory history)
    {
        try
        {
            // Up runs first: if it throws, the entry is not stacked and the error ends as a
            // warning.
            history.Up(this);
            AdditiveHistory.Push(history);
            Debug.LogFormat("Push To Additive History: {0} / {1}", history.HistoryName, Count);
        }
        catch (Exception error)
        {
            Debug.LogWarning(error);
        }
    }

    public virtual AdditiveHistory? Pop()
    {
        try
        {
            // On an empty stack this throws, and the caller gets a warning in the log and null.
            var history = AdditiveHistory.Pop();
            history.Down(this);
            Debug.LogFormat("Pop From Additive History: {0} / {1}", history.HistoryName, Count);
            return history;
        }
        catch (Exception error)
        {
            Debug.LogWarning(error);
            return null;
        }
    }

    public virtual void Clear()
    {
        // Clearing only switches the cameras off; unlike Pop, it does not call Down on the
        // entries.
        foreach (var history in AdditiveHistory)
            history.DisableCamera();
        AdditiveHistory.Clear();
    }
}
