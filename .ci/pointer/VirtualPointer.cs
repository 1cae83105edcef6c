/*
 * Talks to libwayland-client directly, partly with interface descriptions built by hand. The
 * top-level code connects, asks for the registry, waits one roundtrip while the callbacks store
 * the announced names in Globals, then binds the seat and the manager and creates the pointer from
 * both. Requests go through Protocol.Request, which hands an argument array to the library's
 * generic marshalling function. The process then stays in the dispatch loop, because the
 * compositor drops the pointer when the connection closes. It returns 1 when the set-up fails and
 * 0 when the connection ends.
 */
#:property AllowUnsafeBlocks=true
#:property Nullable=enable
#:property TreatWarningsAsErrors=true

// A compositor without input devices offers its windows no pointer, so its own cursor commands reach none of them.
// This client lends the seat a virtual pointer and holds it until it is ended. It moves nothing itself.
using System.Runtime.InteropServices;

unsafe
{
    // The handle is needed besides the imported functions because the wl_*_interface symbols are
    // data, which LibraryImport cannot reach.
    var client = NativeLibrary.Load("libwayland-client.so.0");
    // A null name lets libwayland take the display from WAYLAND_DISPLAY or its default.
    var display = Wayland.Connect(nint.Zero);
    if (display == 0)
    {
        Console.Error.WriteLine("There is no Wayland display to connect to.");
        return 1;
    }

    var globals = new Globals(client);
    var registry = globals.Listen(display);
    // OnGlobal runs inside this call. Without the wait both names would still be 0, which the next
    // check reads as not offered.
    Wayland.Roundtrip(display);
    if (globals.Seat == 0 || globals.PointerManager == 0)
    {
        Console.Error.WriteLine("The compositor offers no seat or no virtual pointers.");
        return 1;
    }

    var seat = Protocol.Bind(registry, globals.Seat, (Interface*)NativeLibrary.GetExport(client, "wl_seat_interface"), 1);
    var manager = Protocol.Bind(registry, globals.PointerManager, Protocol.PointerManager, 1);
    var pointer = Protocol.CreatePointer(manager, seat);
    // Creating the pointer merely queues the request. The roundtrip sends it and returns -1 if the
    // compositor answers with a protocol error.
    if (pointer == 0 || Wayland.Roundtrip(display) < 0)
    {
        Console.Error.WriteLine("The compositor refused the virtual pointer.");
        return 1;
    }

    Console.WriteLine("The seat has a pointer.");
    // Dispatch blocks until events arrive, so this loop does not spin. It returns -1 once the
    // connection is lost.
    while (Wayland.Dispatch(display) >= 0) { }
    return 0;
}

/// <summary>Remembers the names under which the compositor offers the seat and the virtual pointers.</summary>
internal sealed unsafe class Globals(nint client)
{
    /// <summary>
    /// Native callbacks must be static, so they find their instance here. Listen sets it before it
    /// registers them, and a second instance that listens would take over the events of the first.
    /// </summary>
    private static Globals? current;

    public uint Seat { get; private set; }
    public uint PointerManager { get; private set; }

    public nint Listen(nint display)
    {
        current = this;
        var registryInterface = (Interface*)NativeLibrary.GetExport(client, "wl_registry_interface");
        // Opcode 1 of wl_display is get_registry. The empty argument is the slot that libwayland
        // fills with the new object's id.
        var registry = Protocol.Request(display, 1, registryInterface, Wayland.GetVersion(display), [default]);
        // libwayland keeps this pointer and reads the table at later events, so it lies in
        // unmanaged memory that the garbage collector neither moves nor frees. The slots follow
        // the order of the registry's events.
        var listener = (nint*)NativeMemory.Alloc(2, (nuint)sizeof(nint));
        listener[0] = (nint)(delegate* unmanaged<nint, nint, uint, byte*, uint, void>)&OnGlobal;
        listener[1] = (nint)(delegate* unmanaged<nint, nint, uint, void>)&OnGlobalRemoved;
        Wayland.AddListener(registry, listener, 0);
        return registry;
    }

    [UnmanagedCallersOnly]
    private static void OnGlobal(nint data, nint registry, uint name, byte* interfaceName, uint version)
    {
        switch (Marshal.PtrToStringUTF8((nint)interfaceName))
        {
            // The first seat wins: of seats announced as 5 and then 9, 5 is kept.
            case "wl_seat" when current!.Seat == 0: current.Seat = name; break;
            case "zwlr_virtual_pointer_manager_v1": current!.PointerManager = name; break;
        }
    }

    /// <summary>
    /// The empty handler has to be there, because libwayland aborts when an event meets a null
    /// slot.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void OnGlobalRemoved(nint data, nint registry, uint name) { }
}

