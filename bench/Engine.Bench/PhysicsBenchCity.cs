using System.Numerics;

namespace CashRoute.Engine.Bench;

/// <summary>
/// The bodies of the physics bench's city, listed once so that the engine's scene and the bare Jitter2 world
/// are built from the same boxes: a ground slab and a grid of blocks (kerbs in the open central square),
/// resting crates stacked two high in the street at x = 36, crates driven round the square, and trigger
/// volumes, half on the crates' circle and half out in the city.
/// </summary>
internal sealed class PhysicsBenchCity
{
    public const float CrateMass = 30f;
    public const float CircleRadius = 13.5f;
    public const float CircleSpeed = 6f;
    private const int Columns = 20;
    private const float Pitch = 18f;

    public PhysicsBenchCity(int statics, int restingCrates, int movingCrates, int triggers)
    {
        var rows = Math.Max(1, (statics - 1 + Columns - 1) / Columns);
        var groundSize = MathF.Max(400f, (rows + 2) * Pitch);
        Statics.Add(new BenchBox(new Vector3(0f, -0.5f, 0f), new Vector3(groundSize, 1f, groundSize)));
        for (var i = 0; i < statics - 1; i++)
        {
            var x = ((i % Columns) - 9.5f) * Pitch;
            var z = ((i / Columns) - (rows / 2)) * Pitch;
            Statics.Add(MathF.Abs(x) < 30f && MathF.Abs(z) < 30f
                ? new BenchBox(new Vector3(x, 0.075f, z), new Vector3(8f, 0.15f, 0.4f))
                : new BenchBox(new Vector3(x, 6f, z), new Vector3(10f, 12f, 10f)));
        }

        // The street between the block columns at x 22–32 and 40–50 runs the city's whole length.
        for (var i = 0; i < restingCrates; i++)
        {
            RestingCrates.Add(new Vector3(35.4f + (i % 2 * 1.2f), 0.5f + (i / 2 % 2 * 1.02f), 40f + (i / 4 * 1.5f)));
        }

        for (var i = 0; i < movingCrates; i++)
        {
            var angle = i * (2f * MathF.PI / movingCrates);
            MovingCrates.Add(new Vector3(CircleRadius * MathF.Cos(angle), 0.5f, CircleRadius * MathF.Sin(angle)));
        }

        for (var i = 0; i < triggers; i++)
        {
            var angle = i * (2f * MathF.PI / triggers);
            var radius = i % 2 == 0 ? CircleRadius : 60f + (i % 60 * 2f);
            Triggers.Add(new BenchBox(new Vector3(radius * MathF.Cos(angle), 1f, radius * MathF.Sin(angle)), new Vector3(2f, 2f, 2f)));
        }
    }

    public List<BenchBox> Statics { get; } = [];

    public List<Vector3> RestingCrates { get; } = [];

    public List<Vector3> MovingCrates { get; } = [];

    public List<BenchBox> Triggers { get; } = [];

    /// <summary>What the bench's script sets a driven crate's velocity to: round the circle, pulled back onto it, falling freely.</summary>
    public static Vector3 DriveVelocity(Vector3 position, Vector3 velocity)
    {
        var flat = new Vector3(position.X, 0f, position.Z);
        var radius = MathF.Max(flat.Length(), 1e-3f);
        var outward = flat / radius;
        var along = new Vector3(-outward.Z, 0f, outward.X);
        return (along * CircleSpeed) + (outward * (2f * (CircleRadius - radius))) + new Vector3(0f, velocity.Y, 0f);
    }
}

/// <summary>A box by its centre and full size.</summary>
internal readonly record struct BenchBox(Vector3 Position, Vector3 Size);
