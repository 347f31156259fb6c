namespace CashRoute.Engine.Raylib.Scene;

/// <summary>The parts of the 3D view, in the order they are drawn, after the uploads that come before any of them.</summary>
internal enum SceneStage
{
    /// <summary>The textures and meshes of the surfaces drawn one by one, sent to the driver; nothing drawn.</summary>
    Uploads,
    SolidSurfaces,
    CutoutSurfaces,

    Batched,
    Sky,

    /// <summary>The stencil the shadows darken each pixel once with, cleared; nothing drawn.</summary>
    ShadowStencil,
    Shadows,
    SeeThrough,
}

/// <summary>
/// How the 3D view's first frames are drawn when its start is staged. A software renderer builds a shader's
/// code for its first draw in each state, a few milliseconds a shader, so a first frame with the whole view in
/// it is several frames long. Staged, the first frame with a camera draws none of the view (the interface
/// shows over the background colour; only a one-off preparation is made out of sight), each following one
/// draws one part out of sight so its first draws are paid on their own, and once every part has been drawn
/// the whole view shows at once. Out of sight, a part needs one draw per kind of surface (per texture, say): the
/// rest would only add their cost to the frame.
/// </summary>
internal sealed class SceneStages(bool staged)
{
    private static readonly int StageCount = Enum.GetValues<SceneStage>().Length;

    private readonly HashSet<object> _kindsDrawn = new(ReferenceEqualityComparer.Instance);
    private int _framesWithView;

    /// <summary>
    /// The frame, counting those with a camera, on which a staged view first shows: after one frame with none of
    /// it and one per part.
    /// </summary>
    public static int FramesToShow => StageCount + 2;

    /// <summary>True while the view is drawn out of sight.</summary>
    public bool Hidden => staged && _framesWithView < FramesToShow;

    /// <summary>Counts a frame that draws the 3D view; call once a frame, before asking what to draw.</summary>
    public void NextFrame()
    {
        _framesWithView = Math.Min(_framesWithView + 1, FramesToShow);
        _kindsDrawn.Clear();
    }

    /// <summary>False on a staged view's first frame, which draws nothing of it and looks at none of its objects.</summary>
    public bool DrawsAny => !Hidden || _framesWithView > 1;

    /// <summary>True only on a staged view's first frame: for the one-off preparation made before any part is drawn.</summary>
    public bool PreparesAhead => staged && _framesWithView == 1;

    /// <summary>Whether a part of the view is drawn this frame: all of them once shown, one a frame while <see cref="Hidden"/>.</summary>
    public bool Draws(SceneStage stage) => !Hidden || (int)stage == _framesWithView - 2;

    /// <summary>True only on the out-of-sight frame of <paramref name="stage"/>: for the parts that prepare rather than draw.</summary>
    public bool PreparesFor(SceneStage stage) => Hidden && Draws(stage);

    /// <summary>
    /// Whether a surface of this kind is drawn this frame: always once shown; while <see cref="Hidden"/>, only the
    /// first of its kind in the frame.
    /// </summary>
    public bool DrawsKind(object kind) => !Hidden || _kindsDrawn.Add(kind);
}
