namespace Engine.Art;

/// <summary>
/// A write-only stream into pooled chunks, each below the runtime's large-object size, up to a limit: a picture
/// deflated through it leaves nothing behind but its result. A growing stream left its doubled buffers behind, large
/// objects for big pictures, and a lent buffer as big as the limit was itself a large object made for each scene.
/// Writing past the limit throws <see cref="NotSupportedException"/>, as a full fixed-size stream does.
/// </summary>
internal sealed class PooledChunkStream : Stream
{
    const int ChunkSize = 64 << 10;
    // a few chunks are kept between pictures, for as long as a scene lives; beyond them a chunk is a small object,
    // cheap garbage (the shared array pool kept megabytes of them for the whole run)
    const int KeptChunks = 16;
    static readonly Stack<byte[]> s_free = new();
    readonly List<byte[]> _chunks = new();

    static PooledChunkStream()
    {
        SceneTeardown.RegisterCache(_ => { lock (s_free) s_free.Clear(); });
        FrameHooks.Reset.Add(() => { lock (s_free) s_free.Clear(); });
    }

    static byte[] RentChunk()
    {
        lock (s_free) if (s_free.Count > 0) return s_free.Pop();
        return new byte[ChunkSize];
    }
    readonly int _limit;
    int _length;

    public PooledChunkStream(int limit) => _limit = limit;

    public override void Write(ReadOnlySpan<byte> data)
    {
        if (_length + (long)data.Length > _limit) throw new NotSupportedException($"over the {_limit} bytes allowed");
        while (data.Length > 0)
        {
            int chunk = _length / ChunkSize, at = _length % ChunkSize;
            if (chunk == _chunks.Count) _chunks.Add(RentChunk());
            int n = Math.Min(ChunkSize - at, data.Length);
            data[..n].CopyTo(_chunks[chunk].AsSpan(at, n));
            data = data[n..];
            _length += n;
        }
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    /// <summary>What was written, in one array of its exact size.</summary>
    public byte[] ToArray()
    {
        var all = new byte[_length];
        for (int i = 0, at = 0; at < _length; i++, at += ChunkSize)
            _chunks[i].AsSpan(0, Math.Min(ChunkSize, _length - at)).CopyTo(all.AsSpan(at));
        return all;
    }

    protected override void Dispose(bool disposing)
    {
        lock (s_free)
            foreach (var c in _chunks)
                if (s_free.Count < KeptChunks) s_free.Push(c);
        _chunks.Clear();
        base.Dispose(disposing);
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => _length;
    public override long Position { get => _length; set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
