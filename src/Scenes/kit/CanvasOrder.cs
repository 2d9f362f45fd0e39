namespace Tornelo.Scenes;

/// <summary>The canvases from back to front.</summary>
public static class CanvasOrder
{
    public const int TouchPad = 0;
    public const int Hud = 10;
    public const int Menu = 20;
    public const int Popups = 30;

    /// <summary>Counters and the rewards that fly to them.</summary>
    public const int Rewards = 40;

    /// <summary>Windows that outlive a scene, like the leaderboard.</summary>
    public const int Windows = 50;
    public const int Banner = 60;

    /// <summary>The story's closing texts, which stand over the whole battle and its banner.</summary>
    public const int ClosingStory = 65;

    /// <summary>What the player must know on every screen, like progress that is not being saved.</summary>
    public const int Notices = 67;
    public const int Curtain = 70;
    public const int FullScreenAd = 80;
}
