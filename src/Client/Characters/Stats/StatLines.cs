using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Characters;

/// <summary>The bonus that the stat panels and popups write beside each of a character's stats.</summary>
public static class StatLines
{
    /// <summary>The colours of a bonus, in the order of <see cref="eStatColor"/>.</summary>
    public static readonly Color[] Colors = [Palette.Good, Palette.Love, Palette.Gold];

    /// <summary>Equipment, sets, exclusive stats, stigmas and relations, flat and in per cent, in that order.</summary>
    public static float Bonus(CharacterInformation character, eEquipmentAbilityType flat, float baseValue)
    {
        var percent = StatLine.PercentOf(flat);
        return Worn(character, flat, baseValue)
            + character.AdditiveRelationStat((eRelationAbilityType)flat)
            + character.AdditiveRelationStat((eRelationAbilityType)percent);
    }

    /// <summary>The bonus of what she wears and bears alone: equipment, sets, exclusive stats and stigmas, without love.</summary>
    public static float Worn(CharacterInformation character, eEquipmentAbilityType flat, float baseValue)
    {
        var percent = StatLine.PercentOf(flat);
        return character.AddtiveEquipmentStat(flat, baseValue)
            + character.AddtiveEquipmentStat(percent, baseValue)
            + character.AddtiveSetEquipmentStat(flat, baseValue)
            + character.AddtiveSetEquipmentStat(percent, baseValue)
            + character.AddtiveExclusiveEquipmentStat(flat, baseValue)
            + character.AddtiveExclusiveEquipmentStat(percent, baseValue)
            + character.AdditiveStigmaStat((eStigmaAbilityType)flat, baseValue)
            + character.AdditiveStigmaStat((eStigmaAbilityType)percent, baseValue);
    }

    /// <summary>Whether an arena item's own stats are part of the bonus, which then takes the arena colour.</summary>
    public static bool FromArenaExclusive(CharacterInformation character, eEquipmentAbilityType flat, float baseValue)
    {
        var percent = StatLine.PercentOf(flat);
        var exclusive =
            character.AddtiveExclusiveEquipmentStat(flat, baseValue)
            + character.AddtiveExclusiveEquipmentStat(percent, baseValue);
        return exclusive > 0 && character.HasExclusiveEquipmentStatAnyOne([flat, percent], eExclusiveModeType.Carnival);
    }

    /// <summary>The bonus with the love share, or the love share alone in its own colour; hidden when both are nothing.</summary>
    public static void ApplyLabel(Label label, float addtive, float addtiveLove, IReadOnlyList<Color> colors)
    {
        if (addtive > 0)
            Show(label, colors[(int)eStatColor.Default], Rounding.Nearest(addtive + addtiveLove));
        else if (addtiveLove > 0)
            Show(label, colors[(int)eStatColor.Love], Rounding.Nearest(addtiveLove));
        else
            label.Object.Deactivate();

        static void Show(Label label, Color color, int amount)
        {
            label.Object.Activate();
            label.Color = color;
            label.Text = string.Format(CultureInfo.InvariantCulture, "(+{0})", amount);
        }
    }

    /// <summary>The arena colour, while the arena set is shown and its exclusive item gives the bonus.</summary>
    public static void ChangeLabelColor(
        Label label,
        bool useEquipment,
        CharacterInformation character,
        IReadOnlyList<Color> colors
    ) =>
        label.Color = colors[(int)(character.IsPvpEquipSlotType && useEquipment ? eStatColor.Pvp : eStatColor.Default)];

    /// <summary>One of the six main stats: its base, and its bonus beside it.</summary>
    public static void DisplayMain(
        CharacterInformation character,
        eEquipmentAbilityType flat,
        int baseValue,
        float lovePercent,
        Label text,
        Label plus,
        IReadOnlyList<Color> colors
    )
    {
        text.Text = baseValue.ToString(CultureInfo.InvariantCulture);
        var bonus = Bonus(character, flat, baseValue);
        var arena = FromArenaExclusive(character, flat, baseValue);
        ApplyLabel(plus, bonus, lovePercent * 0.01f * baseValue, colors);
        if (bonus > 0)
            ChangeLabelColor(plus, arena, character, colors);
    }

    /// <summary>One of the four stats that have a cap: the bonus never shows beyond it.</summary>
    public static void DisplayCapped(
        CharacterInformation character,
        eEquipmentAbilityType flat,
        int baseValue,
        string capKey,
        bool wholeBase,
        bool wholeBonus,
        Label text,
        Label plus,
        IReadOnlyList<Color> colors
    )
    {
        var culture = CultureInfo.InvariantCulture;
        text.Text = wholeBase
            ? string.Format(culture, "{0}%", baseValue)
            : string.Format(culture, "{0:F1}%", (float)baseValue);
        var bonus = Bonus(character, flat, baseValue);
        if (bonus <= 0)
        {
            plus.Object.Deactivate();
            return;
        }
        float cap = DataStorage.Setting(capKey);
        plus.Object.Activate();
        plus.Text = wholeBonus
            ? string.Format(culture, "(+{0})", Math.Clamp(Rounding.Nearest(bonus), 0, (int)cap))
            : string.Format(culture, "(+{0:F1})", Math.Clamp(bonus, 0f, cap));
        ChangeLabelColor(plus, FromArenaExclusive(character, flat, baseValue), character, colors);
    }
}

/// <summary>The colours of a stat's bonus.</summary>
public enum eStatColor
{
    Default = 0,
    Love = 1,
    Pvp = 2,
}
