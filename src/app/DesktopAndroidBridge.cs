namespace Updrop.Application;

/// <summary>A desktop has no Android runtime, and says so rather than making up an answer.</summary>
sealed class DesktopAndroidBridge : IAndroidBridge
{
    public IAndroidClass OpenClass(string name) =>
        throw new PlatformNotSupportedException($"The Android class {name} is not supported on a desktop.");
}
