/*
 * Fills the catalog with what the library needs: its configuration, the templates for its plugin
 * and Tapjoy nodes, and the start-up hooks. The hooks are handed over as methods and not called
 * here.
 */
namespace Updrop.Sdk;

/// <summary>How an application takes the client library in.</summary>
public static class VelnorLibrary
{
    /// <summary>Adds the library's packaged resources and its start-up hooks to the catalog.</summary>
    public static void Register(VelnorConfig config)
    {
        // The key is the type's name, so renaming the type changes the key.
        Catalog.AddResource(nameof(VelnorConfig), config);
        Catalog.AddResource(VelnorCore.PluginResource, new Template(() =>
        {
            var plugin = new Node(VelnorCore.PluginResource);
            plugin.Add(new VelnorHttpSupport());
            plugin.Add(new AdvertiseIdManager());
            // The core joins last, when the two other components are already on the node, and is
            // what the template returns.
            return plugin.Add(new VelnorCore());
        }));
        Catalog.AddResource(VelnorSupportTapjoy.Resource, new Template(() =>
            new Node(VelnorSupportTapjoy.Resource).Add(new VelnorSupportTapjoy())));

        Catalog.AddStartupHook(VelnorCore.InitializeOnLoad);
        Catalog.AddStartupHook(VelnorFireBaseInit.InitializeOnLoad);
        Catalog.AddStartupHook(VelnorAdModAd.InitializeOnLoad);
        Catalog.AddStartupHook(VelnorSupportTapjoy.InitializeOnLoad);
        Catalog.AddStartupHook(VelnorFyberInit.InitializeOnLoad);
    }
}
