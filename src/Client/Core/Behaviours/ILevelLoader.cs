using System.Diagnostics;

namespace Quillane.Client.Core;

/// <summary>A level that times how long it takes to set up.</summary>
public interface ILevelLoader
{
    Stopwatch StopWatch { get; }
}
