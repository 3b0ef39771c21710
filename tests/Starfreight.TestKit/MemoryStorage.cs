using Starfreight.Engine;

namespace Starfreight.TestKit;

/// <summary>
/// Save files in memory, for tests. It can make the next write fail part-way, as a full
/// disk or a crash would, or the next flush to disk fail, to show what a failed save leaves behind.
/// </summary>
public sealed class MemoryStorage(string dataDirectory = "/data") : IStorage
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private long? _failNextWriteAfter;
    private bool _failNextFlush;
    private readonly HashSet<string> _unopenable = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unmovable = new(StringComparer.Ordinal);

    public string DataDirectory { get; } = dataDirectory;

    public IReadOnlyCollection<string> Paths => _files.Keys;

    public bool Exists(string path) => _files.ContainsKey(path);

    public byte[] Read(string path) => _files[path].ToArray();

    public void Put(string path, byte[] bytes) => _files[path] = bytes.ToArray();

    /// <summary>The next stream opened for writing throws an <see cref="IOException"/> once it holds this many bytes.</summary>
    public void FailNextWriteAfter(long bytes) => _failNextWriteAfter = bytes;

    /// <summary>The file at this path exists but cannot be opened for reading, as on a failing disk.</summary>
    public void FailOpening(string path) => _unopenable.Add(path);

    /// <summary>The file at this path cannot be moved, as in a directory that may not be changed.</summary>
    public void FailMoving(string path) => _unmovable.Add(path);

    /// <summary>The next flush to disk throws an <see cref="IOException"/>, as a disk that lost the write would answer.</summary>
    public void FailNextFlush() => _failNextFlush = true;

    public void FlushToDisk(Stream stream)
    {
        stream.Flush();
        if (_failNextFlush)
        {
            _failNextFlush = false;
            throw new IOException("Input/output error");
        }
    }

    public void FlushDirectory()
    {
    }

    public Stream OpenOrCreate(string path)
    {
        if (!_files.ContainsKey(path))
            _files[path] = [];
        long? failAfter = _failNextWriteAfter;
        _failNextWriteAfter = null;
        return new FileLike(this, path, failAfter);
    }

    public Stream OpenExisting(string path)
    {
        if (_unopenable.Contains(path))
            throw new IOException("Input/output error");
        return _files.TryGetValue(path, out byte[]? bytes)
            ? new MemoryStream(bytes, writable: false)
            : throw new FileNotFoundException("No such file.", path);
    }

    public void Move(string from, string to)
    {
        if (_unmovable.Contains(from))
            throw new IOException("Permission denied");
        if (!_files.Remove(from, out byte[]? bytes))
            throw new FileNotFoundException("No such file.", from);
        _files[to] = bytes;
    }

    public void Delete(string path) => _files.Remove(path);

    /// <summary>An open file: written through to the store as it is written, like a real file.</summary>
    private sealed class FileLike : Stream
    {
        private readonly MemoryStream _bytes = new();
        private readonly MemoryStorage _owner;
        private readonly string _path;
        private readonly long? _failAfter;

        public FileLike(MemoryStorage owner, string path, long? failAfter)
        {
            _owner = owner;
            _path = path;
            _failAfter = failAfter;
            _bytes.Write(owner._files[path]);
            _bytes.Position = 0;
        }

        public override bool CanRead => true;
        public override bool CanSeek => true;
        public override bool CanWrite => true;
        public override long Length => _bytes.Length;

        public override long Position
        {
            get => _bytes.Position;
            set => _bytes.Position = value;
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (_failAfter is long limit && Position + buffer.Length > limit)
            {
                int fits = (int)Math.Max(0, limit - Position);
                _bytes.Write(buffer[..fits]);
                Store();
                throw new IOException("Simulated write failure.");
            }
            _bytes.Write(buffer);
            Store();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override int Read(byte[] buffer, int offset, int count) => _bytes.Read(buffer, offset, count);

        public override long Seek(long offset, SeekOrigin origin) => _bytes.Seek(offset, origin);

        public override void SetLength(long value)
        {
            _bytes.SetLength(value);
            Store();
        }

        public override void Flush()
        {
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                _bytes.Dispose();
            base.Dispose(disposing);
        }

        private void Store() => _owner._files[_path] = _bytes.ToArray();
    }
}
