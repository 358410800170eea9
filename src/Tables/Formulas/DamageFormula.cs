namespace Quillane.Tables.Formulas;

/// <summary>The numbers of one hit: the attack-over-defence quotient and the single-precision factors on it.</summary>
public static class DamageFormula
{
    /// <summary>
    /// attack² / (attack + defence), rounded down. Formed in 64 bits, so any attack fits; a stat debuffed below 0
    /// counts as 0, and with neither attack nor defence the quotient is 0.
    /// </summary>
    public static int Quotient(int attack, int defence)
    {
        long a = Math.Max(attack, 0);
        long d = Math.Max(defence, 0);
        var divisor = a + d;
        // The quotient never exceeds the attack, so it fits back in 32 bits.
        return divisor == 0 ? 0 : (int)(a * a / divisor);
    }

    /// <summary>An amount times a factor, formed in single precision and rounded half to even.</summary>
    /// <exception cref="OverflowException">The product lies outside 32 bits.</exception>
    public static int Scale(int amount, float factor) => Rounding.Nearest(amount * factor);

    /// <summary>A per-mille table value as a factor, in single precision: 1500 is 1.50000012.</summary>
    public static float Rate(int perMille) => perMille * 0.001f;

    /// <summary>
    /// The element triangle applied to an amount: the striker's advantage first, then its disadvantage, each rounded.
    /// </summary>
    public static int Property(int amount, bool higher, bool lower, float highRate, float lowRate)
    {
        if (higher)
            amount = Scale(amount, highRate);
        if (lower)
            amount = Scale(amount, lowRate);
        return amount;
    }
}
