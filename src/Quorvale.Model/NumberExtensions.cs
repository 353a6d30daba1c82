using System.Globalization;

namespace Quorvale.Model;

/// <summary>The money and number texts of the screens. Money is divided by the chosen money scale.</summary>
public static class NumberExtensions
{
    public static string ToAccountingMoney(this int number, bool isBracketFormat, bool isDecimal) =>
        ToAccountingMoney(number, isBracketFormat, isDecimal, Company.Instance.Host.MoneyScale);

    public static string ToAccountingMoney(this long number, bool isBracketFormat, bool isDecimal) =>
        ToAccountingMoney(number, isBracketFormat, isDecimal, Company.Instance.Host.MoneyScale);

    /// <summary>A money text at a given scale: the integer quotient, or one or two rounded decimals where
    /// amounts below one scaled unit matter and the scale is a hundred or a thousand.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The scale has not been chosen.</exception>
    public static string ToAccountingMoney(long number, bool isBracketFormat, bool isDecimal, MoneyScale scale)
    {
        if (scale is < MoneyScale.Original or > MoneyScale.DividedByThousand)
        {
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "The money scale has not been chosen.");
        }
        int power = (int)scale;
        string negative = isBracketFormat ? "(#,##0{0});" : "-#,##0{0};";
        if (isDecimal && power >= 2)
        {
            string decimals = power == 3 ? ".00" : ".0";
            float value = number / MathF.Pow(10, power);
            string pattern =
                "#,##0" + decimals + ";" + string.Format(CultureInfo.InvariantCulture, negative, decimals) + "0";
            return value.ToString(pattern, CultureInfo.CurrentCulture);
        }
        long quotient = number / (long)Math.Pow(10, power);
        return quotient.ToString(
            "#,##0;" + string.Format(CultureInfo.InvariantCulture, negative, "") + "0",
            CultureInfo.CurrentCulture
        );
    }

    /// <summary>A count, never scaled; negative counts in brackets.</summary>
    public static string ToAccountingNumber(this int number) =>
        number.ToString("#,##0;(#,##0);0", CultureInfo.CurrentCulture);
}
