/*
 * Pins two float helpers, rounding to int and approximate equality, with tables of inputs and
 * expected results. The rounding cases lie on and just beside the halves, and the equality cases
 * run from near zero up to a million, each asked in both argument orders.
 */
using Tideshot.Platform.Maths;

namespace Tideshot.Platform.Tests;

public class MathsTests
{
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(-3.5f, -4)]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.4999998f, 2)]
    [InlineData(2.5000002f, 3)]
    [InlineData(-0.4f, 0)]
    public void Round_to_int_rounds_half_to_even(float value, int expected) =>
        Assert.Equal(expected, Mathx.RoundToInt(value));

    [Fact]
    public void Round_to_int_works_in_single_precision()
    {
        // 0.1f * 25 is exactly 2.5 in single precision, though not in double.
        float scaled = 0.1f * 25f;
        // The tie goes to the even 2; 0.1f widened to double before multiplying would land
        // slightly above 2.5 and round to 3.
        Assert.Equal(2, Mathx.RoundToInt(scaled));
    }

    [Theory]
    [InlineData(1e-7f, 0f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(1e-45f, 0f, true)]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(1000000f, 1000000.5f, true)]
    [InlineData(1000000f, 1000002f, false)]
    [InlineData(-1f, 1f, false)]
    [InlineData(0.1f + 0.2f, 0.3f, true)]
    public void Approximately_scales_its_tolerance_with_the_values(float a, float b, bool expected)
    {
        Assert.Equal(expected, Mathx.Approximately(a, b));
        Assert.Equal(expected, Mathx.Approximately(b, a));
    }
}
