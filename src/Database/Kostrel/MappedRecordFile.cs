using System.IO.MemoryMappedFiles;

namespace Assets.Kostrel.Kernel;

/// <summary>A record file read through a mapping of it: a look-up copies its record without asking the system.</summary>
/// <remarks>Read-only. Disposing it unmaps the file and closes it.</remarks>
sealed class MappedRecordFile : UnmanagedMemoryStream
{
    readonly MemoryMappedFile _Map;
    readonly MemoryMappedViewAccessor _View;

    MappedRecordFile(MemoryMappedFile map, MemoryMappedViewAccessor view, long length)
    {
        _Map = map;
        _View = view;
        Initialize(view.SafeMemoryMappedViewHandle, view.PointerOffset, length, FileAccess.Read);
    }

    /// <summary>Opens a record file, created empty when missing. An empty file cannot be mapped and reads as empty.</summary>
    public static Stream Open(string path)
    {
        var file = KostrelFiles.Open(path, bufferSize: 0);
        try
        {
            long length = file.Length;
            if (length == 0)
            {
                file.Dispose();
                return new MemoryStream([], writable: false);
            }
            var map = MemoryMappedFile.CreateFromFile(
                file,
                mapName: null,
                capacity: 0,
                MemoryMappedFileAccess.Read,
                HandleInheritability.None,
                leaveOpen: false
            );
            try
            {
                return new MappedRecordFile(
                    map,
                    map.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read),
                    length
                );
            }
            catch
            {
                map.Dispose();
                throw;
            }
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing)
        {
            _View.Dispose();
            _Map.Dispose();
        }
    }
}
