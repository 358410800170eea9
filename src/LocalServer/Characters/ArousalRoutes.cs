using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Collection;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Love;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Characters;

/// <summary>Arousing a heroine into one of her two forms, and changing between the forms at the last arousal.</summary>
static class ArousalRoutes
{
    /// <summary>The grade that an aroused form starts at, which its preview shows.</summary>
    public const int ArousedGrade = 4;

    /// <summary>The arousal level at which she may change form rather than arouse further.</summary>
    public const int LastArousalLevel = 3;

    /// <summary>
    /// At the highest grade and its last level, once her bond has reached its last state, she becomes the form she
    /// names, at the aroused grade and level 1, for the heroines that its arousal row lists, her grade's stigmata and
    /// its gold. Only a listed tester awakens a heroine.
    /// </summary>
    [Route(Api.CharacterArousal)]
    public static CharacterArousalResponseT Arouse(Player player, CharacterArousalRequestT request)
    {
        player.RefuseUnlessArousalOpen();
        var tables = player.Tables;
        var target = player.Account.Characters.Owned(request.Player);
        var row = target.RowIn(tables);
        Refusal.Unless(row.CanFight(), ErrorKey.NotMaterial);
        Refusal.Unless(
            request.Arousal > 0 && (request.Arousal == row.RealArousalID || request.Arousal == row.NewArousalID)
        );
        player.RefuseUnlessDevoted(row);
        Refusal.Unless(
            target.Grade == tables.Setting("max_grade") && target.Level == tables.LevelCap(row, target.Grade),
            ErrorKey.NotReadyToArouse
        );
        var form = tables.Requested<CharacterArousalData>(request.Arousal);
        var next = tables.FindCharacter(request.Arousal) ?? throw new Refusal(ErrorKey.BadRequest);
        var grade = player.GradeRowOf(target);
        var materials = player.MaterialsFor(target, request.CharMaterials, eCharacterCardType.Nomal);
        Refusal.Unless(Fill(tables, form, target.Grade, materials), ErrorKey.WrongMaterials);
        var stigmata = player.StigmataFor(target, request.StigmaMaterials, grade.UpGradeStigma);

        player.Pay(Currency.Gold, grade.UpGradeGold);
        player.UseUp(materials);
        player.UseUp(stigmata);
        (target.RowId, target.Grade, target.Level, target.Exp) = (next.ID, ArousedGrade, 1, 0);
        player.Collect(target);
        return new()
        {
            CharDeleted = [.. materials.Select(material => material.Uid)],
            StigmaDeleted = [.. stigmata.Select(stigma => stigma.Uid)],
            CharArousal = player.Segment(target),
            UserInfo = player.UserInfo(),
        };
    }

    /// <summary>
    /// At the last arousal level she may take her other form for "arousal_change_cost" gold; the bond that her
    /// awakenings needed still holds, and so does the tester's gate.
    /// </summary>
    [Route(Api.ChangeCharacterArousalUpdate)]
    public static CharacterArousalChangeResponseT Change(Player player, CharacterArousalChangeRequestT request)
    {
        player.RefuseUnlessArousalOpen();
        var tables = player.Tables;
        var target = player.Account.Characters.Owned(request.Player);
        var row = target.RowIn(tables);
        Refusal.Unless(row.ArousalGrade == LastArousalLevel, ErrorKey.NotReadyToArouse);
        player.RefuseUnlessDevoted(row);
        Refusal.Unless(
            request.Arousal != row.ID
                && request.Arousal > 0
                && (request.Arousal == row.RealArousalID || request.Arousal == row.NewArousalID)
        );
        var next = tables.FindCharacter(request.Arousal) ?? throw new Refusal(ErrorKey.BadRequest);

        player.Pay(Currency.Gold, tables.Setting("arousal_change_cost"));
        target.RowId = next.ID;
        player.Collect(target);
        return new() { CharArousalChanged = player.Segment(target), UserInfo = player.UserInfo() };
    }

    /// <summary>
    /// Awakening is not open to players yet: the growth tab offers it, and the form popup its change, only under the
    /// switch of the lobby's QA panel, which shows only to the testers that the server information lists.
    /// </summary>
    static void RefuseUnlessArousalOpen(this Player player) =>
        Refusal.Unless(player.Visit.World.ListsAsTester(player.Account.Id), ErrorKey.Locked);

    /// <summary>The growth screen opens her awakening only at her bond's last state, and so does the server.</summary>
    static void RefuseUnlessDevoted(this Player player, ICharacterData row) =>
        Refusal.Unless(
            player.Bonds().TryGetValue(row.AttractID, out var bond) && bond.State == LoveRules.LastState,
            ErrorKey.BondTooWeak
        );

    /// <summary>
    /// Whether every slot of the row takes one of the heroines, all of the target's grade, each placed as the arousal
    /// screen places her: in the first free slot that names her, then one that names her version, then one of her kind.
    /// </summary>
    static bool Fill(TableStore tables, CharacterArousalData form, int grade, List<OwnedCharacter> materials)
    {
        if (materials.Count != form.MaterialType.Length)
            return false;
        var taken = new bool[form.MaterialType.Length];
        foreach (var material in materials)
        {
            if (material.Grade != grade)
                return false;
            var row = material.RowIn(tables);
            Func<int, bool>[] matchers =
            [
                slot => Shown(slot)?.ID == row.ID,
                slot => form.MaterialType[slot] == 2 && Shown(slot)?.VersionCharIndex == row.VersionCharIndex,
                slot => KindOf(slot) == row.Arousal,
            ];
            var found = matchers
                .Select(fits =>
                    Enumerable.Range(0, taken.Length).FirstOrDefault(slot => !taken[slot] && fits(slot), -1)
                )
                .FirstOrDefault(slot => slot >= 0, -1);
            if (found < 0)
                return false;
            taken[found] = true;
        }
        return true;

        ICharacterData? Shown(int slot) =>
            form.MaterialType[slot] switch
            {
                1 => tables.FindCharacter(form.MaterialValue[slot]),
                2 => tables.Find<CharacterVerData>(form.MaterialValue[slot]) is { } version
                    ? tables.FindCharacter(version.CharID)
                    : null,
                _ => null,
            };

        int KindOf(int slot) =>
            form.MaterialType[slot] switch
            {
                3 => (int)eArousalType.Zedazar,
                4 => (int)eArousalType.Dovu,
                5 => (int)eArousalType.Normal,
                _ => 0,
            };
    }
}
