using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Menus;

namespace CashRoute.Game.Tests.Scenes.Kit.Menus;

/// <summary>The icons and faces drawn in code: made once, and the shapes where they should be.</summary>
public sealed class MenuIconsTests
{
    public static TheoryData<string> Icons => ["coin", "clock", "heart", "padlock", "emblem"];

    // Pixels of a 64×64 icon: where the shape must cover and where it must leave the texture clear.
    public static TheoryData<string, int, int, bool> Pixels => new()
    {
        { "coin", 32, 32, true },   // the struck star in the middle
        { "coin", 32, 6, true },    // the rim
        { "coin", 3, 3, false },    // outside the disc
        { "coin", 61, 32, false },
        { "clock", 32, 32, true },
        { "clock", 32, 50, true },  // the face below the hands
        { "clock", 2, 60, false },
        { "heart", 32, 40, true },
        { "heart", 32, 60, false }, // below the point
        { "heart", 32, 7, false },  // above the dip between the lobes
        { "padlock", 32, 18, false }, // the hole under the shackle
        { "padlock", 32, 8, true },   // the shackle's top
        { "padlock", 20, 50, true },  // the body
        { "padlock", 32, 42, true },  // the keyhole, dark but solid
        { "padlock", 2, 2, false },
    };

    [Theory]
    [MemberData(nameof(Icons))]
    public void Icon_AskedForTwice_IsMadeOnce(string name)
    {
        var first = Icon(name);

        Assert.Same(first, Icon(name));
        Assert.Same(first.Texture, Icon(name).Texture);
    }

    [Theory]
    [MemberData(nameof(Pixels))]
    public void Icon_AtAPoint_IsCoveredOnlyWhereItsShapeIs(string name, int x, int y, bool covered)
    {
        var alpha = Icon(name).Texture.GetPixel(x, y).A;

        if (covered)
        {
            Assert.True(alpha > 0.9f, $"{name} at ({x}, {y}) has alpha {alpha}");
        }
        else
        {
            Assert.Equal(0f, alpha);
        }
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void Icon_Edges_AreSoftened(string name)
    {
        var texture = Icon(name).Texture;
        var partly = 0;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var a = texture.GetPixel(x, y).A;
                partly += a > 0.05f && a < 0.95f ? 1 : 0;
            }
        }

        Assert.True(partly > 20, $"{name} has {partly} part-covered pixels");
    }

    [Fact]
    public void ButtonFace_OfOneSize_IsMadeOnceAndFitsThatSize()
    {
        var face = MenuShapes.Button(200, 56);

        Assert.Same(face, MenuShapes.Button(200, 56));
        Assert.NotSame(face, MenuShapes.Button(220, 56));
        Assert.Equal((200, 56), (face.Texture.Width, face.Texture.Height));
        Assert.Equal(0f, face.Texture.GetPixel(0, 0).A);     // a rounded corner
        Assert.Equal(1f, face.Texture.GetPixel(100, 28).A);  // the middle
        Assert.True(face.Texture.GetPixel(100, 54).R < face.Texture.GetPixel(100, 10).R); // the darker lip below
    }

    [Fact]
    public void BoxFace_HasItsRimRoundTheFill()
    {
        var fill = MenuStyle.Panel;
        var face = MenuShapes.Box(300, 150, fill, MenuStyle.PanelEdge);
        var rim = face.Texture.GetPixel(150, 0);
        var middle = face.Texture.GetPixel(150, 75);

        Assert.Equal(0f, face.Texture.GetPixel(0, 0).A);
        Assert.True(MathF.Abs(rim.B - MenuStyle.PanelEdge.B) < 0.02f, $"rim {rim}");
        Assert.True(MathF.Abs(middle.B - fill.B) < 0.02f && MathF.Abs(middle.A - fill.A) < 0.02f, $"middle {middle}");
    }

    private static Sprite Icon(string name) => name switch
    {
        "coin" => MenuIcons.Coin,
        "clock" => MenuIcons.Clock,
        "heart" => MenuIcons.Heart,
        "padlock" => MenuIcons.Padlock,
        "emblem" => MenuEmblem.Shield,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };
}
