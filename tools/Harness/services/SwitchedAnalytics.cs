/*
 * Notes analytics events on the switchboard before passing them on, or makes them throw.
 */
using Tornelo.Platforms;

namespace Tornelo.Harness;

sealed class SwitchedAnalytics(IAnalytics real, Switchboard board) : IAnalytics
{
    public void CheckDependencies(Action<DependencyStatus> done) => real.CheckDependencies(board.Switched(done));

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        // Throws first, so a failed event is neither noted nor sent.
        board.ThrowIfFailing(Service.Analytics);
        board.Events.Add(new AnalyticsEvent(name, parameters));
        real.LogEvent(name, parameters);
    }
}
