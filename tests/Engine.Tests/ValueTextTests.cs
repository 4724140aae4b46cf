/*
 * Checks how numbers and colours are written as text, read back, rounded and compared. Numbers
 * turns floats into text in two styles and rounds them, while ColorText formats a Color and parses
 * it again. The expected strings fix the exact output, so a change in digits or spacing fails
 * here.
 */
using Engine;

namespace Engine.Tests;

public class ValueTextTests
{
    [Theory]
    [InlineData(0.96f * 255f, "244.8")]
    [InlineData(255f, "255")]
    [InlineData(0.5f, "0.5")]
    [InlineData(1f / 3f, "0.3333333")]
    [InlineData(1234567.8f, "1234568")]
    [InlineData(-0.25f, "-0.25")]
    public void FloatTextHasAtMostSevenSignificantDigits(float value, string text) =>
        Assert.Equal(text, Numbers.FloatText(value));

    [Theory]
    [InlineData(1e11f, "100000000000")]
    [InlineData(283.5f, "283.5")]
    [InlineData(-500f, "-500")]
    [InlineData(0.00001f, "0.00001")]
    [InlineData(3e38f, "300000000000000000000000000000000000000")]
    public void PlainTextWritesTheDigitsOutInFull(float value, string text) =>
        Assert.Equal(text, Numbers.PlainText(value));

    [Theory]
    [InlineData(750.5f, 750f)]
    [InlineData(751.5f, 752f)]
    [InlineData(800.4f, 800f)]
    [InlineData(0.5f, 0f)]
    public void RoundingSendsHalvesToTheEvenNeighbour(float value, float rounded) =>
        Assert.Equal(rounded, Numbers.RoundHalfEven(value));

    [Theory]
    [InlineData(1f, 0.5f, 0.25f, 1f, "RGBA(1.000, 0.500, 0.250, 1.000)")]
    [InlineData(0.1234f, 0f, 0.9999f, 0f, "RGBA(0.123, 0.000, 1.000, 0.000)")]
    public void ColourTextRoundTrips(float r, float g, float b, float a, string text)
    {
        var c = new Color(r, g, b, a);
        Assert.Equal(text, ColorText.Format(c));
        var back = ColorText.Parse(text)!.Value;
        // Three decimals can shift a channel by up to 0.0005, as 0.1234 becomes 0.123, and the
        // limit leaves a little above that.
        Assert.True(MathF.Abs(back.r - r) < 0.0006f && MathF.Abs(back.b - b) < 0.0006f);
    }

    [Theory]
    [InlineData("RGBA(1, 2, 3)")]
    [InlineData("RGB(1, 2, 3, 4)")]
    [InlineData("RGBA(1, x, 3, 4)")]
    public void MalformedColourTextGivesNothing(string text) => Assert.Null(ColorText.Parse(text));

    [Fact]
    public void ColoursAreEqualWithinTheTolerance()
    {
        var c = new Color(0.5f, 0.5f, 0.5f, 1f);
        // A difference of 0.000001 counts as equal and one of 0.001 does not, so the tolerance
        // lies between them.
        Assert.True(c == new Color(0.500001f, 0.5f, 0.5f, 1f));
        Assert.False(c == new Color(0.501f, 0.5f, 0.5f, 1f));
        Assert.True(c.Equals(new Color(0.5f, 0.5f, 0.500002f, 1f)));
    }
}
