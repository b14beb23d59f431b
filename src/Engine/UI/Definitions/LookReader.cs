/*
 * Turns the picture and text keys of a definition node into values of an ObjectDefinition.
 * ObjectReader.Read fills in the common properties first and passes its result here, where
 * ReadPicture or ReadText returns a copy with the look added. The private readers handle the
 * compound values: shapes, paths, strokes and shadows. Nothing is kept between calls.
 */
using System.Text.Json;
using Engine.Rendering;

namespace Engine.UI.Definitions;

/// <summary>Reads the picture keys and the text keys.</summary>
internal static class LookReader
{
    private enum Flip
    {
        None,
        H,
        V,
        Both,
    }

    private enum Fit
    {
        Contain,
        Stretch,
    }

    /// <summary>
    /// Without "fit" the comparison with Stretch is false, so the picture is not stretched. Both
    /// sets FlipX and FlipY together.
    /// </summary>
    public static ObjectDefinition ReadPicture(DefinitionNode node, ObjectDefinition result)
    {
        var flip = node.Choice<Flip>("flip") ?? Flip.None;
        return result with
        {
            Look = new Look
            {
                Shape = ReadShape(node),
                Art = node.String("art"),
                Tint = node.Color("tint") ?? Color.White,
                FlipX = flip is Flip.H or Flip.Both,
                FlipY = flip is Flip.V or Flip.Both,
                Stretch = node.Choice<Fit>("fit") == Fit.Stretch,
            },
            Icon = node.Address("src"),
            FillMethod = node.Choice<FillMethod>("fillMethod") ?? FillMethod.None,
            FillAmount = node.Number("fillAmount") ?? 1,
        };
    }

    /// <summary>
    /// A text without a colour takes the theme's "text" colour before the built-in default. Markup
    /// defaults to on except for an Input, so the result passed in must already hold its kind.
    /// </summary>
    public static ObjectDefinition ReadText(DefinitionNode node, ObjectDefinition result) => result with
    {
        Text = node.String("text") ?? "",
        Font = node.Address("font"),
        Prompt = node.String("prompt"),
        MaxLength = (int)(node.Number("maxLength") ?? 0),
        TextStyle = new TextStyle
        {
            FontSize = node.Number("fontSize") ?? TextStyle.Default.FontSize,
            Color = node.Color("color") ?? node.Theme.FindColor("text") ?? TextStyle.Default.Color,
            Bold = node.Bool("bold") ?? false,
            Underline = node.Bool("underline") ?? false,
            Outline = ReadStroke(node, "outline"),
            Shadow = ReadShadow(node),
            Align = node.Choice<TextAlign>("align") ?? TextAlign.Center,
            VerticalAlign = node.Choice<VerticalAlign>("valign") ?? VerticalAlign.Middle,
            AutoSize = node.Choice<AutoSize>("autoSize") ?? AutoSize.Shrink,
            Leading = node.Number("leading") ?? 0,
            SingleLine = node.Bool("singleLine") ?? false,
            Markup = node.Bool("markup") ?? result.Kind != ObjectKind.Input,
        },
    };

    private static ShapeStyle ReadShape(DefinitionNode node)
    {
        // A stated shape wins; without one, "points" implies a polygon, and with neither the shape
        // is a rectangle.
        var kind = node.Choice<ShapeKind>("shape") ?? (node.Has("points") ? ShapeKind.Polygon : ShapeKind.Rect);
        // An array is a gradient of two colours, for Fill and FillBottom; a single value leaves
        // FillBottom null.
        var gradient = node.Get("fill") is { ValueKind: JsonValueKind.Array } ? node.List("fill", 2, 2) : null;
        // One number serves all four components, so 8 gives (8, 8, 8, 8). A path uses just the
        // first, radii.X.
        var radii = node.Get("radius") is { ValueKind: JsonValueKind.Array }
            ? new Vector4([.. node.List("radius", 4, 4)!.Select(radius => node.ToNumber("radius", radius))])
            : new Vector4(node.Number("radius") ?? 0);
        return new ShapeStyle
        {
            Kind = kind,
            Fill = gradient is null ? node.Color("fill") ?? default : node.ToColor("fill", gradient[0]),
            FillBottom = gradient is null ? null : node.ToColor("fill", gradient[1]),
            Radii = radii,
            Path = kind is ShapeKind.Polygon or ShapeKind.Line ? ReadPath(node, kind == ShapeKind.Polygon, radii.X) : null,
            Rim = ReadStroke(node, "rim"),
            Edge = ReadStroke(node, "edge"),
            Shadow = ReadShadow(node),
        };
    }

    private static Outline ReadPath(DefinitionNode node, bool closed, float radius)
    {
        // A polygon needs three points and a line two, hence at least 6 or 4 numbers. The parity
        // check catches what the minimum lets through, such as 7 numbers.
        var numbers = node.List("points", least: closed ? 6 : 4);
        if (numbers is null || numbers.Length % 2 != 0)
        {
            throw node.Error("'points' must list an x and a y for each point");
        }

        var points = numbers.Chunk(2).Select(pair => new Vector2(node.ToNumber("points", pair[0]), node.ToNumber("points", pair[1])));
        // "smooth" overrides the radius with the largest float.
        return new Outline([.. points], closed, node.Bool("smooth") == true ? float.MaxValue : radius);
    }

    /// <summary>
    /// Written as a number and then a colour; without the key the result is the default Stroke.
    /// </summary>
    private static Stroke ReadStroke(DefinitionNode node, string key) =>
        node.List(key, 2, 2) is { } parts ? new Stroke(node.ToNumber(key, parts[0]), node.ToColor(key, parts[1])) : default;

    private static Shadow ReadShadow(DefinitionNode node)
    {
        if (node.List("shadow", 2, 3) is not { } parts)
        {
            return default;
        }

        // The third part is optional and falls back to half the blur, so a blur of 8 alone gives
        // 4.
        var blur = node.ToNumber("shadow", parts[0]);
        return new Shadow(blur, node.ToColor("shadow", parts[1]), parts.Length > 2 ? node.ToNumber("shadow", parts[2]) : blur / 2);
    }
}
