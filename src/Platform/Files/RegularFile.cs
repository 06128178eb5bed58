using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pellowick.Platform;

/// <summary>
/// Opens a file for reading only when it is a regular file. A FIFO, a device or a socket can carry any name: opening a
/// FIFO waits for a writer forever, and a device such as /dev/zero never ends. The file is opened without waiting and
/// its type checked on the open file, so nothing can be swapped in between.
/// </summary>
public static partial class RegularFile
{
    private const int O_RDONLY = 0;
    private const int O_NONBLOCK = 0x800;
    private const int O_CLOEXEC = 0x80000;
    private const int AT_EMPTY_PATH = 0x1000;
    private const uint STATX_TYPE = 0x1;
    private const int STATX_BUFFER_BYTES = 256;
    private const int STATX_MODE_OFFSET = 28;
    private const int FILE_TYPE_MASK = 0xF000;
    private const int REGULAR_FILE_TYPE = 0x8000;
    private const int ENOENT = 2;
    private const int EACCES = 13;

    /// <summary>The file opened for reading; FileNotFoundException, UnauthorizedAccessException or IOException (also for a file that is not regular) when it cannot be.</summary>
    public static FileStream OpenRead(string path)
    {
        var fd = Open(path, O_RDONLY | O_NONBLOCK | O_CLOEXEC);
        if (fd < 0)
        {
            throw Failure(path, Marshal.GetLastPInvokeError());
        }
        var handle = new SafeFileHandle((nint)fd, ownsHandle: true);
        try
        {
            if (!IsRegular(fd))
            {
                throw new IOException(path + " is not a regular file.");
            }
            return new FileStream(handle, FileAccess.Read);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static bool IsRegular(int fd)
    {
        // statx's layout is the same on every architecture, unlike stat's.
        var buffer = new byte[STATX_BUFFER_BYTES];
        if (Statx(fd, "", AT_EMPTY_PATH, STATX_TYPE, buffer) != 0)
        {
            throw new IOException("Cannot tell the file's type: " + Marshal.GetLastPInvokeErrorMessage());
        }
        return (BitConverter.ToUInt16(buffer, STATX_MODE_OFFSET) & FILE_TYPE_MASK) == REGULAR_FILE_TYPE;
    }

    private static Exception Failure(string path, int errno)
    {
        var reason = path + ": " + Marshal.GetPInvokeErrorMessage(errno);
        return errno switch
        {
            ENOENT => new FileNotFoundException(reason, path),
            EACCES => new UnauthorizedAccessException(reason),
            _ => new IOException(reason),
        };
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int dirfd, string path, int flags, uint mask, [Out] byte[] buffer);
}
