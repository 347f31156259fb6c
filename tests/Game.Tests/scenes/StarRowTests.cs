using System.Numerics;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes.Kit.Menus;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Scenes;

public sealed class StarRowTests
{
    [Fact]
    public void Row_Built_StartsEmptyAndFillsGoldStarsFromTheLeftOverOutlinedOnes()
    {
        using var game = new GameWorld();
        var canvas = UiFactory.Canvas(game.World);

        var stars = StarRow.Build(canvas, Vector2.Zero, Vector2.Zero, count: 4);
        stars.StarsCount = 2.5f;

        Assert.Equal(4, stars._Stars.Length);
        Assert.Equal([1f, 1f, 0.5f, 0f], stars._Stars.Select(s => s.FillFraction));
        Assert.All(stars._Stars, s => Assert.Equal((PictureMode.Filled, FillShape.Horizontal, FillStart.Left), (s.Mode, s.FillShape, s.FillStart)));
        var full = stars._Stars[0].Sprite!.Texture;
        var empty = stars._Stars[0].Transform.Parent!.SceneObject.GetComponent<Picture>()!.Sprite!.Texture;
        Assert.NotSame(full, empty);
        foreach (var star in new[] { full, empty })
        {
            // Solid in the middle and at the top point, clear in the corners and between the upper points.
            Assert.True(star.GetPixel(star.Width / 2, star.Height / 2).A > 0.8f);
            Assert.True(star.GetPixel(star.Width / 2, 4).A > 0.5f);
            Assert.Equal(0f, star.GetPixel(1, 1).A);
            Assert.Equal(0f, star.GetPixel(star.Width - 2, star.Height - 2).A);
            Assert.Equal(0f, star.GetPixel(star.Width / 4, star.Height / 6).A);
        }

        // The rim and the body differ, so an empty star reads as an outline.
        Assert.NotEqual(empty.GetPixel(empty.Width / 2, empty.Height / 2), empty.GetPixel(empty.Width / 2, 5));
    }
}
