using System.Numerics;

namespace CashRoute.Engine.Rendering;

/// <summary>
/// The night sky's stars and moon as one small mesh on the unit sphere: a tiny quad per star, scattered
/// evenly over the sky above the horizon, and a larger quad for the moon. A few hundred points drawn once
/// cost the software renderer next to nothing, where working stars out per pixel would cost the whole screen.
/// </summary>
/// <remarks>
/// Each vertex carries its quad corner (−1 to 1) as its texture coordinate and, in its normal, the star's
/// brightness (0 to 1), a twinkle phase (0 to 1) and 1 for the moon's quad, 0 for a star's.
/// </remarks>
public static class StarField
{
    /// <summary>Sine of the lowest elevation a star or the moon stands at (about 3°).</summary>
    public const float LowestSine = 0.05f;

    /// <summary>Stars in the sky the backend draws.</summary>
    public const int DefaultCount = 700;

    /// <summary>
    /// <paramref name="count"/> stars placed from <paramref name="seed"/>, and the moon's quad at
    /// <paramref name="moonDirection"/> when <paramref name="moonDegrees"/> (its disc's angular diameter) is above 0.
    /// </summary>
    public static Mesh Build(int count, int seed, Vector3 moonDirection, float moonDegrees)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var random = new Random(seed);
        var b = new MeshBuilder();
        for (var i = 0; i < count; i++)
        {
            // Height uniform in sine and bearing uniform spread stars evenly over the dome's area.
            var y = LowestSine + ((1f - LowestSine) * random.NextSingle());
            var bearing = MathF.Tau * random.NextSingle();
            var ring = MathF.Sqrt(1f - (y * y));
            var direction = new Vector3(ring * MathF.Cos(bearing), y, ring * MathF.Sin(bearing));

            // Most stars faint, a few bright, and the bright ones a little larger.
            var u = random.NextSingle();
            var brightness = 0.35f + (0.65f * u * u * u);
            Quad(b, direction, 0.0015f + (0.0018f * brightness), new Vector3(brightness, random.NextSingle(), 0f));
        }

        if (moonDegrees > 0f && moonDirection.LengthSquared() > 1e-8f)
        {
            // The disc fills the inner half of its quad; the outer half is its halo.
            var half = 2f * MathF.Tan(moonDegrees * MathF.PI / 360f);
            Quad(b, Vector3.Normalize(moonDirection), half, new Vector3(1f, 0f, 1f));
        }

        return b.Build("star field");
    }

    private static void Quad(MeshBuilder b, Vector3 direction, float half, Vector3 data)
    {
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY;
        var across = Vector3.Normalize(Vector3.Cross(direction, up));
        var along = Vector3.Cross(across, direction);
        var first = b.VertexCount;
        b.Add(direction + (half * (-across - along)), data, new Vector2(-1f, -1f));
        b.Add(direction + (half * (across - along)), data, new Vector2(1f, -1f));
        b.Add(direction + (half * (across + along)), data, new Vector2(1f, 1f));
        b.Add(direction + (half * (-across + along)), data, new Vector2(-1f, 1f));
        b.Quad(first);
    }
}
