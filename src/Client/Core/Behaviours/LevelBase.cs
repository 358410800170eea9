using System.Diagnostics;

namespace Quillane.Client.Core;

/// <summary>The root of a battle level; its stopwatch runs from its waking until the battle stops it.</summary>
public class LevelBase : MonoBase, ILevelLoader
{
    readonly Stopwatch m_StopWatch = new();

    public static ILevelLoader? Loader { get; private set; }

    static LevelBase() => Runtime.Defaults(() => Loader = null);

    public virtual Stopwatch StopWatch => m_StopWatch;

    protected override void OnAwake()
    {
        Loader = this;
        m_StopWatch.Restart();
    }

    protected override void OnCombinedDestroy() => Loader = null;
}
