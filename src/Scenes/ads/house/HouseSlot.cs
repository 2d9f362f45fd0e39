using Tornelo.Platforms;

namespace Tornelo.Scenes;

/// <summary>
/// A place for one ad, filled as a remote service would fill it: a moment later, and only while online.
/// </summary>
/// <param name="service">Owns the waits.</param>
/// <param name="card">Shown while the slot is filled and not hidden; none for a full-screen ad.</param>
sealed class HouseSlot(Component service, Node? card = null) : IBannerView
{
    const float LoadSeconds = 0.1f;

    /// <summary>A failure may be answered with the next load at once, so it has to take its time.</summary>
    const float FailureSeconds = 1;

    static readonly AdReport Offline = AdReport.Failure(AdEvent.LoadFailed, 1, "the device is offline");

    Tween loading;
    bool hidden;

    public event Action<AdReport>? Reported;

    public bool IsFilled { get; private set; }

    public string? ResponseInfo => IsFilled ? "playing tip" : null;

    public void Load()
    {
        hidden = false;
        if (loading.IsRunning)
            return;
        var online = Platform.Device.IsOnline;
        loading = service.After(online ? LoadSeconds : FailureSeconds, () => Finish(online)).RealTime();
    }

    public void Show() => SetHidden(false);

    public void Hide() => SetHidden(true);

    /// <summary>Empties the slot; it can be loaded again.</summary>
    public void Destroy()
    {
        loading.Kill();
        IsFilled = false;
        Hide();
    }

    void Finish(bool loaded)
    {
        IsFilled = loaded;
        SetHidden(hidden);
        Reported?.Invoke(loaded ? new AdReport(AdEvent.Loaded) : Offline);
    }

    void SetHidden(bool value)
    {
        hidden = value;
        card?.SetActive(IsFilled && !hidden);
    }
}
