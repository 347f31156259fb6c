using System.Numerics;
using System.Runtime.InteropServices;
using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Packages.Minimap;

public sealed partial class MinimapRadar
{
    private const float RingAlpha = 0.16f;
    private const float OutlineWidth = 1.6f;
    private static readonly uint NorthColor = Rgba.Pack(new Color(0.92f, 0.2f, 0.2f));

    /// <summary>Draws the picture now: the ground round the player, the markers, the player's arrow.</summary>
    public void Redraw() => Draw(onlyIfChanged: false);

    /// <summary>Draws the picture unless nothing it shows has changed since it was last drawn.</summary>
    public void RedrawIfChanged() => Draw(onlyIfChanged: true);

    private void Draw(bool onlyIfChanged)
    {
        if (Texture is null)
        {
            return;
        }

        if (Texture.Width != Math.Clamp(Resolution, 8, 1024))
        {
            MakeTexture(GetComponent<Picture>() ?? SceneObject.AddComponent<Picture>());
        }

        var texture = Texture!;
        var disc = _disc ??= new RadarDisc(texture.Width, RimWidth, RimColor, RimLight, RingAlpha);
        Centre = FindCentre();
        if (Centre is { } centre)
        {
            _centre = centre.Position;
            var f = centre.Forward;
            var flat = new Vector2(f.X, f.Z);
            if (flat.LengthSquared() > 1e-8f)
            {
                _forward = Vector2.Normalize(flat);
            }
        }

        NoteInputs();
        if (onlyIfChanged && !_inputs.Changed)
        {
            return;
        }

        // One word per pixel: on the little-endian machines the game runs on, its bytes fall in RGBA order.
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        var metresPerPixel = MathF.Max(0.01f, Range) / disc.MapRadius;
        DrawGround(pixels, disc, metresPerPixel);
        DrawMarkers(pixels, disc, metresPerPixel);
        if (NorthMarkSize > 0f)
        {
            var north = ToScreen(new Vector2(0f, -1f));
            var at = new Vector2(disc.Centre) + (north * (disc.MapRadius + (RimWidth / 2f) - 1f));
            IconPainter.Draw(pixels, disc, MarkerShape.Triangle, at, NorthMarkSize, Angle(north), NorthColor, Rgba.Pack(OutlineColor), 1.2f);
        }

        if (Centre is not null && PlayerSize > 0f)
        {
            IconPainter.Draw(pixels, disc, MarkerShape.Arrow, new Vector2(disc.Centre), PlayerSize, 0f, Rgba.Pack(PlayerColor), Rgba.Pack(OutlineColor), OutlineWidth);
        }

        _inputs.Keep();
        texture.Apply();
    }

    /// <summary>Writes down what this frame's picture is drawn from, in the order the drawing reads it.</summary>
    private void NoteInputs()
    {
        _inputs.Begin(Map);
        _inputs.Add(_centre.X);
        _inputs.Add(_centre.Z);
        _inputs.Add(_forward.X);
        _inputs.Add(_forward.Y);
        _inputs.Add(Centre is not null);
        _inputs.Add(Range);
        _inputs.Add(Opacity);
        _inputs.Add(Background);
        _inputs.Add(PlayerSize);
        _inputs.Add(PlayerColor);
        _inputs.Add(OutlineColor);
        _inputs.Add(NorthMarkSize);
        var markers = MinimapMarkers.Of(World).All;
        _inputs.Add(markers.Count);
        for (var m = 0; m < markers.Count; m++)
        {
            var marker = markers[m];
            var shown = marker.IsActive && !(Centre is { } centre && marker.Transform.IsChildOf(centre));
            _inputs.Add(shown);
            if (!shown)
            {
                continue;
            }

            var position = marker.Transform.Position;
            _inputs.Add(position.X);
            _inputs.Add(position.Z);
            _inputs.Add((float)marker.Shape);
            _inputs.Add(marker.Size);
            _inputs.Add(marker.Color);
            _inputs.Add(marker.ClampToRim);
            if (marker.Shape is MarkerShape.Triangle or MarkerShape.Arrow)
            {
                var f = marker.Transform.Forward;
                _inputs.Add(f.X);
                _inputs.Add(f.Z);
            }
        }
    }

    /// <summary>The angle, clockwise from up, of a direction on the picture.</summary>
    private static float Angle(Vector2 screen) => MathF.Atan2(screen.X, -screen.Y);

    /// <summary>A world direction on the ground (X, Z) as a direction on the picture (right, down).</summary>
    private Vector2 ToScreen(Vector2 world)
    {
        var right = new Vector2(-_forward.Y, _forward.X);
        return new Vector2(Vector2.Dot(world, right), -Vector2.Dot(world, _forward));
    }

