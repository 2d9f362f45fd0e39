using Tornelo.Platforms;

namespace Tornelo.Scenes;

/// <summary>The game's own two ad services. Their ads are playing tips, so they never report any revenue.</summary>
public static class HouseAds
{
    /// <summary>Puts the services on the running stage, for the whole run.</summary>
    public static PlatformServices AddTo(PlatformServices services)
    {
        var tips = new TipBook();
        var banner = TipCards.Banner(tips);
        var rectangle = TipCards.MediumRectangle(tips);
        var fullScreen = TipCards.FullScreen(tips, out var ad);
        var mediation = new HouseMediation(ad, banner);
        var banners = new HouseBannerService(rectangle);
        new Node("House ads", Kit.Canvas("Banners", CanvasOrder.Banner, banner, rectangle), fullScreen)
            .With(mediation, banners)
            .KeepAcrossScenes();
        return services with { AdMediation = mediation, Banners = banners };
    }
}
