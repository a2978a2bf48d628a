using DepotDriver.Desktop.Hosting;

namespace DepotDriver.Desktop.Tests.Hosting;

/// <summary>The icon's rounded corners: clear outside the curve, solid inside, one soft pixel between.</summary>
public sealed class IconRenderTests
{
    private const int Size = 64;
    private const float Radius = Size * IconRender.CornerShare;

    [Theory]
    [InlineData(0.5f, 0.5f, 0f)]                 // the very corner, outside the curve
    [InlineData(Size - 0.5f, Size - 0.5f, 0f)]   // the opposite corner
    [InlineData(Size / 2f, Size / 2f, 1f)]        // the middle
    [InlineData(0.5f, Size / 2f, 1f)]             // the middle of an edge is not rounded off
    [InlineData(Size / 2f, Size - 0.5f, 1f)]
    [InlineData(Radius, Radius, 1f)]              // the curve's centre
    public void CornerAlpha_ClearsOnlyTheCorners(float x, float y, float alpha)
    {
        Assert.Equal(alpha, IconRender.CornerAlpha(x, y, Size, Radius), 3);
    }

    [Fact]
    public void CornerAlpha_OnTheCurve_IsHalfCovered()
    {
        // A point on the rounded edge, halfway round the top-left curve.
        var d = Radius / MathF.Sqrt(2f);
        Assert.Equal(0.5f, IconRender.CornerAlpha(Radius - d, Radius - d, Size, Radius), 3);
    }
}
