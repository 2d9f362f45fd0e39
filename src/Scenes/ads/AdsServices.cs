/*
 * Builds the two root nodes of the ads setup: the facade, and a node for AdsDataLoader. The facade
 * node carries the remote config read from JSON, the AdsMediationController and the AdsManager
 * that refers to both. Its children are the live and inert networks, plus the test network when
 * the platform config asks for it. The mediation controller is made first, because the builders
 * write their networks into its fields through out parameters.
 */
using Mirkan.Ads;
using Quix.AdsUtils;
using Quix.AdsUtils.AppLovin;
using Tornelo.Platforms;

namespace Tornelo.Scenes;

/// <summary>The first scene's ads facade with its networks, and the holder of the ads master data.</summary>
public static class AdsServices
{
    public static Node[] Build()
    {
        var networks = new AdsMediationController { useDummyAdsOnBuild = Platform.Config.UseTestAdNetwork };
        var pacing = new AdsDataController
        {
            data = new() { remote_config_data = DataFile.Load<AdsRemoteConfigData>("config/ads.json") },
        };
        // Both out arguments are evaluated before With runs, so networks.iron and
        // networks.appLovin are set by the time networks and AdsManager are attached.
        var facade = new Node("AdsManager", LiveNetwork(out networks.iron), InertNetwork(out networks.appLovin))
            .With(pacing, networks, new AdsManager { dataController = pacing, mediation = networks }, new AdsTracker());
        // With the flag off, networks.dummy is not assigned here and keeps its initial value.
        if (networks.useDummyAdsOnBuild)
            facade.AddChild(TestNetworkBuilder.Build(out networks.dummy));
        return [facade, new Node("AdsDataLoader").With(new AdsDataLoader())];
    }

    static Node LiveNetwork(out AdsMediationIronSource network)
    {
        var node = new Node("Live network");
        // Each node.Add attaches a controller to the node and returns it, so the controllers sit
        // beside the network that refers to them, and are there before it.
        network = new()
        {
            androidAppKey = Platform.Config.AdAppKey,
            mrecAdmobUnitIds = [.. Platform.Config.MediumRectangleUnitIds],
            banner = node.Add(new IronsrcBannerAdsController()),
            inter = node.Add(new IronsrcInterAdsController()),
            rewardedVideo = node.Add(new IronsrcRewardedAdsController()),
            mrecAdmob = node.Add(new IronsrcMRECAdmobController()),
        };
        return node.With(network);
    }

    static Node InertNetwork(out AdsMediationAppLovin? network)
    {
        var node = new Node("Inert network");
        network = new()
        {
            banner = node.Add(new AppLovinBannerController()),
            mrec = node.Add(new AppLovinMRECController()),
            inter = node.Add(new AppLovinInterController()),
            rewarded = node.Add(new AppLovinRewardController()),
        };
        return node.With(network);
    }
}
