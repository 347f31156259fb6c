using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// The shader of the CPU-built vertex batches: colours come lit from the vertices, and only the frame's fog
/// (by the viewer's position) is worked out on the GPU.
/// </summary>
internal sealed class BatchShader : IDisposable
{
    private readonly Shader _shader = RL.LoadShaderFromMemory(ShaderSources.BatchVertex, ShaderSources.BatchFragment);
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogParams;

    public BatchShader()
    {
        _viewPos = RL.GetShaderLocation(_shader, "viewPos");
        _fogColor = RL.GetShaderLocation(_shader, "fogColor");
        _fogParams = RL.GetShaderLocation(_shader, "fogParams");
    }

    /// <summary>The shader itself, for a material drawn with it.</summary>
    public Shader Shader => _shader;

    /// <summary>Switches to the shader with the frame's viewer and fog; end with <see cref="RL.EndShaderMode"/>.</summary>
    public void Begin(FrameLighting frame)
    {
        RL.BeginShaderMode(_shader);
        SetFrame(frame);
    }

    /// <summary>Gives the shader the frame's viewer and fog.</summary>
    public void SetFrame(FrameLighting frame)
    {
        RL.SetShaderValue(_shader, _viewPos, frame.ViewPos, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _fogColor, frame.FogColor, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(_shader, _fogParams, frame.FogParams, ShaderUniformDataType.Vec4);
    }

    public void Dispose() => RL.UnloadShader(_shader);
}
