namespace Quorvale.Server.Hosting;

/// <summary>
/// Holds request bodies to <see cref="MaxBytes"/> and refuses a larger one with the JSON error reply, like every
/// other refusal; the web server's own limit would answer an empty 413. The refusal is not an I/O error, so no
/// body reader takes it for a dropped connection.
/// </summary>
internal sealed class BodyLimit(RequestDelegate next)
{
    public const long MaxBytes = 4 << 20;

    public Task InvokeAsync(HttpContext context)
    {
        if (context.Request.ContentLength > MaxBytes)
            throw TooLarge();
        context.Request.Body = new Held(context.Request.Body);
        return next(context);
    }

    private static BackendException TooLarge() =>
        Refuse.With(Protocol.BackendErrorCode.RequestTooLarge, "The request is too large.");

    /// <summary>A body read through a count that stops one byte past the limit.</summary>
    private sealed class Held(Stream inner) : Stream
    {
        private long read;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => read;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Count(inner.Read(buffer, offset, count));

        public override async ValueTask<int> ReadAsync(
            Memory<byte> buffer,
            CancellationToken cancellationToken = default
        ) => Count(await inner.ReadAsync(buffer, cancellationToken));

        public override Task<int> ReadAsync(
            byte[] buffer,
            int offset,
            int count,
            CancellationToken cancellationToken
        ) => ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        private int Count(int bytes)
        {
            read += bytes;
            return read > MaxBytes ? throw TooLarge() : bytes;
        }
    }
}
