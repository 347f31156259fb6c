using CashRoute.Engine;
using CashRoute.Engine.Rendering;

namespace CashRoute.Game.UI;

/// <summary>
/// Judges the machine by each frame's own work, in half-second windows of the real-time clock, and once, five
/// seconds after its own start, lowers the rendering cost on a slow one: no shadows on the main light and a
/// cheaper graphics preset (2 below 60 frames a second of work, 0 below 30), then it switches itself off.
/// The work is what a frame takes before it waits for the frame cap, so a fast machine held to 60 by the cap
/// is not mistaken for one that only just makes it; where the host does not measure work, the whole frame counts.
/// </summary>
public class RemoveShadowsInLowFps : Component
{
    /// <summary>The preset picked below 60 frames a second.</summary>
    public const int ReducedPreset = 2;

    /// <summary>The preset picked below 30 frames a second.</summary>
    public const int LowestPreset = 0;

    /// <summary>Seconds after the component's own start that it decides at.</summary>
    public const float DecisionDelay = 5f;

    /// <summary>A frame longer than this is a stall: a load or a hitch, left out unless stalls keep coming.</summary>
    public const float StallSeconds = 0.5f;

    public Light MainDirectionalLight = null!;

    private const float fpsMeasurePeriod = 0.5f;

    // The decision reads the last four windows: two seconds, so a beat of stalls and quick frames is all in it.
    private const int WindowsRead = 4;

    private int m_FpsAccumulator;
    private float m_FpsNextPeriod;
    private int m_CurrentFps;
    private bool checkForFps = true;

    private readonly int[] m_WindowFrames = new int[WindowsRead];
    private readonly double[] m_WindowWork = new double[WindowsRead];
    private int m_Window;
    private double m_Work;
    private float m_LastFrameTime;
    private float m_LastStallAt = float.NegativeInfinity;
    private float m_DecideAt;
    private long m_StartFrame;

    protected override void OnFirstFrame()
    {
        // Timed from its own start: a scene reached after the menus would otherwise decide at once, on no window.
        var now = Clock.SecondsSinceStart;
        m_LastFrameTime = now;
        m_FpsNextPeriod = now + fpsMeasurePeriod;
        m_DecideAt = now + DecisionDelay;
        m_StartFrame = Clock.FrameCount;
    }

    protected override void OnFrame()
    {
        if (!checkForFps || Clock.FrameCount == m_StartFrame)
        {
            return; // The starting frame only opens the first window.
        }

        var now = Clock.SecondsSinceStart;
        var frame = now - m_LastFrameTime;
        m_LastFrameTime = now;
        CloseWindowsUpTo(now);
        if (frame > StallSeconds)
        {
            // One stall says nothing of the steady rate; stalls that keep coming are how slow this machine is.
            var isolated = now - m_LastStallAt > WindowsRead * fpsMeasurePeriod;
            m_LastStallAt = now;
            if (isolated)
            {
                return;
            }
        }

        var work = Clock.FrameWorkSeconds;
        m_FpsAccumulator += 1;
        m_Work += float.IsFinite(work) && work > 0f ? work : frame;
        if (now >= m_DecideAt)
        {
            m_CurrentFps = RateOfLastWindows();
            Decide();
        }
    }

    // Windows follow the clock, not the frames: a stall that spans several closes each of them empty.
    private void CloseWindowsUpTo(float now)
    {
        for (var closed = 0; now > m_FpsNextPeriod && closed <= WindowsRead; closed++)
        {
            m_WindowFrames[m_Window] = m_FpsAccumulator;
            m_WindowWork[m_Window] = m_Work;
            m_Window = (m_Window + 1) % WindowsRead;
            m_FpsAccumulator = 0;
            m_Work = 0.0;
            m_FpsNextPeriod += fpsMeasurePeriod;
        }

        if (now > m_FpsNextPeriod)
        {
            // A stall longer than every window read: count from this frame's window.
            Array.Clear(m_WindowFrames);
            Array.Clear(m_WindowWork);
            m_FpsNextPeriod = now + fpsMeasurePeriod;
        }
    }

    // Frames over the work they took, in the open window and the last closed ones: the rate this machine
    // could hold, whatever the cap lets through.
    private int RateOfLastWindows()
    {
        var frames = m_FpsAccumulator;
        var work = m_Work;
        for (var i = 0; i < WindowsRead; i++)
        {
            frames += m_WindowFrames[i];
            work += m_WindowWork[i];
        }

        return work > 0.0 ? (int)Math.Round(frames / work) : int.MaxValue;
    }

    private void Decide()
    {
        checkForFps = false;
        if (m_CurrentFps >= 60)
        {
            return;
        }

        MainDirectionalLight.Shadows = ShadowKind.None;
        var quality = GraphicsPreset.Of(World);
        quality.Choose(ReducedPreset);
        if (m_CurrentFps < 30)
        {
            quality.Choose(LowestPreset);
        }

        // Says in the log why the shadows went, for a player who wonders.
        World.Log.Info($"{m_CurrentFps} frames a second: shadows off, graphics preset {GraphicsPreset.Names[quality.Current]}.");

        Enabled = false;
    }
}
