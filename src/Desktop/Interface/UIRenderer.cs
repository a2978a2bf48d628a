/*
 * Draws the UI once per frame from the entries the UI system has collected. Draw walks them in
 * order, and the panel, image, label and slider helpers append shapes and glyphs to one shared
 * UIGeometry, which hands its triangles back through IUIGeometrySink.Draw to reach the GPU.
 * Rectangles reach the helpers already in pixels, while _scale, set for each entry before its
 * helpers run, converts corner radii, borders and font sizes. A helper that sets a clip clears it
 * before returning, so the next element starts unclipped.
 */
using System.Numerics;
using DepotDriver.Desktop.Rendering;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;
using Raylib_cs;
using Image = DepotDriver.Platform.UI.Image;
using EngineColor = DepotDriver.Platform.Render.Color;

namespace DepotDriver.Desktop.Interface;

/// <summary>
/// Draws the UI model over the scene: every canvas's showing elements in the order the UI system
/// collects them (bottom first), laid out on the 1280x720 reference area scaled to the window.
/// Interactive elements are tinted by their state; the focused one gets a ring. The whole overlay
/// is gathered as one set of triangles and drawn in as few draw calls as its textures allow.
/// </summary>
internal sealed class UIRenderer : IUIGeometrySink, IDisposable
{
    private static readonly Raylib_cs.Color FocusColor = new(255, 213, 74, 255);

    private readonly FontCache _fonts = new();

    /// <summary>The UI's fonts, for the host's own overlays.</summary>
    public FontCache Fonts => _fonts;
    private readonly TextLayout _text = new();
    private readonly UIGeometryRenderer _gpu = new();
    private readonly UIImageAtlas _images;
    private readonly UIGeometry _geometry;
    private readonly ShapeDrawer _shapes;
    /// <summary>
    /// Scratch outline for radial fills, reused so that drawing allocates nothing; only the first n
    /// points returned by FillGeometry.Radial are valid.
    /// </summary>
    private readonly Vector2[] _fan = new Vector2[8];
    private readonly Vector2[] _quad = new Vector2[4];
    /// <summary>
    /// Pixels per reference unit for the current entry, zoom included: a canvas scale of 1.5 and a
    /// zoom of 1.2 give 1.8, so a corner radius of 10 becomes 18 pixels.
    /// </summary>
    private float _scale = 1f;

    /// <summary>Needs the window open: it asks Raylib for its default texture.</summary>
    public UIRenderer(GpuCache cache)
    {
        _images = new UIImageAtlas(cache);
        // The geometry receives this object as its sink before the constructor ends, so _images,
        // which the sink uses, is assigned first.
        _geometry = new UIGeometry(Rlgl.GetTextureIdDefault(), this);
        _shapes = new ShapeDrawer(_geometry);
    }

    public TextLayout Text => _text;

