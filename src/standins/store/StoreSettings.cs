namespace Updrop.StandIns;

/// <param name="PageAddress">The web address of the store's page, in which <c>{id}</c> stands for the application's identifier.</param>
public sealed record StoreSettings(string? PageAddress);
