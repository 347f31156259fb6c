namespace CashRoute.Engine;

/// <summary>
/// A world-wide system run once a frame, after the first runs and before the components' per-frame hooks
/// (UI events, audio). Register with <see cref="World.GetOrAddSystem{T}"/>.
/// </summary>
public interface IFrameSystem
{
    /// <summary>Does this frame's work; main thread.</summary>
    void OnFrame(World world);
}
