/*
 * Checks how MapRadar.AreaOf turns a marker's place in the arena into a rectangle on the widget,
 * or into null when the place is outside the shown part.
 */
namespace Quobb.Tests;

public sealed class MapRadarTests
{
    /// <summary>The widget is 200 across, the arena 100; a marker of middling size is 0.04 of the whole map.</summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 25f, 25f, 50f, 50f, 8f)]
    [InlineData(0.5f, 0f, 0.5f, 0.5f, 25f, 25f, 0f, 0f, 16f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 25f, -25f, 0f, 0f, 16f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, -100f, 100f, 16f)]
    [InlineData(0f, 0f, 0.5f, 1f, -25f, 10f, 0f, 20f, 16f)]
    public void AnIconLiesWhereItsPlaceIsInTheShownPartOfTheMap(
        float left,
        float top,
        float width,
        float height,
        float x,
        float y,
        float atX,
        float atY,
        float across
    )
    {
        // For (25, -25) the place is (0.75, 0.75) of the map, since y points up in the arena and
        // down on the map. That is the middle of the lower right quarter, hence (0, 0). The width
        // is 0.04 * 200 / 0.5 = 16.
        var radar = Radar(new Rect(left, top, width, height));
        var area = radar.AreaOf(new MapRadar.Marker { icon = 9, position = new Vector2(x, y) });

        Assert.NotNull(area);
        Assert.Equal(new Vector2(atX, atY), area.Value.Center);
        Assert.Equal(across, area.Value.Width, 0.001f);
    }

    [Theory]
    [InlineData(-25f, 25f)]
    [InlineData(-10f, 10f)]
    public void AnIconOutsideTheShownPartIsNotDrawn(float x, float y)
    {
        // The places are (0.25, 0.25) and (0.4, 0.4) of the map, both short of the quarter that
        // begins at 0.5.
        var radar = Radar(new Rect(0.5f, 0.5f, 0.5f, 0.5f));
        Assert.Null(radar.AreaOf(new MapRadar.Marker { icon = 1, position = new Vector2(x, y) }));
    }

    private static MapRadar Radar(Rect shown) =>
        new()
        {
            Size = new Vector2(200f),
            uvRect = shown,
            m_mapScaleAcross = 100f,
        };
}
