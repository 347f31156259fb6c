/*
 * Steps whole frames and checks what the frame loop does with time and input: how many fixed steps
 * a frame gets, what scaling and pausing change, and for how long a press counts as new.
 * CountingSystem is registered with the world, counts its steps and can stop the clock from inside
 * one. Input is queued on the runner's simulated keys and read after the next frame has been
 * stepped.
 */
using CashRoute.Engine.Input;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Timing;

public class FrameLoopTests
{
    /// <summary>
    /// The counts follow from sixty fixed steps a second: ten frames of 0.05 s at speed 0.5 make
    /// 0.25 s, which is 15 steps.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 10)]
    [InlineData(0.05f, 1f, 30)]
    [InlineData(1f / 60f, 0f, 0)]
    [InlineData(0.05f, 0.5f, 15)]
    public void PhysicsPhase_RunsFixedStepsForTheScaledFrameTime(float frameTime, float timeScale, int stepsInTenFrames)
    {
        using var w = new TestWorld(frameTime);
        var physics = new CountingSystem();
        w.World.AddFixedStepSystem(physics);
        w.World.Clock.Speed = timeScale;

        w.Step(10);

        // One step fewer is accepted, since rounding in the summed float times can leave the last
        // step just short. Math.Max keeps the lower bound at 0 in the paused case.
        Assert.InRange(physics.Steps, Math.Max(0, stepsInTenFrames - 1), stepsInTenFrames);
    }

    [Fact]
    public void PhysicsPhase_WhenFrameIsLong_ClampsItAndDropsTheBacklogPastTheStepCap()
    {
        using var w = new TestWorld();
        var physics = new CountingSystem();
        w.World.AddFixedStepSystem(physics);
        w.World.MaxPhysicsStepsPerFrame = 3;

        w.World.RunFrame(5f);
        // The 5 s frame is cut to 0.1 s, which is worth six steps, and the cap lets three of them
        // run.
        Assert.Equal(0.1f, w.World.Clock.FrameSeconds, 5);
        Assert.Equal(3, physics.Steps);

        // An ordinary frame adds one step. Had the three left over been kept, this frame would
        // have run three and reached 6.
        w.Step();
        Assert.Equal(4, physics.Steps);
    }

    // At 20 frames a second each frame runs three fixed steps; a hook in one of them pauses the game.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void PhysicsPhase_WhenAStepPausesTheGame_RunsNoFurtherStepsUntilResumedThenNoBurst(int pauseAtStep)
    {
        using var w = new TestWorld(0.05f);
        var physics = new CountingSystem { PauseAtStep = pauseAtStep, Time = w.World.Clock };
        w.World.AddFixedStepSystem(physics);

        // With a pause at step 5, the first frame runs steps 1 to 3, the second stops after 5, and
        // the other two run none.
        w.Step(4);
        Assert.Equal(pauseAtStep, physics.Steps);

        w.World.Clock.Speed = 1f;
        w.Step();
        // Exactly one frame's worth is added. With a pause at step 2, a third step was still due
        // in that frame, and it must not be made up here.
        Assert.Equal(pauseAtStep + 3, physics.Steps);
    }

    [Fact]
    public void Time_WhenScaled_ScalesFrameStepButNotTheRealClock()
    {
        using var w = new TestWorld();
        w.World.Clock.Speed = 0f;

        w.Step(60);

        Assert.Equal(0f, w.World.Clock.Elapsed);
        Assert.Equal(0f, w.World.Clock.FrameSeconds);
        Assert.Equal(1f, w.World.Clock.SecondsSinceStart, 3);
        Assert.Equal(60, w.World.Clock.FrameCount);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void TimeScale_WhenNotAPositiveNumber_StandsStill(float value)
    {
        using var w = new TestWorld();
        w.World.Clock.Speed = value;

        w.Step(5);

        Assert.Equal(0f, w.World.Clock.Elapsed);
    }

    [Fact]
    public void KeyDown_IsTrueForExactlyTheFrameTheKeyWentDown()
    {
        using var w = new TestWorld();
        var seen = new List<(bool Down, bool Held, bool Up)>();
        var probe = w.Record(w.Object("Probe"));
        // Adds one entry per frame, so the list compared at the end is a frame-by-frame record.
        probe.OnUpdate = () => seen.Add((w.World.Input.WentDown(Key.Escape), w.World.Input.IsHeld(Key.Escape), w.World.Input.WentUp(Key.Escape)));
        w.Step();

        w.Runner.Keys.Press(Key.Escape);
        w.Step(2);
        w.Runner.Keys.Release(Key.Escape);
        w.Step();
        // A tap goes down in one frame and up in the next, so it takes the two steps that follow
        // to play out.
        w.Runner.Keys.Tap(Key.Escape);
        w.Step(2);

        Assert.Equal([(false, false, false), (true, true, false), (false, true, false), (false, false, true), (true, true, false), (false, false, true)], seen);
    }

    [Fact]
    public void MouseAndGamepad_WentDownForOneFrame_AndAxesAreClamped()
    {
        using var w = new TestWorld();
        var keys = w.Runner.Keys;
        keys.ClickAt(new System.Numerics.Vector2(40, 30));
        keys.PressButton(GamepadButton.South);
        keys.SetAxis(GamepadAxis.LeftX, -3f);

        w.Step();
        var input = w.World.Input;
        Assert.True(input.WentDown(MouseButton.Left));
        Assert.True(input.WentDown(GamepadButton.South));
        Assert.Equal(-1f, input.AxisValue(GamepadAxis.LeftX));
        Assert.Equal(new System.Numerics.Vector2(40, 30), input.MousePosition);

        // ClickAt lets go of the mouse button by itself after one frame, while PressButton keeps
        // the pad button held.
        w.Step();
        Assert.False(input.IsHeld(MouseButton.Left));
        Assert.True(input.WentUp(MouseButton.Left));
        Assert.True(input.IsHeld(GamepadButton.South));
        Assert.False(input.WentDown(GamepadButton.South));
    }

    private sealed class CountingSystem : IFixedStepSystem
    {
        public int Steps { get; private set; }

        /// <summary>
        /// The default of -1 matches no step, as counting starts at 1.
        /// </summary>
        public int PauseAtStep { get; init; } = -1;

        /// <summary>
        /// Must be given whenever PauseAtStep is set, or the pausing step throws on null.
        /// </summary>
        public Engine.Timing.WorldClock? Time { get; init; }

        public void Step(float fixedDeltaTime)
        {
            // Counted before the comparison, so the step that pauses is included in Steps.
            if (++Steps == PauseAtStep)
            {
                Time!.Speed = 0f;
            }
        }
    }
}
