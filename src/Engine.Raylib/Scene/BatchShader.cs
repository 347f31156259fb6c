using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// The shader of the CPU-built vertex batches: colours come lit from the vertices, and only the frame's fog
/// (by the viewer's position) is worked out on the GPU. One program per fog mode.
/// </summary>
internal sealed class BatchShader : IDisposable
{
    private readonly FogModePrograms<FoggedProgram> _programs;
    private FoggedProgram? _current;

    /// <summary>Batches with world-space vertices and the fragment stage <paramref name="fragmentFor"/> gives for a fog mode.</summary>
    public BatchShader(Func<int, string> fragmentFor)
        : this(ShaderSources.BatchVertex, fragmentFor)
    {
    }

    /// <summary>Another shader with the same fog uniforms (the ground shadows').</summary>
    public BatchShader(string vertex, Func<int, string> fragmentFor) =>
        _programs = new FogModePrograms<FoggedProgram>(mode => new FoggedProgram(vertex, fragmentFor(mode)));

    /// <summary>The program the last <see cref="Begin"/> switched to, for meshes drawn with it.</summary>
    public Shader Shader => _current?.Shader ?? throw new InvalidOperationException("Begin picks the program first.");

    /// <summary>Switches to the program for the frame's fog, with its viewer and fog; end with <see cref="RL.EndShaderMode"/>.</summary>
    public void Begin(FrameLighting frame)
    {
        _current = _programs.For(frame);
        RL.BeginShaderMode(_current.Shader);
        _current.SetFrame(frame);
    }

    public void Dispose() => _programs.Dispose();

    private sealed class FoggedProgram : IDisposable
    {
        private readonly int _viewPos;
        private readonly int _fogColor;
        private readonly int _fogParams;

        public FoggedProgram(string vertex, string fragment)
        {
            Shader = RL.LoadShaderFromMemory(vertex, fragment);
            _viewPos = RL.GetShaderLocation(Shader, "viewPos");
            _fogColor = RL.GetShaderLocation(Shader, "fogColor");
            _fogParams = RL.GetShaderLocation(Shader, "fogParams");
        }

        public Shader Shader { get; }

        public void SetFrame(FrameLighting frame)
        {
            RL.SetShaderValue(Shader, _viewPos, frame.ViewPos, ShaderUniformDataType.Vec3);
            RL.SetShaderValue(Shader, _fogColor, frame.FogColor, ShaderUniformDataType.Vec4);
            RL.SetShaderValue(Shader, _fogParams, frame.FogParams, ShaderUniformDataType.Vec4);
        }

        public void Dispose() => RL.UnloadShader(Shader);
    }
}
