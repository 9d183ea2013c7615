using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Input;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Hears every mouse-button press and release the window system reports, in order. Raylib keeps only whether
/// a button is held at the end of its poll, so a click whose press and release arrive in the same poll (a quick click, a
/// touchpad tap) would vanish. The hook puts itself in front of Raylib's own mouse-button callback in the windowing
/// library linked into the Raylib library, records the event, and passes it on unchanged. It needs that library's
/// symbol table, which the Linux build carries; elsewhere it is not installed and buttons are read as held states.</summary>
internal static unsafe class GlfwMouseHook
{
    private static delegate* unmanaged<nint, int, int, int, void> _previous;
    private static MouseButtonEvents? _events;

    /// <summary>Installs the hook on <paramref name="window"/> (the windowing library's window of Raylib); false, with
    /// the reason, when it cannot be installed on this system.</summary>
    public static bool TryInstall(nint window, MouseButtonEvents events, out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
        {
            reason = "the window library's symbols are read only on Linux";
            return false;
        }
        if (window == 0 || !NativeLibrary.TryLoad("raylib", typeof(Rl).Assembly, null, out nint library)
            || !NativeLibrary.TryGetExport(library, "InitWindow", out nint initWindow))
        {
            reason = "the Raylib library was not found";
            return false;
        }
        if (MappedFile(initWindow) is not { } path)
        {
            reason = "the Raylib library's file was not found";
            return false;
        }
        string[] names = ["InitWindow", "glfwSetMouseButtonCallback"];
        long[] values = new long[names.Length];
        if (!ElfSymbols.TryFind(path, names, values))
        {
            reason = "the Raylib library carries no symbol table";
            return false;
        }
        var setCallback = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>,
            delegate* unmanaged<nint, int, int, int, void>>)(initWindow - (nint)values[0] + (nint)values[1]);
        _events = events;
        _previous = setCallback(window, &OnMouseButton);
        return true;
    }

    [UnmanagedCallersOnly]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        // The window library numbers the buttons left 0, right 1, middle 2, and its actions release 0, press 1.
        if (button is >= 0 and <= 2 && action is 0 or 1)
            _events?.Record((MouseButton)button, action == 1);
        if (_previous != null)
            _previous(window, button, action, mods);
    }

    // The file mapped at the address, from the process's memory map.
    private static string? MappedFile(nint address)
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/maps"))
            {
                int dash = line.IndexOf('-');
                int space = line.IndexOf(' ');
                int slash = line.IndexOf('/');
                if (dash <= 0 || space <= dash || slash < 0)
                    continue;
                ulong start = ulong.Parse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                ulong end = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                if ((ulong)address >= start && (ulong)address < end)
                    return line[slash..];
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
        }
        return null;
    }
}
