using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Dispatch;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;
using Quillane.LocalServer.Stigmas;

namespace Quillane.LocalServer.Characters;

/// <summary>The heroines and stigmata that a growth request may use up, and what using them up does.</summary>
static class GrowthMaterials
{
    /// <summary>
    /// The heroines that the uids name, each once and none of them the target. One that is locked, represents the
    /// player, stands in a deck or is out on a mission refuses them all, as one whose card is not among
    /// <paramref name="kinds"/> does.
    /// </summary>
    public static List<OwnedCharacter> MaterialsFor(
        this Player player,
        OwnedCharacter target,
        List<ulong>? uids,
        params eCharacterCardType[] kinds
    )
    {
        var account = player.Account;
        uids ??= [];
        Refusal.Unless(uids.Count > 0 && uids.Distinct().Count() == uids.Count && !uids.Contains(target.Uid));
        var materials = uids.Select(uid => account.Characters.Owned(uid)).ToList();
        foreach (var material in materials)
        {
            Refusal.Unless(!material.IsLocked, ErrorKey.Locked);
            Refusal.Unless(material.Uid != account.RepresentativeUid, ErrorKey.Representative);
            Refusal.Unless(!account.Decks.Any(deck => deck.Places.Contains(material.Uid)), ErrorKey.InDeck);
            Refusal.Unless(!player.IsOut(material.Uid), ErrorKey.OutOnMission);
            Refusal.Unless(
                kinds.Contains((eCharacterCardType)material.RowIn(player.Tables).SpecialCheck),
                ErrorKey.NotMaterial
            );
        }
        return materials;
    }

    /// <summary>
    /// Exactly <paramref name="count"/> stigmata, unworn and unlocked, of the target's colour and grade; none at all when
    /// the count is 0.
    /// </summary>
    public static List<OwnedStigma> StigmataFor(this Player player, OwnedCharacter target, List<ulong>? uids, int count)
    {
        uids ??= [];
        Refusal.Unless(uids.Count == count && uids.Distinct().Count() == uids.Count, ErrorKey.WrongMaterials);
        var colour = (eStigmaColorType)target.RowIn(player.Tables).ColorType;
        var stigmata = uids.Select(uid => player.Account.Stigmas.Owned(uid)).ToList();
        foreach (var stigma in stigmata)
        {
            Refusal.Unless(stigma.WearerUid == 0, ErrorKey.StigmaWorn);
            Refusal.Unless(!stigma.IsLocked, ErrorKey.Locked);
            Refusal.Unless(stigma.Colour == colour, ErrorKey.StigmaColour);
            Refusal.Unless(
                player.Tables.Requested<StigmaData>(stigma.RowId).Grade == target.Grade,
                ErrorKey.StigmaGrade
            );
        }
        return stigmata;
    }

    /// <summary>Takes the heroines away; what they wore goes back to the inventory.</summary>
    public static void UseUp(this Player player, IEnumerable<OwnedCharacter> characters)
    {
        var account = player.Account;
        foreach (var character in characters.ToList())
        {
            foreach (var item in account.Equipment.Where(item => item.WearerUid == character.Uid))
                item.WearerUid = 0;
            foreach (var item in account.Equipment.Where(item => item.ArenaWearerUid == character.Uid))
                item.ArenaWearerUid = 0;
            foreach (var stigma in account.Stigmas.Where(stigma => stigma.WearerUid == character.Uid))
                stigma.WearerUid = 0;
            account.Characters.Remove(character);
        }
    }

    public static void UseUp(this Player player, IEnumerable<OwnedStigma> stigmata)
    {
        var gone = stigmata.Select(stigma => stigma.Uid).ToHashSet();
        player.Account.Stigmas.RemoveAll(stigma => gone.Contains(stigma.Uid));
    }

    /// <summary>The gold, the cap and the curve of her grade; refused for a grade that she cannot have.</summary>
    public static CharacterGradeValueData GradeRowOf(this Player player, OwnedCharacter character) =>
        CharacterGrowth.GradeRow(player.Tables, character.RowIn(player.Tables), character.Grade)
        ?? throw new Refusal(ErrorKey.BadRequest);
}
