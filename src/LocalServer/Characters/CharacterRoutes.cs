/*
 * Lists the player's cards and changes the marks on them: new, locked and representative. The
 * marks are kept on the account, where GrowthMaterials reads the last two to refuse a card as
 * material. A segment is a snapshot, so whether it is built before or after a change decides what
 * the reply shows.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Characters;

/// <summary>Listing and marking characters.</summary>
static class CharacterRoutes
{
    /// <summary>A card is new until it has been listed once.</summary>
    [Route(Api.ListupCharacter)]
    public static ListupCharacterResponseT List(Player player, ListupCharacterRequestT request)
    {
        // Built in full before the flags are cleared, so a new card is still reported as new in
        // this reply and no longer in the next.
        var characters = player.CharacterSegments();
        player.Account.Characters.ForEach(character => character.IsNew = false);
        return new() { Characters = characters, UserInfo = player.UserInfo() };
    }

    [Route(Api.LockCharacter)]
    public static LockCharacterResponseT Lock(Player player, LockCharacterRequestT request) =>
        new() { Character = player.SetLock(request.CharId, true), UserInfo = player.UserInfo() };

    [Route(Api.UnlockCharacter)]
    public static UnlockCharacterResponseT Unlock(Player player, UnlockCharacterRequestT request) =>
        new() { Character = player.SetLock(request.CharId, false), UserInfo = player.UserInfo() };

    [Route(Api.RepresentCharacter)]
    public static RepresentCharacterResponseT Represent(Player player, RepresentCharacterRequestT request)
    {
        var character = player.Account.Characters.Owned(request.CharUid);
        // Refuses the cards that serve only as material.
        Refusal.Unless(character.RowIn(player.Tables).CanFight());
        player.Account.RepresentativeUid = character.Uid;
        return new() { UserInfo = player.UserInfo() };
    }

    static CharacterSegmentT SetLock(this Player player, ulong uid, bool locked)
    {
        var character = player.Account.Characters.Owned(uid);
        character.IsLocked = locked;
        return player.Segment(character);
    }
}
