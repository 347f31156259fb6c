using System.Numerics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Rendering.Particles;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// Draws every live particle as a quad facing the camera, all through Raylib's vertex batch with one soft
/// round texture: a draw call or two a frame however many emitters there are. Drawn after the see-through
/// surfaces with the depth test on and depth writes off; covering particles first, then additive ones.
/// Fog fades them like the surfaces, and covering ones take the frame's light so dust does not glow at night.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    private const int RlQuads = 7;
    private const int TextureSize = 32;

    // The same fog as the surfaces; additive particles fade to nothing instead of to the fog colour.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragWorld;
        uniform sampler2D texture0;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec4 fogParams;
        uniform vec3 tint;
        uniform float additive;
        out vec4 finalColor;
        float fogAmount(float dist)
        {
            if (fogParams.x > 2.5) { float d = fogParams.y * dist; return 1.0 - exp(-d * d); }
            if (fogParams.x > 1.5) { return 1.0 - exp(-fogParams.y * dist); }
            if (fogParams.x > 0.5) { return clamp((dist - fogParams.z) / max(fogParams.w - fogParams.z, 0.001), 0.0, 1.0); }
            return 0.0;
        }
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            if (c.a < 0.004) discard;
            float fog = fogAmount(length(fragWorld - viewPos));
            vec3 lit = c.rgb * tint;
            vec3 rgb = mix(mix(lit, fogColor.rgb, fog), lit, additive);
            finalColor = vec4(rgb, c.a * (1.0 - (fog * additive)));
        }
        """;

    private Shader _shader;
    private int _viewPos;
    private int _fogColor;
    private int _fogParams;
    private int _tint;
    private int _additive;
    private Texture2D _texture;
    private bool _prepared;

    /// <summary>
    /// Builds the program and the dot texture, if not done yet. Not done at construction: that is on the way to
    /// the first frame, and a scene without particles never needs them.
    /// </summary>
    public void Prepare()
    {
        if (_prepared)
        {
            return;
        }

        _shader = RL.LoadShaderFromMemory(ShaderSources.BatchVertex, Fragment);
        _viewPos = RL.GetShaderLocation(_shader, "viewPos");
        _fogColor = RL.GetShaderLocation(_shader, "fogColor");
        _fogParams = RL.GetShaderLocation(_shader, "fogParams");
        _tint = RL.GetShaderLocation(_shader, "tint");
        _additive = RL.GetShaderLocation(_shader, "additive");
        _texture = SoftDot();
        _prepared = true;
    }

    /// <summary>Particles drawn in the last frame (for benchmarks and tests).</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>Draws the registry's live particles seen from <paramref name="camera"/>; inside 3D mode.</summary>
    public void Draw(RenderRegistry registry, Rendering.Camera camera, SceneView view, FrameLighting lighting)
    {
        DrawnLastFrame = 0;
        var effects = registry.Particles;
        if (!AnyLive(effects))
        {
            return;
        }

        Prepare();
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        RL.BeginShaderMode(_shader);
        RL.SetShaderValue(_shader, _viewPos, lighting.ViewPos, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _fogColor, lighting.FogColor, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(_shader, _fogParams, lighting.FogParams, ShaderUniformDataType.Vec4);
        Rlgl.DisableDepthMask();

        // Dust and smoke face the light a little: ambient plus half the sun, never brighter than their colour.
        var lit = Vector3.Min(lighting.Ambient + (lighting.LightColor * 0.5f), Vector3.One);
        DrawGroup(effects, view, right, up, additive: false, lit, BlendMode.Alpha);
        DrawGroup(effects, view, right, up, additive: true, Vector3.One, BlendMode.Additive);

        Rlgl.EnableDepthMask();
        RL.EndShaderMode();
    }

    public void Dispose()
    {
        if (_prepared)
        {
            RL.UnloadTexture(_texture);
            RL.UnloadShader(_shader);
            _prepared = false;
        }
    }

    private static bool AnyLive(IReadOnlyList<ParticleEffect> effects)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].Count > 0)
            {
                return true;
            }
        }

        return false;
    }

    private void DrawGroup(IReadOnlyList<ParticleEffect> effects, SceneView view, Vector3 right, Vector3 up, bool additive, Vector3 tint, BlendMode blend)
    {
        var started = false;
        for (var e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            if (effect.Count == 0 || effect.Settings.Additive != additive)
            {
                continue;
            }

            if (!started)
            {
                started = true;
                RL.SetShaderValue(_shader, _tint, tint, ShaderUniformDataType.Vec3);
                RL.SetShaderValue(_shader, _additive, additive ? 1f : 0f, ShaderUniformDataType.Float);
                RL.BeginBlendMode(blend);
            }

            foreach (ref readonly var p in effect.Particles)
            {
                AddQuad(in p, view, right, up);
            }
        }

        if (started)
        {
            // The uniforms above belong to this group's vertices: draw them before the next group sets its own.
            Rlgl.DrawRenderBatchActive();
            RL.EndBlendMode();
        }
    }

    private void AddQuad(in Particle p, SceneView view, Vector3 right, Vector3 up)
    {
        var half = p.Size * 0.5f;
        if (half <= 0f || p.Color.A <= 0f || !view.Frustum.Sees(p.Position, half))
        {
            return;
        }

        var r = right * half;
        var u = up * half;
        var (cr, cg, cb, ca) = p.Color.ToBytes();
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(_texture.Id);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(cr, cg, cb, ca);
        Corner(p.Position - r + u, 0f, 0f);
        Corner(p.Position - r - u, 0f, 1f);
        Corner(p.Position + r - u, 1f, 1f);
        Corner(p.Position + r + u, 1f, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        DrawnLastFrame++;
    }

    private static void Corner(Vector3 at, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    // White with alpha falling off smoothly from the middle to nothing at the rim.
    private static unsafe Texture2D SoftDot()
    {
        var pixels = new byte[TextureSize * TextureSize * 4];
        var middle = (TextureSize - 1) * 0.5f;
        for (var y = 0; y < TextureSize; y++)
        {
            for (var x = 0; x < TextureSize; x++)
            {
                var d = MathF.Sqrt(((x - middle) * (x - middle)) + ((y - middle) * (y - middle))) / (middle + 0.5f);
                var a = Math.Clamp(1f - d, 0f, 1f);
                var i = ((y * TextureSize) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(a * a * (3f - (2f * a)) * 255f);
            }
        }

        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = TextureSize, Height = TextureSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
