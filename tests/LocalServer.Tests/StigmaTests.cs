/*
 * Drives the wearing, locking and piece-selling requests for stigmas as one signed-in caller and
 * checks both the replies and what a later listing reports. State is set up by editing the player
 * directly through Arrange, and the behaviour under test then goes through requests. Prepare has
 * to run before Mount, because it fills the heroine and colour fields that Mount and the tests
 * rely on. Refused calls are expected to change nothing, so later steps in a test build on the
 * state that the last accepted request left.
 */
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Stigmas;

namespace Quillane.LocalServer.Tests;

public class StigmaTests : ServerTest
{
    const int Attack2 = 410200;
    const int Attack3 = 410300;
    const int Defence2 = 420200;
    const int Defence4 = 420400;
    const int Hp2 = 440200;
    const int RedPiece = 5001;

    readonly Caller caller;
    /// <summary>
    /// Zero until Prepare runs; Mount falls back to it when no character is named.
    /// </summary>
    ulong heroine;
    int colour;

    public StigmaTests() => caller = SignedIn();

    /// <summary>A heroine of grade 3 for a player of level 20, and stigmas of these rows in her colour unless told.</summary>
    ulong[] Prepare(params (int Row, bool OtherColour)[] stigmas)
    {
        // Uids come back in the order of the arguments, so tests pick them out by position.
        List<ulong> uids = [];
        Arrange(
            caller,
            player =>
            {
                player.Account.Level = 20;
                var her = player.Account.Characters.First(character => character.RowIn(player.Tables).CanFight());
                // At grade 3 the grade 4 row is above her while the grade 2 rows fit. The socket
                // checks also count on this setup: 101, 102 and 201 take a stigma, and 202 is
                // closed.
                her.Grade = 3;
                (heroine, colour) = (her.Uid, her.RowIn(player.Tables).ColorType);
                foreach (var (row, otherColour) in stigmas)
                {
                    var stigma = player.AddStigma(player.Tables.Get<StigmaData>(row));
                    // The colour is set outright, so whatever AddStigma chose does not matter. For
                    // another colour the sum steps to the next of five and wraps: 3 gives 4, and 5
                    // gives 5 % 5 + 1 = 1, so it cannot equal hers.
                    stigma.Colour = (eStigmaColorType)(otherColour ? colour % 5 + 1 : colour);
                    uids.Add(stigma.Uid);
                }
            }
        );
        return [.. uids];
    }

    StigmaMountRequestT Mount(ulong stigma, int slot, ulong? character = null) =>
        new()
        {
            CharUid = character ?? heroine,
            StigmaUid = stigma,
            SlotNumber = slot,
        };

    /// <summary>
    /// Asks for the listing afresh on each call, so it shows what was kept and not just what a
    /// reply claimed. Single throws if the stigma is missing or listed twice.
    /// </summary>
    StigmaSegmentT Stored(ulong uid) =>
        caller.Ask<StigmaListupResponseT>(new StigmaListupRequestT()).Stigmas.Single(stigma => stigma.StigmaUid == uid);

    [Fact]
    public void A_mount_fills_an_open_socket_and_refuses_what_she_cannot_wear()
    {
        var uids = Prepare(
            (Attack2, false),
            (Attack3, false),
            (Defence2, true),
            (Defence4, false),
            (Hp2, false),
            (Defence2, false)
        );
        var (attack, attack3, otherColour, aboveHer, hp, defence) = (
            uids[0],
            uids[1],
            uids[2],
            uids[3],
            uids[4],
            uids[5]
        );

        // Uid 1 stands for something the player does not own, first as the character and then as
        // the stigma.
        caller.Refused(ErrorKey.NotOwned, Mount(attack, 101, character: 1));
        caller.Refused(ErrorKey.NotOwned, Mount(1, 101));
        caller.Refused(ErrorKey.NoSuchSocket, Mount(attack, 104));
        // Which sockets exist depends on the stigma: 201 is no socket for the attack stigma, yet
        // the hp one goes into it below. Socket 202 does exist for hp but is not open to her.
        caller.Refused(ErrorKey.NoSuchSocket, Mount(attack, 201));
        caller.Refused(ErrorKey.SocketClosed, Mount(hp, 202));

        var mounted = caller.Ask<StigmaMountResponseT>(Mount(attack, 101)).MountedStigma;
        Assert.Equal((heroine, 101), (mounted.PlayerUid, mounted.MountedSlot));
        Assert.Equal((heroine, 101), (Stored(attack).PlayerUid, Stored(attack).MountedSlot));

        // From here on the attack stigma sits in 101 and 102 stays free, so each refusal has one
        // cause: already worn, socket occupied, a second attack stigma, wrong colour, grade too
        // high.
        caller.Refused(ErrorKey.StigmaWorn, Mount(attack, 102));
        caller.Refused(ErrorKey.SocketTaken, Mount(defence, 101));
        caller.Refused(ErrorKey.StigmaSet, Mount(attack3, 102));
        caller.Refused(ErrorKey.StigmaColour, Mount(otherColour, 102));
        caller.Refused(ErrorKey.StigmaAboveHer, Mount(aboveHer, 102));
        // This is the same row as the stigma refused for its colour, going into the same socket,
        // so colour alone made the difference. It also shows that the refusals left 102 empty.
        caller.Ask<StigmaMountResponseT>(Mount(defence, 102));
        caller.Ask<StigmaMountResponseT>(Mount(hp, 201));
        Assert.Equal(0UL, Stored(otherColour).PlayerUid);
    }

