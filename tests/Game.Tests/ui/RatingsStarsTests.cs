/*
 * Checks how a star row turns a fractional count into fill amounts for its pictures. Row builds
 * the row with a chosen starting fill, and the tests then write counts in order or leave the row
 * alone. They compare the count read back, the fill of each star and, for written counts, the log
 * lines about the fraction.
 */
using CashRoute.Engine.UI;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.UI;

namespace CashRoute.Game.Tests.UI;

public sealed class RatingsStarsTests
{
    private const string LinePrefix = "Int from Float:";

    /// <summary>
    /// With 2.5 the first two stars fill to 1, the third to 0.5, and the fraction is logged; whole
    /// counts log nothing. Counts outside 0 to 3, such as 4 or −1, are kept as 3.
    /// </summary>
    public static TheoryData<float[], float[], float, float[], string[]> Counts => new()
    {
        // scene fill, counts written in order, count kept, fill after, star-row log lines
        { [0f, 0f, 0f], [3f], 3f, [1f, 1f, 1f], [] },
        { [0f, 0f, 0f], [2.5f], 2.5f, [1f, 1f, 0.5f], ["Int from Float:2- Decimal Part:0.5"] },
        { [0f, 0f, 0f], [0.25f], 0.25f, [0.25f, 0f, 0f], ["Int from Float:0- Decimal Part:0.25"] },
        { [0f, 0f, 0f], [4f], 3f, [1f, 1f, 1f], [] },
        { [0f, 0f, 0f], [-1f], 3f, [1f, 1f, 1f], [] },
        { [0f, 0f, 0f], [0f], 0f, [0f, 0f, 0f], [] },
        // The row is never emptied: a lower count leaves the higher stars as they were.
        { [0f, 0f, 0f], [3f, 0f], 0f, [1f, 1f, 1f], [] },
        { [0f, 0f, 0f], [3f, 1.5f], 1.5f, [1f, 0.5f, 1f], ["Int from Float:1- Decimal Part:0.5"] },
        // The level screen writes 0 and then 3 to open levels; a locked row keeps what the scene gave it.
        { [1f, 0.2f, 0f], [0f, 3f], 3f, [1f, 1f, 1f], [] },
        { [1f, 0.2f, 0f], [0f], 0f, [1f, 0.2f, 0f], [] },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void StarsCount_WhenWritten_FillsWholeStarsAndThePartOneAndLogsTheFraction(float[] sceneFill, float[] written, float kept, float[] fill, string[] lines)
    {
        using var game = new GameWorld();
        var stars = Row(game, sceneFill);

        foreach (var count in written)
        {
            stars.StarsCount = count;
        }

        Assert.Equal(kept, stars.StarsCount);
        Assert.Equal(fill, stars._Stars.Select(s => s.FillFraction));
        // Only lines with the prefix are compared, so other messages in the world's log do not
        // affect the result.
        Assert.Equal(lines, game.LogLines.Messages.Where(m => m.StartsWith(LinePrefix, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The initial 1.5 is only a value to read: without a write, five frames pass and no star is
    /// filled from it.
    /// </summary>
    [Fact]
    public void StarsCount_BeforeAnyWrite_IsOneAndAHalfAndTheRowKeepsItsSceneFill()
    {
        using var game = new GameWorld();
        var stars = Row(game, [0f, 1f, 0.3f]);

        game.Step(5);

        Assert.Equal(1.5f, stars.StarsCount);
        Assert.Equal([0f, 1f, 0.3f], stars._Stars.Select(s => s.FillFraction));
    }

    private static RatingsStars Row(GameWorld game, float[] fill)
    {
        var row = game.Object("Stars");
        var stars = row.AddComponent<RatingsStars>();
        stars._Stars = [.. fill.Select((f, i) =>
        {
            var star = game.Object($"Star {i}", row).AddComponent<Picture>();
            star.Mode = PictureMode.Filled;
            star.FillFraction = f;
            return star;
        })];
        return stars;
    }
}
