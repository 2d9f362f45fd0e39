using System.Collections.Concurrent;
using System.Globalization;

namespace Tornelo.Engine;

/// <summary>An SVG file under assets/art, named by its path there without the ending: "icons/coin".</summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100;

    static readonly ConcurrentDictionary<string, Sprite> Known = new();

    Sprite(string id)
    {
        Id = id;
        Folder = id[..Math.Max(0, id.IndexOf('/'))];
        File = Assets.Existing($"art/{id}.svg");
        var root = SvgRoot.Attributes(File);
        Size = Numbers("width") is [var width] && Numbers("height") is [var height]
            ? new(width, height)
            : throw new DataException(File, "the root needs a width and a height");
        Pivot = Numbers("data-pivot") is [var x, var y] ? new(x / Size.X, 1 - y / Size.Y) : new(0.5f);
        if (Numbers("data-slice") is [var left, var top, var right, var bottom])
            Border = (left, top, right, bottom);

        float[]? Numbers(string attribute) => root.GetValueOrDefault(attribute)
            ?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();
    }

    public string Id { get; }

    public string Folder { get; }

    public string File { get; }

    /// <summary>In pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>From (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; }

    /// <summary>The pixels at each side that keep their size when the sprite is stretched.</summary>
    public (float Left, float Top, float Right, float Bottom) Border { get; }

    public bool IsSliced => Border != default;

    /// <exception cref="DataException">There is no such file.</exception>
    public static Sprite Named(string id) => Known.GetOrAdd(id, static name => new Sprite(name));

    public static implicit operator Sprite(string id) => Named(id);

    public override string ToString() => Id;
}