    public void Draw(Engine engine, int width, int height)
    {
        var ui = engine.GetSystem<UISystem>();
        if (ui is null)
            return;
        // Collect comes before DrawCount, DrawEntry and ZoomAt are read, since the loop below
        // relies on the entries it gathers.
        ui.Collect();
        _text.NextFrame();
        _images.BeginFrame();
        var canvasScale = Canvas.ScaleFor(width, height);
        _shapes.Window = new UIRectangle(Vector2.Zero, new Vector2(width, height));
        // Flushes what Raylib has batched so far, so that it lands beneath the UI and is drawn
        // under the state it was issued with, not the state set next.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Without a depth test, drawing order alone decides which element covers which.
        Rlgl.DisableDepthTest();
        _geometry.Clip(null);
        for (var i = 0; i < ui.DrawCount; i++)
        {
            var (obj, canvasRect) = ui.DrawEntry(i);
            var rect = FillGeometry.ToPixels(canvasRect, canvasScale);
            // Text, corners and borders follow the element's zoom; its rectangle already has it.
            _scale = canvasScale * ui.ZoomAt(i);
            var selectable = obj.GetComponent<Selectable>();
            // White leaves colours unchanged when multiplied, so elements without a Selectable
            // keep their own.
            var tint = selectable?.CurrentTint ?? EngineColor.White;
            var comps = obj.Components;
            // Keeps the corner radius of the last enabled Panel or Image, so the focus ring can
            // follow its shape; it stays 0 when there is neither.
            var radius = 0f;
            // Components draw in their order on the object, so a Label listed after a Panel
            // appears on top of it.
            for (var c = 0; c < comps.Count; c++)
            {
                var component = comps[c];
                if (!component.IsActiveAndEnabled)
                    continue;
                switch (component)
                {
                    case Panel panel:
                        DrawPanel(panel, rect, tint);
                        radius = panel.CornerRadius * _scale;
                        break;
                    case Image image:
                        DrawImage(image, rect, tint);
                        radius = image.CornerRadius * _scale;
                        break;
                    case Label label:
                        DrawLabel(label, rect);
                        break;
                    case Slider slider:
                        DrawSlider(slider, rect);
                        break;
                }
            }
            if (selectable is { Focused: true, IsActiveAndEnabled: true })
            {
                // At scale 1 a 200 by 50 element gets a 208 by 58 ring, 3 pixels wide. Adding the
                // pad to the radius as well keeps the ring's corners concentric with the
                // element's.
                var pad = 4f * _scale;
                var ring = new UIRectangle(rect.Min - new Vector2(pad), rect.Size + new Vector2(pad * 2f));
                _shapes.Border(ring, radius + pad, MathF.Max(2f, 3f * _scale), FocusColor);
            }
        }
        // Sends whatever is still gathered while culling is off; restoring the state first would
        // apply it to these triangles.
        _geometry.Drain();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The image atlas's mips are brought up to date before anything samples them.</summary>
    void IUIGeometrySink.Draw(UIGeometry geometry)
    {
        _images.BeforeDraw();
        _gpu.Draw(geometry);
    }

    public void Dispose()
    {
        _gpu.Dispose();
        _images.Dispose();
        _fonts.Dispose();
    }

    private static Raylib_cs.Color Tinted(EngineColor c, EngineColor tint) => GlMath.ToRaylib(c * tint);

    private void DrawPanel(Panel panel, UIRectangle rect, EngineColor tint)
    {
        var radius = panel.CornerRadius * _scale;
        if (panel.ShadowOffset > 0f && panel.Color.A > 0f)
        {
            // With an offset of 4 pixels the blur is 10, so the shadow reaches 5 pixels past each
            // side, 1 above and 9 below. It goes in before the fill so that the panel covers it.
            var off = panel.ShadowOffset * _scale;
            var blur = off * 2.5f;
            var shadow = new UIRectangle(rect.Min + new Vector2(-blur * 0.5f, off - blur * 0.5f), rect.Size + new Vector2(blur));
            _shapes.Shadow(shadow, radius + blur * 0.5f, blur, new Raylib_cs.Color(0, 0, 0, (int)(90 * panel.Color.A)), rect);
        }
        var top = Tinted(panel.Color, tint);
        var bottom = panel.GradientBottom is { } g ? Tinted(g, tint) : top;
        UITexture? texture = panel.Texture is null ? null : _images.Get(panel.Texture);
        _shapes.Fill(rect, radius, top, bottom, texture);
        if (panel.BorderWidth > 0f)
            _shapes.Border(rect, radius, panel.BorderWidth * _scale, Tinted(panel.BorderColor, tint));
    }

    private void DrawImage(Image image, UIRectangle rect, EngineColor tint)
    {
        var color = Tinted(image.Color, tint);
        // Tested after tinting, so an image faded out by its element's state is skipped too.
        if (color.A == 0)
            return;
        UITexture? texture = image.Texture is null ? null : _images.Get(image.Texture);
        // Rotation takes precedence over cover, aspect, corners and fill method, none of which
        // apply to a turned image. Without a texture the rotation is ignored and the image
        // continues below.
        if (image.Rotation != 0f && texture is { } turned)
        {
            DrawTurned(turned, rect, image.Rotation, color);
            return;
        }
        if (image.Cover && image.Texture is { } covering)
        {
            // Drawn larger than its rectangle, cut back to it.
            _geometry.Clip(ClipTo(rect));
            // A 2:1 texture needs 200 by 100 pixels to cover a 100 by 100 rectangle, and the clip
            // removes the excess. This path draws square corners and ignores the fill method.
            _shapes.Fill(FillGeometry.Cover(rect, covering.Width / (float)covering.Height), 0f, color, texture);
            _geometry.Clip(null);
            return;
        }
        // Shrinks the rectangle itself, so the fill methods below work on the fitted area: a 2:1
        // texture in 100 by 100 leaves 100 by 50.
        if (image.PreserveAspect && image.Texture is { } t)
            rect = FillGeometry.Fit(rect, t.Width / (float)t.Height);
        var radius = image.CornerRadius * _scale;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                var visible = FillGeometry.LinearVisible(rect, image.FillMethod, image.FillAmount);
                if (visible.Width < 0.5f || visible.Height < 0.5f)
                    return;
                // The full shape is drawn and clipped to the visible part, not resized, so a
                // partial fill reveals the texture without squeezing it.
                _geometry.Clip(ClipTo(visible));
                _shapes.Fill(rect, radius, color, texture);
                _geometry.Clip(null);
                break;
            // A full circle falls through to the default case, which also rounds the corners; the
            // fan does not.
            case FillMethod.Radial360 when image.FillAmount < 1f:
                var n = FillGeometry.Radial(rect, image.FillAmount, _fan);
                _shapes.Fan(_fan.AsSpan(0, n), rect, color, texture);
                break;
            default:
                _shapes.Fill(rect, radius, color, texture);
                break;
        }
    }

