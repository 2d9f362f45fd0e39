using Tornelo.Platforms;

namespace Tornelo.Harness;

/// <summary>Passes on the reports about one kind of ad, and adds those of the failures that are switched on.</summary>
sealed class AdReports(Switchboard board, Mailbox mailbox)
{
    public event Action<AdReport>? Reported;

    public void Raise(AdReport report) => Reported?.Invoke(report);

    public void Load(Action load)
    {
        if (board.Fails(Service.AdLoads))
            Fail(AdEvent.LoadFailed, Clock.StepsPerSecond);
        else
            load();
    }

    public void Show(Action show)
    {
        if (board.Fails(Service.AdShows))
            Fail(AdEvent.ShowFailed, 1);
        else
            show();
    }

    void Fail(AdEvent kind, int steps)
    {
        if (steps > 0)
            mailbox.Post(() => Fail(kind, steps - 1));
        else
            Raise(AdReport.Failure(kind, 0, "switched off"));
    }
}
