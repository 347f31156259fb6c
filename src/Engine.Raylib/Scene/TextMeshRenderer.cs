/*
 * Draws world labels by pairing one shared unit quad with a texture per distinct string. Draw sets
 * the state common to the labels, then for each one in view gets its texture from TextureFor,
 * sizes the quad by that texture's shape and tints it. TextureFor rasterises a string on first use
 * and keeps the result in _rendered, so later frames only look it up.
 */
using System.Numerics;
using CashRoute.Engine.Raylib.Drawing;
using CashRoute.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// Draws 3D text as a textured quad in the object's XY plane. Each distinct text is rendered into a
/// texture once, so signs cost one quad a frame.
/// </summary>
internal sealed class TextMeshRenderer(FontCache fonts, TextureCache textures, MeshCache meshes) : IDisposable
{
    /// <summary>
    /// Height at which glyphs are rasterised; the size in the world comes from LetterSize alone.
    /// </summary>
    private const float GlyphPixels = 64f;
    private readonly Dictionary<string, Rendering.Texture> _rendered = [];
    private readonly Rendering.Mesh _quad = BuildQuad();

    public unsafe void Draw(IReadOnlyList<WorldLabel> texts, LitShader lit, ref RMaterial material, SceneView view)
    {
        if (texts.Count == 0)
        {
            return;
        }

        // Culling off lets a label show from behind, and depth writes off keep its quad from
        // hiding what is drawn later. Both are global state, so they are restored after the loop.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var program = lit.For(cutout: true);
        material.Shader = program.Shader;
        program.SetSurface(unlit: true, Vector2.One);
        foreach (var text in texts)
        {
            // The sphere's radius allows one letter height per character: 10 characters of size
            // 0.5 are tested with radius 5.
            if (string.IsNullOrEmpty(text.Text) || !view.Frustum.Sees(text.Transform.Position, text.LetterSize * text.Text.Length))
            {
                continue;
            }

            var texture = TextureFor(text.Text);
            var height = text.LetterSize;
            // Keeps the texture's proportions: a 256 by 64 texture at letter size 0.5 gives a quad
            // 2 wide.
            var width = height * texture.Width / texture.Height;
            var model = Matrix4x4.CreateScale(width, height, 1f) * text.Transform.LocalToWorldMatrix;
            var map = &material.Maps[(int)MaterialMapIndex.Albedo];
            map->Color = text.Color.ToRaylib();
            map->Texture = textures.Get(texture);
            // System.Numerics keeps translation in the last row, while Raylib expects it in the
            // last column, hence the transpose.
            RL.DrawMesh(meshes.Get(_quad), material, Matrix4x4.Transpose(model));
        }

        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => _rendered.Clear();

    private static Rendering.Mesh BuildQuad()
    {
        var b = new MeshBuilder();
        // V is 1 at the bottom corners because image rows run from the top down.
        var s = b.Add(new Vector3(-0.5f, -0.5f, 0f), Vector3.UnitZ, new Vector2(0, 1));
        b.Add(new Vector3(0.5f, -0.5f, 0f), Vector3.UnitZ, new Vector2(1, 1));
        b.Add(new Vector3(0.5f, 0.5f, 0f), Vector3.UnitZ, new Vector2(1, 0));
        b.Add(new Vector3(-0.5f, 0.5f, 0f), Vector3.UnitZ, new Vector2(0, 0));
        b.Quad(s);
        return b.Build("text quad");
    }

    private unsafe Rendering.Texture TextureFor(string text)
    {
        if (_rendered.TryGetValue(text, out var texture))
        {
            return texture;
        }

        // Drawn in white so that Draw can tint it; colour and size therefore stay out of the cache
        // key.
        var image = RL.ImageTextEx(fonts.For(GlyphPixels), text, GlyphPixels, fonts.Spacing(GlyphPixels), Raylib_cs.Color.White);
        // The copy below takes raw bytes, so the image must already be in RGBA order.
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        texture = new Rendering.Texture(Math.Max(1, image.Width), Math.Max(1, image.Height), text);
        new Span<byte>(image.Data, texture.Pixels.Length).CopyTo(texture.Pixels);
        RL.UnloadImage(image);
        _rendered[text] = texture;
        return texture;
    }
}
