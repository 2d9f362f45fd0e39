/*
 * Turns an SVG file of the art into a recorded Skia picture that can be drawn again without the
 * file. Load reads the markup into a tree, has its vocabulary checked, fits the view box to the
 * drawing's size and then lets a Painter walk the tree onto a recording canvas. The Painter hands
 * an inherited Style down by value, looks up references by id, and builds a path for each shape,
 * which it fills and then strokes. Whatever it cannot read ends the load with a DataException that
 * names the file, so a drawing exists only when the whole walk succeeded. The caller owns the
 * result and must dispose it after the last Draw.
 */
using System.Globalization;
using SkiaSharp;

namespace Tornelo.Desktop;

/// <summary>
/// One of the art's SVG files, recorded as a Skia picture of its own size. The art keeps to a small part of SVG, and
/// this is what is understood: the elements svg, g, defs, use, path, rect, circle, ellipse, linearGradient,
/// radialGradient, stop and clipPath; transforms; fills and strokes of a colour, a gradient or none, with their
/// opacities, widths, joins, caps, dashes and fill rule; an element's opacity and its clip path. An element, an
/// attribute (<see cref="SvgVocabulary"/>) or a value outside it is refused, so that art the drawer would get wrong
/// does not reach the game. A change to what it draws must raise the art cache's version (<see cref="RasterCache"/>),
/// or starts would show the rasters it drew before.
/// </summary>
public sealed class SvgDrawing : IDisposable
{
    /// <summary>
    /// Holds the recorded commands, not pixels, so the canvas it is drawn on decides the
    /// resolution.
    /// </summary>
    readonly SKPicture picture;

    /// <summary>
    /// Private, so that Load is the way to get a drawing; the new object takes over the picture and
    /// disposes it.
    /// </summary>
    SvgDrawing(SKPicture picture, SKSize size)
    {
        this.picture = picture;
        Size = size;
    }

    /// <summary>
    /// Taken from the root's width and height, not from its view box, whose units may be larger or
    /// smaller.
    /// </summary>
    public SKSize Size { get; }

    /// <exception cref="DataException">The file is not a drawing of the art's kind.</exception>
    public static SvgDrawing Load(string file)
    {
        var root = MarkupReader.Read(File.ReadAllText(file), file);
        // The Painter passes over attributes that it does not read, so without this check, made
        // before anything is recorded, an unknown one would be ignored in silence.
        SvgVocabulary.Check(root, file);

        // Both are above zero once Length returns, so the scales worked out from them below are
        // too.
        var size = new SKSize(Length(root, "width", file), Length(root, "height", file));
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(size));
        if (root["viewBox"] is { } viewBox)
        {
            // The pattern asks for exactly four numbers, and positive sides keep the divisions
            // below from dividing by zero.
            var box = Numbers(viewBox, file);
            if (box is not [var left, var top, var width, var height] || width <= 0 || height <= 0)
                throw new DataException(file, $"the view box \"{viewBox}\" is not a left, top, width and height");

            // A box of another shape would be fitted and centred, not stretched as here.
            var (across, down) = (size.Width / width, size.Height / height);
            // The two scales may differ by rounding, up to half a unit of the drawing over the
            // box's longer side. A box of 200 by 100 in a drawing of 100 by 50 scales by 0.5 both
            // ways and passes; in one of 100 by 51 it scales by 0.5 and 0.51, and 0.01 × 200 = 2
            // is refused.
            if (Math.Abs(across - down) * Math.Max(width, height) > 0.5f)
                throw new DataException(file, $"the view box \"{viewBox}\" is not of the drawing's shape");
            // The call made last acts on a point first: the box's corner is moved to the origin
            // and then scaled. In the other order the shift would be in the drawing's units rather
            // than the box's.
            canvas.Scale(across, down);
            canvas.Translate(-left, -top);
        }

