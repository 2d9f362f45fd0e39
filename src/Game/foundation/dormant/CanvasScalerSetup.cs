/*
 * Sets the canvas scaler's reference resolution once, on creation, from the display size.
 * Separately, it keeps gathering the groups below its node and makes them take input, which undoes
 * any lock put on them in between.
 */
namespace Mirkan.UI;

/// <summary>Fits a canvas's design size to the screen's shape, and unlocks its groups once a second.</summary>
public sealed class CanvasScalerSetup : Component
{
    public Vector2 sizeMin = new(1280, 720);

    /// <summary>Only its height counts.</summary>
    public Vector2 sizeMax = new(1280, 840);

    CanvasScaler? _canvasScaler;
    float lastTime;

    public IReadOnlyList<Group> listCanvasGroups { get; private set; } = [];

    public Vector2 ResolutionFor(Vector2 screen)
    {
        var aspect = screen.X / screen.Y;
        // A 2400x1080 screen gives 1600x720. A 2048x1536 one would need a height of 960, is capped
        // at 840 and gets a width of 1120.
        var height = aspect > sizeMin.X / sizeMin.Y ? sizeMin.Y : MathF.Min(sizeMin.X / aspect, sizeMax.Y);
        return new(aspect * height, height);
    }

    protected override void OnCreate() =>
        (_canvasScaler ??= Node.Require<CanvasScaler>()).ReferenceResolution = ResolutionFor(Display.Size);

    protected override void OnFrame()
    {
        if (Clock.RealTime - lastTime < 1)
            return;
        lastTime = Clock.RealTime;
        listCanvasGroups = [.. Node.AllBelow<Group>()];
        foreach (var group in listCanvasGroups)
            group.Interactable = group.CatchesPointer = true;
    }
}
