/*
 * Compiles the shared lit vertex stage with one fragment stage and remembers the uniforms it last
 * sent. LitShader.For passes the frame through SetFrame whenever it hands a program out, while
 * SetSurface takes what varies between surfaces. Uniforms keep their values in a GL program until
 * overwritten, so the remembered values hold only while changes go through these two methods.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>One lit program with its uniform locations.</summary>
internal sealed class LitProgram : IDisposable
{
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _viewPos;
    private readonly int _unlit;
    private readonly int _tiling;
    private readonly int _fogColor;
    private readonly int _fogParams;
    /// <summary>
    /// Below the numbers LitShader counts up from 0, so the first SetFrame uploads.
    /// </summary>
    private int _frameNumber = -1;
    /// <summary>
    /// Neither 0 nor 1, the values SetSurface compares with it, so the first call uploads.
    /// </summary>
    private float _lastUnlit = -1f;
    private Vector2 _lastTiling = new(-1f);

    public LitProgram(string fragment)
    {
        Shader = RL.LoadShaderFromMemory(ShaderSources.LitVertex, fragment);
        _lightDir = RL.GetShaderLocation(Shader, "lightDir");
        _lightColor = RL.GetShaderLocation(Shader, "lightColor");
        _ambient = RL.GetShaderLocation(Shader, "ambient");
        _viewPos = RL.GetShaderLocation(Shader, "viewPos");
        _unlit = RL.GetShaderLocation(Shader, "unlit");
        _tiling = RL.GetShaderLocation(Shader, "tiling");
        _fogColor = RL.GetShaderLocation(Shader, "fogColor");
        _fogParams = RL.GetShaderLocation(Shader, "fogParams");
    }

    public Shader Shader { get; }

    /// <summary>Sets the frame-wide uniforms once per frame.</summary>
    public void SetFrame(FrameLighting frame, int frameNumber)
    {
        // LitShader raises the number with each new FrameLighting, so an equal number means equal
        // values: of ten requests in frame 7, only the first sends the six uniforms.
        if (frameNumber == _frameNumber)
        {
            return;
        }

        _frameNumber = frameNumber;
        RL.SetShaderValue(Shader, _lightDir, frame.LightDir, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _lightColor, frame.LightColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _ambient, frame.Ambient, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _viewPos, frame.ViewPos, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _fogColor, frame.FogColor, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, _fogParams, frame.FogParams, ShaderUniformDataType.Vec4);
    }

    /// <summary>Sets the per-surface uniforms, skipping the upload when they did not change.</summary>
    public void SetSurface(bool unlit, Vector2 tiling)
    {
        var u = unlit ? 1f : 0f;
        if (u != _lastUnlit)
        {
            RL.SetShaderValue(Shader, _unlit, u, ShaderUniformDataType.Float);
            _lastUnlit = u;
        }

        // Checked apart from unlit: going from a lit surface tiled (1, 1) to a lit one tiled (2,
        // 2) sends the tiling alone.
        if (tiling != _lastTiling)
        {
            RL.SetShaderValue(Shader, _tiling, tiling, ShaderUniformDataType.Vec2);
            _lastTiling = tiling;
        }
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
