/*
 * Orders the cannon's pieces by z within a draw layer, where a lower value is nearer; between
 * layers the layer decides first, whatever the z.
 */
namespace Tornelo.Scenes;

/// <summary>The z of the cannon's pieces, from back to front.</summary>
static class CannonDepth
{
    public const float Shadow = 0.6f;
    public const float Rays = 0.5f;
    public const float Flames = 0.4f;
    public const float Clones = 0.2f;
    public const float Aura = 0.04f;
    public const float Flash = 0.03f;
    public const float Barrel = 0.02f;
    public const float Carriage = 0.01f;
    public const float Wheels = 0;
    public const float Lightning = -0.1f;
    public const float Ice = -0.2f;
    public const float Shield = -0.3f;
}
