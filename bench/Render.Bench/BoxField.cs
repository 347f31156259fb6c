using System.Numerics;

namespace CashRoute.Render.Bench;

/// <summary>The benchmark's boxes: a fixed grid of sizes and colours, the same for every contender.</summary>
internal static class BoxField
{
    public const int Count = 2000;

    /// <summary>The box counts of the growth sweep.</summary>
    public static readonly int[] SweepCounts = [250, 500, 1000, 2000, 4000, 8000];

    public static readonly Vector3 CameraPosition = new(0f, 30f, 60f);

    public static readonly Vector3 CameraTarget = new(0f, 0f, -20f);

    /// <summary>Rows of 50 boxes 3 m apart, running away from the camera; the first boxes of any count are the same.</summary>
    public static IEnumerable<(Vector3 Position, Vector3 Size, Engine.Color Color)> Boxes(int count = Count)
    {
        var random = new Random(7);
        for (var i = 0; i < count; i++)
        {
            var x = ((i % 50) - 25) * 3f;
            var z = -(i / 50) * 3f;
            var size = new Vector3(1f + (float)random.NextDouble(), 1f + (3f * (float)random.NextDouble()), 1f + (float)random.NextDouble());
            var color = new Engine.Color((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble());
            yield return (new Vector3(x, size.Y / 2f, z), size, color);
        }
    }
}
