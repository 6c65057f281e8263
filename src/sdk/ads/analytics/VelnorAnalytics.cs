using System.Globalization;

namespace Updrop.Sdk;

/// <summary>Reports events to the analytics service. Those with at most one parameter wait until it is ready.</summary>
public sealed class VelnorAnalytics
{
    const double MicrosPerUnit = 1_000_000;

    public void LogEvent(string name, string parameterName, string? value) =>
        LogOne(name, parameterName, value, EventParamType.String);

    public void LogEvent(string name, string parameterName, double value) =>
        LogOne(name, parameterName, value, EventParamType.Double);

    public void LogEvent(string name, string parameterName, long value) => LogOne(name, parameterName, value, EventParamType.Long);

    public void LogEvent(string name, string parameterName, int value) => LogOne(name, parameterName, value, EventParamType.Int);

    public void LogEvent(string name) => LogOne(name, null, null, EventParamType.None);

    /// <summary>Goes out at once, ready or not.</summary>
    public void LogEvent(string name, params AnalyticsParameter[] parameters) =>
        Services.Get<IAnalyticsClient>().LogEvent(name, parameters);

    /// <param name="revenue">In millionths of the currency's unit, as the ad network reports it.</param>
    public void LogEventAdRevenue(double revenue, string currency, string ad_type)
    {
        double value = revenue / MicrosPerUnit;
        LogEvent("ad_revenue",
            [new("value", value), new("currency", currency), new("ad_platform", "AdMob"), new("ad_type", ad_type)]);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Logged ad revenue:{revenue} === {value} == {currency} of {ad_type}"));
    }

    internal void LogOne(string name, string? parameterName, object? value, EventParamType type)
    {
        var bootstrap = VelnorFireBaseInit.Instance;
        if (bootstrap.IsFirebaseInitialized)
            LogEvent(name, type < EventParamType.None ? [new(parameterName ?? "", value)] : []);
        else
            bootstrap.AddNotProcessEvent(new(name, parameterName, value, type));
    }
}
