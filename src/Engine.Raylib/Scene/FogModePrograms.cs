namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// One shader program per fog mode, each compiled the first time a frame fogs that way: most scenes use a
/// single mode, so the others are never built.
/// </summary>
internal sealed class FogModePrograms<TProgram>(Func<int, TProgram> load) : IDisposable
    where TProgram : class, IDisposable
{
    private readonly TProgram?[] _loaded = new TProgram?[ShaderSources.FogModes];

    /// <summary>The fog mode a frame's fog parameters name, 0 (off) for anything unknown.</summary>
    public static int ModeOf(FrameLighting frame)
    {
        var mode = (int)MathF.Round(frame.FogParams.X);
        return mode is > 0 and < ShaderSources.FogModes ? mode : 0;
    }

    /// <summary>The program for the frame's fog mode, loading it on first use.</summary>
    public TProgram For(FrameLighting frame)
    {
        var mode = ModeOf(frame);
        return _loaded[mode] ??= load(mode);
    }

    public void Dispose()
    {
        for (var i = 0; i < _loaded.Length; i++)
        {
            _loaded[i]?.Dispose();
            _loaded[i] = null;
        }
    }
}
