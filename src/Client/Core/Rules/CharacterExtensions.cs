/*
 * Looks up a character's row by id and turns its job and stigma colour into display text, and its
 * critical magnitude into a damage figure. Heroines are searched before enemies, so a heroine's
 * row wins where both tables hold an id.
 */
namespace Quillane.Client.Core;

/// <summary>Questions about a heroine's or an enemy's row.</summary>
public static partial class CharacterExtensions
{
    /// <summary>The heroine of that id, or else the enemy.</summary>
    public static ICharacterData? FindCharacterData(this int id) =>
        DataStorage.Find<CharacterData>(id) is { ID: not 0 } heroine ? heroine : DataStorage.Find<CharEnemyData>(id);

    public static string JobToString(this ICharacterData data)
    {
        var key = JobKey(data.Job);
        // An unknown job is logged but does not stop the call: the null key still goes to
        // FindDescription.
        if (key is null)
            Debug.LogError("not found JobType");
        return key.FindDescription();
    }

    public static string StigmaColorTypeToString(this ICharacterData data) =>
        (
            (eStigmaColorType)data.ColorType switch
            {
                eStigmaColorType.Red => "ui_stigma_red",
                eStigmaColorType.Blue => "ui_stigma_blue",
                eStigmaColorType.Yellow => "ui_stigma_yellow",
                eStigmaColorType.Green => "ui_stigma_green",
                eStigmaColorType.Purple => "ui_stigma_purple",
                _ => null,
            }
        ).FindDescription();

    /// <summary>
    /// Without a row the power comes back unchanged; otherwise it is multiplied by the CriMag rate
    /// and turned into a whole number.
    /// </summary>
    public static int CriticalPower(this ICharacterData? data, int ap) =>
        data is null ? ap : (data.CriMag.ToRate() * ap).ToInt();

    internal static string? JobKey(int job) =>
        (eCharacterJobType)job switch
        {
            eCharacterJobType.Striker => "Ui_range_22",
            eCharacterJobType.Finisher => "Ui_range_23",
            eCharacterJobType.Decoy => "Ui_range_25",
            eCharacterJobType.AllRounder => "Ui_range_24",
            _ => null,
        };
}
