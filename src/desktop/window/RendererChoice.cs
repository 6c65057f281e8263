using System.Collections.Immutable;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Updrop.Desktop;

/// <summary>
/// SDL's choice of renderer, unless the device behind it is a rasteriser that runs on the processor. Such a device redraws and
/// sends the whole window every frame, while SDL's own software renderer lets the painter redraw only what has changed, at a
/// fraction of the cost. A renderer named in SDL_RENDER_DRIVER is always kept, if it can be made.
/// </summary>
static unsafe class RendererChoice
{
    // What the rasterisers of Mesa, Windows and macOS call themselves, in lower case.
    static readonly ImmutableArray<string> ProcessorDevices =
        ["llvmpipe", "softpipe", "swrast", "software rasterizer", "lavapipe", "basic render driver", "gdi generic", "apple software renderer"];

    const string RenderNodes = "/dev/dri";
    const uint GlRenderer = 0x1F01;
    const int VulkanCpuDevice = 4;

    public static SDL_Renderer* Create(SDL_Window* window)
    {
        if (SDL_GetHint(SDL_HINT_RENDER_DRIVER) is { Length: > 0 } named)
        {
            var asked = SDL_CreateRenderer(window, (byte*)null);
            if (asked != null)
                return asked;

            // A name that SDL cannot make, misspelt or of an interface whose library is missing, is no reason not to start.
            Log.Warning($"SDL_RENDER_DRIVER names no renderer that can be made here ({named}: {SDL_GetError()}), so the game chooses.");
            SDL_SetHintWithPriority(SDL_HINT_RENDER_DRIVER, ""u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        }

        // Asking the graphics library would load it, and with it tens of megabytes that stay resident for good.
        if (HasNoGraphicsDevice())
            return SDL_CreateRenderer(window, "software"u8);

        var renderer = SDL_CreateRenderer(window, (byte*)null);
        if (renderer == null || Sdl.IsSoftware(renderer) || !DrawsOnProcessor(renderer))
            return renderer;

        SDL_DestroyRenderer(renderer);
        return SDL_CreateRenderer(window, "software"u8);
    }

    /// <summary>Where the kernel offers no device to render with, whatever draws does so on the processor.</summary>
    static bool HasNoGraphicsDevice() =>
        (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        && !(Directory.Exists(RenderNodes) && Directory.EnumerateFileSystemEntries(RenderNodes, "renderD*").Any());

    /// <summary>Asks the graphics interface behind the renderer what its device is. An interface it cannot ask counts as a card.</summary>
    static bool DrawsOnProcessor(SDL_Renderer* renderer)
    {
        var properties = SDL_GetRendererProperties(renderer);
        return SDL_GetRendererName(renderer) switch
        {
            "opengl" or "opengles2" => IsProcessor(GlDevice()),
            "vulkan" => VulkanDrawsOnProcessor(properties),
            "direct3d11" when OperatingSystem.IsWindows() => IsProcessor(Direct3D11Device(properties)),
            _ => false,
        };
    }

    static bool IsProcessor(string? device) => device is not null && ProcessorDevices.Any(device.ToLowerInvariant().Contains);

    /// <summary>The renderer string of the context that SDL has just made current.</summary>
    static string? GlDevice()
    {
        var getString = (delegate* unmanaged<uint, byte*>)(nint)SDL_GL_GetProcAddress("glGetString"u8);
        return getString == null ? null : Marshal.PtrToStringUTF8((nint)getString(GlRenderer));
    }

    static bool VulkanDrawsOnProcessor(SDL_PropertiesID properties)
    {
        var instance = SDL_GetPointerProperty(properties, SDL_PROP_RENDERER_VULKAN_INSTANCE_POINTER, 0);
        var device = SDL_GetPointerProperty(properties, SDL_PROP_RENDERER_VULKAN_PHYSICAL_DEVICE_POINTER, 0);
        var getProc = (delegate* unmanaged<nint, byte*, nint>)(nint)SDL_Vulkan_GetVkGetInstanceProcAddr();
        if (instance == 0 || device == 0 || getProc == null)
            return false;

        fixed (byte* name = "vkGetPhysicalDeviceProperties"u8)
        {
            var getProperties = (delegate* unmanaged<nint, byte*, void>)getProc(instance, name);
            if (getProperties == null)
                return false;

            // Larger than the structure on any system: its type is at byte 16 and its name, 256 bytes long, follows.
            byte* deviceProperties = stackalloc byte[2048];
            getProperties(device, deviceProperties);
            return *(int*)(deviceProperties + 16) == VulkanCpuDevice
                || IsProcessor(Marshal.PtrToStringUTF8((nint)(deviceProperties + 20)));
        }
    }

    /// <summary>The description of the adapter that the device runs on, found through its COM interfaces.</summary>
    static string? Direct3D11Device(SDL_PropertiesID properties)
    {
        const int QueryInterface = 0, Release = 2, GetAdapter = 7, GetDescription = 8;
        var dxgiDeviceId = new Guid("54ec77fa-1377-44e6-8c32-88fd5f44c84c");

        var device = (void*)SDL_GetPointerProperty(properties, SDL_PROP_RENDERER_D3D11_DEVICE_POINTER, 0);
        void* dxgiDevice = null, adapter = null;
        try
        {
            if (device == null
                || ((delegate* unmanaged<void*, Guid*, void**, int>)Method(device, QueryInterface))(device, &dxgiDeviceId, &dxgiDevice) < 0
                || ((delegate* unmanaged<void*, void**, int>)Method(dxgiDevice, GetAdapter))(dxgiDevice, &adapter) < 0)
                return null;

            // The description comes first: 128 UTF-16 characters.
            char* description = stackalloc char[512];
            return ((delegate* unmanaged<void*, char*, int>)Method(adapter, GetDescription))(adapter, description) < 0
                ? null
                : new string(description);
        }
        finally
        {
            foreach (var held in new[] { (nint)adapter, (nint)dxgiDevice })
            {
                if (held != 0)
                    ((delegate* unmanaged<void*, uint>)Method((void*)held, Release))((void*)held);
            }
        }

        static void* Method(void* instance, int slot) => (*(void***)instance)[slot];
    }
}
