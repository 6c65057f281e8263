using Updrop.Sdk;

namespace Corvane;

/// <summary>The game's own overlay lock: it has a stack apart from the client library's, and reaches only active views.</summary>
public sealed class LockAllNativeAdsOnEnable() : NativeAdsOverlay<LockAllNativeAdsOnEnable>(NativeAdsUtils.Views);
