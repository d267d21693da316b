using System.Runtime.InteropServices;
using Silk.NET.Core.Contexts;
using Silk.NET.OpenAL;

namespace Quorzel.Desktop.Sound;

/// <summary>The OpenAL library that ships with the game, with a current context on the default device.</summary>
internal sealed unsafe class OpenAl : IDisposable
{
    private readonly nint library;
    private readonly ALContext contexts;
    private readonly Silk.NET.OpenAL.Device* device;
    private Context* context;

    private OpenAl(nint library)
    {
        this.library = library;
        var exports = new LamdaNativeContext(Export);
        contexts = new ALContext(exports);
        Api = new AL(exports);
        device = contexts.OpenDevice(null);
    }

    public AL Api { get; }

    /// <summary>Null on a machine without a sound device.</summary>
    public static OpenAl? Open()
    {
        if (!NativeLibrary.TryLoad("openal", typeof(OpenAl).Assembly, searchPath: null, out var library))
            return null;

        var openAl = new OpenAl(library);
        if (openAl.MakeContext())
            return openAl;

        openAl.Dispose();
        return null;
    }

    /// <summary>For the extensions that the binding does not cover.</summary>
    public nint Export(string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;

    public void Dispose()
    {
        contexts.MakeContextCurrent(null);
        if (context is not null)
            contexts.DestroyContext(context);
        if (device is not null)
            contexts.CloseDevice(device);
    }

    private bool MakeContext()
    {
        context = device is null ? null : contexts.CreateContext(device, null);
        return context is not null && contexts.MakeContextCurrent(context);
    }
}
