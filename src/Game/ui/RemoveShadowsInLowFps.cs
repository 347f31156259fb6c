using CashRoute.Engine;
using CashRoute.Engine.Rendering;

namespace CashRoute.Game.UI;

/// <summary>
/// Measures the frame rate in half-second windows of the real-time clock and, once, when the windows reach
/// five seconds after its own start, lowers the rendering cost on a slow machine: no shadows on the main light and a cheaper graphics
/// preset (2 below 60 frames a second, 0 below 30), then it switches itself off.
/// </summary>
public class RemoveShadowsInLowFps : Component
{
    /// <summary>The preset picked below 60 frames a second.</summary>
    public const int ReducedPreset = 2;

    /// <summary>The preset picked below 30 frames a second.</summary>
    public const int LowestPreset = 0;

    /// <summary>Seconds after the component's own start that the window ends reach when it decides.</summary>
    public const float DecisionDelay = 5f;

    public Light MainDirectionalLight = null!;

    private const float fpsMeasurePeriod = 0.5f;

    private int m_FpsAccumulator;
    private float m_FpsNextPeriod;
    private int m_CurrentFps;
    private bool checkForFps = true;

    private float m_WindowStart;
    private float m_LastFrameTime;
    private float m_DecideAt;
    private long m_StartFrame;
    private bool m_LongFrameBefore;

    protected override void OnFirstFrame()
    {
        // Timed from its own start: a scene reached after the menus would otherwise decide at once, on no window.
        var now = Time.RealtimeSinceStartup;
        StartWindow(now);
        m_DecideAt = now + DecisionDelay;
        m_StartFrame = Time.FrameCount;
    }

    protected override void OnFrame()
    {
        if (!checkForFps || Time.FrameCount == m_StartFrame)
        {
            return; // The starting frame only opens the first window.
        }

        var now = Time.RealtimeSinceStartup;
        var frame = now - m_LastFrameTime;
        if (frame > fpsMeasurePeriod)
        {
            // A frame longer than a window (a load, a hitch) says nothing about the steady rate: start again.
            // Two in a row are no hitch but a machine this slow, which is measured by them once it is time.
            var slow = m_LongFrameBefore;
            m_LongFrameBefore = true;
            StartWindow(now);
            if (slow && now >= m_DecideAt)
            {
                m_CurrentFps = (int)MathF.Round(1f / frame);
                Decide();
            }

            return;
        }

        m_LongFrameBefore = false;
        m_LastFrameTime = now;
        m_FpsAccumulator += 1;
        if (now <= m_FpsNextPeriod)
        {
            return;
        }

        // Frames over the time they really took: a window holds 29, 30 or 31 frames at a steady 60 depending
        // on where its ends fall, and counting it as exactly half a second would read 58 or 62.
        m_CurrentFps = (int)MathF.Round(m_FpsAccumulator / (now - m_WindowStart));
        m_FpsAccumulator = 0;
        m_WindowStart = now;
        m_FpsNextPeriod += fpsMeasurePeriod;
        if (m_FpsNextPeriod >= m_DecideAt)
        {
            Decide();
        }
    }

    private void StartWindow(float now)
    {
        m_FpsAccumulator = 0;
        m_WindowStart = now;
        m_LastFrameTime = now;
        m_FpsNextPeriod = now + fpsMeasurePeriod;
    }

    private void Decide()
    {
        checkForFps = false;
        if (m_CurrentFps >= 60)
        {
            return;
        }

        MainDirectionalLight.Shadows = LightShadows.None;
        var quality = QualitySettings.Of(World);
        quality.SetQualityLevel(ReducedPreset);
        if (m_CurrentFps < 30)
        {
            quality.SetQualityLevel(LowestPreset);
        }

        // Says in the log why the shadows went, for a player who wonders.
        World.Log.Info($"{m_CurrentFps} frames a second: shadows off, graphics preset {QualitySettings.Names[quality.Level]}.");

        Enabled = false;
    }
}
