/*
 * Wraps the banner service so that each medium rectangle gets its own AdReports, which merges real
 * reports with switched load failures for that view alone.
 */
using Tornelo.Platforms;

namespace Tornelo.Harness;

sealed class SwitchedBanners(IBannerService real, Switchboard board, Mailbox mailbox) : IBannerService
{
    public void Initialise(Action done) => real.Initialise(done);

    public IBannerView CreateMediumRectangle(string unitId)
    {
        var (view, reports) = (real.CreateMediumRectangle(unitId), new AdReports(board, mailbox));
        view.Reported += reports.Raise;
        return new View(view, reports);
    }

    sealed class View(IBannerView real, AdReports reports) : IBannerView
    {
        public event Action<AdReport>? Reported
        {
            add => reports.Reported += value;
            remove => reports.Reported -= value;
        }

        public string? ResponseInfo => real.ResponseInfo;

        public void Load() => reports.Load(real.Load);

        /// <summary>
        /// Shows are not switched for banners; only Load can be made to fail here.
        /// </summary>
        public void Show() => real.Show();

        public void Hide() => real.Hide();

        public void Destroy() => real.Destroy();
    }
}