/// <summary>The requests this client makes, and the two interfaces of the virtual pointer protocol that it needs.</summary>
internal static unsafe class Protocol
{
    /// <summary>
    /// This must stay above PointerManager: static fields are set in textual order, and the
    /// manager's type table copies this pointer.
    /// </summary>
    public static readonly Interface* Pointer = Interface.Create("zwlr_virtual_pointer_v1", 1);
    public static readonly Interface* PointerManager = Interface.Create("zwlr_virtual_pointer_manager_v1", 1, ("create_virtual_pointer", "?on", [null, Pointer]));

    /// <summary>The registry's bind: a new object of the interface, under the name that the registry gave it.</summary>
    public static nint Bind(nint registry, uint name, Interface* type, uint version) =>
        Request(registry, 0, type, version, [new() { Uint = name }, new() { Pointer = (nint)type->Name }, new() { Uint = version }, default]);

    /// <summary>
    /// Opcode 0 is the manager's create_virtual_pointer. The arguments follow its signature "?on":
    /// an object that may be null, then a new id.
    /// </summary>
    public static nint CreatePointer(nint manager, nint seat) => Request(manager, 0, Pointer, Wayland.GetVersion(manager), [new() { Pointer = seat }, default]);

    /// <summary>A request that makes a new object of the type and version.</summary>
    public static nint Request(nint proxy, uint opcode, Interface* type, uint version, Argument[] arguments)
    {
        // Pinning keeps the array in place while native code reads it.
        fixed (Argument* values = arguments) return Wayland.MarshalArrayFlags(proxy, opcode, type, version, 0, values);
    }
}

/// <summary>
/// Mirrors libwayland's argument union: the fields overlap at offset 0, and the pointer sets the
/// size of a slot.
/// </summary>
[StructLayout(LayoutKind.Explicit)]
internal struct Argument
{
    [FieldOffset(0)] public uint Uint;
    [FieldOffset(0)] public nint Pointer;
}

[StructLayout(LayoutKind.Sequential)]
internal unsafe struct Message
{
    public byte* Name;
    public byte* Signature;
    public Interface** Types;
}

/// <summary>
/// The field order must match the C struct wl_interface, since libwayland reads this memory
/// directly.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal unsafe struct Interface
{
    public byte* Name;
    public int Version;
    public int MethodCount;
    public Message* Methods;
    public int EventCount;
    public Message* Events;

    /// <summary>
    /// Nothing allocated here is freed, as proxies refer to their interface while they live.
    /// Pointer, created without methods, gets MethodCount 0 and a table of one zeroed entry.
    /// </summary>
    public static Interface* Create(string name, int version, params (string Name, string Signature, Interface*[] Types)[] methods)
    {
        var created = (Interface*)NativeMemory.AllocZeroed((nuint)sizeof(Interface));
        var messages = (Message*)NativeMemory.AllocZeroed((nuint)Math.Max(1, methods.Length), (nuint)sizeof(Message));
        for (var i = 0; i < methods.Length; i++)
        {
            var types = (Interface**)NativeMemory.AllocZeroed((nuint)Math.Max(1, methods[i].Types.Length), (nuint)sizeof(nint));
            for (var t = 0; t < methods[i].Types.Length; t++) types[t] = methods[i].Types[t];
            messages[i] = new Message { Name = Utf8(methods[i].Name), Signature = Utf8(methods[i].Signature), Types = types };
        }

        *created = new Interface { Name = Utf8(name), Version = version, MethodCount = methods.Length, Methods = messages };
        return created;
    }

    private static byte* Utf8(string text) => (byte*)Marshal.StringToCoTaskMemUTF8(text);
}

internal static unsafe partial class Wayland
{
    private const string Library = "libwayland-client.so.0";

    [LibraryImport(Library, EntryPoint = "wl_display_connect")]
    public static partial nint Connect(nint name);

    [LibraryImport(Library, EntryPoint = "wl_display_roundtrip")]
    public static partial int Roundtrip(nint display);

    [LibraryImport(Library, EntryPoint = "wl_display_dispatch")]
    public static partial int Dispatch(nint display);

    [LibraryImport(Library, EntryPoint = "wl_proxy_add_listener")]
    public static partial int AddListener(nint proxy, nint* implementation, nint data);

    [LibraryImport(Library, EntryPoint = "wl_proxy_get_version")]
    public static partial uint GetVersion(nint proxy);

    [LibraryImport(Library, EntryPoint = "wl_proxy_marshal_array_flags")]
    public static partial nint MarshalArrayFlags(nint proxy, uint opcode, Interface* type, uint version, uint flags, Argument* arguments);
}