    /// <summary>
    /// Samples the baked ground along each row of the disc, stepping through the map in fixed point. The map is
    /// baked smoothed at about the picture's own scale, so the nearest cell is enough (a blend of four costs
    /// several times as much). Past the map's edge the edge cells carry on, so the ground does not end in a hard line.
    /// </summary>
    private void DrawGround(Span<uint> pixels, RadarDisc disc, float metresPerPixel)
    {
        var map = Map;
        var background = Rgba.Pack(Background) & 0x00FFFFFFu;
        var opacity = (uint)Math.Clamp(MathF.Round(Opacity * 256f), 0f, 256f);
        var right = new Vector2(-_forward.Y, _forward.X);
        var ppm = map?.PixelsPerMetre ?? 1f;
        var scale = metresPerPixel * ppm * 65536f;

        // Map cells per picture pixel along a row (x) and down the picture (y), in 16.16 fixed point.
        var stepX = new Vector2(right.X, right.Y) * scale;
        var stepY = new Vector2(-_forward.X, -_forward.Y) * scale;
        var originX = map is null ? 0f : (_centre.X - map.Area.X) * ppm;
        var originZ = map is null ? 0f : (_centre.Z - map.Area.Y) * ppm;
        var cells = map is null ? default : map.Pixels;
        var width = map?.Width ?? 0;
        var height = map?.Height ?? 0;
        var tiles = map?.TilesX ?? 0;
        var overlay = disc.Overlay.AsSpan();
        var coverage = disc.Coverage.AsSpan();
        var size = disc.Size;
        var dx = (int)stepX.X;
        var dz = (int)stepX.Y;
        for (var y = 0; y < size; y++)
        {
            var x0 = disc.SpanStart[y];
            var x1 = disc.SpanEnd[y];
            if (x0 >= x1)
            {
                continue;
            }

            var oy = y + 0.5f - disc.Centre;
            var ox = x0 + 0.5f - disc.Centre;
            var fx = (int)Math.Clamp((originX * 65536f) + (ox * stepX.X) + (oy * stepY.X), -1e9f, 1e9f);
            var fz = (int)Math.Clamp((originZ * 65536f) + (ox * stepX.Y) + (oy * stepY.Y), -1e9f, 1e9f);
            var row = y * size;
            for (var x = x0; x < x1; x++, fx += dx, fz += dz)
            {
                var ix = fx >> 16;
                var iz = fz >> 16;
                uint rgb;
                if ((uint)ix < (uint)width && (uint)iz < (uint)height)
                {
                    rgb = cells[TopView.Index(ix, iz, tiles)] & 0x00FFFFFFu;
                }
                else
                {
                    rgb = width > 0 ? cells[TopView.Index(Math.Clamp(ix, 0, width - 1), Math.Clamp(iz, 0, height - 1), tiles)] & 0x00FFFFFFu : background;
                }

                var i = row + x;
                var over = overlay[i];
                if (over != 0)
                {
                    // The overlay is premultiplied: its colour already carries its weight.
                    var keep = 256 - (over >> 24);
                    rgb = ((((rgb & 0xFF00FFu) * keep) >> 8) & 0xFF00FFu) + ((((rgb & 0x00FF00u) * keep) >> 8) & 0x00FF00u) + (over & 0x00FFFFFFu);
                }

                pixels[i] = rgb | (((coverage[i] * opacity) >> 8) << 24);
            }
        }
    }

    private void DrawMarkers(Span<uint> pixels, RadarDisc disc, float metresPerPixel)
    {
        var markers = MinimapMarkers.Of(World).All;
        var outline = Rgba.Pack(OutlineColor);
        for (var m = 0; m < markers.Count; m++)
        {
            var marker = markers[m];
            if (!marker.IsActive || (Centre is { } centre && marker.Transform.IsChildOf(centre)))
            {
                continue;
            }

            var position = marker.Transform.Position;
            var at = ToScreen(new Vector2(position.X - _centre.X, position.Z - _centre.Z)) / metresPerPixel;
            var distance = at.Length();
            if (distance > disc.MapRadius)
            {
                if (!marker.ClampToRim)
                {
                    continue;
                }

                at *= MathF.Max(0f, disc.MapRadius - (marker.Size / 2f) - 1f) / distance;
            }

            var angle = 0f;
            if (marker.Shape is MarkerShape.Triangle or MarkerShape.Arrow)
            {
                var f = marker.Transform.Forward;
                angle = Angle(ToScreen(new Vector2(f.X, f.Z)));
            }

            IconPainter.Draw(pixels, disc, marker.Shape, new Vector2(disc.Centre) + at, marker.Size, angle, Rgba.Pack(marker.Color.WithAlpha(1f)), outline, OutlineWidth);
        }
    }
}
