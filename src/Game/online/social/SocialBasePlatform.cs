namespace Tornelo.Online;

/// <summary>What a kind of device offers in sign-in, boards and store. What it lacks does nothing.</summary>
public class SocialBasePlatform : Component
{
    readonly Listeners<bool> OnFirstAuthResultListener = new();

    public virtual string AppUrl => "";

    public virtual void AddFirstAuthResultListener(Action<bool> listener) => OnFirstAuthResultListener.Add(listener);

    public virtual void RemoveFirstAuthResultListener(Action<bool> listener) =>
        OnFirstAuthResultListener.Remove(listener);

    public virtual void Authenticate() { }

    public virtual void ShowLeaderboardUI() { }

    public virtual void PostScore(int pScore) { }

    public virtual void RateApp() { }

    public virtual void OpenStore() { }

    protected void FirstAuthFinish(bool successful) => OnFirstAuthResultListener.Raise(successful);
}
