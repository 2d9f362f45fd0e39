namespace Quix.AdsUtils;

/// <summary>One paid impression.</summary>
public sealed class AdsRevenueTrackingData
{
    /// <summary>Who sold it.</summary>
    public string ad_platform = "";

    /// <summary>Who served it.</summary>
    public string ad_source = "";
    public string ad_unit_name = "";
    public string ad_format = "";
    public string currency = "USD";
    public double value;
}
