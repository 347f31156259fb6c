namespace CashRoute.Engine;

/// <summary>Draws a frame: 3D and UI in <see cref="BeginDrawing"/>, then the GUI hooks run, then <see cref="EndDrawing"/>.</summary>
public interface IFrameRenderer
{
    /// <summary>Starts the frame's drawing and draws the scene and the UI; main thread.</summary>
    void BeginDrawing(World world);

    /// <summary>Finishes the frame after the GUI hooks; main thread.</summary>
    void EndDrawing(World world);
}
