using System.Runtime.InteropServices;

namespace Updrop.Tools;

/// <summary>What the program that a player gets on this system is built as, so that the bench can measure the same.</summary>
static class PlayerBuild
{
    /// <summary>The runtime that <c>dotnet publish</c> builds for on this system.</summary>
    public static string Runtime
    {
        get
        {
            string system = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
            return $"{system}-{RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant()}";
        }
    }

    /// <summary>
    /// The Linux release is compiled ahead of time for every 64-bit x86 processor: up to SSE4.2, without AVX, so that its
    /// vectors hold four pixels however new the processor. The other builds are compiled on the player's machine, for it.
    /// </summary>
    public static bool IsCompiledForEveryProcessor => Runtime == "linux-x64";

    /// <summary>
    /// What holds the tools, compiled as they go, to the instructions that the player's program uses, for timing its drawing
    /// code. Turning off AVX turns off all that builds on it, AVX2 and AVX-512 too.
    /// </summary>
    public static IReadOnlyDictionary<string, string> JitEnvironment =>
        IsCompiledForEveryProcessor ? new Dictionary<string, string> { ["DOTNET_EnableAVX"] = "0" } : new();

    /// <summary>The pixels in each of the sampler's vectors in the player's program, where that is fixed.</summary>
    public static int? SamplerLanes => IsCompiledForEveryProcessor ? 4 : null;

    /// <summary>
    /// Whether the player's program takes four pixels at a time on this processor, where the runtime left as it is takes
    /// eight (AVX2), so that what the narrower vectors cost can be measured.
    /// </summary>
    public static bool HasEightLaneProcessor => SamplerLanes == 4 && Vector<uint>.Count == 8;
}
