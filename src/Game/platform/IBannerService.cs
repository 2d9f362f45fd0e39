namespace Tornelo.Platforms;

public interface IBannerService
{
    /// <summary>Answers on a later step.</summary>
    void Initialise(Action done);

    /// <summary>An empty view at the bottom of the screen.</summary>
    IBannerView CreateMediumRectangle(string unitId);
}

public interface IBannerView
{
    /// <summary>May be raised on any thread; for a failed load, no sooner than a second after the request.</summary>
    event Action<AdReport>? Reported;

    /// <summary>Describes the ad that was loaded.</summary>
    string? ResponseInfo { get; }

    /// <summary>The ad appears as soon as it has loaded.</summary>
    void Load();

    void Show();

    void Hide();

    void Destroy();
}
