using Tornelo.Platforms;

namespace Tornelo.Harness;

sealed class SwitchedRemoteConfig(IRemoteConfig real, Switchboard board, Mailbox mailbox) : IRemoteConfig
{
    Dictionary<string, string> activeStandIns = [];

    public void CheckDependencies(Action<DependencyStatus> done) => real.CheckDependencies(board.Switched(done));

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action done) =>
        real.SetDefaults(defaults, done);

    public void Fetch(Action<FetchResult> done)
    {
        if (board.Fails(Service.RemoteConfig))
            mailbox.Post(() => done(FetchResult.Error));
        else
            real.Fetch(done);
    }

    public void Activate(Action done)
    {
        // Copied, so later changes to RemoteValues show only after the next activation. This does
        // not depend on a fetch having succeeded.
        activeStandIns = new(board.RemoteValues);
        real.Activate(done);
    }

    public string GetString(string key) => activeStandIns.GetValueOrDefault(key) ?? real.GetString(key);
}
