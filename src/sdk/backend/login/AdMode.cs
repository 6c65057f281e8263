namespace Updrop.Sdk;

/// <summary>The family of ad networks that a login reports.</summary>
public enum AdMode
{
    IronSource = 0,
    Admob = 1,
}
