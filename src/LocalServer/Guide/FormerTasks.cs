using System.Collections.Frozen;

namespace Quillane.LocalServer.Guide;

/// <summary>
/// The steps whose rows counted another task before, from which an older save that did not keep the task of its count
/// may have counted: its count there is of that task, not of the step's own.
/// </summary>
static class FormerTasks
{
    public static readonly FrozenSet<int> Steps = new[]
    {
        102,
        201,
        202,
        203,
        204,
        301,
        401,
        402,
        1601,
        1604,
        1605,
        1609,
        1610,
        2003,
        2101,
        2202,
        2303,
        2401,
        2602,
        2603,
        3001,
        3002,
        3003,
        3103,
        3201,
        3301,
        3302,
        3303,
        3403,
        3601,
        3604,
        3605,
    }.ToFrozenSet();
}
