/*
 * Changes who wears a stigma, its lock and the stacks of pieces. A worn stigma carries its
 * wearer's uid and slot itself; the heroine keeps no list, so her stigmas are found by searching
 * the account. Mount runs all its checks before it writes, and Unmount takes its payment before it
 * clears both fields. Each reply is built after the change and shows the new state.
 */
using Quillane.LocalServer.Characters;

namespace Quillane.LocalServer.Stigmas;

/// <summary>Mounting stigmas in a heroine's sockets, taking them out, locking them and selling pieces.</summary>
static class WearingRoutes
{
    [Put("api/stigma/mount")]
    public static StigmaMountResponseT Mount(Player player, StigmaMountRequestT request)
    {
        var (tables, account) = (player.Tables, player.Account);
        var wearer = account.Characters.Owned(request.CharUid);
        var stigma = account.Stigmas.Owned(request.StigmaUid);
        var row = tables.Get<StigmaData>(stigma.RowId);
        var character = wearer.RowIn(tables);
        Refusal.Unless(character.CanFight(), ErrorKey.CannotWear);
        // A worn stigma must be unmounted first, even to move it to another socket of the same
        // heroine.
        Refusal.Unless(stigma.WearerUid == 0, ErrorKey.StigmaWorn);
        Refusal.Unless(
            StigmaSockets.SlotNumbers.Contains(request.SlotNumber)
                && (int)StigmaSockets.TypeOf(request.SlotNumber) == row.StigmaType,
            ErrorKey.NoSuchSocket
        );
        Refusal.Unless(player.IsOpen(wearer, request.SlotNumber), ErrorKey.SocketClosed);
        // The stigma being mounted isn't in this list, as it has no wearer yet, so the slot and
        // set checks compare it with the others only.
        var worn = account.Stigmas.Where(other => other.WearerUid == wearer.Uid).ToList();
        Refusal.Unless(worn.All(other => other.Slot != request.SlotNumber), ErrorKey.SocketTaken);
        Refusal.Unless((int)stigma.Colour == character.ColorType, ErrorKey.StigmaColour);
        Refusal.Unless(row.Grade <= wearer.Grade, ErrorKey.StigmaAboveHer);
        // A heroine wears no two stigmas of the same set.
        Refusal.Unless(worn.All(other => tables.Get<StigmaData>(other.RowId).Set != row.Set), ErrorKey.StigmaSet);

        (stigma.WearerUid, stigma.Slot) = (wearer.Uid, request.SlotNumber);
        return new() { MountedStigma = stigma.ToSegment() };
    }

    /// <summary>Costs the gold that the stigma's row asks.</summary>
    [Put("api/stigma/unmount")]
    public static StigmaUnmountResponseT Unmount(Player player, StigmaUnmountRequestT request)
    {
        var wearer = player.Account.Characters.Owned(request.CharUid);
        var stigma = player.Account.Stigmas.Owned(request.StigmaUid);
        // The slot must match as well as the wearer, so a request that names another socket is
        // refused before any gold is taken.
        Refusal.Unless(stigma.WearerUid == wearer.Uid && stigma.Slot == request.SlotNumber, ErrorKey.StigmaNotWorn);
        // The price comes from the row of the stigma's present level.
        player.Pay(Currency.Gold, player.Tables.Get<StigmaData>(stigma.RowId).Unmount);
        (stigma.WearerUid, stigma.Slot) = (0, 0);
        return new() { UnmountedStigma = stigma.ToSegment(), UserInfo = player.UserInfo() };
    }

    /// <summary>
    /// The lock keeps a stigma from being exchanged, decomposed or sold; mounting and unmounting
    /// don't look at it. Locking one that is already locked changes nothing.
    /// </summary>
    [Put("api/stigma/lock")]
    public static StigmaLockResponseT Lock(Player player, StigmaLockRequestT request)
    {
        var stigma = player.Account.Stigmas.Owned(request.StigmaId);
        stigma.IsLocked = true;
        return new() { Stigma = stigma.ToSegment() };
    }

    [Put("api/stigma/unlock")]
    public static StigmaUnlockResponseT Unlock(Player player, StigmaUnlockRequestT request)
    {
        var stigma = player.Account.Stigmas.Owned(request.StigmaId);
        stigma.IsLocked = false;
        return new() { Stigma = stigma.ToSegment() };
    }

    /// <summary>Pays each piece's selling price. A stack that is sold out is gone.</summary>
    [Post("api/stigma/piece/sell")]
    public static StigmaPieceSellResponseT SellPieces(Player player, StigmaPieceSellRequestT request)
    {
        var piece = player.Tables.Requested<StigmapieceData>(request.StigmaPieceDatasetId);
        var materials = player.Account.StigmaMaterials;
        var owned = materials.GetValueOrDefault(piece.ID);
        // A negative count would pass the comparison with the owned pieces and make the stack
        // grow.
        Refusal.Unless(request.PieceCount > 0);
        Refusal.Unless(request.PieceCount <= owned, ErrorKey.LackPieces);

        var remain = owned - request.PieceCount;
        if (remain == 0)
            materials.Remove(piece.ID);
        else
            materials[piece.ID] = remain;
        // Multiplied as long, since 50,000 pieces at 100,000 gold make 5,000,000,000, more than an
        // int holds. The player earns the full sum; only the figure in the reply is capped.
        var gold = (long)piece.SellingPrice * request.PieceCount;
        player.Earn(Currency.Gold, gold);
        return new()
        {
            PieceDatasetId = piece.ID,
            RemainPieceCount = remain,
            ResultGold = (int)Math.Min(gold, int.MaxValue),
            UserInfo = player.UserInfo(),
        };
    }

    /// <summary>
    /// Combines the socket's own conditions with the heroine's attraction id, her love level and
    /// the account's level.
    /// </summary>
    static bool IsOpen(this Player player, OwnedCharacter wearer, int slotNumber) =>
        StigmaSockets.IsOpen(
            StigmaSockets.TypeOf(slotNumber),
            StigmaSockets.OpenLevels(player.Tables, slotNumber),
            wearer.RowIn(player.Tables).AttractID,
            player.LoveLevelOf(wearer),
            player.Account.Level
        );
}
