using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// The shader of the CPU-built vertex batches: colours come lit from the vertices, and only the frame's fog
/// (by the viewer's position) is worked out on the GPU.
/// </summary>
internal sealed class BatchShader : IDisposable
{
    private readonly Shader _shader;
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogParams;

    public BatchShader()
        : this(ShaderSources.BatchVertex, ShaderSources.BatchFragment)
    {
    }

    /// <summary>Another shader with the same fog uniforms (the ground shadows').</summary>
    public BatchShader(string vertex, string fragment)
    {
        _shader = RL.LoadShaderFromMemory(vertex, fragment);
        _viewPos = RL.GetShaderLocation(_shader, "viewPos");
        _fogColor = RL.GetShaderLocation(_shader, "fogColor");
        _fogParams = RL.GetShaderLocation(_shader, "fogParams");
    }

    /// <summary>The shader itself, for meshes drawn with it.</summary>
    public Shader Shader => _shader;

    /// <summary>Switches to the shader with the frame's viewer and fog; end with <see cref="RL.EndShaderMode"/>.</summary>
    public void Begin(FrameLighting frame)
    {
        RL.BeginShaderMode(_shader);
        RL.SetShaderValue(_shader, _viewPos, frame.ViewPos, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _fogColor, frame.FogColor, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(_shader, _fogParams, frame.FogParams, ShaderUniformDataType.Vec4);
    }

    public void Dispose() => RL.UnloadShader(_shader);
}
