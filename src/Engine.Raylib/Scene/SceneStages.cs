namespace CashRoute.Engine.Raylib.Scene;

/// <summary>The parts of the 3D view, in the order they are drawn.</summary>
internal enum SceneStage
{
    SolidSurfaces,
    CutoutSurfaces,
    Batched,
    Sky,
    Shadows,
    SeeThrough,
}

/// <summary>
/// How the 3D view's first frames are drawn when its start is staged. A software renderer builds a shader's
/// code for its first draw in each state, a few milliseconds a shader, so a first frame with the whole view in
/// it is several frames long. Staged, the first frame with a camera draws none of the view (the interface
/// shows over the background colour), each following one draws one more part out of sight so its first draw is
/// paid on its own, and once every part has been drawn the whole view shows at once.
/// </summary>
internal sealed class SceneStages(bool staged)
{
    private static readonly int StageCount = Enum.GetValues<SceneStage>().Length;

    private int _framesWithView;

    /// <summary>
    /// The frame, counting those with a camera, on which a staged view first shows: after one frame with none of
    /// it and one per part.
    /// </summary>
    public static int FramesToShow => StageCount + 2;

    /// <summary>True while the view is drawn out of sight.</summary>
    public bool Hidden => staged && _framesWithView < FramesToShow;

    /// <summary>Counts a frame that draws the 3D view; call once a frame, before asking what to draw.</summary>
    public void NextFrame() => _framesWithView = Math.Min(_framesWithView + 1, FramesToShow);

    /// <summary>False on a staged view's first frame, which draws nothing of it and looks at none of its objects.</summary>
    public bool DrawsAny => !Hidden || _framesWithView > 1;

    /// <summary>Whether a part of the view is drawn this frame (out of sight while <see cref="Hidden"/>).</summary>
    public bool Draws(SceneStage stage) => !Hidden || (int)stage < _framesWithView - 1;
}
