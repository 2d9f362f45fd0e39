using Mirkan.Render2D;

namespace Tornelo.BattleWorld;

/// <summary>Small bolts of lightning that crackle round an object.</summary>
public sealed class LightingEffActor : Component
{
    public required BaseSpriteAnimation[] lightingAnis;

    /// <summary>Each hidden bolt's chance to strike in a frame.</summary>
    public float probability = 0.06f;
    public Vector2 randomPos = new(0.1f, 0.1f);
    public bool turnOffAllAniAtStart = true;

    public void TurnOn() => Enabled = true;

    public void TurnOffLighting()
    {
        Enabled = false;
        HideAll();
    }

    protected override void OnStart()
    {
        if (turnOffAllAniAtStart)
            HideAll();
        Flickers.HideAtEnd(lightingAnis);
    }

    protected override void OnFrame() => Flickers.StartOne<BaseSpriteAnimation>(lightingAnis, probability, randomPos);

    void HideAll()
    {
        foreach (var animation in lightingAnis)
            animation.Node.SetActive(false);
    }
}
