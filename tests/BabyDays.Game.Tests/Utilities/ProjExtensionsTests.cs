/*
 * Checks the small number and list helpers with worked values: range tests, a modulo for negative
 * numbers, wrapping list access, random picks and range mapping. Only the random test starts a
 * game, with a fixed seed so its draws repeat.
 */
using BabyDays.Game.Frame;
using BabyDays.Game.Hosting;
using BabyDays.Platform;

namespace BabyDays.Game.Tests.Utilities;

public class ProjExtensionsTests
{
    [Theory]
    [InlineData(5, 10, 5, true)]
    [InlineData(10, 5, 10, false)]
    [InlineData(7, 10, 5, true)]
    [InlineData(4, 5, 10, false)]
    public void Between_includes_the_lower_edge_only_whichever_way_round(int i_N, int i_A, int i_B, bool i_Inside)
    {
        // The bounds may come in either order: with 10 and 5, the value 5 is inside and 10 is not.
        Assert.Equal(i_Inside, i_N.Between(i_A, i_B));
        Assert.Equal(i_Inside, ((float)i_N).Between(i_A, i_B));
    }

    /// <summary>
    /// Differs from the % operator, which follows the dividend: -7 % 3 is -1, while here it is 2.
    /// </summary>
    [Theory]
    [InlineData(-7, 3, 2)]
    [InlineData(-1, 5, 4)]
    [InlineData(7, 3, 1)]
    [InlineData(7, -3, -2)]
    public void RealModulo_takes_the_sign_of_the_divisor(int i_N, int i_D, int i_Result) => Assert.Equal(i_Result, i_N.RealModulo(i_D));

    [Fact]
    public void Carousel_lookups_wrap_both_ways()
    {
        int[] list = [10, 20, 30, 40];

        Assert.Equal(40, list.Prev(0));
        Assert.Equal(10, list.Next(3));
        // -7 modulo 4 is 1, which picks 20.
        Assert.Equal(20, list.Carousele(-7));
    }

    [Fact]
    public void A_whole_number_range_includes_both_ends_and_a_leftover_list_keeps_n()
    {
        using var game = GameRunner.Start(new GameRunnerOptions { Seed = 7 });
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            // With three possible values, 200 draws make a missed one all but impossible.
            seen.Add(new Vector2Int(2, 4).Random());
        }
        List<int> list = [1, 2, 3, 4, 5];
        list.LeaveNRandom(2);

        Assert.Equal([2, 3, 4], seen.Order());
        Assert.Equal(2, list.Count);
    }

    [Fact]
    public void Map_clamps_its_input_to_the_range()
    {
        // 15 is held at 10, the top of the input range, and so maps to 30.
        Assert.Equal(30f, ProjExtensions.Map(15f, 0f, 10f, 10f, 30f));
        Assert.Equal(10f, ProjExtensions.Map(-5f, 0f, 10f, 10f, 30f));
        Assert.Equal(20f, ProjExtensions.Map(0f, -10f, 10f, 0f, 40f));
    }
}
