using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Routing;

/// <summary>Look-ups for ids that a request names.</summary>
static class RowLookups
{
    /// <summary>The row, or a refusal when there is none.</summary>
    public static T Requested<T>(this TableStore tables, int id)
        where T : TableRow, new() => tables.Find<T>(id) ?? throw new Refusal(ErrorKey.BadRequest);

    /// <summary>The owned thing, or a refusal when the player has no such one.</summary>
    public static T Owned<T>(this List<T> things, ulong uid)
        where T : IOwned => things.Find(thing => thing.Uid == uid) ?? throw new Refusal(ErrorKey.NotOwned);
}
