/*
 * Checks that converting a decimal to Money rounds it to cents, with texts parsed in the invariant
 * culture so the decimal point reads alike on every machine.
 */
using System.Globalization;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Utilities;

public class MoneyTests
{
    [Theory]
    [InlineData("1.005", "1.01")]
    [InlineData("2.345", "2.35")]
    [InlineData("-1.005", "-1.01")]
    [InlineData("0.004", "0")]
    [InlineData("1.999", "2")]
    [InlineData("3", "3")]
    public void An_amount_keeps_two_decimal_places_rounding_halves_away_from_zero(string i_Amount, string i_Held)
    {
        Money money = decimal.Parse(i_Amount, CultureInfo.InvariantCulture);

        Assert.Equal(decimal.Parse(i_Held, CultureInfo.InvariantCulture), money.Value);
        // Wrapping an amount already held must not change it again.
        Assert.Equal(money.Value, new Money(money).Value);
    }
}
