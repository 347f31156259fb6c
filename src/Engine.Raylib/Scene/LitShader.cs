using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// The scene's lit, fogged shader: a program per fog mode, each in three kinds, a solid one for surfaces that
/// cover every pixel they touch, a cutout one that lets clear texels through, and a fading one for surfaces
/// that thin out near the camera.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly FogModePrograms<LitProgram> _solid = new(mode => new LitProgram(ShaderSources.LitFragment(mode, cutout: false)));
    private readonly FogModePrograms<LitProgram> _cutout = new(mode => new LitProgram(ShaderSources.LitFragment(mode, cutout: true)));
    private readonly FogModePrograms<LitProgram> _fading = new(mode => new LitProgram(ShaderSources.LitFragment(mode, cutout: true, fades: true)));
    private FrameLighting _frame;
    private int _frameNumber;

    /// <summary>Takes the frame-wide light, ambient, camera position and fog, sent to each program as it is first used.</summary>
    public void SetFrame(FrameLighting frame)
    {
        _frame = frame;
        _frameNumber++;
    }

    /// <summary>The program for a surface this frame, with the frame's uniforms set.</summary>
    public LitProgram For(bool cutout, bool fades = false)
    {
        var program = (fades ? _fading : cutout ? _cutout : _solid).For(_frame);
        program.SetFrame(_frame, _frameNumber);
        return program;
    }

    /// <summary>Builds a kind's program for the frame's fog ahead of its first draw.</summary>
    public void Prepare(bool cutout) => _ = (cutout ? _cutout : _solid).For(_frame);

    public void Dispose()
    {
        _solid.Dispose();
        _cutout.Dispose();
        _fading.Dispose();
    }
}
