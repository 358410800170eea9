using System.Globalization;

namespace Quillane.Client.Core;

/// <summary>A share written as the screens write one, with the sign against the figure: "45.0%".</summary>
public static class Percent
{
    /// <summary>
    /// The share, 1 for a whole, with one decimal: "{0:P1}" in the invariant culture, but for the blank that the
    /// culture puts before the sign.
    /// </summary>
    public static string OneDecimal(float share) =>
        string.Format(new NumberFormatInfo { PercentPositivePattern = 1, PercentNegativePattern = 1 }, "{0:P1}", share);
}
