using Tornelo.BattleWorld;
using Tornelo.Harness;

namespace Tornelo.Tests;

public class LegibilityTests
{
    /// <summary>The sprite's right tenth is empty canvas.</summary>
    static float Opacity(Sprite sprite, Vector2 uv) => uv.X > 0.9f ? 0 : 1;

    [Theory]
    [InlineData(500, 700, false)]
    [InlineData(-20, 180, true)]
    [InlineData(600, 800, true)]

    // Only the empty part of its canvas is beyond the edge.
    [InlineData(540, 740, false)]
    public void An_enemy_is_out_of_the_screen_when_what_it_shows_is(float left, float right, bool isOut)
    {
        var body = new SpriteRenderer { Sprite = "chapter01/bullseye" };
        var machine = new Node("Bullseye", new Node("Body").With(body)).With(new BaseBallMachine());
        Quad[] quads = [new() { Place = Corners.Of(left, 400, right, 600), Sprite = body.Sprite, Color = Color.White }];
        quads[0].Source = Corners.Of(0, 0, 1, 1);

        var faults = new Legibility(Opacity).EnemiesOffScreen(quads, [body]);

        Assert.Equal(isOut, faults.Count == 1);
        Assert.All(faults, fault => Assert.StartsWith(machine.Name, fault.Key));
    }
}