    private void DrawLabel(Label label, UIRectangle rect)
    {
        if (label.Text.Length == 0 || label.Color.A <= 0f)
            return;
        var size = label.FontSize * _scale;
        var font = _fonts.Get(size, label.Bold);
        var wrap = label.Wrap ? rect.Width : 0f;
        var layout = _text.Get(label.Text, font, size, wrap);
        // Lays the text out again at nine tenths of the size until it fits within half a pixel, at
        // most 12 times. That ends near 28% of the starting size, so 40 pixels goes no lower than
        // about 11, and longer text may still overflow.
        for (var i = 0; label.ShrinkToFit && i < 12 && (layout.Width > rect.Width + 0.5f || layout.Height > rect.Height + 0.5f); i++)
        {
            size *= 0.9f;
            font = _fonts.Get(size, label.Bold);
            layout = _text.Get(label.Text, font, size, wrap);
        }
        // Taken after the shrinking, so the spacing matches the final size.
        var lineHeight = size * TextLayout.LineSpacing;
        var align = label.Align;
        // Relies on the alignment values running row by row, three to a row: 5 gives vertical 1
        // and horizontal 2, middle right. Reordering the enum would move labels.
        var vertical = (int)align / 3;
        var horizontal = (int)align % 3;
        var y = vertical switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - layout.Height) * 0.5f,
            _ => rect.Max.Y - layout.Height,
        };
        // Glyph boxes include space above capitals; nudge down a little so text looks centred.
        y += size * 0.08f;
        var color = GlMath.ToRaylib(label.Color);
        var shadow = label.ShadowColor is { } sc ? GlMath.ToRaylib(sc) : default;
        // At 32 pixels the shadow falls about 1.9 down and 1 to the right; the minimum keeps it
        // visible on small text.
        var shadowOffset = MathF.Max(1f, size * 0.06f);
        for (var i = 0; i < layout.LineCount; i++)
        {
            var line = layout.Lines[i];
            var x = horizontal switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - line.Width) * 0.5f,
                _ => rect.Max.X - line.Width,
            };
            // The shadow goes first so that the line's own glyphs cover it.
            if (label.ShadowColor is not null)
                TextLayout.DrawLine(_geometry, label.Text, line, font, size, new Vector2(x + shadowOffset * 0.5f, y + shadowOffset), shadow);
            TextLayout.DrawLine(_geometry, label.Text, line, font, size, new Vector2(x, y), color);
            y += lineHeight;
        }
    }

    private void DrawSlider(Slider slider, UIRectangle rect)
    {
        var tint = slider.CurrentTint;
        // A slider 40 pixels tall gets a track of 11.2 and a handle radius of 16.8. Sizes come
        // from the rectangle, which already includes the zoom, so _scale is not applied.
        var trackHeight = MathF.Max(4f, rect.Height * 0.28f);
        var handleRadius = rect.Height * 0.42f;
        var track = new UIRectangle(new Vector2(rect.X, rect.Center.Y - trackHeight * 0.5f), new Vector2(rect.Width, trackHeight));
        _shapes.Fill(track, trackHeight * 0.5f, Tinted(slider.TrackColor, tint));
        // The handle is centred here, so at either end of the range half of it extends past the
        // rectangle.
        var x = rect.X + rect.Width * slider.Normalized;
        var fill = new UIRectangle(track.Min, new Vector2(x - rect.X, trackHeight));
        if (fill.Width > 0.5f)
            _shapes.Fill(fill, trackHeight * 0.5f, Tinted(slider.FillColor, tint));
        var handle = new UIRectangle(new Vector2(x - handleRadius, rect.Center.Y - handleRadius), new Vector2(handleRadius * 2f));
        var blur = handleRadius * 0.5f;
        _shapes.Shadow(new UIRectangle(handle.Min + new Vector2(-blur * 0.5f, blur * 0.3f), handle.Size + new Vector2(blur)), handleRadius + blur * 0.5f, blur, new Raylib_cs.Color(0, 0, 0, 70), handle);
        _shapes.Fill(handle, handleRadius, Tinted(slider.HandleColor, tint));
    }

    /// <summary>The whole texture over <paramref name="rect"/> turned <paramref name="degrees"/> clockwise about its centre.</summary>
    private void DrawTurned(UITexture texture, UIRectangle rect, float degrees, Raylib_cs.Color color)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var half = rect.Size * 0.5f;
        // Corners run clockwise from the top left. Y points down, so a positive angle turns
        // clockwise: at 90 degrees the corner (-50, -20) moves to (20, -50).
        ReadOnlySpan<Vector2> offsets = [-half, new(half.X, -half.Y), half, new(-half.X, half.Y)];
        for (var i = 0; i < 4; i++)
            _quad[i] = rect.Center + new Vector2(offsets[i].X * cos - offsets[i].Y * sin, offsets[i].X * sin + offsets[i].Y * cos);
        _shapes.Quad(_quad, texture, color);
    }

    /// <summary>The whole pixels covering <paramref name="rect"/>.</summary>
    private static ClipRect ClipTo(UIRectangle rect) =>
        new((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y), (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
}