    [Fact]
    public void An_unmount_costs_the_rows_gold_and_a_lack_leaves_the_stigma_worn()
    {
        var attack = Prepare((Attack2, false))[0];
        // Read from the table, so the test follows the data if the price changes.
        var price = Rows.Get<StigmaData>(Attack2).Unmount;
        caller.Ask<StigmaMountResponseT>(Mount(attack, 101));
        StigmaUnmountRequestT Unmount(int slot) =>
            new()
            {
                CharUid = heroine,
                StigmaUid = attack,
                SlotNumber = slot,
            };

        // She wears it in 101, so naming the wrong socket counts as not worn even though the
        // stigma and heroine are right.
        caller.Refused(ErrorKey.StigmaNotWorn, Unmount(102));
        // One gold short, the closest balance that must still fail.
        Arrange(caller, player => player.Account.Balances[Currency.Gold] = price - 1);
        caller.Refused(ErrorKey.LackGold, Unmount(101));
        Assert.Equal(heroine, Stored(attack).PlayerUid);

        // The odd 7 must be what remains, which proves that exactly the price was taken.
        Arrange(caller, player => player.Account.Balances[Currency.Gold] = price + 7);
        var reply = caller.Ask<StigmaUnmountResponseT>(Unmount(101));
        Assert.Equal(
            (7U, 0UL, 0),
            (reply.UserInfo.Softcoin, reply.UnmountedStigma.PlayerUid, Stored(attack).MountedSlot)
        );
        // The stigma is off now, so the same request cannot charge a second time.
        caller.Refused(ErrorKey.StigmaNotWorn, Unmount(101));
    }

    [Fact]
    public void A_lock_holds_until_unlocked()
    {
        var attack = Prepare((Attack2, false))[0];

        // Both the reply and a fresh listing are checked for each change, so a flag set only in
        // the reply would fail.
        Assert.True(caller.Ask<StigmaLockResponseT>(new StigmaLockRequestT { StigmaId = attack }).Stigma.IsLock);
        Assert.True(Stored(attack).IsLock);
        Assert.False(caller.Ask<StigmaUnlockResponseT>(new StigmaUnlockRequestT { StigmaId = attack }).Stigma.IsLock);
        Assert.False(Stored(attack).IsLock);
        caller.Refused(ErrorKey.NotOwned, new StigmaLockRequestT { StigmaId = 1 });
    }

    [Fact]
    public void Pieces_sell_at_their_price_and_no_more_than_are_owned()
    {
        var price = Rows.Get<StigmapieceData>(RedPiece).SellingPrice;
        Arrange(
            caller,
            player =>
            {
                // Known starting amounts make the expected totals exact: 100 gold plus the sale,
                // and 5 pieces less those sold.
                player.Account.Balances[Currency.Gold] = 100;
                player.Account.StigmaMaterials[RedPiece] = 5;
            }
        );
        StigmaPieceSellRequestT Sell(int count, int piece = RedPiece) =>
            new() { StigmaPieceDatasetId = piece, PieceCount = count };
        // Summing the matching stacks gives 0 when none is listed, so the check holds whether an
        // emptied stack is dropped or shown with a count of 0.
        int Owned() =>
            caller
                .Ask<StigmaMaterialListupResponseT>(new StigmaMaterialListupRequestT())
                .StigmaMaterials.Where(stack => stack.MaterialDatasetId == RedPiece)
                .Sum(stack => stack.MaterialCount);

        // Six is one more than the five owned, and the whole sale is refused instead of being cut
        // down to five.
        caller.Refused(ErrorKey.LackPieces, Sell(6));
        caller.Refused(ErrorKey.BadRequest, Sell(0));
        caller.Refused(ErrorKey.BadRequest, Sell(1, piece: 1));

        var reply = caller.Ask<StigmaPieceSellResponseT>(Sell(3));
        // ResultGold is what this sale earned, while Softcoin is the balance after it. Three of
        // five pieces sold leave 2.
        Assert.Equal(
            (RedPiece, 2, 3 * price, 100U + (uint)(3 * price)),
            (reply.PieceDatasetId, reply.RemainPieceCount, reply.ResultGold, reply.UserInfo.Softcoin)
        );
        Assert.Equal(2, Owned());
        // Selling exactly the rest is allowed and ends at 0.
        Assert.Equal(0, caller.Ask<StigmaPieceSellResponseT>(Sell(2)).RemainPieceCount);
        Assert.Equal(0, Owned());
    }
}
