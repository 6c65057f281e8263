namespace Updrop.StandIns;

/// <param name="PageAddress">A web address, in which <c>{id}</c> stands for the application's identifier.</param>
public sealed record StoreSettings(string? PageAddress);