        // Indexes the ids of the whole tree first, so an element may refer to one that comes later
        // in the file.
        var painter = new Painter(file, root);
        painter.DrawChildren(canvas, root, painter.Styled(root, Style.Initial));
        return new SvgDrawing(recorder.EndRecording(), size);
    }

    /// <summary>Draws the drawing with its top left corner at the origin, at its own size.</summary>
    public void Draw(SKCanvas canvas) => canvas.DrawPicture(picture);

    public void Dispose() => picture.Dispose();

    /// <summary>
    /// A missing, zero or negative length is refused here, and one with a unit, such as "10px",
    /// already in Number.
    /// </summary>
    static float Length(MarkupElement element, string attribute, string file) =>
        element[attribute] is { } value && Number(value, file) is > 0 and var length
            ? length
            : throw new DataException(file, $"the {element.Name} element needs a {attribute}");

    /// <summary>
    /// Reads with the invariant culture, or "0.5" would depend on the decimal sign of the player's
    /// system. Units and percent signs are refused; the one place that takes a percentage, a stop's
    /// offset, strips the sign first.
    /// </summary>
    static float Number(string value, string file) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new DataException(file, $"\"{value}\" is not a number");

    /// <summary>
    /// Any run of spaces, commas and line breaks separates two numbers, and an empty text gives an
    /// empty array. Numbers that only a sign divides, such as "1-2", count as one and are refused.
    /// </summary>
    static float[] Numbers(string value, string file) =>
        [.. value.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries).Select(n => Number(n, file))];

    /// <summary>What an element takes from those around it, as far as the art uses it.</summary>
    readonly record struct Style(
        string Fill,
        string Stroke,
        float StrokeWidth,
        SKStrokeJoin Join,
        SKStrokeCap Cap,
        SKPathFillType FillRule,
        float[]? Dashes,
        float FillOpacity,
        float StrokeOpacity)
    {
        /// <summary>
        /// SVG's own defaults: a black fill, no stroke, and a stroke width of 1 for when a stroke
        /// is set.
        /// </summary>
        public static readonly Style Initial = new(
            "#000", "none", 1, SKStrokeJoin.Miter, SKStrokeCap.Butt, SKPathFillType.Winding, null, 1, 1);
    }

    /// <summary>
    /// Draws the elements of one file. Each element's state on the canvas is undone when it is
    /// finished, so siblings do not affect one another.
    /// </summary>
    sealed class Painter(string file, MarkupElement root)
    {
        /// <summary>
        /// SVG's default. The stroke's paint and the room reckoned for its layer in Paint both use
        /// it, and must agree, or pointed corners could be cut off at the layer's edge.
        /// </summary>
        const float MiterLimit = 4;
        /// <summary>
        /// Bounds the recursion between Draw and a use that leads back to itself, which would
        /// otherwise overflow the stack.
        /// </summary>
        const int MostUses = 8;

        readonly Dictionary<string, MarkupElement> byId = Indexed(root);

        /// <param name="uses">How many uses deep the parent is.</param>
        public void DrawChildren(SKCanvas canvas, MarkupElement parent, Style style, int uses = 0)
        {
            // In the order of the file, so that later elements cover earlier ones.
            foreach (var child in parent.Children)
                Draw(canvas, child, style, uses);
        }

        void Draw(SKCanvas canvas, MarkupElement element, Style inherited, int uses)
        {
            // Definitions paint nothing where they stand. They take effect when a use, a paint or
            // a clip path refers to them.
            if (element.Name is "defs" or "linearGradient" or "radialGradient" or "clipPath" or "title" or "desc")
                return;
            // A use can point at any element with an id, so a stop or the root itself can arrive
            // here.
            if (element.Name is not ("g" or "use" or "path" or "rect" or "circle" or "ellipse"))
                throw new DataException(file, $"a use cannot draw the {element.Name} element");

            var style = Styled(element, inherited);
            // Unlike the fill and stroke opacities, this one is not part of the inherited style:
            // it fades the finished element as a whole, children included.
            var opacity = Fraction(element, "opacity", 1);
            if (opacity <= 0)
                return;

            // Layer may push a further state without popping it. Going back to this count at the
            // end undoes both, whether or not a layer was opened.
            var saved = canvas.Save();
            // Comes before the clip, so that the clip path lies in the element's own coordinates
            // and moves with it.
            canvas.Concat(Transform(element));
            if (element["clip-path"] is { } clip)
            {
                using var area = ClipPath(clip);
                canvas.ClipPath(area, antialias: true);
            }

            switch (element.Name)
            {
                case "g":
                    Layer(canvas, opacity, null);
                    DrawChildren(canvas, element, style, uses);
                    break;
                case "use":
                    // The count starts at 0 and grows by one with each use entered, so eight
                    // nested uses are drawn and a ninth is refused.
                    if (uses == MostUses)
                        throw new DataException(file, $"uses go deeper than {MostUses}, as if one used itself");
                    Layer(canvas, opacity, null);
                    // Applied after the element's transform, so x and y are in transformed units:
                    // with "translate(10 0) scale(2)" and an x of 5, the origin lands at 10 + 2 ×
                    // 5 = 20.
                    canvas.Translate(Attribute(element, "x"), Attribute(element, "y"));
                    // The element inherits from the use that draws it, not from the parents it has
                    // in the file, so one definition can appear in several colours.
                    Draw(canvas, Referenced(element["href"] ?? element["xlink:href"]), style, uses + 1);
                    break;
                default:
                    // A shape gets no layer here, since Paint decides whether its opacity needs
                    // one.
                    using (var path = Geometry(element))
                        Paint(canvas, path, style, opacity);
                    break;
            }

            canvas.RestoreToCount(saved);
        }

        void Paint(SKCanvas canvas, SKPath path, Style style, float opacity)
        {
            // Geometry knows nothing of the style, so the fill rule is set on the path here.
            path.FillType = style.FillRule;
            // The box of the outline alone, without the stroke's width. Gradients in box units are
            // measured by it, for the stroke as well as the fill.
            var bounds = path.TightBounds;
            var isFilled = style.Fill != "none";
            var isStroked = style.Stroke != "none" && style.StrokeWidth > 0;

            // A shape painted once looks the same with its opacity in the paint, and needs no layer of its own.
            if (isFilled && isStroked)
            {
                // The stroke reaches half its width beyond the outline, and at a mitred corner up
                // to the miter limit times that; the 1 leaves room for smoothed edges. A width of
                // 6 gives 3 × 4 + 1 = 13 with mitred joins and 3 + 1 = 4 with round ones. Fill and
                // stroke overlap, so without a layer the fill would show through a faded stroke.
                var reach = style.StrokeWidth / 2 * (style.Join == SKStrokeJoin.Miter ? MiterLimit : 1) + 1;
                Layer(canvas, opacity, SKRect.Inflate(bounds, reach, reach));
            }
            else
            {
                // At most one of the two is painted, so multiplying both spares a distinction.
                style = style with { FillOpacity = style.FillOpacity * opacity, StrokeOpacity = style.StrokeOpacity * opacity };
            }

            if (isFilled)
            {
                using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
                Draw(canvas, path, fill, style.Fill, style.FillOpacity, bounds);
            }

            if (isStroked)
            {
                using var stroke = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = style.StrokeWidth,
                    StrokeJoin = style.Join,
                    StrokeCap = style.Cap,
                    StrokeMiter = MiterLimit,
                };
                // The intervals come from Styled, which has made their number even, as Skia
                // demands. Without an effect the line is solid.
                using var dashes = style.Dashes is { } intervals ? SKPathEffect.CreateDash(intervals, 0) : null;
                stroke.PathEffect = dashes;
                Draw(canvas, path, stroke, style.Stroke, style.StrokeOpacity, bounds);
            }
        }

        /// <summary>What follows is drawn apart and laid on what is below with the opacity, as one.</summary>
        /// <param name="bounds">Where all that follows falls, if it is known.</param>
        static void Layer(SKCanvas canvas, float opacity, SKRect? bounds)
        {
            // No state is pushed in this case, so callers cannot count on one and must restore by
            // count.
            if (opacity >= 1)
                return;
            // The layer's content keeps its own colours: just the alpha of this paint counts when
            // the layer is laid down.
            using var paint = new SKPaint { Color = SKColors.Black.WithAlpha(Byte(opacity)) };
            if (bounds is { } area)
                canvas.SaveLayer(area, paint);
            else
                canvas.SaveLayer(paint);
        }

        /// <param name="value">A colour, or a gradient's reference.</param>
        void Draw(SKCanvas canvas, SKPath path, SKPaint paint, string value, float opacity, SKRect bounds)
        {
            if (value.StartsWith("url("))
            {
                // The opacity goes into the colours of the stops, as the paint's own colour is not
                // set on this way.
                using var gradient = Gradient(Referenced(value), bounds, opacity);
                paint.Shader = gradient;
                // With no shader the paint would fill the shape with its default black, so nothing
                // is drawn instead.
                if (gradient is not null)
                    canvas.DrawPath(path, paint);
                return;
            }

            var color = Color(value);
            // The colour's own alpha is kept as a factor, so "transparent" stays invisible. An
            // opaque colour at 0.5 gets 127.5, rounded to 128.
            paint.Color = color.WithAlpha(Byte(color.Alpha / 255f * opacity));
            canvas.DrawPath(path, paint);
        }

        /// <returns>Null where the gradient paints nothing: a box of no area, or no stops.</returns>
        SKShader? Gradient(MarkupElement gradient, SKRect bounds, float opacity)
        {
            if (gradient.Name is not ("linearGradient" or "radialGradient"))
                throw new DataException(file, $"{gradient.Name} is not a gradient");
            var stops = gradient.Children.Where(child => child.Name == "stop").ToArray();
            if (stops.Length == 0)
                return null;

            var colors = new SKColor[stops.Length];
            var offsets = new float[stops.Length];
            var last = 0f;
            for (var i = 0; i < stops.Length; i++)
            {
                // Both "25%" and "0.25" give 0.25, and a stop without an offset sits at 0.
                var offset = stops[i]["offset"] is { } text
                    ? text.EndsWith('%') ? Number(text[..^1], file) / 100 : Number(text, file)
                    : 0;
                // Offsets must not go back, so a stop placed before its predecessor is moved up to
                // it: 0.6 followed by 0.4 becomes 0.6 and 0.6, a hard edge between the two
                // colours.
                offsets[i] = last = Math.Max(last, Math.Clamp(offset, 0, 1));
                var color = Color(stops[i]["stop-color"] ?? "#000");
                var alpha = Fraction(stops[i], "stop-opacity", 1);
                // Three alphas are multiplied: an opaque colour with a stop opacity of 0.5, in a
                // shape of opacity 0.5, gets 0.25 × 255 = 63.75, rounded to 64.
                colors[i] = color.WithAlpha(Byte(color.Alpha / 255f * alpha * opacity));
            }

            // One stop paints its colour all over.
            if (stops.Length == 1)
                return SKShader.CreateColor(colors[0]);

            // Decides whether the gradient's coordinates are fractions of the shape's box, the
            // default, or lengths in the coordinates the shape is drawn in.
            var inBox = gradient["gradientUnits"] switch
            {
                null or "objectBoundingBox" => true,
                "userSpaceOnUse" => false,
                var units => throw new DataException(file, $"the drawer does not know gradient units \"{units}\""),
            };
            // A level or upright line has a box without area, onto which the unit square cannot be
            // mapped.
            if (inBox && (bounds.Width <= 0 || bounds.Height <= 0))
                return null;
            // Takes the unit square to the shape's box: with a left edge of 10 and a width of 40,
            // an x of 0.5 falls at 30.
            var box = inBox
                ? SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top)
                : SKMatrix.Identity;

            if (gradient.Name == "linearGradient")
            {
                var start = new SKPoint(Attribute(gradient, "x1"), Attribute(gradient, "y1"));
                // The defaults run from 0 to 1 along x, which in box units is from the left edge
                // to the right.
                var end = new SKPoint(Attribute(gradient, "x2", 1), Attribute(gradient, "y2"));
                return SKShader.CreateLinearGradient(start, end, colors, offsets, SKShaderTileMode.Clamp, box);
            }

            // In box units the defaults give a circle that touches the sides of the box, and the
            // matrix stretches it to an ellipse where the box is not square.
            var centre = new SKPoint(Attribute(gradient, "cx", 0.5f), Attribute(gradient, "cy", 0.5f));
            var radius = Attribute(gradient, "r", 0.5f);
            return radius > 0
                ? SKShader.CreateRadialGradient(centre, radius, colors, offsets, SKShaderTileMode.Clamp, box)
                : null;
        }

        /// <summary>
        /// Joins the outlines of the clip's children into one path, which the caller must dispose.
        /// </summary>
        SKPath ClipPath(string reference)
        {
            var clip = Referenced(reference);
            if (clip.Name != "clipPath")
                throw new DataException(file, $"{reference} is not a clip path");

            using var area = new SKPathBuilder();
            foreach (var shape in clip.Children)
            {
                using var path = Geometry(shape);
                var transform = Transform(shape);
                // Each shape's own transform is worked into its outline here, because the joined
                // path is clipped with as a whole.
                area.AddPath(path, in transform, SKPathAddMode.Append);
            }

            return area.Detach();
        }

        /// <summary>
        /// Builds the outline in the shape's own coordinates, without its transform or style, for
        /// painting and clipping alike. The caller disposes the path.
        /// </summary>
        SKPath Geometry(MarkupElement shape)
        {
            if (shape.Name == "path")
            {
                var data = shape["d"] ?? "";
                // Missing or empty data gives an empty path, which is no error. Skia returns null
                // for data that it cannot read, and that is refused.
                return data.Length == 0
                    ? new SKPath()
                    : SKPath.ParseSvgPathData(data)
                        ?? throw new DataException(file, $"the path \"{Shortened(data)}\" cannot be read");
            }

            using var builder = new SKPathBuilder();
            switch (shape.Name)
            {
                case "rect":
                    var rect = SKRect.Create(
                        Attribute(shape, "x"), Attribute(shape, "y"), Attribute(shape, "width"),
                        Attribute(shape, "height"));
                    var rx = shape["rx"] is { } rxText ? Number(rxText, file) : (float?)null;
                    // A radius given alone counts for both directions: this line copies rx to a
                    // missing ry, and the next copies ry to a missing rx. With neither, or with
                    // one of them zero, the corners are square.
                    var ry = shape["ry"] is { } ryText ? Number(ryText, file) : rx;
                    rx ??= ry;
                    if (rx is > 0 && ry is > 0)
                    {
                        // Each radius is held to half its side. A rectangle of 20 by 10 with an rx
                        // of 8 takes 8 for both, and then gets 8 across and 5 down.
                        builder.AddRoundRect(
                            rect, Math.Min(rx.Value, rect.Width / 2), Math.Min(ry.Value, rect.Height / 2),
                            SKPathDirection.Clockwise);
                    }
                    else if (!rect.IsEmpty)
                    {
                        builder.AddRect(rect, SKPathDirection.Clockwise);
                    }

                    break;
                case "circle":
                    if (Attribute(shape, "r") is > 0 and var r)
                        builder.AddCircle(Attribute(shape, "cx"), Attribute(shape, "cy"), r, SKPathDirection.Clockwise);
                    break;
                case "ellipse":
                    var (cx, cy) = (Attribute(shape, "cx"), Attribute(shape, "cy"));
                    // Here a missing radius is 0 and is not copied from the other, so an ellipse
                    // needs both or adds nothing.
                    var (radiusX, radiusY) = (Attribute(shape, "rx"), Attribute(shape, "ry"));
                    if (radiusX > 0 && radiusY > 0)
                    {
                        builder.AddOval(
                            new SKRect(cx - radiusX, cy - radiusY, cx + radiusX, cy + radiusY),
                            SKPathDirection.Clockwise);
                    }

                    break;
                default:
                    // Draw lets through just the shapes handled above, so this is met by a clip
                    // path's child of another kind, such as a group or a use.
                    throw new DataException(file, $"the drawer does not know the shape {shape.Name}");
            }

            return builder.Detach();
        }

        /// <summary>
        /// Gives the inherited style with the element's own attributes laid over it; the parent's
        /// copy is left as it was, so siblings start from the same one. Colours are kept as text
        /// and are not read until something is painted with them.
        /// </summary>
        public Style Styled(MarkupElement element, Style inherited)
        {
            var style = inherited;
            if (element["fill"] is { } fill)
                style = style with { Fill = fill };
            if (element["stroke"] is { } stroke)
                style = style with { Stroke = stroke };
            if (element["stroke-width"] is { } width)
                style = style with { StrokeWidth = Number(width, file) };
            // An element's own value replaces the inherited one and is not multiplied with it: 0.5
            // within 0.5 stays 0.5.
            style = style with
            {
                FillOpacity = Fraction(element, "fill-opacity", style.FillOpacity),
                StrokeOpacity = Fraction(element, "stroke-opacity", style.StrokeOpacity),
            };
            if (element["stroke-linejoin"] is { } join)
            {
                style = style with
                {
                    Join = Keyword(join, "join", ("miter", SKStrokeJoin.Miter), ("round", SKStrokeJoin.Round),
                        ("bevel", SKStrokeJoin.Bevel)),
                };
            }

            if (element["stroke-linecap"] is { } cap)
            {
                style = style with
                {
                    Cap = Keyword(cap, "cap", ("butt", SKStrokeCap.Butt), ("round", SKStrokeCap.Round),
                        ("square", SKStrokeCap.Square)),
                };
            }

            if (element["fill-rule"] is { } rule)
            {
                style = style with
                {
                    FillRule = Keyword(rule, "fill rule", ("nonzero", SKPathFillType.Winding),
                        ("evenodd", SKPathFillType.EvenOdd)),
                };
            }

            if (element["stroke-dasharray"] is { } dashes)
            {
                // For "none" the empty list sums to 0, which the next step turns into a solid
                // line, even inside a dashed group.
                var intervals = dashes == "none" ? [] : Numbers(dashes, file);
                // Dashes and gaps alternate, so an odd list is repeated once to come out even: "4
                // 2 1" becomes 4 2 1 4 2 1. A list with a negative length, or with a sum of 0,
                // means a solid line.
                style = style with
                {
                    Dashes = intervals.Sum() <= 0 || intervals.Any(length => length < 0)
                        ? null
                        : intervals.Length % 2 == 0 ? intervals : [.. intervals, .. intervals],
                };
            }

            return style;
        }

        /// <summary>
        /// Multiplies the listed steps into one matrix, or gives the identity where there is no
        /// transform.
        /// </summary>
        SKMatrix Transform(MarkupElement element)
        {
            var matrix = SKMatrix.Identity;
            if (element["transform"] is not { } text)
                return matrix;

            var rest = text.AsSpan().Trim();
            while (!rest.IsEmpty)
            {
                var open = rest.IndexOf('(');
                var close = rest.IndexOf(')');
                // A missing bracket is found at -1, so this also catches a lacking "(" or ")", as
                // well as a step without a name.
                if (open <= 0 || close < open)
                    throw new DataException(file, $"the transform \"{text}\" cannot be read");
                var name = rest[..open].Trim().ToString();
                var n = Numbers(rest[(open + 1)..close].ToString(), file);
                // Name and number of values are matched together, so "scale(1 2 3)" is refused.
                // Skia takes skews as tangents, not degrees, and a matrix row by row, whereas SVG
                // lists it column by column; hence the order a, c, e, b, d, f.
                var step = (name, n) switch
                {
                    ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                    ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                    ("scale", [var s]) => SKMatrix.CreateScale(s, s),
                    ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                    ("rotate", [var a]) => SKMatrix.CreateRotationDegrees(a),
                    ("rotate", [var a, var x, var y]) => SKMatrix.CreateRotationDegrees(a, x, y),
                    ("skewX", [var a]) => SKMatrix.CreateSkew(MathF.Tan(a * MathF.PI / 180), 0),
                    ("skewY", [var a]) => SKMatrix.CreateSkew(0, MathF.Tan(a * MathF.PI / 180)),
                    ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                    _ => throw new DataException(file, $"the transform \"{text}\" cannot be read"),
                };
                // The step written last acts on a point first: under "translate(10 0) scale(2)" an
                // x of 3 becomes 6 and then 16.
                matrix = matrix.PreConcat(step);
                // Moves past the closing bracket and the commas or spaces after it. The rest gets
                // shorter each time, so the loop ends.
                rest = rest[(close + 1)..].TrimStart().TrimStart(',').TrimStart();
            }

            return matrix;
        }

        MarkupElement Referenced(string? reference)
        {
            // Takes "#name", as a use writes it, and "url(#name)", as paints and clip paths do.
            // Other forms, and the null of a use without a reference, are refused below.
            var id = reference switch
            {
                ['#', .. var name] => name,
                ['u', 'r', 'l', '(', '#', .. var name, ')'] => name,
                _ => null,
            };
            if (id is null || !byId.TryGetValue(id, out var element))
                throw new DataException(file, $"\"{reference}\" names no element of the drawing");
            return element;
        }

        /// <summary>
        /// Compares with case. Where nothing matches, the default tuple has a null name; testing
        /// the name rather than the value matters, since an enum's default can be a real choice.
        /// </summary>
        T Keyword<T>(string value, string kind, params (string Name, T Value)[] known) =>
            known.FirstOrDefault(keyword => keyword.Name == value) is { Name: not null } found
                ? found.Value
                : throw new DataException(file, $"the drawer does not know the {kind} \"{value}\"");

        /// <summary>
        /// The fallback stands in for a missing attribute, not for an unreadable one, which is
        /// refused.
        /// </summary>
        float Attribute(MarkupElement element, string attribute, float otherwise = 0) =>
            element[attribute] is { } value ? Number(value, file) : otherwise;

        /// <summary>An opacity, kept between none and whole.</summary>
        float Fraction(MarkupElement element, string attribute, float otherwise) =>
            Math.Clamp(Attribute(element, attribute, otherwise), 0, 1);

        /// <summary>
        /// Takes three or six hex digits; other lengths and wrong digits fall through to the
        /// refusal. Paint tests for "none" before it comes here, so as a stop's colour that word is
        /// refused.
        /// </summary>
        SKColor Color(string value) => value switch
        {
            ['#', _, _, _] or ['#', _, _, _, _, _, _] when SKColor.TryParse(value, out var color) => color,
            "black" => SKColors.Black,
            "white" => SKColors.White,
            "transparent" => SKColors.Transparent,
            _ => throw new DataException(file, $"the drawer does not know the colour \"{value}\""),
        };

        /// <summary>
        /// Clamps before the cast, which would otherwise not hold a value outside 0 to 255.
        /// </summary>
        static byte Byte(float fraction) => (byte)MathF.Round(Math.Clamp(fraction, 0, 1) * 255);

        /// <summary>
        /// Keeps long path data from flooding the error message.
        /// </summary>
        static string Shortened(string data) => data.Length <= 40 ? data : data[..40] + "…";

        /// <summary>
        /// Covers the root and every depth below it, definitions included, since those are what
        /// most references name.
        /// </summary>
        static Dictionary<string, MarkupElement> Indexed(MarkupElement root)
        {
            var byId = new Dictionary<string, MarkupElement>();
            Add(root);
            return byId;

            // The first of two elements with one name is the one that counts.
            void Add(MarkupElement element)
            {
                if (element["id"] is { } id)
                    byId.TryAdd(id, element);
                element.Children.ForEach(Add);
            }
        }
    }
}
