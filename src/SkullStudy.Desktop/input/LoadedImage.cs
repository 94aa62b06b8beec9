using System.Runtime.InteropServices;

namespace SkullStudy.Desktop;

/// <summary>Where a native library loaded into this process lies: its file and its load base (the C library's dladdr).</summary>
internal static class LoadedImage
{
    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr fileName;
        public IntPtr fileBase;
        public IntPtr symbolName;
        public IntPtr symbolAddress;
    }

    private delegate int DlAddr(IntPtr address, out DlInfo info);

    /// <summary>The file and load base of the library that holds <paramref name="address"/>.</summary>
    public static bool TryLocate(IntPtr address, out string file, out IntPtr loadBase)
    {
        file = "";
        loadBase = IntPtr.Zero;
        // Newer C libraries carry dladdr themselves; older ones keep it in libdl.
        foreach (string lib in new[] { "libc.so.6", "libdl.so.2" })
        {
            if (!NativeLibrary.TryLoad(lib, out IntPtr handle)) continue;
            if (!NativeLibrary.TryGetExport(handle, "dladdr", out IntPtr fn)) continue;
            var dladdr = Marshal.GetDelegateForFunctionPointer<DlAddr>(fn);
            if (dladdr(address, out var info) == 0 || info.fileName == IntPtr.Zero) return false;
            file = Marshal.PtrToStringUTF8(info.fileName) ?? "";
            loadBase = info.fileBase;
            return file.Length > 0 && loadBase != IntPtr.Zero;
        }
        return false;
    }
}
