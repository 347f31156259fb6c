namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>One layer of a frame's drawing (3D scene, UI canvases, GUI), drawn in order on the main thread.</summary>
internal interface IRenderPass : IDisposable
{
    /// <summary>Draws this layer of the world.</summary>
    void Draw(World world);

    /// <summary>Once the frame is on the screen: for one-off work out of sight that need not hold the frame back.</summary>
    void AfterPresent()
    {
    }
}
