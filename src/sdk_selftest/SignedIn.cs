using Updrop.Sdk;

namespace Updrop.SelfTest;

/// <summary>For checks and handlers that make no sense without a user record.</summary>
static class SignedIn
{
    public static VelnorUser User =>
        VelnorLoginSupport.User ?? throw new InvalidOperationException("There is no user record; log in first.");
}
