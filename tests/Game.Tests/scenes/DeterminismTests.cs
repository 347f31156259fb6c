using System.Numerics;
using CashRoute.Engine.Input;
using CashRoute.Game.Scenes.Kit.Props;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Scenes;

public sealed class DeterminismTests
{
    private const int Frames = 600;

    /// <summary>From the frame on, the keys held: walk up to the van's door (straight ahead gets there), drive, steer, brake.</summary>
    private static readonly (int From, Key[] Held)[] Script =
    [
        (0, [Key.W]),
        (300, [Key.W, Key.D]),
        (400, [Key.W, Key.A]),
        (470, [Key.W, Key.LeftShift]),
        (520, [Key.S, Key.Space]),
        (570, []),
    ];

    [Fact]
    public void Sandbox_SameKeysForSixHundredFrames_GivesBitIdenticalPosesOnTwoRuns()
    {
        var first = Run();
        var second = Run();

        Assert.True(first.Drove, "the script gets the guard into the van");
        Assert.True(Vector3.Distance(first.VanStart, first.Poses[^1].Van.Position) > 10f, "the van was driven");
        Assert.Equal(first.Poses.Count, second.Poses.Count);
        for (var i = 0; i < first.Poses.Count; i++)
        {
            // Compared as round-trip text: bit for bit, a negative zero included.
            Assert.True(first.Poses[i].ToString() == second.Poses[i].ToString(), $"sample {i}: {first.Poses[i]} then {second.Poses[i]}");
        }
    }

    /// <summary>Plays the script in a fresh sandbox and samples the van's, the guard's and every block's pose every 30 frames.</summary>
    private static Result Run()
    {
        using var run = new SandboxRun();
        var keys = run.Runner.Keys;
        var blocks = run.Game.World.FindAllTagged(SceneParts.BlockTag);
        var poses = new List<Sample>();
        var vanStart = run.Van.Transform.Position;
        var drove = false;
        for (var frame = 0; frame < Frames; frame++)
        {
            foreach (var (from, held) in Script)
            {
                if (from == frame)
                {
                    foreach (var key in Enum.GetValues<Key>())
                    {
                        keys.Release(key);
                    }

                    foreach (var key in held)
                    {
                        keys.Press(key);
                    }
                }
            }

            run.Runner.Step();
            drove |= run.IsDriving;
            if ((frame + 1) % 30 == 0)
            {
                poses.Add(new Sample(
                    Pose.Of(run.Van.Transform),
                    Pose.Of(run.Guard.Transform),
                    string.Join(";", blocks.Select(b => Pose.Of(b.Transform)))));
            }
        }

        Assert.Empty(run.Game.Errors);
        return new Result(vanStart, poses, drove);
    }

    private sealed record Result(Vector3 VanStart, List<Sample> Poses, bool Drove);

    private readonly record struct Sample(Pose Van, Pose Guard, string Blocks);

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation)
    {
        public static Pose Of(Engine.Transform t) => new(t.Position, t.Rotation);

        // Round-trip formatting, so two poses that print alike are alike to the bit.
        public override string ToString() => FormattableString.Invariant($"({Position.X:R} {Position.Y:R} {Position.Z:R} | {Rotation.X:R} {Rotation.Y:R} {Rotation.Z:R} {Rotation.W:R})");
    }
}
