/*
 * VelnorUser.Load stores these numbers as UserObject casts them, without a range check.
 */
namespace Updrop.Sdk;

public enum Platform
{
    Android = 0,
    IOS = 1,
}
