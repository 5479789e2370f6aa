namespace Aisles.Desktop.Hosts;

/// <summary>
/// The data folder, held for the whole run: made if missing, checked writable, and locked through
/// "aisles.lock" so a second copy of the game cannot write over the first. The lock is the OS's own
/// on the open file, so it goes with the process, however that ends.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string LockFileName = "aisles.lock";

    // What the runtime reports when another open file holds the lock: the OS's "would block" on Linux, a sharing violation elsewhere.
    const int WouldBlock = 11;
    const int SharingViolation = unchecked((int)0x80070020);

    readonly FileStream _lock;

    DataFolder(string path, FileStream lockFile)
    {
        Path = path;
        _lock = lockFile;
    }

    public string Path { get; }

    /// <summary>Opens and locks the folder; a folder that cannot be used throws <see cref="DataFolderException"/>.</summary>
    public static DataFolder Open(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new DataFolderException($"cannot use the data folder {path}: {ex.Message}");
        }
        var lockPath = System.IO.Path.Combine(path, LockFileName);
        FileStream file;
        try
        {
            // FileShare.None takes an exclusive advisory lock on the file; a second open of it fails.
            // Unbuffered, so a pid that does not fit on a full disk fails here and not again in Dispose.
            file = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
        }
        catch (IOException ex) when (ex.HResult is WouldBlock or SharingViolation)
        {
            throw new DataFolderException($"the data folder {path} is in use by another copy of the game; close it or pick another --data-dir");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"cannot use the data folder {path}: {ex.Message}");
        }
        try
        {
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
        }
        catch (IOException ex)
        {
            file.Dispose();
            throw new DataFolderException($"cannot use the data folder {path}: {ex.Message}");
        }
        return new DataFolder(path, file);
    }

    public void Dispose() => _lock.Dispose();
}

/// <summary>A data folder the game cannot use; its message is the one line the program prints.</summary>
public sealed class DataFolderException(string message) : Exception(message);
