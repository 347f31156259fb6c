/*
 * Checks that the radar redraws its texture after a visible change and leaves it alone otherwise.
 * Each test builds a RadarScene with a marker and a van and steps two frames so that the picture
 * settles. It then steps on, with or without one entry of the Changes table applied. The texture's
 * version, or a new texture object, tells whether a redraw took place, and a forced Redraw gives
 * the fresh picture that the radar's own must equal.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Packages.Minimap;

namespace CashRoute.Packages.Tests.Minimap;

/// <summary>The radar draws its picture again only when something it shows has changed.</summary>
public sealed class MinimapRadarRedrawTests
{
    /// <summary>
    /// The key names the case and is all that the theory passes around; the test looks the action
    /// up by it. The actions keep no state of their own, so one static table can serve all the
    /// cases.
    /// </summary>
    private static readonly Dictionary<string, Action<RadarScene, MinimapMarker>> Changes = new()
    {
        ["player moves a centimetre"] = (s, _) => s.Player.Position += new Vector3(0.01f, 0f, 0f),
        ["player turns a tenth of a degree"] = (s, _) => s.Face(0.1f),
        ["player leaves, the van takes over"] = (s, _) => s.Player.SceneObject.Deactivate(),
        ["marker moves"] = (s, m) => m.Transform.Position += new Vector3(0f, 0f, 0.5f),
        ["marker hidden"] = (_, m) => m.IsActive = false,
        ["marker disabled"] = (_, m) => m.Enabled = false,
        ["marker recoloured"] = (_, m) => m.Color = new Color(0f, 0f, 1f),
        ["marker grows"] = (_, m) => m.Size = 14f,
        ["arrow marker turns"] = (_, m) =>
        {
            // A turn cannot show on a round marker, so the shape changes in the same frame, and
            // the radar meets both changes at once.
            m.Shape = MarkerShape.Arrow;
            m.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        },
        ["marker added"] = (s, _) => s.Marker(new Vector3(8f, 0f, 0f)),
        ["range"] = (s, _) => s.Radar.Range = 30f,
        ["opacity"] = (s, _) => s.Radar.Opacity = 0.5f,
        ["player arrow colour"] = (s, _) => s.Radar.PlayerColor = new Color(1f, 0f, 1f),
        ["map baked again"] = (s, _) => s.Radar.Bake(),
        ["resolution"] = (s, _) => s.Radar.Resolution = 96,
    };

    public static TheoryData<string> ChangeNames => new(Changes.Keys);

    [Fact]
    public void Picture_WhenNothingChanges_IsNotDrawnAgain()
    {
        using var scene = Scene(out _);
        scene.Runner.Step(2);
        var version = scene.Picture.Version;
        // ToArray takes a copy, so the later Redraw cannot alter the pixels it is compared with.
        var pixels = scene.Picture.Pixels.ToArray();

        scene.Runner.Step(5);

        Assert.Equal(version, scene.Picture.Version);
        scene.Radar.Redraw();
        Assert.Equal(pixels, scene.Picture.Pixels);
    }

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void Picture_WhenWhatItShowsChanges_IsDrawnAgainAsAFreshDrawingWouldBe(string change)
    {
        using var scene = Scene(out var marker);
        scene.Runner.Step(2);
        var before = scene.Picture;
        var version = before.Version;

        Changes[change](scene, marker);
        scene.Runner.Step();

        // Version numbers can be compared only within one texture. If the radar has put another in
        // its place, that alone counts as a redraw.
        Assert.True(!ReferenceEquals(before, scene.Picture) || scene.Picture.Version > version, $"not drawn again after: {change}");
        var drawn = scene.Picture.Pixels.ToArray();
        scene.Radar.Redraw();
        Assert.Equal(scene.Picture.Pixels, drawn);
    }

    /// <summary>The radar scene with a marker north of the player and a van behind, next in line to be followed.</summary>
    private static RadarScene Scene(out MinimapMarker marker)
    {
        var scene = new RadarScene();
        marker = scene.Marker(new Vector3(0f, 0f, -15f));
        var van = new SceneObject(scene.World, "Van").Transform;
        van.Position = new Vector3(0f, 0f, 10f);
        // RadarScene has already put the player first in Follow, so the van comes second; the case
        // in which the player leaves rests on that order.
        scene.Radar.Follow.Add(van);
        return scene;
    }
}
