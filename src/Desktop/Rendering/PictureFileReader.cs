namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Reads the files one picture draws, the picture's own file first: each must lie inside the assets
/// folder once its links are resolved, be a regular file (a pipe would wait forever, a device never
/// end) and fit in what is left of the picture's byte budget. One reader serves one picture.
/// </summary>
internal sealed class PictureFileReader
{
    private readonly string? _realRoot;

    /// <param name="assetRoot">The folder pictures may be read from; null allows any (no containment check).</param>
    public PictureFileReader(string? assetRoot)
    {
        _realRoot = assetRoot is null ? null : RealPath.Of(assetRoot);
    }

    /// <summary>Bytes still allowed for this picture and what it draws.</summary>
    public long BytesLeft { get; private set; } = SvgLimits.MaxBytes;

    /// <summary>False when files may be read only through the picture's own file (no folder to keep them in).</summary>
    public bool HasRoot => _realRoot is not null;

    /// <summary>References the picture was not allowed to follow, for the log.</summary>
    public List<string> Refused { get; } = new();

    /// <summary>
    /// Where the file really is, and its size, when it may be drawn at all: inside the assets once
    /// its links are resolved, and a regular file. Throws <see cref="PictureRefusedException"/> with
    /// the reason, or <see cref="FileNotFoundException"/>.
    /// </summary>
    public string Locate(string file, out long length)
    {
        string realFile = RealPath.Of(file);
        if (_realRoot is not null && !RealPath.IsInside(realFile, _realRoot))
            throw new PictureRefusedException($"it lies outside the assets folder {_realRoot} once its links are resolved (it is {realFile})");
        var info = new FileInfo(realFile);
        if (!info.Exists) throw new FileNotFoundException("the file does not exist", file);
        // Pipes and devices report no size; opening a pipe would wait for a writer forever.
        if (info.Length == 0) throw new PictureRefusedException("it is empty or not a regular file (a pipe or a device)");
        length = info.Length;
        return realFile;
    }

    /// <summary>The file's bytes and its real path; throws as <see cref="Locate"/> does, and past the byte budget.</summary>
    public byte[] Read(string file, out string realFile)
    {
        byte[] bytes = Array.Empty<byte>();
        int read = ReadInto(file, ref bytes, out realFile);
        if (read < bytes.Length) Array.Resize(ref bytes, read); // shrank meanwhile: what is there is what is drawn
        return bytes;
    }

    /// <summary>
    /// As <see cref="Read"/>, into the start of <paramref name="buffer"/>, grown when the file is
    /// larger (a caller reading many files keeps one buffer); returns the bytes read.
    /// </summary>
    public int ReadInto(string file, ref byte[] buffer, out string realFile)
    {
        realFile = Locate(file, out long length);
        if (length > BytesLeft) throw PictureRefusedException.TooLarge(SvgLimits.MaxBytes - BytesLeft + length);
        using var stream = new FileStream(realFile, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        if (buffer.Length < length) buffer = new byte[length];
        int read = 0;
        while (read < length)
        {
            int n = stream.Read(buffer, read, (int)length - read);
            if (n == 0) break;
            read += n;
        }
        BytesLeft -= read;
        return read;
    }
}
