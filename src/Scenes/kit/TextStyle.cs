/*
 * Holds a text's look; Sized and Colored return changed copies, so Theme's shared styles stay
 * intact.
 */
namespace Tornelo.Scenes;

/// <param name="Outline">In ems; 0 for none.</param>
public sealed record TextStyle(float Size, Color Color, float Outline = 0)
{
    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle Colored(Color color) => this with { Color = color };
}
