namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// The squares of ground that take in newly still pieces this frame, a few at most: a scene's pieces all come to
/// rest together, and merging them all on one frame makes it several milliseconds long. Square by square, each
/// is rebuilt once, and the pieces of the others wait for the next frames.
/// </summary>
internal sealed class SettlingSquares(int perFrame)
{
    private readonly HashSet<(int, int)> _taking = [];

    /// <summary>Starts a frame with no square taking pieces in yet.</summary>
    public void NextFrame() => _taking.Clear();

    /// <summary>Whether <paramref name="square"/> may take a piece in this frame; the first asks claim the frame's squares.</summary>
    public bool Takes((int, int) square) => _taking.Contains(square) || (_taking.Count < perFrame && _taking.Add(square));
}
