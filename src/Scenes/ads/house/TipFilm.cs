/*
 * Animates a small scene beside the tip's subject, with the elapsed real time as its one input.
 * Build lays out the parts and registers the rays and the glow with the TipDisplay, which also
 * fills in the subject. OnEnable restarts the clock, OnFrame advances it, and both call Pose,
 * which computes every position afresh from the time. Nothing is simulated, so no hit is tested:
 * bullets vanish and the number falls by formula.
 */
namespace Tornelo.Scenes;

/// <summary>
/// A tip's moving picture: its subject in the sky, and beside it a cannon that chases a bouncing ball.
/// </summary>
sealed class TipFilm : Component
{
    // Pixels from the bottom centre of the picture.
    const float Ground = 52;
    const float CannonSize = 130;
    const float BallSize = 96;
    /// <summary>
    /// The middle of the cannon's path. With the sweep of 85 it runs from 50 to 220, right of the
    /// subject at -140.
    /// </summary>
    const float Lane = 135;
    const float Sweep = 85;

    const int Bullets = 5;
    const float BulletSeconds = 0.45f;
    /// <summary>
    /// From one top of the ball's path to the next: it is highest at 0 s, lowest at 0.75 s and
    /// highest again at 1.5 s.
    /// </summary>
    const float BounceSeconds = 1.5f;
    const float SweepRadiansPerSecond = 1.4f;
    const float RayDegreesPerSecond = 18;
    const int Hardness = 48;
    const float HitsPerSecond = 9;

    readonly RectNode[] bullets = new RectNode[Bullets];
    RectNode subject = null!;
    RectNode rays = null!;
    RectNode cannon = null!;
    RectNode ball = null!;
    Text number = null!;
    int shownHardness;
    float seconds;

    /// <param name="size">With the frame; 600 wide.</param>
    /// <param name="display">Gets the tip's subject and the prize's glow around it.</param>
    public static RectNode Build(Vector2 size, TipDisplay display)
    {
        var film = new TipFilm();
        var subjectAt = new Vector2(-140, size.Y * 0.54f);
        for (var i = 0; i < Bullets; i++)
            film.bullets[i] = Kit.Picture("cannons/normal_bullet").Pinned(Anchor.Bottom);
        var view = Kit.Layer("View").Stretched(12).With(film).Holding(
            Kit.Picture("ads/meadow").Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom),
            Kit.Icon("ui/rays", 440).Pinned(Anchor.Bottom, subjectAt.X, subjectAt.Y).As(out film.rays),
            Kit.Icon("ui/glow", 320).Pinned(Anchor.Bottom, subjectAt.X, subjectAt.Y).As(out var glow),
            TipCards.Subject(180, display).Pinned(Anchor.Bottom, subjectAt.X, subjectAt.Y).As(out film.subject),
            Kit.Layer("Bullets", film.bullets),
            Kit.Icon("cannons/normal_portrait", CannonSize).Pinned(Anchor.Bottom).As(out film.cannon),
            Kit.Icon("balls/normal_solid", BallSize, out var skin).Pinned(Anchor.Bottom).As(out film.ball)
                .Holding(Kit.Label(Theme.Label.Sized(40), BallSize, 50, out film.number)));
        // The rays are wider than the space around them: in a film 320 high their centre is about
        // 173 above the bottom, but their radius is 220.
        view.ClipsChildren = true;
        (skin.Material, skin.Alpha) = (Material.Hue, 0.78f);
        // Hidden by the display for a subject that hurts.
        display.prizeGlow.AddRange([film.rays, glow]);
        return Kit.Box("Film", size.X, size.Y, view, Kit.Picture("ui/frame").Stretched());
    }

    protected override void OnEnable()
    {
        seconds = 0;
        Pose();
    }

    protected override void OnFrame()
    {
        seconds += Clock.RealDelta;
        Pose();
    }

    /// <summary>
    /// Also takes times before zero, which the first frames ask for when they look back.
    /// </summary>
    static float LaneX(float time) => Lane + Sweep * MathF.Sin(time * SweepRadiansPerSecond);

    void Pose()
    {
        // 52 + 130 - 15 = 167, a little below the top of the cannon's picture.
        const float Muzzle = Ground + CannonSize - 15;
        rays.Angle = seconds * RayDegreesPerSecond;
        subject.Scale = 1 + 0.05f * MathF.Sin(seconds * 3);
        subject.Angle = 4 * MathF.Sin(seconds * 2);
        cannon.AnchoredPosition = new(LaneX(seconds), Ground + CannonSize / 2 - 6);
        var arc = MathF.Abs(MathF.Cos(seconds * MathF.PI / BounceSeconds));
        var top = Rect.Height - BallSize * 0.6f;
        // The ball stands where the cannon was 0.1 s ago. It is placed before the bullets, which
        // compare their height with it.
        ball.AnchoredPosition = new(LaneX(seconds - 0.1f), Maths.Lerp(Muzzle + BallSize * 0.65f, top, arc));
        for (var i = 0; i < Bullets; i++)
        {
            // The share of its flight that bullet i has behind it, from 0 up to 1. The offset of i
            // / 5 spaces the bullets 0.09 s apart.
            var flown = Maths.Wrap(seconds / BulletSeconds + (float)i / Bullets, 1);
            var y = Maths.Lerp(Muzzle, top, flown);
            // The time minus the time flown is the moment of firing. It stays the same through a
            // flight, so a bullet rises straight while the cannon moves on.
            bullets[i].AnchoredPosition = new(LaneX(seconds - flown * BulletSeconds), y);
            bullets[i].SetActive(y < ball.AnchoredY);
        }

        // Counts from 48 down to 1 in about 5.3 s and starts again at 48, so 0 is never shown.
        var hardness = Hardness - (int)(seconds * HitsPerSecond) % Hardness;
        // Writes the text just when the number changes. The field starts at 0, which no count
        // equals, so the first one is written.
        if (hardness != shownHardness)
            (shownHardness, number.Value) = (hardness, hardness.ToString());
    }
}
